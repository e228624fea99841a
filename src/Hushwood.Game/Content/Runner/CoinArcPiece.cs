namespace Hushwood.Game.Content.Runner;

/// <summary><paramref name="Count"/> coins in an arc over one lane, rising to <paramref name="Peak"/>: the line of a jump.</summary>
internal sealed record CoinArcPiece(int Lane, float FromZ, float ToZ, float Peak, int Count) : TrackPiece;

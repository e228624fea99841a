namespace Hushwood.Game.Content.Runner;

/// <summary>Coins along one lane from <paramref name="FromZ"/> to <paramref name="ToZ"/>, <paramref name="Spacing"/> apart, <paramref name="Height"/> over the road.</summary>
internal sealed record CoinLinePiece(int Lane, float FromZ, float ToZ, float Spacing = 2.5f, float Height = TrackKit.CoinHeight) : TrackPiece;

namespace Hushwood.Game.Content.Runner;

/// <summary>Coins at flying height the whole chunk long, for whoever has the jetpack.</summary>
internal sealed record SkyLinePiece(int Lane, float Spacing) : TrackPiece;

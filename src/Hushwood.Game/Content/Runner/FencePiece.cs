namespace Hushwood.Game.Content.Runner;

/// <summary>A low fence across one lane: jump it.</summary>
internal sealed record FencePiece(int Lane, float Z) : TrackPiece;

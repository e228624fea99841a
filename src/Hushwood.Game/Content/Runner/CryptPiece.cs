namespace Hushwood.Game.Content.Runner;

/// <summary>A crypt filling one lane: go round it.</summary>
internal sealed record CryptPiece(int Lane, float Z) : TrackPiece;

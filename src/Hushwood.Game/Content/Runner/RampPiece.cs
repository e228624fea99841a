namespace Hushwood.Game.Content.Runner;

/// <summary>A ramp up to the top of a wall in one lane.</summary>
internal sealed record RampPiece(int Lane, float Z) : TrackPiece;

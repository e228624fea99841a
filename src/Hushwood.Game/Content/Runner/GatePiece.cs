namespace Hushwood.Game.Content.Runner;

/// <summary>A high gate over <paramref name="Lanes"/> lanes from <paramref name="FirstLane"/>: slide under it.</summary>
internal sealed record GatePiece(int FirstLane, int Lanes, float Z) : TrackPiece;

namespace Hushwood.Game.Content.Runner;

/// <summary>A bonus trigger at <paramref name="TriggerZ"/> that sends the bonus spawner to <paramref name="Z"/> in <paramref name="Lane"/>.</summary>
internal sealed record BonusPiece(int Lane, float Z, float TriggerZ = 3f) : TrackPiece;

namespace Hushwood.Engine.Animation;

/// <summary>Which local vector of a transform a <see cref="VectorTrack"/> drives.</summary>
public enum TransformChannel
{
    Position,
    Scale,
}

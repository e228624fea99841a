namespace Hushwood.Engine.Physics;

/// <summary>The two shapes the narrow phase knows: a segment with a radius (spheres, capsules) and an oriented box.</summary>
internal enum ShapeKind
{
    Round,
    Box,
}

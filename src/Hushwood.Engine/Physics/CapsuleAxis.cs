namespace Hushwood.Engine.Physics;

/// <summary>The object axis a capsule's length lies along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

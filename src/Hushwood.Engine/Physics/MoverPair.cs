namespace Hushwood.Engine.Physics;

/// <summary>Two moving colliders whose boxes overlap this step.</summary>
internal readonly record struct MoverPair(Collider First, Collider Second);

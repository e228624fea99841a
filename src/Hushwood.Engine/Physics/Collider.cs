using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>A shape attached to an object; placeholder until the physics layer lands.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }
}

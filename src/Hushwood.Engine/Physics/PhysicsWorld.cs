namespace Hushwood.Engine.Physics;

/// <summary>The physics simulation; placeholder until the physics layer lands.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float dt) { }

    internal void DispatchTriggers() { }
}

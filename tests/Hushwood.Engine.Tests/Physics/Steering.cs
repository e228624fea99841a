using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Physics;

/// <summary>
/// Drives a body the way a first-person controller does: every physics step a velocity change
/// towards the wanted horizontal velocity, and its own gravity as a one-step force.
/// </summary>
internal sealed class Steering : Behaviour
{
    public Vector3 Wanted { get; set; }

    public float Gravity { get; set; } = 15f;

    protected internal override void OnPhysicsStep()
    {
        var body = GameObject.RequireComponent<Rigidbody>();
        var velocity = body.Velocity;
        body.AddVelocityChange(new Vector3(Wanted.X - velocity.X, 0f, Wanted.Z - velocity.Z));
        body.AddForce(new Vector3(0f, -Gravity * body.Mass, 0f));
    }

    /// <summary>Jumps to <paramref name="height"/> under this steering's gravity.</summary>
    public void Jump(float height)
    {
        var body = GameObject.RequireComponent<Rigidbody>();
        body.Velocity = body.Velocity with { Y = MathF.Sqrt(2f * height * Gravity) };
    }
}

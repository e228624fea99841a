using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>Every <see cref="period"/> seconds of physics time, puts every body back where it started, at rest, to fall again.</summary>
internal sealed class PhysicsSandboxDropper : Behaviour
{
    public float period = 6f;
    public List<Rigidbody> bodies = new();

    private readonly List<Vector3> _starts = new();
    private float _elapsed;

    protected override void OnStart()
    {
        foreach (var body in bodies) _starts.Add(body.Transform.Position);
    }

    protected override void OnPhysicsStep()
    {
        _elapsed += Runtime.Clock.FixedStep;
        if (_elapsed < period) return;
        _elapsed = 0f;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Transform.Position = _starts[i];
            bodies[i].Velocity = Vector3.Zero;
        }
    }
}

using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>
/// Makes its object, with every collider on it and below it (down to the next body), move as one.
/// A dynamic body is moved by the simulation: gravity, forces, velocity changes and contacts. A
/// kinematic body moves only where its transform is put, teleports included, and pushes dynamic
/// bodies out of its way. Contacts push and slide bodies but do not spin them: rotation changes
/// only through <see cref="AngularVelocity"/> or the transform.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _force;

    /// <summary>Metres per second. A kinematic body reports the velocity of its transform over the last step.</summary>
    public Vector3 Velocity
    {
        get => IsKinematic ? MeasuredVelocity : _velocity;
        set => _velocity = value;
    }

    /// <summary>Radians per second about world axes; ignored while <see cref="FreezeRotation"/> is set.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive and finite");
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>The simulation never turns the body; its transform still may.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Newtons applied during the next simulation step only.</summary>
    public void AddForce(Vector3 force) => _force += force;

    /// <summary>Changes the velocity at once, whatever the mass. Kinematic bodies ignore it.</summary>
    public void AddVelocityChange(Vector3 change)
    {
        if (!IsKinematic) _velocity += change;
    }

    internal float InverseMass => 1f / _mass;

    internal List<Collider> Colliders { get; } = new();

    /// <summary>Solid colliders of other bodies near this one this step, from the moving broad phase.</summary>
    internal List<Collider> Neighbours { get; } = new();

    internal bool Registered { get; set; }

    internal int ListIndex { get; set; }

    /// <summary>Where the solver has the body during a step; written to the transform at its end.</summary>
    internal Vector3 SolverPosition { get; set; }

    internal Vector3 StepStartPosition { get; set; }

    internal Vector3 MeasuredVelocity { get; set; }

    /// <summary>How far a kinematic body's transform moved since the previous step (zero after a teleport).</summary>
    internal Vector3 StepDisplacement { get; set; }

    internal Vector3 LastPosition { get; set; }

    internal bool HasLastPosition { get; set; }

    /// <summary>The walkable collider a character stood on in the last step.</summary>
    internal Collider? Ground { get; set; }

    internal bool WasGrounded { get; set; }

    internal Vector3 TakeForce()
    {
        var force = _force;
        _force = Vector3.Zero;
        return force;
    }

    /// <summary>The simulated velocity, whatever the kinematic flag says.</summary>
    internal Vector3 SimulatedVelocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    internal override void OnObjectActivated() => Runtime.Physics.RegisterBody(this);

    internal override void OnObjectDeactivated() => Runtime.Physics.UnregisterBody(this);

    internal override void OnObjectRemoved() => Runtime.Physics.UnregisterBody(this);
}

using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>
/// A solid or trigger shape on an object. It belongs to the nearest <see cref="Rigidbody"/> on its
/// own object or an ancestor and moves with it; with no body it is static. It takes part in the
/// simulation and in queries while it is enabled and its object is active in the hierarchy. Its
/// shape follows the object's transform, rotation and scale included.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private bool _isTrigger;
    private int _layer;
    private float _friction = 0.5f;
    private bool _objectActive;

    private protected Collider() { }

    /// <summary>A disabled collider takes no part in contacts, triggers or queries; its trigger pairs end.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!_objectActive) return;
            if (value) Runtime.Physics.Register(this);
            else Runtime.Physics.Unregister(this);
        }
    }

    /// <summary>A trigger reports overlaps to behaviours instead of pushing bodies.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Layer 0..31, matched against the layer mask of ray casts and overlap queries.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layer must be 0..31");
    }

    /// <summary>Coulomb friction coefficient; a contact uses the geometric mean of its two colliders'.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "friction must be finite and not negative");
    }

    /// <summary>The body this collider moves with; null for a static collider. Found when the collider
    /// is registered and again whenever a body above it is activated.</summary>
    public Rigidbody? AttachedBody { get; internal set; }

    internal int Id { get; set; }

    internal bool Registered { get; set; }

    /// <summary>Position in the world's static or moving list, for removal without a search.</summary>
    internal int ListIndex { get; set; }

    /// <summary>Static colliders live in the static grids; everything else is swept every step.</summary>
    internal bool IsStatic { get; set; }

    internal WorldShape Shape;

    internal Aabb SweptBounds;

    /// <summary>Counts every re-placing of the shape, so caches keyed on it know when it moved.</summary>
    internal int ShapeStamp { get; private set; }

    /// <summary>Static colliders a moving collider overlapped in the last trigger pass (null until it has had any).</summary>
    internal List<Collider>? StaticPartners { get; set; }

    /// <summary>The shape stamp and static generation <see cref="StaticPartners"/> was found with; -1 forces a fresh query.</summary>
    internal int PartnerStamp { get; set; } = -1;

    internal int PartnerGeneration { get; set; } = -1;

    private int _shapeVersion;
    private bool _shapeDirty = true;

    /// <summary>Collider moves with something: a body, or a character collider that moves itself.</summary>
    internal bool Moves => AttachedBody is not null || this is CharacterCollider;

    internal abstract WorldShape ComputeShape(Transform transform);

    /// <summary>Places the shape again if the transform or a shape setting changed since it was last placed.</summary>
    internal void RefreshShape()
    {
        var version = Transform.Version;
        if (!_shapeDirty && version == _shapeVersion) return;
        Shape = ComputeShape(Transform);
        ShapeStamp++;
        _shapeVersion = version;
        _shapeDirty = false;
    }

    /// <summary>Called by setters of the shape's own settings.</summary>
    private protected void ShapeChanged()
    {
        _shapeDirty = true;
        if (Registered) Runtime.Physics.ColliderChanged(this);
    }

    internal override void OnObjectActivated()
    {
        _objectActive = true;
        if (_enabled) Runtime.Physics.Register(this);
    }

    internal override void OnObjectDeactivated()
    {
        _objectActive = false;
        Runtime.Physics.Unregister(this);
    }

    internal override void OnObjectRemoved()
    {
        _objectActive = false;
        Runtime.Physics.Unregister(this);
    }

    private protected static Vector3 AbsoluteScale(Transform transform) => Vector3.Abs(transform.LossyScale);

    private protected static float PositiveFinite(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "must be positive and finite");

    private protected static float NotNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "must be finite and not negative");
}

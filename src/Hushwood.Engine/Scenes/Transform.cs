using System.Numerics;

namespace Hushwood.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with the world values
/// derived on demand and cached until something up the chain moves.
/// </summary>
public sealed class Transform
{
    private readonly GameObject _owner;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    internal Transform(GameObject owner) => _owner = owner;

    /// <summary>Bumped whenever the world placement may have changed; lets caches (physics) skip unmoved objects.</summary>
    public int Version { get; private set; }

    /// <summary>Static colliders on this object; while there are any, physics hears of every move.</summary>
    internal int PhysicsWatchers { get; set; }

    public GameObject GameObject => _owner;

    public Transform? Parent => _owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local to world matrix (row vectors, System.Numerics convention).</summary>
    public Matrix4x4 WorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>World scale along the object's own axes (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = _localScale;
            for (var p = Parent; p is not null; p = p.Parent) scale *= p._localScale;
            return scale;
        }
    }

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    /// <summary>A direction in local axes turned into world axes (rotation only, no scale).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(point, inverse);
    }

    /// <summary>Moves by <paramref name="offset"/> given in the object's own axes, so the motion turns with it.</summary>
    public void TranslateLocal(Vector3 offset) => Position += TransformDirection(offset);

    /// <summary>Sets rotation from Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public static Quaternion FromEuler(float pitchDegrees, float yawDegrees, float rollDegrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(yawDegrees * toRadians, pitchDegrees * toRadians, rollDegrees * toRadians);
    }

    internal void MarkDirty()
    {
        Version++;
        if (PhysicsWatchers > 0) _owner.Runtime.Physics.StaticMoved();
        if (_dirty) return;
        _dirty = true;
        var children = _owner.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    /// <summary>Called when the object changes parent: keeps the local values, so the world placement follows the new parent.</summary>
    internal void ParentChanged()
    {
        _dirty = false;
        MarkDirty();
        _owner.Runtime.Physics.ParentChanged(_owner);
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        var parent = Parent;
        if (parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * parent.WorldMatrix;
            _worldRotation = Quaternion.Normalize(parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}

using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>Full edge lengths before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (value.X < 0f || value.Y < 0f || value.Z < 0f || !float.IsFinite(value.X + value.Y + value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), value, "box size must be finite and not negative");
            _size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(Transform transform) =>
        WorldShape.Box(Vector3.Transform(_center, transform.WorldMatrix), _size * 0.5f * AbsoluteScale(transform), transform.Rotation);
}

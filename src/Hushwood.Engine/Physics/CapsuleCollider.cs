using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with hemispherical ends, <see cref="Height"/> tall end to end along
/// <see cref="Axis"/>. A height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = PositiveFinite(value, nameof(value)); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = NotNegative(value, nameof(value)); ShapeChanged(); }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set { _axis = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape(Transform transform)
    {
        var scale = AbsoluteScale(transform);
        var (localAxis, along, across) = _axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Y => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        var center = Vector3.Transform(_center, transform.WorldMatrix);
        var radius = _radius * across;
        var half = MathF.Max(0f, _height * along * 0.5f - radius);
        var axis = transform.TransformDirection(localAxis) * half;
        return WorldShape.Round(center - axis, center + axis, radius);
    }
}

using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    internal override WorldShape ComputeShape(Transform transform)
    {
        var center = Vector3.Transform(_center, transform.WorldMatrix);
        var scale = AbsoluteScale(transform);
        var radius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Round(center, center, radius);
    }
}

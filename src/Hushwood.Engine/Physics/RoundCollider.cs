using System.Numerics;

namespace Hushwood.Engine.Physics;

/// <summary>A sphere or a capsule: a shape of <see cref="Radius"/> around a point or a segment through <see cref="Center"/>.</summary>
public abstract class RoundCollider : Collider
{
    private Vector3 _center;
    private float _radius;

    private protected RoundCollider(float radius) => _radius = radius;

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

    /// <summary>A capsule <paramref name="length"/> long end to end along <paramref name="direction"/>; too short for its radius, a sphere.</summary>
    private protected static WorldShape Capsule(Vector3 center, Vector3 direction, float length, float radius)
    {
        var half = direction * MathF.Max(0f, length * 0.5f - radius);
        return WorldShape.Round(center - half, center + half, radius);
    }
}

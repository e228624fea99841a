using System.Numerics;

namespace Hushwood.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world. Spheres and capsules are a core segment swept by a
/// radius (a sphere's segment has no length); boxes are a centre, half extents and three axes.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Vector3 Center;
    public Vector3 HalfExtents;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Aabb Bounds;

    public static WorldShape Round(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            A = a,
            B = b,
            Radius = radius,
            Center = (a + b) * 0.5f,
            Bounds = new Aabb(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r),
        };
    }

    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var reach = Vector3.Abs(x) * halfExtents.X + Vector3.Abs(y) * halfExtents.Y + Vector3.Abs(z) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = halfExtents,
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            Bounds = new Aabb(center - reach, center + reach),
        };
    }

    /// <summary>Half the thinnest dimension: how far the shape may move in one sub-step without passing through a thin wall.</summary>
    public readonly float Thickness => Kind == ShapeKind.Round ? Radius : MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z));

    public void Translate(Vector3 offset)
    {
        A += offset;
        B += offset;
        Center += offset;
        Bounds = Bounds.Translated(offset);
    }

    public readonly WorldShape Translated(Vector3 offset)
    {
        var copy = this;
        copy.Translate(offset);
        return copy;
    }

    /// <summary>A world point in the box's own axes, relative to its centre.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 BoxDirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 BoxAxis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
}

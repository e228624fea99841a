using System.Numerics;

namespace Hushwood.Engine.Physics;

/// <summary>An axis-aligned box in world space, the currency of the broad phase.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly Aabb Translated(Vector3 offset) => new(Min + offset, Max + offset);

    public readonly Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The box covering this one and its copy moved by <paramref name="offset"/>.</summary>
    public readonly Aabb Swept(Vector3 offset) => new(Vector3.Min(Min, Min + offset), Vector3.Max(Max, Max + offset));

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
}

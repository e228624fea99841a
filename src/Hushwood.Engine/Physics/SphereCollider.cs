using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>A sphere of <see cref="RoundCollider.Radius"/> around <see cref="RoundCollider.Center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider() : RoundCollider(0.5f)
{
    internal override WorldShape ComputeShape(Transform transform)
    {
        var center = Vector3.Transform(Center, transform.WorldMatrix);
        var scale = AbsoluteScale(transform);
        var radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Round(center, center, radius);
    }
}

using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with hemispherical ends, <see cref="Height"/> tall end to end along
/// <see cref="Axis"/>. A height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider() : RoundCollider(0.5f)
{
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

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
        var center = Vector3.Transform(Center, transform.WorldMatrix);
        return Capsule(center, transform.TransformDirection(localAxis), _height * along, Radius * across);
    }
}

using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>
/// An upright capsule for walking characters. On a body it stands on walkable ground without
/// sliding down it, slides along walls without friction, steps up ledges no higher than
/// <see cref="StepHeight"/> and rides kinematic platforms it stands on. Without a body it moves
/// only by its transform, like a kinematic body, and sets off triggers as one.
/// </summary>
public sealed class CharacterCollider() : RoundCollider(0.4f)
{
    private float _height = 1.8f;
    private float _stepHeight = 0.3f;
    private float _slopeLimit = 45f;

    /// <summary>End-to-end height, always along world up whatever the object's tilt.</summary>
    public float Height
    {
        get => _height;
        set { _height = NotNegative(value, nameof(value)); ShapeChanged(); }
    }

    /// <summary>Highest ledge the character climbs by walking into it.</summary>
    public float StepHeight
    {
        get => _stepHeight;
        set => _stepHeight = NotNegative(value, nameof(value));
    }

    /// <summary>Steepest ground, in degrees from level, that the character stands on; anything steeper is a wall.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = value is >= 0f and < 90f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "slope limit must be 0..90 degrees");
    }

    /// <summary>Smallest upward component of a contact normal that counts as ground.</summary>
    internal float WalkableNormalY => MathF.Cos(_slopeLimit * MathF.PI / 180f);

    internal override WorldShape ComputeShape(Transform transform)
    {
        var scale = AbsoluteScale(transform);
        var center = Vector3.Transform(Center, transform.WorldMatrix);
        return Capsule(center, Vector3.UnitY, _height * scale.Y, Radius * MathF.Max(scale.X, scale.Z));
    }
}

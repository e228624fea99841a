using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson.Helpers;

/// <summary>
/// Fits the player's capsule, eyes and head sensor to <see cref="height"/>, which the body's state
/// machine animates from the pose: low enough to crawl under a shelf while lying. The capsule only
/// grows where there is room above it, so standing up under something waits until the head is clear.
/// </summary>
internal sealed class PoseHull : Behaviour
{
    public const float StandHeight = 1.8f;
    public const float SitHeight = 1.15f;
    public const float LayHeight = 0.72f;
    private const float EyeBelowTop = 0.15f;
    private const float HeadSensorAbove = 0.05f;

    private readonly List<Collider> _blockers = new();
    private float _current = StandHeight;

    /// <summary>Wanted height of the body, written by the body's state machine.</summary>
    public float height = StandHeight;

    public CharacterCollider? hull;
    public Transform? eyes;
    public Transform? headSensor;

    /// <summary>The height the capsule has now.</summary>
    public float Current => _current;

    protected override void OnPhysicsStep()
    {
        if (hull is null) return;
        var wanted = MathF.Max(height, hull.Radius * 2f);
        if (wanted > _current && !HeadroomFor(wanted)) wanted = _current;
        if (wanted == _current) return;
        _current = wanted;
        hull.Height = wanted;
        hull.Center = new Vector3(0f, wanted * 0.5f, 0f);
        if (eyes is not null) eyes.LocalPosition = new Vector3(0f, wanted - EyeBelowTop, 0f);
        if (headSensor is not null) headSensor.LocalPosition = new Vector3(0f, wanted + HeadSensorAbove, 0f);
    }

    private bool HeadroomFor(float wanted)
    {
        var radius = hull!.Radius * 0.9f;
        var feet = Transform.Position;
        var bottom = feet.Y + _current + 0.02f;
        var top = feet.Y + wanted;
        if (top <= bottom) return true;
        var center = new Vector3(feet.X, (bottom + top) * 0.5f, feet.Z);
        var half = new Vector3(radius, (top - bottom) * 0.5f, radius);
        _blockers.Clear();
        return Runtime.Physics.OverlapBox(center, half, Quaternion.Identity, _blockers) == 0;
    }
}

using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson.Helpers;

/// <summary>
/// Eases the flashlight down while what it points at is within arm's reach. The beam keeps its
/// strength over the first metres, so a wall at half a metre would take all of it and burn out to
/// a flat disc; from <see cref="FullDistance"/> on the beam is at <see cref="fullIntensity"/>.
/// </summary>
internal sealed class FlashlightNearDim : Behaviour
{
    public const float NearDistance = 0.5f;
    public const float FullDistance = 3f;

    /// <summary>The beam's share of its strength at <see cref="NearDistance"/> and closer.</summary>
    public const float NearShare = 0.5f;

    /// <summary>How fast the beam follows a change of distance, per second: quick, yet no flicker along a door frame.</summary>
    private const float Follow = 10f;

    public SpotLight? spot;
    public float fullIntensity;

    protected override void OnFrame()
    {
        if (spot is null) return;
        var distance = Runtime.Physics.Raycast(Transform.Position, Transform.Forward, FullDistance, out var hit) ? hit.Distance : FullDistance;
        var reach = Math.Clamp((distance - NearDistance) / (FullDistance - NearDistance), 0f, 1f);
        var target = fullIntensity * (NearShare + (1f - NearShare) * reach);
        spot.Intensity += (target - spot.Intensity) * (1f - MathF.Exp(-Follow * Runtime.Clock.DeltaTime));
    }
}

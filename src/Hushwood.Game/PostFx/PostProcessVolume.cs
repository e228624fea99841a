/*
 * Weighs how deep an object stands in the zone and hands that weight to the
 * PostProcessVolumeReceiver beside its collider. OnStart finds the two colliders and enables the
 * one for the shape; from then on each OnTriggerStay passes the zone and GradientPercentage to the
 * receiver, and OnTriggerLeave resets it. The fade reads its outer bound from the live collider
 * and its inner bound from the zone's fields, so edited fields need CheckColliderShape to bring
 * both into line. ResetValues separately loads the effects from a profile.
 */
using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.PostFx;

/// <summary>
/// A zone that changes the look of a camera passing through it: a box or sphere trigger with an
/// inner shape where its own effects hold fully, fading to the camera's base look at the outer
/// surface. Its object carries both a sphere and a box collider; one is live.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    // The engine's sphere needs a positive radius; a zero outer radius becomes this.
    private const float SmallestSphereRadius = 1e-4f;
    /// <summary>
    /// Lower limit for a multiplier, since base sizes are found by dividing by it.
    /// </summary>
    private const float SmallestMultiplier = 0.01f;

    public SphereCollider? _sphereCollider;
    public BoxCollider? _boxCollider;
    public VolumeShape ShapeOfVolume = VolumeShape.BOX;
    public float OuterSphereRadius = 1f;
    public float InnerSphereRadius;
    public Vector3 OuterBoxSize = Vector3.One;
    /// <summary>
    /// Base size, OuterBoxSize without its multiplier, as of the last CheckColliderShape;
    /// _innerBoxSize does the same for the inner box.
    /// </summary>
    public Vector3 _outerBoxSize = Vector3.One;
    public float OuterBoxSizeMultiplier = 1f;
    /// <summary>
    /// The multiplier last applied; a difference from the public one is how an edit is noticed.
    /// </summary>
    public float _outerBoxSizeMultiplier = 1f;
    public Vector3 InnerBoxSize = Vector3.Zero;
    public Vector3 _innerBoxSize = Vector3.Zero;
    public float InnerBoxSizeMultiplier = 1f;
    public float _innerBoxSizeMultiplier = 1f;
    public readonly PostEffect<AntialiasingSettings> antialiasing = new();
    public readonly PostEffect<AmbientOcclusionSettings> ambientOcclusion = new();
    public readonly PostEffect<ScreenSpaceReflectionSettings> screenSpaceReflection = new();
    public readonly PostEffect<DepthOfFieldSettings> depthOfField = new();
    public readonly PostEffect<MotionBlurSettings> motionBlur = new();
    public readonly PostEffect<EyeAdaptationSettings> eyeAdaptation = new();
    public readonly PostEffect<BloomSettings> bloom = new();
    public readonly ColorGradingEffect colorGrading = new();
    public readonly PostEffect<UserLutSettings> userLut = new();
    public readonly PostEffect<ChromaticAberrationSettings> chromaticAberration = new();
    public readonly PostEffect<GrainSettings> grain = new();
    public readonly PostEffect<VignetteSettings> vignette = new();
    public readonly PostEffect<DitheringSettings> dithering = new();
    public PostProcessingProfile? _ResetProfile;
    /// <summary>
    /// True until the first CheckColliderShape, which has to derive the base sizes before it can
    /// rescale anything.
    /// </summary>
    public bool _hasJustStarted = true;

    public PostProcessVolume() =>
        Effects = [antialiasing, ambientOcclusion, screenSpaceReflection, depthOfField, motionBlur, eyeAdaptation, bloom, colorGrading, userLut, chromaticAberration, grain, vignette, dithering];

    /// <summary>The zone's effects in the order of the profile's.</summary>
    public IReadOnlyList<IPostEffect> Effects { get; }

    protected override void OnStart()
    {
        TakeColliders();
        // GradientPercentage compares world distances with collider sizes and never reads the
        // scale, so the scale is held at one.
        Transform.LocalScale = Vector3.One;
        SwitchCollidersForShape();
    }

    protected override void OnTriggerStay(Collider other)
    {
        var receiver = other.GameObject.GetComponent<PostProcessVolumeReceiver>();
        receiver?.SetValues(this, GradientPercentage(other.Transform.Position));
    }

    protected override void OnTriggerLeave(Collider other) =>
        other.GameObject.GetComponent<PostProcessVolumeReceiver>()?.ResetValues();

    /// <summary>1 inside the inner shape, falling linearly to 0 at the outer surface and beyond.</summary>
    public float GradientPercentage(Vector3 position)
    {
        // The sign of the offset does not matter, as the sphere uses its length and the box its
        // absolute values. The box case first turns it into the zone's own axes. For a sphere with
        // inner radius 1 and outer 3, a distance of 2 gives 1 - 0.5 = 0.5.
        var d = Transform.Position - position;
        return ShapeOfVolume switch
        {
            VolumeShape.SPHERE => Math.Clamp(1f - Fade(d.Length(), InnerSphereRadius, Started().sphere.Radius), 0f, 1f),
            VolumeShape.BOX => BoxPercentage(Vector3.Transform(d, Quaternion.Inverse(Transform.Rotation)), Started().box.Size),
            _ => 0f,
        };
    }

    /// <summary>Keeps sizes, multipliers and the triggers consistent after the zone's fields were edited.</summary>
    public void CheckColliderShape()
    {
        if (_hasJustStarted)
        {
            _hasJustStarted = false;
            // Without this the first rescale would start from the default base: size 4 with
            // multiplier 2 gives base 2, which ApplyMultiplier turns back into 4.
            _outerBoxSize = OuterBoxSize / MathF.Max(OuterBoxSizeMultiplier, SmallestMultiplier);
            _innerBoxSize = InnerBoxSize / MathF.Max(InnerBoxSizeMultiplier, SmallestMultiplier);
        }
        Transform.LocalScale = Vector3.One;
        // Lets the check run before OnStart; Started still throws if the object lacks either
        // collider.
        if (_sphereCollider is null || _boxCollider is null) TakeColliders();
        var (sphere, box) = Started();

        OuterSphereRadius = MathF.Max(OuterSphereRadius, 0f);
        // Only the collider gets the small positive radius; OuterSphereRadius itself may stay 0.
        sphere.Radius = MathF.Max(OuterSphereRadius, SmallestSphereRadius);
        InnerSphereRadius = Math.Clamp(InnerSphereRadius, 0f, sphere.Radius);

        ApplyMultiplier(ref OuterBoxSizeMultiplier, ref _outerBoxSizeMultiplier, ref OuterBoxSize, _outerBoxSize);
        OuterBoxSize = Vector3.Max(OuterBoxSize, Vector3.Zero);
        // Taken again after each check, so a size edited by hand becomes the base for the next
        // multiplier change.
        _outerBoxSize = OuterBoxSize / OuterBoxSizeMultiplier;
        box.Size = OuterBoxSize;

        ApplyMultiplier(ref InnerBoxSizeMultiplier, ref _innerBoxSizeMultiplier, ref InnerBoxSize, _innerBoxSize);
        InnerBoxSize = Vector3.Max(InnerBoxSize, Vector3.Zero);
        _innerBoxSize = InnerBoxSize / InnerBoxSizeMultiplier;
        // Keeps the inner box within the outer one, which is why box.Size has to be set first.
        InnerBoxSize = Vector3.Clamp(InnerBoxSize, Vector3.Zero, box.Size);

        SwitchCollidersForShape();
    }

    /// <summary>Takes every effect's flag and settings of <see cref="_ResetProfile"/> into the zone.</summary>
    public void ResetValues()
    {
        var from = _ResetProfile;
        if (from is null)
        {
            Runtime.Log.Error("No ProfileEntered");
            return;
        }
        // Pairs effects by index, so both lists need the same order and the profile at least as
        // many entries.
        for (var i = 0; i < Effects.Count; i++) Effects[i].CopyFrom(from.Effects[i]);
    }

    /// <summary>
    /// Both colliders are required whichever shape is in use.
    /// </summary>
    private (SphereCollider sphere, BoxCollider box) Started() =>
        _sphereCollider is not null && _boxCollider is not null
            ? (_sphereCollider, _boxCollider)
            : throw new InvalidOperationException($"zone '{GameObject.Name}' needs a sphere and a box collider and must have started");

    private void TakeColliders()
    {
        _sphereCollider = GameObject.GetComponent<SphereCollider>();
        _boxCollider = GameObject.GetComponent<BoxCollider>();
        if (_sphereCollider is not null) _sphereCollider.IsTrigger = true;
        if (_boxCollider is not null) _boxCollider.IsTrigger = true;
    }

    private void SwitchCollidersForShape()
    {
        // A change to ShapeOfVolume alters the fade at once, but the enabled trigger only when
        // this runs again.
        if (_sphereCollider is not null) _sphereCollider.Enabled = ShapeOfVolume == VolumeShape.SPHERE;
        if (_boxCollider is not null) _boxCollider.Enabled = ShapeOfVolume == VolumeShape.BOX;
    }

    private float BoxPercentage(Vector3 local, Vector3 outer)
    {
        // The axis nearest its outer face decides. With inner size 2 and outer 6 on all axes, an
        // offset of (2, 0, 0) fades 0.5, 0 and 0, so the result is 0.5.
        var farthest = MathF.Max(
            AxisFade(local.X, InnerBoxSize.X, outer.X),
            MathF.Max(AxisFade(local.Y, InnerBoxSize.Y, outer.Y), AxisFade(local.Z, InnerBoxSize.Z, outer.Z)));
        return Math.Clamp(1f - farthest, 0f, 1f);
    }

    /// <summary>
    /// Sizes are full edge lengths while the offset is measured from the centre, hence the halves.
    /// </summary>
    private static float AxisFade(float offset, float inner, float outer) =>
        Math.Clamp(Fade(MathF.Abs(offset), inner * 0.5f, outer * 0.5f), 0f, 1f);

    /// <summary>
    /// Where <paramref name="distance"/> lies from the inner (0) to the outer (1) bound. Where the bounds
    /// meet the edge is hard: 0 up to it, 1 beyond.
    /// </summary>
    private static float Fade(float distance, float inner, float outer) =>
        outer > inner ? (distance - inner) / (outer - inner) : distance <= inner ? 0f : 1f;

    /// <summary>
    /// Rescales from the base and not from the current size, so repeated edits do not compound:
    /// base 2 gives 4 at multiplier 2, then 6 at 3.
    /// </summary>
    private static void ApplyMultiplier(ref float multiplier, ref float lastMultiplier, ref Vector3 size, Vector3 baseSize)
    {
        if (multiplier == lastMultiplier) return;
        multiplier = MathF.Max(multiplier, SmallestMultiplier);
        size = baseSize * multiplier;
        lastMultiplier = multiplier;
    }
}

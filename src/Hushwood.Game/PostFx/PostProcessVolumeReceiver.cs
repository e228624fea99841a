using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.PostFx;

/// <summary>
/// On the camera: at start it puts a working copy of the camera's profile on the camera, which
/// zones then blend toward their own effects and reset to the base profile when the camera leaves.
/// The blend records keep the fields a blend does not write from one blend to the next; how each
/// effect blends is its settings' own rule, and all thirteen are walked in the profile's order.
/// </summary>
public sealed class PostProcessVolumeReceiver : Behaviour
{
    public PostProcessingProfile? _profileOriginal;
    public PostProcessingProfile? _profileCopy;
    public AntialiasingSettings antialiasingSettings;
    public AmbientOcclusionSettings ambientOcclusionSettings;
    public ScreenSpaceReflectionSettings screenSpaceReflectionSettings;
    public DepthOfFieldSettings depthOfFieldSettings;
    public MotionBlurSettings motionBlurSettings;
    public EyeAdaptationSettings eyeAdaptationSettings;
    public BloomSettings bloomSettings;
    public ColorGradingSettings colorGradingSettings;
    public UserLutSettings userLutSettings;
    public ChromaticAberrationSettings chromaticAberrationSettings;
    public GrainSettings grainSettings;
    public VignetteSettings vignetteSettings;
    public DitheringSettings ditheringSettings;

    /// <summary>Each effect's blend record, in the order of the profile's effects.</summary>
    internal static IReadOnlyList<BlendRecord> Records { get; } =
    [
        new BlendRecord<AntialiasingSettings>(static r => ref r.antialiasingSettings),
        new BlendRecord<AmbientOcclusionSettings>(static r => ref r.ambientOcclusionSettings),
        new BlendRecord<ScreenSpaceReflectionSettings>(static r => ref r.screenSpaceReflectionSettings),
        new BlendRecord<DepthOfFieldSettings>(static r => ref r.depthOfFieldSettings),
        new BlendRecord<MotionBlurSettings>(static r => ref r.motionBlurSettings),
        new BlendRecord<EyeAdaptationSettings>(static r => ref r.eyeAdaptationSettings),
        new BlendRecord<BloomSettings>(static r => ref r.bloomSettings),
        new BlendRecord<ColorGradingSettings>(static r => ref r.colorGradingSettings),
        new BlendRecord<UserLutSettings>(static r => ref r.userLutSettings),
        new BlendRecord<ChromaticAberrationSettings>(static r => ref r.chromaticAberrationSettings),
        new BlendRecord<GrainSettings>(static r => ref r.grainSettings),
        new BlendRecord<VignetteSettings>(static r => ref r.vignetteSettings),
        new BlendRecord<DitheringSettings>(static r => ref r.ditheringSettings),
    ];

    protected override void OnStart()
    {
        var postProcessing = GameObject.GetComponent<CameraPostProcessing>();
        if (postProcessing?.Profile is not { } profile)
        {
            Runtime.Log.Error("No Post ProcessingProfile added to camera!");
            return;
        }
        _profileOriginal = profile;
        _profileCopy = profile.Duplicate();
        postProcessing.Profile = _profileCopy;
        colorGradingSettings = _profileCopy.ColorGrading.Settings;

        var body = GameObject.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
        }
        var collider = GameObject.GetComponent<Collider>();
        if (collider is not null) collider.IsTrigger = true;
    }

    /// <summary>Blends the working copy from the base profile toward <paramref name="volume"/>'s effects by <paramref name="percentage"/> (0..1).</summary>
    public void SetValues(PostProcessVolume volume, float percentage)
    {
        if (_profileOriginal is not { } from || _profileCopy is not { } to) return;
        var p = Math.Clamp(percentage, 0f, 1f);
        var zone = volume.Effects;
        for (var i = 0; i < Records.Count; i++) Records[i].Blend(this, from.Effects[i], zone[i], to.Effects[i], p);
    }

    /// <summary>Makes the working copy equal to the base profile again; the blend records stay as they are.</summary>
    public void ResetValues()
    {
        if (_profileOriginal is not { } from || _profileCopy is not { } to) return;
        to.CopyFrom(from);
    }
}

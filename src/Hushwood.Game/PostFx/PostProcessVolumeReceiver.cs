using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.PostFx;

/// <summary>
/// On the camera: at start it puts a working copy of the camera's profile on the camera, which
/// zones then blend toward their own effects and reset to the base profile when the camera leaves.
/// The blend records keep the fields a blend does not write from one blend to the next.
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
        // A zone with anti-aliasing off leaves the working copy's anti-aliasing as it is.
        if (volume.antialiasing.Enabled) Blend(from.Antialiasing, volume.antialiasing, to.Antialiasing, ref antialiasingSettings, p, BlendAntialiasing);
        Blend(from.AmbientOcclusion, volume.ambientOcclusion, to.AmbientOcclusion, ref ambientOcclusionSettings, p, BlendAmbientOcclusion);
        Blend(from.ScreenSpaceReflection, volume.screenSpaceReflection, to.ScreenSpaceReflection, ref screenSpaceReflectionSettings, p, BlendScreenSpaceReflection);
        Blend(from.DepthOfField, volume.depthOfField, to.DepthOfField, ref depthOfFieldSettings, p, BlendDepthOfField);
        Blend(from.MotionBlur, volume.motionBlur, to.MotionBlur, ref motionBlurSettings, p, BlendMotionBlur);
        Blend(from.EyeAdaptation, volume.eyeAdaptation, to.EyeAdaptation, ref eyeAdaptationSettings, p, BlendEyeAdaptation);
        Blend(from.Bloom, volume.bloom, to.Bloom, ref bloomSettings, p, BlendBloom);
        Blend(from.ColorGrading, volume.colorGrading, to.ColorGrading, ref colorGradingSettings, p, BlendColorGrading);
        Blend(from.UserLut, volume.userLut, to.UserLut, ref userLutSettings, p, BlendUserLut);
        Blend(from.ChromaticAberration, volume.chromaticAberration, to.ChromaticAberration, ref chromaticAberrationSettings, p, BlendChromaticAberration);
        Blend(from.Grain, volume.grain, to.Grain, ref grainSettings, p, BlendGrain);
        Blend(from.Vignette, volume.vignette, to.Vignette, ref vignetteSettings, p, BlendVignette);
        // Dithering has nothing to blend: it is on exactly while the zone's is.
        to.Dithering.Enabled = volume.dithering.Enabled;
    }

    /// <summary>Makes the working copy equal to the base profile again; the blend records stay as they are.</summary>
    public void ResetValues()
    {
        if (_profileOriginal is not { } from || _profileCopy is not { } to) return;
        to.CopyFrom(from);
    }

    /// <summary>Writes the fields of <paramref name="blend"/> that the effect's rule blends from <paramref name="from"/> toward <paramref name="to"/>.</summary>
    private delegate void BlendRule<TSettings>(ref TSettings blend, in TSettings from, in TSettings to, float p);

    /// <summary>
    /// The working effect follows the zone's flag; when on, it takes the blend record after
    /// <paramref name="rule"/> has blended it from the base toward the zone.
    /// </summary>
    private static void Blend<TSettings>(PostEffect<TSettings> from, PostEffect<TSettings> zone, PostEffect<TSettings> working, ref TSettings blend, float p, BlendRule<TSettings> rule)
        where TSettings : struct, IEffectSettings<TSettings>
    {
        working.Enabled = zone.Enabled;
        if (!zone.Enabled) return;
        rule(ref blend, from.Settings, zone.Settings, p);
        working.Settings = blend;
    }

    private static void BlendAntialiasing(ref AntialiasingSettings blend, in AntialiasingSettings from, in AntialiasingSettings to, float p)
    {
        blend.Method = to.Method;
        if (to.Method == AntialiasingMethod.Temporal)
        {
            blend.JitterSpread = Mix(from.JitterSpread, to.JitterSpread, p);
            blend.Sharpen = Mix(from.Sharpen, to.Sharpen, p);
            blend.StationaryBlending = Mix(from.StationaryBlending, to.StationaryBlending, p);
            blend.MotionBlending = Mix(from.MotionBlending, to.MotionBlending, p);
        }
        else if (to.Method == AntialiasingMethod.FastApproximate)
        {
            blend.FastApproximatePreset = to.FastApproximatePreset;
        }
    }

    private static void BlendAmbientOcclusion(ref AmbientOcclusionSettings blend, in AmbientOcclusionSettings from, in AmbientOcclusionSettings to, float p)
    {
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        blend.Radius = Mix(from.Radius, to.Radius, p);
        blend.SampleCount = to.SampleCount;
        blend.Downsampling = to.Downsampling;
        blend.ForceForwardCompatibility = to.ForceForwardCompatibility;
        blend.HighPrecision = to.HighPrecision;
        blend.AmbientOnly = to.AmbientOnly;
    }

    private static void BlendScreenSpaceReflection(ref ScreenSpaceReflectionSettings blend, in ScreenSpaceReflectionSettings from, in ScreenSpaceReflectionSettings to, float p)
    {
        blend.BlendType = to.BlendType;
        blend.ReflectionQuality = to.ReflectionQuality;
        blend.MaxDistance = Mix(from.MaxDistance, to.MaxDistance, p);
        blend.IterationCount = Mix(from.IterationCount, to.IterationCount, p);
        blend.StepSize = Mix(from.StepSize, to.StepSize, p);
        blend.WidthModifier = Mix(from.WidthModifier, to.WidthModifier, p);
        blend.ReflectionBlur = Mix(from.ReflectionBlur, to.ReflectionBlur, p);
        blend.ReflectBackfaces = to.ReflectBackfaces;
        blend.ReflectionMultiplier = Mix(from.ReflectionMultiplier, to.ReflectionMultiplier, p);
        blend.FadeDistance = Mix(from.FadeDistance, to.FadeDistance, p);
        blend.FresnelFade = Mix(from.FresnelFade, to.FresnelFade, p);
        blend.FresnelFadePower = Mix(from.FresnelFadePower, to.FresnelFadePower, p);
        blend.ScreenEdgeMaskIntensity = Mix(from.ScreenEdgeMaskIntensity, to.ScreenEdgeMaskIntensity, p);
    }

    private static void BlendDepthOfField(ref DepthOfFieldSettings blend, in DepthOfFieldSettings from, in DepthOfFieldSettings to, float p)
    {
        blend.FocusDistance = Mix(from.FocusDistance, to.FocusDistance, p);
        blend.Aperture = Mix(from.Aperture, to.Aperture, p);
        blend.FocalLength = Mix(from.FocalLength, to.FocalLength, p);
        blend.UseCameraFov = to.UseCameraFov;
        blend.KernelSize = to.KernelSize;
    }

    private static void BlendMotionBlur(ref MotionBlurSettings blend, in MotionBlurSettings from, in MotionBlurSettings to, float p)
    {
        blend.ShutterAngle = Mix(from.ShutterAngle, to.ShutterAngle, p);
        blend.SampleCount = Mix(from.SampleCount, to.SampleCount, p);
        blend.FrameBlending = Mix(from.FrameBlending, to.FrameBlending, p);
    }

    private static void BlendEyeAdaptation(ref EyeAdaptationSettings blend, in EyeAdaptationSettings from, in EyeAdaptationSettings to, float p)
    {
        blend.LowPercent = Mix(from.LowPercent, to.LowPercent, p);
        blend.HighPercent = Mix(from.HighPercent, to.HighPercent, p);
        blend.MinLuminance = Mix(from.MinLuminance, to.MinLuminance, p);
        blend.MaxLuminance = Mix(from.MaxLuminance, to.MaxLuminance, p);
        blend.KeyValue = Mix(from.KeyValue, to.KeyValue, p);
        blend.DynamicKeyValue = to.DynamicKeyValue;
        blend.AdaptationType = to.AdaptationType;
        blend.SpeedUp = Mix(from.SpeedUp, to.SpeedUp, p);
        blend.SpeedDown = Mix(from.SpeedDown, to.SpeedDown, p);
        blend.LogMin = Mix(from.LogMin, to.LogMin, p);
        blend.LogMax = Mix(from.LogMax, to.LogMax, p);
    }

    private static void BlendBloom(ref BloomSettings blend, in BloomSettings from, in BloomSettings to, float p)
    {
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        // The threshold is blended in linear space, where brightness adds up.
        blend.ThresholdLinear = Mix(from.ThresholdLinear, to.ThresholdLinear, p);
        blend.SoftKnee = Mix(from.SoftKnee, to.SoftKnee, p);
        blend.Radius = Mix(from.Radius, to.Radius, p);
        blend.AntiFlicker = to.AntiFlicker;
        blend.LensDirtTexture = from.LensDirtTexture;
        blend.LensDirtIntensity = Mix(from.LensDirtIntensity, to.LensDirtIntensity, p);
    }

    private static void BlendColorGrading(ref ColorGradingSettings blend, in ColorGradingSettings from, in ColorGradingSettings to, float p)
    {
        ref var tone = ref blend.Tonemapping;
        tone.Tonemapper = to.Tonemapping.Tonemapper;
        tone.NeutralBlackIn = Mix(from.Tonemapping.NeutralBlackIn, to.Tonemapping.NeutralBlackIn, p);
        tone.NeutralWhiteIn = Mix(from.Tonemapping.NeutralWhiteIn, to.Tonemapping.NeutralWhiteIn, p);
        tone.NeutralBlackOut = Mix(from.Tonemapping.NeutralBlackOut, to.Tonemapping.NeutralBlackOut, p);
        tone.NeutralWhiteOut = Mix(from.Tonemapping.NeutralWhiteOut, to.Tonemapping.NeutralWhiteOut, p);
        tone.NeutralWhiteLevel = Mix(from.Tonemapping.NeutralWhiteLevel, to.Tonemapping.NeutralWhiteLevel, p);
        tone.NeutralWhiteClip = Mix(from.Tonemapping.NeutralWhiteClip, to.Tonemapping.NeutralWhiteClip, p);

        ref var basic = ref blend.Basic;
        basic.PostExposure = Mix(from.Basic.PostExposure, to.Basic.PostExposure, p);
        basic.Temperature = Mix(from.Basic.Temperature, to.Basic.Temperature, p);
        basic.Tint = Mix(from.Basic.Tint, to.Basic.Tint, p);
        basic.HueShift = Mix(from.Basic.HueShift, to.Basic.HueShift, p);
        basic.Saturation = Mix(from.Basic.Saturation, to.Basic.Saturation, p);
        basic.Contrast = Mix(from.Basic.Contrast, to.Basic.Contrast, p);

        ref var mixer = ref blend.ChannelMixer;
        mixer.Red = Mix(from.ChannelMixer.Red, to.ChannelMixer.Red, p);
        mixer.Green = Mix(from.ChannelMixer.Green, to.ChannelMixer.Green, p);
        mixer.Blue = Mix(from.ChannelMixer.Blue, to.ChannelMixer.Blue, p);
        mixer.CurrentEditingChannel = to.ChannelMixer.CurrentEditingChannel;

        ref var wheels = ref blend.ColorWheels;
        wheels.Mode = to.ColorWheels.Mode;
        if (to.ColorWheels.Mode == ColorWheelMode.Log)
        {
            wheels.Slope = Mix(from.ColorWheels.Slope, to.ColorWheels.Slope, p);
            wheels.Power = Mix(from.ColorWheels.Power, to.ColorWheels.Power, p);
            wheels.Offset = Mix(from.ColorWheels.Offset, to.ColorWheels.Offset, p);
        }
        else if (to.ColorWheels.Mode == ColorWheelMode.Linear)
        {
            wheels.Lift = Mix(from.ColorWheels.Lift, to.ColorWheels.Lift, p);
            wheels.Gamma = Mix(from.ColorWheels.Gamma, to.ColorWheels.Gamma, p);
            wheels.Gain = Mix(from.ColorWheels.Gain, to.ColorWheels.Gain, p);
        }

        blend.Curves = from.Curves;
    }

    private static void BlendUserLut(ref UserLutSettings blend, in UserLutSettings from, in UserLutSettings to, float p)
    {
        blend.Lut = from.Lut;
        blend.Contribution = Mix(from.Contribution, to.Contribution, p);
    }

    private static void BlendChromaticAberration(ref ChromaticAberrationSettings blend, in ChromaticAberrationSettings from, in ChromaticAberrationSettings to, float p)
    {
        blend.SpectralTexture = to.SpectralTexture;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
    }

    private static void BlendGrain(ref GrainSettings blend, in GrainSettings from, in GrainSettings to, float p)
    {
        blend.Colored = to.Colored;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        blend.Size = Mix(from.Size, to.Size, p);
        blend.LuminanceContribution = Mix(from.LuminanceContribution, to.LuminanceContribution, p);
    }

    private static void BlendVignette(ref VignetteSettings blend, in VignetteSettings from, in VignetteSettings to, float p)
    {
        blend.Mode = to.Mode;
        blend.Color = Mix(from.Color, to.Color, p);
        if (to.Mode == VignetteMode.Classic)
        {
            blend.Center = Mix(from.Center, to.Center, p);
            blend.Intensity = Mix(from.Intensity, to.Intensity, p);
            blend.Smoothness = Mix(from.Smoothness, to.Smoothness, p);
            blend.Roundness = Mix(from.Roundness, to.Roundness, p);
            blend.Rounded = to.Rounded;
        }
        else if (to.Mode == VignetteMode.Masked)
        {
            // A masked zone brings its own mask: the shape it darkens is the zone's look.
            blend.Mask = to.Mask;
            blend.Opacity = Mix(from.Opacity, to.Opacity, p);
        }
    }

    // base + p × (zone − base), written with two weights so that p = 0 gives the base and p = 1 the
    // zone exactly, not one rounding step off.
    private static float Mix(float from, float to, float p) => (1f - p) * from + p * to;

    // Whole-number fields blend as real numbers, truncated toward zero.
    private static int Mix(int from, int to, float p) => (int)Mix((float)from, to, p);

    private static Vector2 Mix(Vector2 from, Vector2 to, float p) => (1f - p) * from + p * to;

    private static Vector3 Mix(Vector3 from, Vector3 to, float p) => (1f - p) * from + p * to;

    private static Color Mix(Color from, Color to, float p) =>
        new(Mix(from.R, to.R, p), Mix(from.G, to.G, p), Mix(from.B, to.B, p), Mix(from.A, to.A, p));
}

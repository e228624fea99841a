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
        BlendAntialiasing(from.Antialiasing.Settings, volume.antialiasing, to.Antialiasing, p);
        if (Install(volume.ambientOcclusion, to.AmbientOcclusion))
            to.AmbientOcclusion.Settings = BlendAmbientOcclusion(from.AmbientOcclusion.Settings, volume.ambientOcclusion.Settings, p);
        if (Install(volume.screenSpaceReflection, to.ScreenSpaceReflection))
            to.ScreenSpaceReflection.Settings = BlendScreenSpaceReflection(from.ScreenSpaceReflection.Settings, volume.screenSpaceReflection.Settings, p);
        if (Install(volume.depthOfField, to.DepthOfField))
            to.DepthOfField.Settings = BlendDepthOfField(from.DepthOfField.Settings, volume.depthOfField.Settings, p);
        if (Install(volume.motionBlur, to.MotionBlur))
            to.MotionBlur.Settings = BlendMotionBlur(from.MotionBlur.Settings, volume.motionBlur.Settings, p);
        if (Install(volume.eyeAdaptation, to.EyeAdaptation))
            to.EyeAdaptation.Settings = BlendEyeAdaptation(from.EyeAdaptation.Settings, volume.eyeAdaptation.Settings, p);
        if (Install(volume.bloom, to.Bloom))
            to.Bloom.Settings = BlendBloom(from.Bloom.Settings, volume.bloom.Settings, p);
        if (Install(volume.colorGrading, to.ColorGrading))
            to.ColorGrading.Settings = BlendColorGrading(from.ColorGrading.Settings, volume.colorGrading.Settings, p);
        if (Install(volume.userLut, to.UserLut))
            to.UserLut.Settings = BlendUserLut(from.UserLut.Settings, volume.userLut.Settings, p);
        if (Install(volume.chromaticAberration, to.ChromaticAberration))
            to.ChromaticAberration.Settings = BlendChromaticAberration(from.ChromaticAberration.Settings, volume.chromaticAberration.Settings, p);
        if (Install(volume.grain, to.Grain))
            to.Grain.Settings = BlendGrain(from.Grain.Settings, volume.grain.Settings, p);
        if (Install(volume.vignette, to.Vignette))
            to.Vignette.Settings = BlendVignette(from.Vignette.Settings, volume.vignette.Settings, p);
        // Dithering has nothing to blend: it is on exactly while the zone's is.
        Install(volume.dithering, to.Dithering);
    }

    /// <summary>Makes the working copy equal to the base profile again; the blend records stay as they are.</summary>
    public void ResetValues()
    {
        if (_profileOriginal is not { } from || _profileCopy is not { } to) return;
        to.Antialiasing.CopyFrom(from.Antialiasing);
        to.AmbientOcclusion.CopyFrom(from.AmbientOcclusion);
        to.ScreenSpaceReflection.CopyFrom(from.ScreenSpaceReflection);
        to.DepthOfField.CopyFrom(from.DepthOfField);
        to.MotionBlur.CopyFrom(from.MotionBlur);
        to.EyeAdaptation.CopyFrom(from.EyeAdaptation);
        to.Bloom.CopyFrom(from.Bloom);
        to.ColorGrading.CopyFrom(from.ColorGrading);
        to.UserLut.CopyFrom(from.UserLut);
        to.ChromaticAberration.CopyFrom(from.ChromaticAberration);
        to.Grain.CopyFrom(from.Grain);
        to.Vignette.CopyFrom(from.Vignette);
        to.Dithering.CopyFrom(from.Dithering);
    }

    /// <summary>
    /// The working effect follows the zone's flag; when on, it first takes the zone's settings.
    /// True when the caller is to write the blended record.
    /// </summary>
    private static bool Install<TSettings>(PostEffect<TSettings> zone, PostEffect<TSettings> working)
        where TSettings : struct, IEffectSettings<TSettings>
    {
        working.Enabled = zone.Enabled;
        if (zone.Enabled) working.Settings = zone.Settings;
        return zone.Enabled;
    }

    // A zone with anti-aliasing off leaves the working copy's anti-aliasing as it is.
    private void BlendAntialiasing(AntialiasingSettings from, PostEffect<AntialiasingSettings> zone, PostEffect<AntialiasingSettings> working, float p)
    {
        if (!zone.Enabled) return;
        Install(zone, working);
        var to = zone.Settings;
        ref var blend = ref antialiasingSettings;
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
        working.Settings = blend;
    }

    private AmbientOcclusionSettings BlendAmbientOcclusion(AmbientOcclusionSettings from, AmbientOcclusionSettings to, float p)
    {
        ref var blend = ref ambientOcclusionSettings;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        blend.Radius = Mix(from.Radius, to.Radius, p);
        blend.SampleCount = to.SampleCount;
        blend.Downsampling = to.Downsampling;
        blend.ForceForwardCompatibility = to.ForceForwardCompatibility;
        blend.HighPrecision = to.HighPrecision;
        blend.AmbientOnly = to.AmbientOnly;
        return blend;
    }

    private ScreenSpaceReflectionSettings BlendScreenSpaceReflection(ScreenSpaceReflectionSettings from, ScreenSpaceReflectionSettings to, float p)
    {
        ref var blend = ref screenSpaceReflectionSettings;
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
        return blend;
    }

    private DepthOfFieldSettings BlendDepthOfField(DepthOfFieldSettings from, DepthOfFieldSettings to, float p)
    {
        ref var blend = ref depthOfFieldSettings;
        blend.FocusDistance = Mix(from.FocusDistance, to.FocusDistance, p);
        blend.Aperture = Mix(from.Aperture, to.Aperture, p);
        blend.FocalLength = Mix(from.FocalLength, to.FocalLength, p);
        blend.UseCameraFov = to.UseCameraFov;
        blend.KernelSize = to.KernelSize;
        return blend;
    }

    private MotionBlurSettings BlendMotionBlur(MotionBlurSettings from, MotionBlurSettings to, float p)
    {
        ref var blend = ref motionBlurSettings;
        blend.ShutterAngle = Mix(from.ShutterAngle, to.ShutterAngle, p);
        blend.SampleCount = Mix(from.SampleCount, to.SampleCount, p);
        blend.FrameBlending = Mix(from.FrameBlending, to.FrameBlending, p);
        return blend;
    }

    private EyeAdaptationSettings BlendEyeAdaptation(EyeAdaptationSettings from, EyeAdaptationSettings to, float p)
    {
        ref var blend = ref eyeAdaptationSettings;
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
        return blend;
    }

    private BloomSettings BlendBloom(BloomSettings from, BloomSettings to, float p)
    {
        ref var blend = ref bloomSettings;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        // The threshold is blended in linear space, where brightness adds up.
        blend.Threshold = Mix(from.Threshold, to.Threshold, p);
        blend.ThresholdLinear = Mix(from.ThresholdLinear, to.ThresholdLinear, p);
        blend.SoftKnee = Mix(from.SoftKnee, to.SoftKnee, p);
        blend.Radius = Mix(from.Radius, to.Radius, p);
        blend.AntiFlicker = to.AntiFlicker;
        blend.LensDirtTexture = from.LensDirtTexture;
        blend.LensDirtIntensity = Mix(from.LensDirtIntensity, to.LensDirtIntensity, p);
        return blend;
    }

    private ColorGradingSettings BlendColorGrading(ColorGradingSettings from, ColorGradingSettings to, float p)
    {
        ref var blend = ref colorGradingSettings;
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
        return blend;
    }

    private UserLutSettings BlendUserLut(UserLutSettings from, UserLutSettings to, float p)
    {
        ref var blend = ref userLutSettings;
        blend.Lut = from.Lut;
        blend.Contribution = Mix(from.Contribution, to.Contribution, p);
        return blend;
    }

    private ChromaticAberrationSettings BlendChromaticAberration(ChromaticAberrationSettings from, ChromaticAberrationSettings to, float p)
    {
        ref var blend = ref chromaticAberrationSettings;
        blend.SpectralTexture = to.SpectralTexture;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        return blend;
    }

    private GrainSettings BlendGrain(GrainSettings from, GrainSettings to, float p)
    {
        ref var blend = ref grainSettings;
        blend.Colored = to.Colored;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        blend.Size = Mix(from.Size, to.Size, p);
        blend.LuminanceContribution = Mix(from.LuminanceContribution, to.LuminanceContribution, p);
        return blend;
    }

    private VignetteSettings BlendVignette(VignetteSettings from, VignetteSettings to, float p)
    {
        ref var blend = ref vignetteSettings;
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
        return blend;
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

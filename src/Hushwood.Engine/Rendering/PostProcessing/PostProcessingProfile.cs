namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// The look a camera is drawn with: thirteen effect records, always handled in this order
/// (which is also the order of their properties): anti-aliasing, ambient occlusion,
/// screen-space reflection, depth of field, motion blur, eye adaptation, bloom, colour grading,
/// user lookup texture, chromatic aberration, grain, vignette, dithering.
/// </summary>
public sealed class PostProcessingProfile
{
    public PostEffect<AntialiasingSettings> Antialiasing { get; } = new();

    public PostEffect<AmbientOcclusionSettings> AmbientOcclusion { get; } = new();

    public PostEffect<ScreenSpaceReflectionSettings> ScreenSpaceReflection { get; } = new();

    public PostEffect<DepthOfFieldSettings> DepthOfField { get; } = new();

    public PostEffect<MotionBlurSettings> MotionBlur { get; } = new();

    public PostEffect<EyeAdaptationSettings> EyeAdaptation { get; } = new();

    public PostEffect<BloomSettings> Bloom { get; } = new();

    public ColorGradingEffect ColorGrading { get; } = new();

    public PostEffect<UserLutSettings> UserLut { get; } = new();

    public PostEffect<ChromaticAberrationSettings> ChromaticAberration { get; } = new();

    public PostEffect<GrainSettings> Grain { get; } = new();

    public PostEffect<VignetteSettings> Vignette { get; } = new();

    public PostEffect<DitheringSettings> Dithering { get; } = new();

    /// <summary>An independent profile with its own effect records, equal to this one.</summary>
    public PostProcessingProfile Duplicate()
    {
        var copy = new PostProcessingProfile();
        copy.Antialiasing.CopyFrom(Antialiasing);
        copy.AmbientOcclusion.CopyFrom(AmbientOcclusion);
        copy.ScreenSpaceReflection.CopyFrom(ScreenSpaceReflection);
        copy.DepthOfField.CopyFrom(DepthOfField);
        copy.MotionBlur.CopyFrom(MotionBlur);
        copy.EyeAdaptation.CopyFrom(EyeAdaptation);
        copy.Bloom.CopyFrom(Bloom);
        copy.ColorGrading.CopyFrom(ColorGrading);
        copy.UserLut.CopyFrom(UserLut);
        copy.ChromaticAberration.CopyFrom(ChromaticAberration);
        copy.Grain.CopyFrom(Grain);
        copy.Vignette.CopyFrom(Vignette);
        copy.Dithering.CopyFrom(Dithering);
        return copy;
    }
}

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
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Takes every effect's flag and settings from <paramref name="other"/>; the records stay this profile's own.</summary>
    public void CopyFrom(PostProcessingProfile other)
    {
        Antialiasing.CopyFrom(other.Antialiasing);
        AmbientOcclusion.CopyFrom(other.AmbientOcclusion);
        ScreenSpaceReflection.CopyFrom(other.ScreenSpaceReflection);
        DepthOfField.CopyFrom(other.DepthOfField);
        MotionBlur.CopyFrom(other.MotionBlur);
        EyeAdaptation.CopyFrom(other.EyeAdaptation);
        Bloom.CopyFrom(other.Bloom);
        ColorGrading.CopyFrom(other.ColorGrading);
        UserLut.CopyFrom(other.UserLut);
        ChromaticAberration.CopyFrom(other.ChromaticAberration);
        Grain.CopyFrom(other.Grain);
        Vignette.CopyFrom(other.Vignette);
        Dithering.CopyFrom(other.Dithering);
    }
}

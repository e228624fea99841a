namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// The look a camera is drawn with: thirteen effect records, always handled in this order
/// (which is also the order of their properties and of <see cref="Effects"/>): anti-aliasing,
/// ambient occlusion, screen-space reflection, depth of field, motion blur, eye adaptation, bloom,
/// colour grading, user lookup texture, chromatic aberration, grain, vignette, dithering. Each
/// effect's settings carry their own copy and blend, so a profile, a zone and a receiver treat all
/// of them alike.
/// <para>
/// The desktop draws anti-aliasing (the fast method; the temporal one is drawn as it), bloom with
/// its lens dirt (carried in the glow's small target, so no pixel pays a read for it), eye
/// adaptation (one tiny pass into one texel that the composite reads once a corner; not on low), colour
/// grading with the user lookup texture folded into its table on the CPU (no cost a pixel),
/// chromatic aberration, grain, vignette and dithering, all in one pass after the bloom. The others
/// stay data that zones blend: ambient occlusion, reflections, depth of field and motion blur each
/// want buffers and passes of their own, and one more full-screen pass costs about as much as the
/// whole composite on a software GL.
/// </para>
/// </summary>
public sealed class PostProcessingProfile
{
    public PostProcessingProfile() =>
        Effects = [Antialiasing, AmbientOcclusion, ScreenSpaceReflection, DepthOfField, MotionBlur, EyeAdaptation, Bloom, ColorGrading, UserLut, ChromaticAberration, Grain, Vignette, Dithering];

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

    /// <summary>Every effect in the stack's order; a zone and a receiver keep theirs in the same order.</summary>
    public IReadOnlyList<IPostEffect> Effects { get; }

    /// <summary>Takes every effect's flag and settings from <paramref name="other"/>; the records stay this profile's own.</summary>
    public void CopyFrom(PostProcessingProfile other)
    {
        for (var i = 0; i < Effects.Count; i++) Effects[i].CopyFrom(other.Effects[i]);
    }
}

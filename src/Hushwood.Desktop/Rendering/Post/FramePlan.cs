using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// What a frame draws at a quality level with a camera's profile: the scene's resolution and light
/// budget and which full-screen passes run. Low quality draws the scene at half resolution,
/// lights each object by three lamps instead of four (fewer loses the runner's own lantern on the
/// road) and drops anti-aliasing, bloom, chromatic aberration and grain; medium keeps everything
/// but halves bloom's resolution again. Without a profile the picture
/// is still anti-aliased above low quality, since the window itself no longer smooths edges.
/// </summary>
internal readonly record struct FramePlan(float ResolutionScale, int MaxLights, int AntialiasingSpan, int BloomDivisor, CompositeFeatures Composite)
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    public bool Bloom => BloomDivisor > 0;

    public static FramePlan For(int quality, PostProcessingProfile? profile)
    {
        var low = quality <= Low;
        var scale = low ? 0.5f : 1f;
        var lights = low ? 3 : 4;
        var span = low ? 0 : AntialiasingSpanOf(profile);
        var bloom = !low && profile is { Bloom.Enabled: true } && profile.Bloom.Settings.Intensity > 0f ? (quality == Medium ? 8 : 4) : 0;
        var features = bloom > 0 ? CompositeFeatures.Bloom : CompositeFeatures.None;
        if (span > 0) features |= CompositeFeatures.Antialias;
        if (profile is not null)
        {
            if (profile.ColorGrading.Enabled) features |= CompositeFeatures.Grading;
            if (profile.Vignette.Enabled) features |= profile.Vignette.Settings.Mode == VignetteMode.Masked
                ? (profile.Vignette.Settings.Mask is null ? CompositeFeatures.None : CompositeFeatures.VignetteMasked)
                : CompositeFeatures.VignetteClassic;
            if (profile.Dithering.Enabled) features |= CompositeFeatures.Dither;
            if (!low && profile.ChromaticAberration.Enabled && profile.ChromaticAberration.Settings.Intensity > 0f) features |= CompositeFeatures.Aberration;
            if (!low && profile.Grain.Enabled && profile.Grain.Settings.Intensity > 0f) features |= CompositeFeatures.Grain;
        }
        return new FramePlan(scale, lights, span, bloom, features);
    }

    /// <summary>How far the edge blend reaches, by preset; 0 when the profile has anti-aliasing off. The
    /// temporal method is not drawn here: it gets the fast approximate one at its default reach.</summary>
    private static int AntialiasingSpanOf(PostProcessingProfile? profile)
    {
        if (profile is null) return 8;
        var effect = profile.Antialiasing;
        if (!effect.Enabled) return 0;
        if (effect.Settings.Method != AntialiasingMethod.FastApproximate) return 8;
        return effect.Settings.FastApproximatePreset switch
        {
            FastApproximatePreset.ExtremePerformance => 4,
            FastApproximatePreset.Performance => 6,
            FastApproximatePreset.Default => 8,
            FastApproximatePreset.Quality => 12,
            _ => 16,
        };
    }
}

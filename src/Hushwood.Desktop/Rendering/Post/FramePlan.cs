using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// What a frame draws at a quality level (a row of <see cref="QualityLevels"/>) with a camera's
/// profile and the player's brightness: the scene's resolution and light budget and which
/// full-screen passes run. Without a profile the picture is still anti-aliased where the level
/// allows it, since the window itself no longer smooths edges. Grain already breaks up banding,
/// so dithering is left out under it; brightness costs the pass only when it is not 1.
/// </summary>
internal readonly record struct FramePlan(float ResolutionScale, int MaxLights, int AntialiasingSpan, int BloomDivisor, CompositeFeatures Composite)
{
    public const int Low = QualityLevels.Low;
    public const int Medium = QualityLevels.Medium;
    public const int High = QualityLevels.High;

    public bool Bloom => BloomDivisor > 0;

    public static FramePlan For(int quality, PostProcessingProfile? profile, float brightness = 1f)
    {
        var level = QualityLevels.Of(quality);
        var span = level.Antialiasing ? AntialiasingSpanOf(profile) : 0;
        var bloom = level.BloomDivisor > 0 && profile is { Bloom.Enabled: true } && profile.Bloom.Settings.Intensity > 0f ? level.BloomDivisor : 0;
        var features = bloom > 0 ? CompositeFeatures.Bloom : CompositeFeatures.None;
        if (bloom > 0 && profile!.Bloom.Settings is { LensDirtTexture: not null, LensDirtIntensity: > 0f }) features |= CompositeFeatures.LensDirt;
        if (span > 0) features |= CompositeFeatures.Antialias;
        if (brightness != 1f) features |= CompositeFeatures.Brightness;
        if (profile is not null)
        {
            if (GradingLut.IsWanted(profile)) features |= CompositeFeatures.Grading;
            if (level.EyeAdaptation && profile.EyeAdaptation.Enabled) features |= CompositeFeatures.EyeAdaptation;
            if (profile.Vignette.Enabled) features |= profile.Vignette.Settings.Mode == VignetteMode.Masked
                ? (profile.Vignette.Settings.Mask is null ? CompositeFeatures.None : CompositeFeatures.VignetteMasked)
                : CompositeFeatures.VignetteClassic;
            if (level.ChromaticAberration && profile.ChromaticAberration.Enabled && profile.ChromaticAberration.Settings.Intensity > 0f) features |= CompositeFeatures.Aberration;
            if (level.Grain && profile.Grain.Enabled && profile.Grain.Settings.Intensity > 0f) features |= CompositeFeatures.Grain;
            else if (profile.Dithering.Enabled) features |= CompositeFeatures.Dither;
        }
        return new FramePlan(level.RenderScale, level.LightsPerObject, span, bloom, features);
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

/*
 * Checks what FramePlan.For decides from a quality level, a post-processing profile and the
 * player's brightness: the composite passes, the resolution scale, the light limit, the bloom
 * divisor and the antialiasing span. The tests start from a profile with many effects on, an empty
 * one or none, change a few settings, and compare the plan's flags. No GPU is involved, since a
 * plan is plain data.
 */
using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>Which passes and how much scene a frame draws, by quality level and profile.</summary>
public class FramePlanTests
{
    // Dithering is left out under grain, which breaks up banding on its own.
    private const CompositeFeatures Everything = CompositeFeatures.Antialias | CompositeFeatures.Aberration | CompositeFeatures.Bloom
        | CompositeFeatures.Grading | CompositeFeatures.VignetteClassic | CompositeFeatures.Grain;

    /// <summary>
    /// What Low keeps of the full profile. Grain is gone here, so dithering, which it would have
    /// replaced, comes back.
    /// </summary>
    private const CompositeFeatures Cheap = CompositeFeatures.Grading | CompositeFeatures.VignetteClassic | CompositeFeatures.Dither;

    /// <summary>
    /// The bloom divisor is 0 exactly where the bloom flag is missing, at Low; the two must change
    /// together.
    /// </summary>
    [Theory]
    [InlineData(FramePlan.High, 1f, 4, 8, (int)Everything)]
    [InlineData(FramePlan.Medium, 0.75f, 3, 16, (int)(Everything & ~CompositeFeatures.Antialias))]
    [InlineData(FramePlan.Low, 0.5f, 3, 0, (int)Cheap)]
    public void LowerQualityDropsTheDearPassesAndResolution(int quality, float scale, int lights, int bloomDivisor, int features)
    {
        var plan = FramePlan.For(quality, FullProfile());

        Assert.Equal(scale, plan.ResolutionScale);
        Assert.Equal(lights, plan.MaxLights);
        Assert.Equal(bloomDivisor, plan.BloomDivisor);
        Assert.Equal((CompositeFeatures)features, plan.Composite);
    }

    /// <summary>
    /// Mixes the two ways to silence an effect: Enabled set to false, or left on with an intensity
    /// of 0. Either must drop its pass, so a High plan ends up with the same flags as a Low one.
    /// </summary>
    [Fact]
    public void OnlyEnabledEffectsThatDoSomethingRun()
    {
        var profile = FullProfile();
        profile.Bloom.Settings = profile.Bloom.Settings with { Intensity = 0f };
        profile.Grain.Enabled = false;
        profile.ChromaticAberration.Settings = profile.ChromaticAberration.Settings with { Intensity = 0f };
        profile.Antialiasing.Enabled = false;

        Assert.Equal(Cheap, FramePlan.For(FramePlan.High, profile).Composite);
        // A span of 0 goes with the missing antialias pass.
        Assert.Equal(0, FramePlan.For(FramePlan.High, profile).AntialiasingSpan);
        // The player's brightness costs its step only away from 1.
        Assert.Equal(Cheap | CompositeFeatures.Brightness, FramePlan.For(FramePlan.High, profile, brightness: 1.3f).Composite);
    }

    [Fact]
    public void AMaskedVignetteNeedsItsMaskAndEdgesStaySmoothWithoutAProfile()
    {
        var profile = new PostProcessingProfile();
        profile.Vignette.Enabled = true;
        profile.Vignette.Settings = VignetteSettings.Default with { Mode = VignetteMode.Masked };
        // Masked mode without a mask texture has nothing to draw, so the enabled vignette adds no
        // flag until the mask is set below.
        Assert.Equal(CompositeFeatures.None, FramePlan.For(FramePlan.Low, profile).Composite);
        profile.Vignette.Settings = profile.Vignette.Settings with { Mask = new EffectTexture("mask", 1, 1, [Engine.Rendering.Color.Black]) };
        Assert.Equal(CompositeFeatures.VignetteMasked, FramePlan.For(FramePlan.Low, profile).Composite);

        // A null profile is allowed: High still smooths edges, while Low runs no composite step.
        Assert.Equal(CompositeFeatures.Antialias, FramePlan.For(FramePlan.High, null).Composite);
        Assert.Equal(CompositeFeatures.None, FramePlan.For(FramePlan.Low, null).Composite);
    }

    [Fact]
    public void AUserTableNeedsTheGradingTableLensDirtNeedsBloomAndItsTextureAndLowLeavesEyeAdaptationOut()
    {
        var profile = new PostProcessingProfile();
        profile.EyeAdaptation.Enabled = true;
        // Masking with the one flag keeps this check to eye adaptation, whatever else Medium adds.
        Assert.Equal(CompositeFeatures.EyeAdaptation, FramePlan.For(FramePlan.Medium, profile).Composite & CompositeFeatures.EyeAdaptation);
        Assert.Equal(CompositeFeatures.None, FramePlan.For(FramePlan.Low, profile).Composite);
        // The profile is reused below, where whole flag sets are compared, so this effect must be
        // off again.
        profile.EyeAdaptation.Enabled = false;

        profile.UserLut.Enabled = true;
        Assert.Equal(CompositeFeatures.None, FramePlan.For(FramePlan.Low, profile).Composite);
        // A lookup table of side n is n × n wide and n high: 4 by 2 is side 2, with 2 × 2 × 2 = 8
        // entries. It sets the Grading flag even though colour grading itself is not enabled.
        profile.UserLut.Settings = UserLutSettings.Default with { Lut = new EffectTexture("table", 4, 2, new Engine.Rendering.Color[8]) };
        Assert.Equal(CompositeFeatures.Grading, FramePlan.For(FramePlan.Low, profile).Composite);

        profile.Bloom.Enabled = true;
        profile.Bloom.Settings = profile.Bloom.Settings with { LensDirtTexture = new EffectTexture("dirt", 1, 1, [Engine.Rendering.Color.White]) };
        Assert.Equal(CompositeFeatures.Grading | CompositeFeatures.Bloom | CompositeFeatures.LensDirt, FramePlan.For(FramePlan.Medium, profile).Composite);
        // Low drops bloom, and the lens dirt goes with it although its texture is still set.
        Assert.Equal(CompositeFeatures.Grading, FramePlan.For(FramePlan.Low, profile).Composite);
    }

    /// <summary>
    /// The temporal row carries the ExtremePerformance preset yet expects 8, not 4, so the preset
    /// counts for the fast method alone.
    /// </summary>
    [Theory]
    [InlineData(AntialiasingMethod.FastApproximate, FastApproximatePreset.ExtremePerformance, 4)]
    [InlineData(AntialiasingMethod.FastApproximate, FastApproximatePreset.ExtremeQuality, 16)]
    [InlineData(AntialiasingMethod.Temporal, FastApproximatePreset.ExtremePerformance, 8)] // not drawn: the fast method stands in
    public void TheAntialiasingPresetSetsHowFarEdgesBlend(AntialiasingMethod method, FastApproximatePreset preset, int span)
    {
        var profile = new PostProcessingProfile();
        profile.Antialiasing.Enabled = true;
        profile.Antialiasing.Settings = AntialiasingSettings.Default with { Method = method, FastApproximatePreset = preset };

        Assert.Equal(span, FramePlan.For(FramePlan.High, profile).AntialiasingSpan);
    }

    /// <summary>
    /// Builds a new profile on each call, so a test may change it freely. Grain and dithering are
    /// both enabled, which leaves the choice between them to FramePlan.
    /// </summary>
    private static PostProcessingProfile FullProfile()
    {
        var profile = new PostProcessingProfile();
        profile.Antialiasing.Enabled = true;
        profile.Bloom.Enabled = true;
        profile.ColorGrading.Enabled = true;
        profile.ChromaticAberration.Enabled = true;
        profile.Grain.Enabled = true;
        profile.Vignette.Enabled = true;
        profile.Dithering.Enabled = true;
        return profile;
    }
}

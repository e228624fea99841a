/*
 * Checks the data side of post-processing: the defaults of a profile, copying it, and the values
 * derived from its settings. Effects are objects holding an Enabled flag and a Settings value, and
 * tests change settings by assigning a modified copy made with a with expression. That assignment
 * is also where colour grading notices that its lookup table is out of date.
 */
using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Engine.Tests.Rendering;

public sealed class PostProcessingProfileTests
{
    [Fact]
    public void A_new_profile_has_every_effect_off_with_the_stack_defaults()
    {
        var profile = new PostProcessingProfile();

        Assert.False(profile.Antialiasing.Enabled || profile.AmbientOcclusion.Enabled || profile.ScreenSpaceReflection.Enabled
            || profile.DepthOfField.Enabled || profile.MotionBlur.Enabled || profile.EyeAdaptation.Enabled || profile.Bloom.Enabled
            || profile.ColorGrading.Enabled || profile.UserLut.Enabled || profile.ChromaticAberration.Enabled || profile.Grain.Enabled
            || profile.Vignette.Enabled || profile.Dithering.Enabled);
        Assert.Equal(BloomSettings.Default, profile.Bloom.Settings);
        Assert.Equal(ColorGradingSettings.Default, profile.ColorGrading.Settings);
        Assert.Equal(Vector3.UnitY, profile.ColorGrading.Settings.ChannelMixer.Green);
    }

    /// <summary>
    /// Writes go both ways here: values set before Duplicate must arrive in the copy, and values
    /// set on the copy afterwards must not reach back. Sharing the effect objects would pass the
    /// first half and fail the second.
    /// </summary>
    [Fact]
    public void A_duplicate_is_equal_and_independent()
    {
        var original = new PostProcessingProfile();
        original.Vignette.Enabled = true;
        original.Vignette.Settings = original.Vignette.Settings with { Intensity = 0.7f, Color = new Color(0.5f, 0f, 0f) };
        original.MotionBlur.Settings = original.MotionBlur.Settings with { SampleCount = 20 };

        var copy = original.Duplicate();

        Assert.NotSame(original.Vignette, copy.Vignette);
        Assert.True(copy.Vignette.Enabled);
        Assert.Equal(original.Vignette.Settings, copy.Vignette.Settings);
        Assert.Equal(20, copy.MotionBlur.Settings.SampleCount);

        copy.Vignette.Enabled = false;
        copy.Vignette.Settings = copy.Vignette.Settings with { Intensity = 0.1f };
        copy.Grain.Enabled = true;
        Assert.True(original.Vignette.Enabled);
        Assert.Equal(0.7f, original.Vignette.Settings.Intensity);
        Assert.False(original.Grain.Enabled);
    }

    [Fact]
    public void A_colour_grading_write_that_changes_the_settings_marks_the_lookup_table_for_rebuilding()
    {
        var grading = new PostProcessingProfile().ColorGrading;
        // Clears the flag first, so that whatever sets it later must come from the writes below.
        grading.MarkLookupTableBuilt();
        Assert.False(grading.LookupTableNeedsRebuild);

        grading.Enabled = true;
        // Assigning equal settings, like switching the effect on, must not cost a rebuild; only a
        // different value does.
        grading.Settings = grading.Settings;
        Assert.False(grading.LookupTableNeedsRebuild);

        grading.Settings = grading.Settings with { Basic = grading.Settings.Basic with { Saturation = 0.5f } };
        Assert.True(grading.LookupTableNeedsRebuild);
    }

    /// <summary>
    /// The rows follow the sRGB curve. Up to 0.04045 it is a division by 12.92, giving 0.0031308;
    /// above that it is a power curve, so 0.5 gives ((0.5 + 0.055) / 1.055) ^ 2.4, about 0.214. The
    /// row at 1.1 shows that values above 1 are not clamped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.04045f, 0.0031308f)]
    [InlineData(0.5f, 0.21404114f)]
    [InlineData(1f, 1f)]
    [InlineData(1.1f, 1.24277f)]
    public void The_bloom_threshold_reads_in_linear_space_and_round_trips(float gamma, float linear)
    {
        var bloom = BloomSettings.Default with { Threshold = gamma };
        Assert.Equal(linear, bloom.ThresholdLinear, 1e-4f);

        // Writing the linear value must store the matching gamma value, so reading Threshold
        // returns the number the test began with.
        bloom.ThresholdLinear = linear;
        Assert.Equal(gamma, bloom.Threshold, 1e-5f);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void A_tone_curve_interpolates_between_its_points_and_holds_beyond_them(float x, float y)
    {
        Assert.Equal(y, GradingCurve.Identity.Evaluate(x), 1e-6f);
    }

    /// <summary>
    /// From 0.9 to 0.1 across the wrap is a distance of 0.2, over which Y falls from 0.8 to 0.4. At
    /// 0.95 a quarter of it is done, giving 0.7; at 0 half, giving 0.6; at 0.05 three quarters,
    /// giving 0.5. An X of 0.5 lies midway on the inner stretch and also gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.95f, 0.7f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0f, 0.6f)]
    public void A_looping_curve_wraps_from_its_last_point_to_its_first(float x, float y)
    {
        var hue = new GradingCurve(0.5f, true, new Vector2(0.9f, 0.8f), new Vector2(0.1f, 0.4f));
        Assert.Equal(y, hue.Evaluate(x), 1e-5f);
    }
}

/*
 * Tests how the receiver on a camera mixes a zone's effects into a working copy of the camera's
 * profile. Most tests place the zone 50 units away and call SetValues directly, which fixes the
 * blend share and keeps physics out of it; the walking and standing tests put the zone at the
 * origin and let the trigger drive the blend. StartedCamera must run before SetValues, because the
 * working copy appears when the receiver starts. Changes to the base profile must come before that
 * too, since the copy is taken from it then.
 */
using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Game.PostFx;

namespace Hushwood.Game.Tests.PostFx;

public sealed class PostProcessVolumeReceiverTests : IDisposable
{
    /// <summary>
    /// Twenty units from the origin, beyond the cellar's outer radius of 4, so a camera here starts
    /// unblended.
    /// </summary>
    private static readonly Vector3 Outside = new(0f, 0f, -20f);

    private readonly ZoneWorld _world = new();
    /// <summary>
    /// xUnit creates the test class anew for each case, so a test may edit this profile without
    /// affecting another.
    /// </summary>
    private readonly PostProcessingProfile _base = ZoneWorld.BaseProfile();

    public void Dispose() => _world.Dispose();

    /// <summary>A cellar-like zone: strong grain and vignette, desaturated, motion blur, no bloom.</summary>
    private PostProcessVolume Cellar(Vector3 position) => _world.Zone(position, zone =>
    {
        zone.ShapeOfVolume = VolumeShape.SPHERE;
        zone.OuterSphereRadius = 4f;
        // The blend is full up to distance 2 and fades out at 4, so a camera 3 units from the
        // centre gets a share of 0.5.
        zone.InnerSphereRadius = 2f;
        zone.grain.Enabled = true;
        zone.grain.Settings = GrainSettings.Default with { Intensity = 0.7f, Colored = true };
        zone.vignette.Enabled = true;
        zone.vignette.Settings = VignetteSettings.Default with { Intensity = 0.6f, Color = new Color(0.4f, 0f, 0f), Opacity = 0.9f };
        zone.colorGrading.Enabled = true;
        zone.colorGrading.Settings = ColorGradingSettings.Default with
        {
            Basic = BasicGradingSettings.Default with { Saturation = 0.2f },
            ChannelMixer = ChannelMixerSettings.Default with { Red = new Vector3(0.5f, 0.5f, 0f) },
        };
        zone.motionBlur.Enabled = true;
        zone.motionBlur.Settings = MotionBlurSettings.Default with { SampleCount = 7 };
        zone.eyeAdaptation.Enabled = true;
        zone.eyeAdaptation.Settings = EyeAdaptationSettings.Default with { LogMin = -3, LogMax = 7 };
    });

    private (PostProcessVolumeReceiver receiver, PostProcessingProfile working) StartedCamera(Vector3 position)
    {
        var receiver = _world.Camera(position, _base);
        // Without this step the receiver has not started and there is no working copy to return.
        _world.Harness.Step();
        return (receiver, receiver._profileCopy!);
    }

    [Fact]
    public void Start_puts_an_independent_working_copy_on_the_camera_and_keeps_the_base()
    {
        var (receiver, working) = StartedCamera(Outside);

        Assert.Same(_base, receiver._profileOriginal);
        Assert.Same(working, receiver.GameObject.GetComponent<CameraPostProcessing>()!.Profile);
        Assert.NotSame(_base, working);
        Assert.Equal(_base.Vignette.Settings, working.Vignette.Settings);
        // The grading record is seeded from the base at start, while the grain record below stays
        // at its default until a blend fills it.
        Assert.Equal(_base.ColorGrading.Settings, receiver.colorGradingSettings);
        Assert.Equal(default, receiver.grainSettings);
        var body = receiver.GameObject.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic || body.UseGravity);
        Assert.True(receiver.GameObject.GetComponent<Collider>()!.IsTrigger);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Blended_fields_go_the_share_of_the_way_from_the_base_to_the_zone(float percentage)
    {
        var cellar = Cellar(new Vector3(50f, 0f, 0f));
        var (receiver, working) = StartedCamera(Outside);
        // Clears the rebuild request left from setting up, so the check at the end sees what
        // SetValues alone asked for.
        working.ColorGrading.MarkLookupTableBuilt();

        receiver.SetValues(cellar, percentage);

        // Shares above 1 count as 1: the case 3 must give the zone's full values, such as a grain
        // intensity of 0.7.
        var p = Math.Clamp(percentage, 0f, 1f);
        // The base holds 0.1 and the zone 0.7, so a share of 0.5 gives 0.4. The lines below follow
        // the same pattern; saturation runs downward from 0.8 to 0.2 and is 0.5 halfway.
        Assert.Equal(0.1f + p * 0.6f, working.Grain.Settings.Intensity, 1e-6f);
        Assert.Equal(0.2f + p * 0.4f, working.Vignette.Settings.Intensity, 1e-6f);
        Assert.Equal(0.4f * p, working.Vignette.Settings.Color.R, 1e-6f);
        Assert.Equal(0.8f - p * 0.6f, working.ColorGrading.Settings.Basic.Saturation, 1e-6f);
        Assert.Equal(new Vector3(1f - 0.5f * p, 0.5f * p, 0f), working.ColorGrading.Settings.ChannelMixer.Red);
        // At 0 the grading is the base's, which the table already holds.
        Assert.Equal(p > 0f, working.ColorGrading.LookupTableNeedsRebuild);
        // The receiver keeps the blended record itself and hands the same values to the working
        // effect.
        Assert.Equal(receiver.grainSettings, working.Grain.Settings);
    }

    /// <summary>
    /// The first row shows the base values and the last the zone's. At 0.99 the sample count is 4 +
    /// 0.99 * 3 = 6.97, cut to 6. At 0.5 LogMin is -8 + 2.5 = -5.5, which becomes -5; rounding down
    /// would give -6.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, -8, 4)]
    [InlineData(0.5f, 5, -5, 5)]
    [InlineData(0.99f, 6, -3, 6)]
    [InlineData(1f, 7, -3, 7)]
    public void Whole_number_fields_blend_as_real_numbers_truncated_toward_zero(float percentage, int samples, int logMin, int logMax)
    {
        var cellar = Cellar(new Vector3(50f, 0f, 0f));
        var (receiver, working) = StartedCamera(Outside);

        receiver.SetValues(cellar, percentage);

        Assert.Equal(samples, working.MotionBlur.Settings.SampleCount);
        Assert.Equal(logMin, working.EyeAdaptation.Settings.LogMin);
        Assert.Equal(logMax, working.EyeAdaptation.Settings.LogMax);
    }

    [Fact]
    public void At_blend_zero_the_zone_switches_its_effects_on_with_base_values_and_its_own_modes()
    {
        var cellar = Cellar(new Vector3(50f, 0f, 0f));
        var (receiver, working) = StartedCamera(Outside);

        receiver.SetValues(cellar, 0f);

        // Flags and modes such as Colored cannot be mixed, so they switch to the zone's at once,
        // while the numbers still equal the base's at share 0.
        Assert.True(working.MotionBlur.Enabled);
        Assert.Equal(_base.MotionBlur.Settings, working.MotionBlur.Settings);
        Assert.True(working.Grain.Settings.Colored);
        Assert.Equal(_base.Grain.Settings.Intensity, working.Grain.Settings.Intensity);
    }

    [Fact]
    public void An_effect_the_zone_leaves_off_goes_off_except_anti_aliasing()
    {
        var cellar = Cellar(new Vector3(50f, 0f, 0f));
        var (receiver, working) = StartedCamera(Outside);

        receiver.SetValues(cellar, 0f);

        // The base has bloom on and the cellar leaves it off, so entering turns it off.
        // Anti-aliasing is the exception and keeps both its flag and the base's settings.
        Assert.False(working.Bloom.Enabled);
        Assert.True(working.Antialiasing.Enabled);
        Assert.Equal(_base.Antialiasing.Settings, working.Antialiasing.Settings);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Dithering_is_on_exactly_while_the_zone_has_it_on(bool inBase, bool inZone)
    {
        // Has to be set before StartedCamera, which copies the base. The four cases together show
        // that the base's flag has no say once a zone writes its values.
        _base.Dithering.Enabled = inBase;
        var zone = _world.Zone(new Vector3(50f, 0f, 0f), v => v.dithering.Enabled = inZone);
        var (receiver, working) = StartedCamera(Outside);

        receiver.SetValues(zone, 0.3f);

        Assert.Equal(inZone, working.Dithering.Enabled);
    }

    [Fact]
    public void Fields_a_mode_does_not_use_keep_their_last_blended_values()
    {
        // The first pass uses temporal anti-aliasing and the default vignette and wheel modes.
        // Sharpen, Center and Lift belong to those modes; the preset, Opacity and Slope do not, so
        // the zone's values for them must not come through yet.
        var zone = _world.Zone(new Vector3(50f, 0f, 0f), v =>
        {
            v.antialiasing.Enabled = true;
            v.antialiasing.Settings = AntialiasingSettings.Default with { Method = AntialiasingMethod.Temporal, Sharpen = 2f, FastApproximatePreset = FastApproximatePreset.Quality };
            v.vignette.Enabled = true;
            v.vignette.Settings = VignetteSettings.Default with { Center = new Vector2(0.3f, 0.7f), Opacity = 0.1f };
            v.colorGrading.Enabled = true;
            v.colorGrading.Settings = ColorGradingSettings.Default with
            {
                ColorWheels = ColorWheelsSettings.Default with { Lift = new Color(0.2f, 0f, 0f, 0f), Slope = new Color(3f, 3f, 3f, 0f) },
            };
        });
        var (receiver, working) = StartedCamera(Outside);

        receiver.SetValues(zone, 1f);
        Assert.Equal(2f, working.Antialiasing.Settings.Sharpen);
        Assert.Equal(default, working.Antialiasing.Settings.FastApproximatePreset);
        Assert.Equal(0.2f, working.ColorGrading.Settings.ColorWheels.Lift.R);
        // An unused field shows what its record started with: the grading began as the base's, so
        // Slope is the base's, while the vignette's Opacity below reads 0 and not the zone's 0.1.
        Assert.Equal(_base.ColorGrading.Settings.ColorWheels.Slope, working.ColorGrading.Settings.ColorWheels.Slope);
        Assert.Equal(new Vector2(0.3f, 0.7f), working.Vignette.Settings.Center);
        Assert.Equal(0f, working.Vignette.Settings.Opacity);

        // The second pass switches each mode and also plants new values in the fields that just
        // fell out of use. Sharpen 0, Center zero and Lift 0.9 must be ignored, leaving 2, (0.3,
        // 0.7) and 0.2 from the first pass.
        zone.antialiasing.Settings = zone.antialiasing.Settings with { Method = AntialiasingMethod.FastApproximate, Sharpen = 0f };
        zone.vignette.Settings = zone.vignette.Settings with { Mode = VignetteMode.Masked, Center = Vector2.Zero };
        zone.colorGrading.Settings = zone.colorGrading.Settings with
        {
            ColorWheels = zone.colorGrading.Settings.ColorWheels with { Mode = ColorWheelMode.Log, Lift = new Color(0.9f, 0f, 0f, 0f) },
        };
        receiver.SetValues(zone, 1f);

        Assert.Equal(FastApproximatePreset.Quality, working.Antialiasing.Settings.FastApproximatePreset);
        Assert.Equal(2f, working.Antialiasing.Settings.Sharpen);
        Assert.Equal(new Vector2(0.3f, 0.7f), working.Vignette.Settings.Center);
        Assert.Equal(0.1f, working.Vignette.Settings.Opacity);
        Assert.Equal(0.2f, working.ColorGrading.Settings.ColorWheels.Lift.R);
        Assert.Equal(3f, working.ColorGrading.Settings.ColorWheels.Slope.R);
    }

    [Fact]
    public void Bloom_takes_base_lens_dirt_and_blends_its_threshold_in_linear_space()
    {
        var dirt = new EffectTexture("Dirt", 1, 1, [Color.White]);
        // The zone sets no lens dirt of its own, so finding this same texture after the blend
        // shows that it came from the base.
        _base.Bloom.Settings = _base.Bloom.Settings with { LensDirtTexture = dirt };
        var zone = _world.Zone(new Vector3(50f, 0f, 0f), v =>
        {
            v.bloom.Enabled = true;
            v.bloom.Settings = BloomSettings.Default with { Threshold = 1.5f, AntiFlicker = true };
        });
        var (receiver, working) = StartedCamera(Outside);

        receiver.SetValues(zone, 0.5f);

        // The thresholds 0.5 and 1.5 are turned to linear, averaged there and turned back.
        // Averaging them directly would give 1, which the second check below rules out.
        var linear = 0.5f * (GammaConversion.GammaToLinear(0.5f) + GammaConversion.GammaToLinear(1.5f));
        Assert.Equal(GammaConversion.LinearToGamma(linear), working.Bloom.Settings.Threshold, 1e-5f);
        Assert.NotEqual(1f, working.Bloom.Settings.Threshold, 1e-3f);
        Assert.Same(dirt, working.Bloom.Settings.LensDirtTexture);
        Assert.True(working.Bloom.Settings.AntiFlicker);
    }

    [Fact]
    public void Walking_through_a_zone_blends_in_step_by_step_and_leaving_restores_the_base_exactly()
    {
        Cellar(Vector3.Zero);
        var (receiver, working) = StartedCamera(new Vector3(0f, 0f, -6f));
        var intensities = new List<float>();
        // Crosses the zone through its centre, starting and ending 2 units outside the outer
        // radius. Steps of 0.25 are exact in binary, so the positions carry no rounding drift.
        for (var z = -6f; z <= 6f; z += 0.25f)
        {
            receiver.Transform.Position = new Vector3(0f, 0f, z);
            _world.Harness.Step();
            intensities.Add(working.Grain.Settings.Intensity);
        }

        // IndexOf finds the first of the equal peak values, so the rising check below covers the
        // way in and stops where the full blend begins.
        var peak = intensities.IndexOf(intensities.Max());
        Assert.Equal(0.7f, intensities[peak], 1e-6f);
        for (var i = 1; i <= peak; i++) Assert.True(intensities[i] >= intensities[i - 1]);
        // The fade from distance 4 to 2 in steps of 0.25 passes nine shares, 0, 0.125 and so on up
        // to 1, which is just over the limit.
        Assert.True(intensities.Distinct().Count() > 8, "the blend should pass through many values on the way in");
        // The camera is outside again here: bloom, which the zone had switched off, is back, and
        // the motion blur and eye adaptation it had switched on are off.
        Assert.True(working.Bloom.Enabled);
        Assert.True(working.Vignette.Enabled && working.Grain.Enabled && working.ColorGrading.Enabled && working.Antialiasing.Enabled);
        Assert.False(working.MotionBlur.Enabled || working.EyeAdaptation.Enabled);
        Assert.Equal(_base.Grain.Settings, working.Grain.Settings);
        Assert.Equal(_base.ColorGrading.Settings, working.ColorGrading.Settings);
        Assert.Equal(_base.MotionBlur.Settings, working.MotionBlur.Settings);
    }

    /// <summary>The zone writes the grading in every physics step; baking the table costs milliseconds, so only a change may ask for it.</summary>
    [Fact]
    public void A_camera_standing_in_a_zone_asks_for_no_new_lookup_table_until_it_moves()
    {
        Cellar(Vector3.Zero);
        // Distance 3 lies in the middle of the fade, where a change of position also changes the
        // share; inside the inner radius it would not.
        var (receiver, working) = StartedCamera(new Vector3(0f, 0f, 3f));
        _world.Harness.Step(3);
        working.ColorGrading.MarkLookupTableBuilt();

        _world.Harness.Step(30);
        Assert.False(working.ColorGrading.LookupTableNeedsRebuild, "a steady blend rebuilt the table");

        // Moving from distance 3 to 2.5 raises the share from 0.5 to 0.75, so the grading differs
        // and the table is out of date.
        receiver.Transform.Position = new Vector3(0f, 0f, 2.5f);
        _world.Harness.Step(3);
        Assert.True(working.ColorGrading.LookupTableNeedsRebuild, "a moved blend kept the old table");
    }

    [Fact]
    public void A_camera_without_a_profile_logs_once_and_zones_leave_it_alone()
    {
        var cellar = Cellar(Vector3.Zero);
        // The camera stands at the zone's centre, so the physics steps and the two direct calls
        // below all have to cope with a missing profile.
        var receiver = _world.Camera(Vector3.Zero, profile: null);
        _world.Harness.Step(10);
        receiver.SetValues(cellar, 1f);
        receiver.ResetValues();

        // Single demands one such line after ten steps and both calls, so the message may not
        // repeat per step or per call.
        Assert.Single(_world.Harness.Runtime.Log.Recent, line => line.EndsWith("No Post ProcessingProfile added to camera!", StringComparison.Ordinal));
        Assert.Null(receiver.GameObject.GetComponent<CameraPostProcessing>()!.Profile);
        Assert.Null(receiver._profileCopy);
    }

    [Fact]
    public void A_body_without_a_receiver_in_a_zone_changes_nothing()
    {
        Cellar(Vector3.Zero);
        var (_, working) = StartedCamera(Outside);
        var stranger = _world.Harness.World.Create("Stranger");
        stranger.AddComponent(new Rigidbody { UseGravity = false });
        stranger.AddComponent(new SphereCollider { Radius = 0.3f });
        // The working copy is changed in place, so a duplicate is needed to compare against.
        var before = working.Duplicate();

        _world.Harness.Step(5);
        // Moves the body to z = -40, far beyond the outer radius of 4, so that leaving the zone is
        // covered too.
        stranger.Transform.Position = Outside * 2f;
        _world.Harness.Step(2);

        Assert.Equal(before.Grain.Enabled, working.Grain.Enabled);
        Assert.Equal(before.Grain.Settings, working.Grain.Settings);
        Assert.False(working.MotionBlur.Enabled);
    }
}

/*
 * Tests a zone by itself: the share it gives for a point, the colliders it sets up, the repair of
 * its sizes and the reset from a profile. Zones come from ZoneWorld, which applies the callback's
 * settings before the zone's first shape check, so some results can be read without a step. Later
 * edits to the public fields reach the colliders and clamped sizes when CheckColliderShape is
 * called. The share tests take a step first and then ask GradientPercentage directly, with no
 * camera involved.
 */
using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Game.PostFx;

namespace Hushwood.Game.Tests.PostFx;

public sealed class PostProcessVolumeTests : IDisposable
{
    private readonly ZoneWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A sphere's share is (outer - distance) / (outer - inner), kept within 0 and 1: at distance 3
    /// with radii 4 and 2 it is 0.5. A box uses half sizes and the axis nearest its surface: with
    /// outer size 1 and inner 0, the offset -0.2 on y governs and gives (0.5 - 0.2) / 0.5 = 0.6.
    /// </summary>
    public static TheoryData<VolumeShape, float, float, float, float, float, float> BlendValues => new()
    {
        // shape, outer, inner, x, y, z, value
        { VolumeShape.SPHERE, 1f, 0f, 0f, 0f, 0f, 1f },
        { VolumeShape.SPHERE, 1f, 0f, 0.25f, 0f, 0f, 0.75f },
        { VolumeShape.SPHERE, 1f, 0f, 0f, 0.6f, 0.8f, 0f },
        { VolumeShape.SPHERE, 4f, 2f, 1.5f, 0f, 0f, 1f },
        { VolumeShape.SPHERE, 4f, 2f, 0f, 0f, -3f, 0.5f },
        { VolumeShape.SPHERE, 4f, 2f, 0f, 0f, 4f, 0f },
        { VolumeShape.SPHERE, 4f, 2f, 9f, 0f, 0f, 0f },
        { VolumeShape.BOX, 1f, 0f, 0f, 0f, 0f, 1f },
        { VolumeShape.BOX, 1f, 0f, 0.1f, -0.2f, 0.05f, 0.6f },
        { VolumeShape.BOX, 1f, 0f, 0.5f, 0f, 0f, 0f },
        { VolumeShape.BOX, 4f, 2f, 0.9f, -0.9f, 0.9f, 1f },
        { VolumeShape.BOX, 4f, 2f, 1.5f, 0.2f, 0f, 0.5f },
        { VolumeShape.BOX, 4f, 2f, 0.5f, 2f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(BlendValues))]
    public void The_blend_value_is_one_inside_the_inner_shape_and_falls_to_zero_at_the_outer_surface(
        VolumeShape shape, float outer, float inner, float x, float y, float z, float value)
    {
        // A centre away from the origin makes the test fail if the point is not measured relative
        // to the zone.
        var centre = new Vector3(10f, 1f, -5f);
        var zone = _world.Zone(centre, v =>
        {
            v.ShapeOfVolume = shape;
            v.OuterSphereRadius = outer;
            // Both shapes get sizes from the same numbers, read as radii for the sphere and as
            // full edge lengths for the box.
            v.InnerSphereRadius = inner;
            v.OuterBoxSize = new Vector3(outer);
            v.InnerBoxSize = new Vector3(inner);
        });
        _world.Harness.Step();

        Assert.Equal(value, zone.GradientPercentage(centre + new Vector3(x, y, z)), 1e-5f);
    }

    /// <summary>
    /// The first point lies 1 along the long axis, whose half length is 2, giving (2 - 1) / 2 =
    /// 0.5. The second lies 1.5 along it and gives 0.25. The third lies 0.5 along the short axis,
    /// whose half length is 1, and gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.70710678f, -0.70710678f, 0.5f)]
    [InlineData(1.06066017f, -1.06066017f, 0.25f)]
    [InlineData(0.35355339f, 0.35355339f, 0.5f)]
    public void A_box_turned_45_degrees_measures_the_offset_in_its_own_axes(float x, float z, float value)
    {
        // Outer box 4 long, 2 deep, turned so its long axis runs along the world's (1, 0, -1).
        var zone = _world.Zone(Vector3.Zero, v => v.OuterBoxSize = new Vector3(4f, 2f, 2f), yawDegrees: 45f);
        _world.Harness.Step();

        Assert.Equal(value, zone.GradientPercentage(new Vector3(x, 0f, z)), 1e-4f);
    }

    /// <summary>
    /// With no width to fade over, the result jumps from 1 to 0, and a point exactly on the
    /// sphere's surface counts as inside. The box has edge length 1, so its edge falls at 0.5.
    /// </summary>
    [Theory]
    [InlineData(VolumeShape.SPHERE, 0.999f, 1f)]
    [InlineData(VolumeShape.SPHERE, 1f, 1f)]
    [InlineData(VolumeShape.SPHERE, 1.01f, 0f)]
    [InlineData(VolumeShape.BOX, 0.49f, 1f)]
    [InlineData(VolumeShape.BOX, 0.51f, 0f)]
    public void Equal_inner_and_outer_sizes_give_a_hard_edge(VolumeShape shape, float offset, float value)
    {
        var zone = _world.Zone(Vector3.Zero, v =>
        {
            v.ShapeOfVolume = shape;
            v.InnerSphereRadius = 1f;
            v.InnerBoxSize = Vector3.One;
        });
        _world.Harness.Step();

        Assert.Equal(value, zone.GradientPercentage(new Vector3(offset, 0f, 0f)));
    }

    [Fact]
    public void Start_makes_both_colliders_triggers_switches_on_the_shape_and_resets_the_scale()
    {
        var zone = _world.Zone(Vector3.Zero, v => v.ShapeOfVolume = VolumeShape.SPHERE);
        // Set after the zone is made but before the step, so it is the start that has to put the
        // scale back to one.
        zone.Transform.LocalScale = new Vector3(2f, 3f, 4f);
        _world.Harness.Step();

        Assert.Equal(Vector3.One, zone.Transform.LocalScale);
        Assert.True(zone._sphereCollider!.IsTrigger && zone._boxCollider!.IsTrigger);
        Assert.True(zone._sphereCollider.Enabled);
        Assert.False(zone._boxCollider.Enabled);
    }

    [Fact]
    public void The_shape_check_keeps_the_sphere_radii_in_order()
    {
        var zone = _world.Zone(Vector3.Zero, v =>
        {
            v.OuterSphereRadius = -2f;
            v.InnerSphereRadius = 5f;
        });
        // A negative outer radius becomes 0, and the inner radius of 5 is then pulled down to it,
        // all by the time Zone returns.
        Assert.Equal(0f, zone.OuterSphereRadius);
        Assert.InRange(zone.InnerSphereRadius, 0f, 1e-3f);

        zone.OuterSphereRadius = 3f;
        zone.InnerSphereRadius = 5f;
        zone.CheckColliderShape();
        Assert.Equal(3f, zone._sphereCollider!.Radius);
        Assert.Equal(3f, zone.InnerSphereRadius);
        zone.InnerSphereRadius = -1f;
        // The inner radius is held between 0 and the outer one: 5 came down to 3 above, and -1
        // comes up to 0 here.
        zone.CheckColliderShape();
        Assert.Equal(0f, zone.InnerSphereRadius);
    }

    [Fact]
    public void The_shape_check_scales_the_boxes_by_their_multipliers_and_keeps_the_inner_box_inside()
    {
        var zone = _world.Zone(Vector3.Zero, v =>
        {
            v.OuterBoxSize = new Vector3(4f, 2f, 6f);
            v.OuterBoxSizeMultiplier = 2f;
            // The underscore field remembers the multiplier last applied. Setting it equal to the
            // public one makes the first check divide the size by 2 to get the unscaled size, not
            // multiply it again.
            v._outerBoxSizeMultiplier = 2f;
            v.InnerBoxSize = new Vector3(1f, 5f, -1f);
        });
        // The first check takes the sizes as already multiplied.
        Assert.Equal(new Vector3(2f, 1f, 3f), zone._outerBoxSize);
        Assert.Equal(new Vector3(4f, 2f, 6f), zone._boxCollider!.Size);
        // Each axis is clamped on its own between 0 and the outer size: 1 stays, 5 drops to 2 and
        // -1 rises to 0.
        Assert.Equal(new Vector3(1f, 2f, 0f), zone.InnerBoxSize);

        zone.OuterBoxSizeMultiplier = 3f;
        zone.CheckColliderShape();
        // The new size is the unscaled (2, 1, 3) times 3, not the previous (4, 2, 6) times 3.
        Assert.Equal(new Vector3(6f, 3f, 9f), zone.OuterBoxSize);
        Assert.Equal(3f, zone._outerBoxSizeMultiplier);
        Assert.Equal(new Vector3(6f, 3f, 9f), zone._boxCollider.Size);

        // A multiplier of 0 is raised to 0.01, which leaves a tiny box of (0.02, 0.01, 0.03) whose
        // proportions survive.
        zone.OuterBoxSizeMultiplier = 0f;
        zone.CheckColliderShape();
        Assert.Equal(0.01f, zone.OuterBoxSizeMultiplier);
        Assert.Equal(0.01f, zone._outerBoxSizeMultiplier);
        Assert.True(Vector3.Distance(new Vector3(0.02f, 0.01f, 0.03f), zone.OuterBoxSize) < 1e-6f);

        // Brings the outer box back to (2, 1, 3); within the tiny box the inner size expected
        // below would be clamped away.
        zone.OuterBoxSizeMultiplier = 1f;
        zone.CheckColliderShape();
        zone._innerBoxSize = new Vector3(0.5f, 0.5f, 0.5f);
        zone.InnerBoxSizeMultiplier = 2f;
        zone.CheckColliderShape();
        Assert.Equal(new Vector3(1f, 1f, 1f), zone.InnerBoxSize);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), zone._innerBoxSize);
        Assert.Equal(2f, zone._innerBoxSizeMultiplier);
    }

    [Fact]
    public void The_shape_check_switches_the_colliders_for_an_edited_shape()
    {
        var zone = _world.Zone(Vector3.Zero, _ => { });
        Assert.True(zone._boxCollider!.Enabled);

        // Changing the field does not move the colliders by itself; the check that follows enables
        // one and disables the other.
        zone.ShapeOfVolume = VolumeShape.SPHERE;
        zone.CheckColliderShape();

        Assert.True(zone._sphereCollider!.Enabled);
        Assert.False(zone._boxCollider.Enabled);
    }

    [Fact]
    public void Resetting_a_zone_takes_every_effect_of_its_reset_profile_or_logs_that_none_was_given()
    {
        var zone = _world.Zone(Vector3.Zero, v => v.grain.Enabled = true);
        // With no reset profile the call logs and leaves the zone's own effects as they were, so
        // grain stays on.
        zone.ResetValues();
        Assert.Contains(_world.Harness.Runtime.Log.Recent, line => line.EndsWith("No ProfileEntered", StringComparison.Ordinal));
        Assert.True(zone.grain.Enabled);

        var profile = ZoneWorld.BaseProfile();
        profile.Dithering.Enabled = true;
        zone._ResetProfile = profile;
        zone.ResetValues();

        Assert.True(zone.vignette.Enabled && zone.bloom.Enabled && zone.colorGrading.Enabled && zone.dithering.Enabled);
        Assert.False(zone.motionBlur.Enabled);
        Assert.Equal(profile.Grain.Settings, zone.grain.Settings);
        Assert.Equal(profile.ColorGrading.Settings, zone.colorGrading.Settings);
        // Settings are checked for a switched-off effect as well: motion blur is off in the
        // profile, and its sample count must still be the base's 4.
        Assert.Equal(4, zone.motionBlur.Settings.SampleCount);
    }
}

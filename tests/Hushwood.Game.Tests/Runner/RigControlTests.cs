/*
 * Drives a RunCamera by hand in a bare RunnerWorld, with no runner scene loaded. The motion tests
 * set speed and direction, run a known number of physics steps and compare the position. The
 * button tests call the rig's methods, then step a frame and read the triggers on two separate
 * animators and the plays counted on two separate sounds. The last test follows isJumping through
 * scaled time.
 */
using System.Numerics;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class RigControlTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 0.45f, 0f, 0f, 0.45f)]
    [InlineData(0f, 0f, 8f, 0.45f, 0f, 0f, 0.45f)] // only the direction counts
    [InlineData(3f, 0f, 4f, 0.5f, 0.3f, 0f, 0.4f)]
    [InlineData(0f, 0f, 0f, 0.9f, 0f, 0f, 0f)] // no direction: no motion
    [InlineData(0f, 0f, 0.000009f, 0.9f, 0f, 0f, 0f)] // shorter than 0.00001 counts as none
    public void Each_physics_step_moves_the_rig_speed_units_along_its_direction(float dx, float dy, float dz, float speed, float ex, float ey, float ez)
    {
        using var world = new RunnerWorld();
        var rig = world.Add(new RunCamera { speed = speed, direction = new Vector3(dx, dy, dz) });

        // Four frames are four physics steps, hence the factor 4 below. For direction (3, 0, 4) at
        // speed 0.5 the length is 5, so each step adds 0.3 and 0.4, and the rig ends at (1.2, 0,
        // 1.6).
        world.Step(4);

        AssertNear(new Vector3(ex, ey, ez) * 4f, rig.Transform.Position);
    }

    [Fact]
    public void The_motion_is_in_the_rigs_own_axes_and_takes_no_time_factor()
    {
        using var world = new RunnerWorld();
        var rig = world.Add(new RunCamera { speed = 0.5f, direction = Vector3.UnitZ });
        rig.Transform.Rotation = Hushwood.Engine.Scenes.Transform.FromEuler(0f, 90f, 0f);

        // A long frame at a slow time scale still moves a whole speed per step taken.
        world.Runtime.Clock.TimeScale = 0.5f;
        // 0.08 s at half scale is 0.04 s of game time, two physics steps of 0.02 s. Two moves of
        // 0.5 make 1 unit, and the 90 degree turn points the rig's own Z along world X.
        world.Frames(1, 0.08f);

        AssertNear(new Vector3(1f, 0f, 0f), rig.Transform.Position);
    }

    [Theory]
    [InlineData("left", "left", true)]
    [InlineData("right", "right", true)]
    [InlineData("backL", "backL", true)]
    [InlineData("backR", "backR", true)]
    [InlineData("downn", "down", false)]
    public void Lane_and_slide_buttons_fire_their_trigger_and_the_lane_sound(string operation, string trigger, bool sound)
    {
        using var world = new RunnerWorld();
        var rig = NewRig(world);

        // The method is found by its name as a string, so renaming it on RunCamera still compiles
        // and fails only here, on a null method.
        typeof(RunCamera).GetMethod(operation)!.Invoke(rig, null);
        world.Step(); // sounds reach the device in the frame's audio pass

        Assert.True(rig.anim!.IsTriggerSet(trigger));
        Assert.False(rig.anim_jump!.IsTriggerSet(trigger));
        Assert.Equal(sound ? 1 : 0, world.PlaysOf(rig.slash_sound!));
        Assert.Equal(0, world.PlaysOf(rig.jump_sound!));
    }

    [Theory]
    [InlineData(false, true, 1, true, 1)]
    [InlineData(true, false, 0, true, 0)] // mid-air: no second jump, the super jump goes silent
    public void Jump_is_refused_while_jumping_and_the_super_jump_only_loses_its_sound(bool jumping, bool jumpFires, int jumpSounds, bool superFires, int superSounds)
    {
        using var world = new RunnerWorld();
        var rig = NewRig(world);
        rig.isJumping = jumping;

        rig.jump();
        world.Step();
        Assert.Equal(jumpFires, rig.anim_jump!.IsTriggerSet("jump"));
        Assert.Equal(jumpSounds, world.PlaysOf(rig.jump_sound!));

        rig.sjump();
        world.Step();
        Assert.Equal(superFires, rig.anim_jump.IsTriggerSet("super"));
        // Plays add up over the whole test: 1 + 1 in the grounded row, 0 + 0 in the mid-air row.
        Assert.Equal(jumpSounds + superSounds, world.PlaysOf(rig.jump_sound!));
    }

    [Fact]
    public void The_jump_lock_clears_after_more_than_a_second_of_scaled_time_and_never_at_time_scale_zero()
    {
        using var world = new RunnerWorld();
        var rig = NewRig(world);
        world.Step();
        rig.isJumping = true;

        world.Runtime.Clock.TimeScale = 0f;
        world.Frames(600);
        Assert.True(rig.isJumping);

        world.Runtime.Clock.TimeScale = 1f;
        // 0.25 has an exact binary form, so the four frames add up to 1 without rounding.
        world.Frames(4, 0.25f); // exactly 1 second: not yet more than one
        Assert.True(rig.isJumping);
        world.Frames(1, 0.01f);
        Assert.False(rig.isJumping);

        // The timer starts again from 0 for the next jump.
        rig.isJumping = true;
        // Only 0.75 s into the new jump; a timer still holding the earlier 1.01 s would have
        // released the lock by now.
        world.Frames(3, 0.25f);
        Assert.True(rig.isJumping);
    }

    /// <summary>
    /// Each animator and sound is an object of its own, so a trigger or a play that lands on the
    /// wrong one shows up in the tests.
    /// </summary>
    internal static RunCamera NewRig(RunnerWorld world) => world.Add(new RunCamera
    {
        direction = Vector3.UnitZ,
        anim = world.Animator(),
        anim_jump = world.Animator(),
        jump_sound = world.Sound(),
        slash_sound = world.Sound(),
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

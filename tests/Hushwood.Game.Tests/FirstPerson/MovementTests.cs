/*
 * Drives the player controller through its joystick, pose and jump button and checks state, speed,
 * stamina, sounds and the path of the body. Some tests set the controller's fields by hand and run
 * a few frames to isolate one rule; others put the player on a floor and step the physics. In the
 * latter, the player must first touch the floor, because a jump press is refused while the floor
 * flag is false. Steps last 0.02 s, and most step counts below are chosen from that.
 */
using System.Numerics;
using Hushwood.Game.FirstPerson;
using Pose = Hushwood.Game.FirstPerson.Controller.Pose;
using MoveState = Hushwood.Game.FirstPerson.Controller.State;

namespace Hushwood.Game.Tests.FirstPerson;

/// <summary>
/// Shares a collection with the other tests that create a Controller, so that xUnit does not run
/// them in parallel over its static state.
/// </summary>
[Collection(FirstPersonStatics.Name)]
public class MovementTests
{
    /// <summary>
    /// Stamina depends on deflection alone: below 2.5 it gains 0.003 a tick, above it loses 0.0014
    /// and stops at zero. Running also needs the standing pose, and the speed of 9 needs a gauge
    /// that is not empty. The camera state follows deflection only, so a sitting player pushed to 3
    /// gets camera state 3 while the state stays Walk.
    /// </summary>
    [Theory]
    // deflection below, at and above the run threshold (2.5), in each pose, with the gauge half full or empty
    [InlineData(2f, Pose.Stand, 0.5f, MoveState.Walk, 3f, 0.503f, 2)]
    [InlineData(2f, Pose.Stand, 0f, MoveState.Walk, 3f, 0.003f, 2)]
    [InlineData(2f, Pose.Sit, 0.5f, MoveState.Walk, 3f, 0.503f, 2)]
    [InlineData(2f, Pose.Sit, 0f, MoveState.Walk, 3f, 0.003f, 2)]
    [InlineData(2f, Pose.Lay, 0.5f, MoveState.Walk, 3f, 0.503f, 2)]
    [InlineData(2f, Pose.Lay, 0f, MoveState.Walk, 3f, 0.003f, 2)]
    [InlineData(2.5f, Pose.Stand, 0.5f, MoveState.Walk, 3f, 0.5f, 2)] // exactly at it: neither drains nor recovers
    [InlineData(2.5f, Pose.Stand, 0f, MoveState.Walk, 3f, 0f, 2)]
    [InlineData(2.5f, Pose.Sit, 0.5f, MoveState.Walk, 3f, 0.5f, 2)]
    [InlineData(2.5f, Pose.Sit, 0f, MoveState.Walk, 3f, 0f, 2)]
    [InlineData(2.5f, Pose.Lay, 0.5f, MoveState.Walk, 3f, 0.5f, 2)]
    [InlineData(2.5f, Pose.Lay, 0f, MoveState.Walk, 3f, 0f, 2)]
    [InlineData(3f, Pose.Stand, 0.5f, MoveState.Run, 9f, 0.4986f, 3)]
    [InlineData(3f, Pose.Stand, 0f, MoveState.Run, 3f, 0f, 3)] // empty: still running, at walking speed
    [InlineData(3f, Pose.Sit, 0.5f, MoveState.Walk, 3f, 0.4986f, 3)] // drains although only walking
    [InlineData(3f, Pose.Sit, 0f, MoveState.Walk, 3f, 0f, 3)]
    [InlineData(3f, Pose.Lay, 0.5f, MoveState.Walk, 3f, 0.4986f, 3)]
    [InlineData(3f, Pose.Lay, 0f, MoveState.Walk, 3f, 0f, 3)]
    [InlineData(0.3f, Pose.Stand, 0.5f, MoveState.Walk, 3f, 0.503f, 1)] // inside the dead zone still counts as walking
    [InlineData(0f, Pose.Stand, 0.5f, MoveState.Idle, 0f, 0.503f, 0)]
    public void Deflection_pose_and_gauge_decide_state_speed_and_stamina(float deflection, Pose pose, float gauge, MoveState state, float speed, float gaugeAfter, int cameraState)
    {
        using var world = new PlayerWorld();
        // With a period of zero the single frame below already makes one stamina tick, so
        // gaugeAfter is exactly one tick away from gauge.
        var player = world.Player(configure: c => c.timeconst = 0f);
        player.currentPose = pose;
        player.stamina!.FillAmount = gauge;
        player.joystick!.magnitude = deflection;

        world.Frames(1);

        Assert.Equal(state, player.currentState);
        Assert.Equal(speed, player.targetSpeed);
        Assert.Equal(gaugeAfter, player.stamina.FillAmount, 6);
        Assert.Equal(cameraState, player.cameraAnimator!.GetInt("state"));
        Assert.True(player.anim!.IsTriggerSet(deflection > 0f ? "walk" : "idle"));
    }

    [Fact]
    public void The_run_button_takes_one_smoothing_step_towards_the_states_speed_and_changes_nothing_else()
    {
        using var world = new PlayerWorld();
        var player = world.Player();
        // This frame sets the frame time of 0.05 s that RunButton then uses for its step.
        world.Frames(1, 0.05f);
        player.currentState = MoveState.Run;
        player.currentSpeed = 1f;

        player.RunButton();

        Assert.Equal(9f, player.targetSpeed);
        // The step covers 8 × 0.05 = 0.4 of the gap: from 1 towards 9 gives 1 + 8 × 0.4 = 4.2.
        Assert.Equal(1f + (9f - 1f) * (8f * 0.05f), player.currentSpeed, 5);
        Assert.Equal(MoveState.Run, player.currentState);
    }

    [Fact]
    public void Stamina_ticks_once_its_period_is_passed_and_drops_the_remainder()
    {
        using var world = new PlayerWorld();
        var player = world.Player(configure: c => c.timeconst = 0.25f);
        player.joystick!.magnitude = 3f;

        world.Frames(2, 0.1f);
        Assert.Equal(1f, player.stamina!.FillAmount);
        world.Frames(1, 0.1f); // 0.3 > 0.25: one tick, the 0.05 over is lost
        Assert.Equal(1f - 0.0014f, player.stamina.FillAmount, 6);
        // The count starts again from zero, so two frames reach only 0.2 s and the gauge must not
        // move; the third passes 0.25 s and takes the second tick.
        world.Frames(2, 0.1f);
        Assert.Equal(1f - 0.0014f, player.stamina.FillAmount, 6);
        world.Frames(1, 0.1f);
        Assert.Equal(1f - 0.0028f, player.stamina.FillAmount, 6);
    }

    [Fact]
    public void The_player_walks_where_the_body_faces_at_the_smoothed_speed_and_steps_are_heard()
    {
        using var world = new PlayerWorld();
        world.Floor();
        var player = world.Player();
        player.stepsAudio!.Volume = 1f;
        // Waiting for the floor keeps the fall at the start out of the measured three seconds.
        world.StepUntil(() => player.floor);
        player.joystick!.magnitude = 1f;
        player.joystick.Direction = new Vector2(0f, 1f);

        world.Step(150); // three seconds

        var position = player.Transform.Position;
        Assert.InRange(position.Z, 7.5f, 9f); // 3 m/s, less the time to get up to speed
        Assert.Equal(0f, position.X, 3);
        Assert.Equal(0f, position.Y, 2);
        var steps = world.Sounds.Count(s => s.ClipName.StartsWith("step", StringComparison.Ordinal));
        // Steps fall at 0, 0.65, 1.3, 1.95 and 2.6 s; the next would come at 3.25 s, after the
        // walk has ended.
        Assert.Equal(5, steps); // one every 0.65 s from the first frame
        Assert.True(world.Sounds.Select(s => s.ClipName).Distinct().Count() > 2, "footsteps vary");
    }

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 2.5f)]
    public void Jumps_reach_their_heights_under_the_controllers_own_gravity(bool hold, float height)
    {
        using var world = new PlayerWorld();
        world.Floor();
        var player = world.Player();
        world.StepUntil(() => player.floor);
        Assert.Equal(1, world.PlaysOf("landing")); // the first contact of the level is a landing
        world.Step(10);

        player.OnJumpButtonDown();
        // A hold has to last until the controller jumps by itself, whereas a short press jumps on
        // its release, one step later.
        if (hold) world.StepUntil(() => player.jumpDone);
        else
        {
            world.Step();
            player.OnJumpButtonUp();
        }
        var apex = 0f;
        // 120 steps are 2.4 s. The higher jump leaves at about 8.7 m/s under a gravity of 15, so
        // it is back down after some 1.2 s and the whole flight is covered.
        for (var i = 0; i < 120; i++)
        {
            world.Step();
            apex = MathF.Max(apex, player.Transform.Position.Y);
        }
        player.OnJumpButtonUp(); // a held super jump's release does nothing
        world.Step(30);

        Assert.Equal(height, apex, 0.12f);
        Assert.Equal(1, world.PlaysOf("jump"));
        // One landing from the start of the level and one from the jump; a third would mean that
        // the late release had jumped again.
        Assert.Equal(2, world.PlaysOf("landing"));
        Assert.True(player.floor);
    }

    [Fact]
    public void Jumping_against_a_wall_never_climbs_it_and_walking_into_it_slides_along()
    {
        using var world = new PlayerWorld();
        world.Floor();
        var wall = world.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 2f, 1.5f);
        // The box is 1 m thick around z = 1.5, which puts its near face at z = 1.0, and it is 4 m
        // high, so the player cannot jump over it.
        wall.AddComponent(new Hushwood.Engine.Physics.BoxCollider { Size = new Vector3(20f, 4f, 1f) });
        var player = world.Player();
        world.StepUntil(() => player.floor);
        player.joystick!.magnitude = 1f;
        player.joystick.Direction = Vector2.Normalize(new Vector2(1f, 1f)); // into the wall and along it

        var highest = 0f;
        for (var i = 0; i < 200; i++)
        {
            // A press every 0.4 s is more frequent than a jump of about 0.9 s allows, so some
            // presses come in mid-air against the wall. If the wall counted as floor, those would
            // stack up and the player would climb past 1.6 m.
            if (i % 20 == 0) player.OnJumpButtonDown();
            if (i % 20 == 2) player.OnJumpButtonUp();
            world.Step();
            highest = MathF.Max(highest, player.Transform.Position.Y);
        }
        player.joystick.Release();
        // Gives a jump still under way time to end before the height is compared with zero.
        world.Step(60);

        Assert.InRange(highest, 1f, 1.6f); // every jump is an ordinary one from the floor
        Assert.Equal(0f, player.Transform.Position.Y, 2);
        Assert.InRange(player.Transform.Position.Z, 0.5f, 0.66f); // against the wall's face at 1.0, less the radius
        Assert.True(player.Transform.Position.X > 4f, $"slid along the wall to {player.Transform.Position}");
    }

    [Fact]
    public void A_press_in_the_air_is_refused_and_so_is_its_release_after_a_jump()
    {
        using var world = new PlayerWorld();
        // No floor is built here, so the test decides by hand when the player counts as grounded.
        var player = world.Player(new Vector3(0f, 20f, 0f));
        world.Step();

        player.OnJumpButtonUp(); // no jump made yet, but the floor is clear
        player.OnJumpButtonDown();
        Assert.False(player.jumpHold);

        player.floor = true;
        player.OnJumpButtonUp(); // before the first jump of a level a lone release jumps
        Assert.True(player.jumpDone);
        player.floor = false;
        player.OnJumpButtonDown();
        player.OnJumpButtonUp();
        world.Frames(1);
        // The one jump comes from the lone release. The press after it was refused for want of a
        // floor, and its release must not jump either.
        Assert.Equal(1, world.PlaysOf("jump"));
    }

    [Fact]
    public void A_release_under_a_ceiling_leaves_the_hold_running_into_a_super_jump()
    {
        using var world = new PlayerWorld();
        var player = world.Player(new Vector3(0f, 20f, 0f));
        player.floor = true;
        player.OnJumpButtonDown();
        player.ceil = true;
        // With the ceil flag set the release is ignored, and since no second release follows, only
        // the running hold can cause the jump.
        player.OnJumpButtonUp();
        Assert.True(player.jumpHold);

        world.Step(33); // 0.66 s held
        Assert.True(player.jumpDone);
        // The speed that rises 2.5 m under a gravity of 15: the root of 2 × 2.5 × 15 = 75, about
        // 8.66 m/s. It is compared exactly, so gravity must not have reduced it yet in the frame
        // of the jump.
        Assert.Equal(MathF.Sqrt(2f * 2.5f * 15f), player.velocity.Y);
    }

    [Theory]
    [InlineData(31, false)] // the hold is dropped at 0.64 s
    [InlineData(32, true)] // the frame that drops it also reaches 0.66 s, and jumps
    public void A_pose_change_drops_the_hold_unless_it_ripens_in_that_frame(int framesHeld, bool jumps)
    {
        using var world = new PlayerWorld();
        var player = world.Player(new Vector3(0f, 20f, 0f));
        player.floor = true;
        player.OnJumpButtonDown();
        world.Step(framesHeld);

        player.OnSitButtonClick();
        // The first of these steps is the one that decides: after 31 held steps it stands at 0.64
        // s, after 32 at 0.66 s. The others run well past the ripening time, so a hold that
        // survived would show as a jump.
        world.Step(40);

        Assert.False(player.jumpHold);
        Assert.Equal(jumps, player.jumpDone);
        Assert.Equal(jumps ? 1 : 0, world.PlaysOf("jump"));
    }

    [Fact]
    public void Holding_jump_while_walking_off_an_edge_never_super_jumps_in_the_air()
    {
        using var world = new PlayerWorld();
        // The slab has to be narrow enough for the player to leave it before the hold ripens at
        // 0.66 s; on a wider one the super jump would start from the floor.
        world.Floor(width: 2f);
        var player = world.Player();
        world.StepUntil(() => player.floor);
        player.OnJumpButtonDown();
        player.joystick!.magnitude = 1f;
        player.joystick.Direction = Vector2.UnitY; // off the slab's edge, 1 m ahead
        world.StepUntil(() => !player.floor);
        player.joystick.Release();

        var rise = 0f;
        // 1.2 s of falling takes the hold beyond its ripening time. Because rise starts at zero,
        // it stays there unless the vertical speed turns positive at some step.
        for (var i = 0; i < 60; i++)
        {
            world.Step();
            rise = MathF.Max(rise, player.velocity.Y);
        }

        Assert.Equal(0, world.PlaysOf("jump"));
        Assert.False(player.jumpHold);
        Assert.True(rise <= 0f, $"it rose at {rise} m/s in the air");
    }
}

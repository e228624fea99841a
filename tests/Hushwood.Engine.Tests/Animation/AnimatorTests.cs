/*
 * Drives an Animator through full runtime ticks and checks which state it is in, how far that
 * state has played and which parameters it keeps. A test assigns a controller, sets parameters,
 * steps the runtime in tenths of a second and then reads the result, so a parameter set between
 * two steps takes effect in the next one. Most clips hold the rig at one fixed x, which lets a
 * position check tell whose pose was applied. The runtime, rig and animator are built anew for
 * each test case and disposed after it.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Seconds per tick. The expected state times are counted in it: three ticks at normal speed
    /// put StateTime at 0.3.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly GameRuntime _runtime = TestRuntime.Create();
    private readonly GameObject _rig;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // The animator sits on the rig itself, so the position a clip animates is read back from
        // the rig's LocalPosition.
        _rig = _runtime.World.Create("Rig");
        _animator = _rig.AddComponent<Animator>();
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Both keys carry the same x, so the pose is the same at any moment of the clip. The length
    /// still counts, because exit times are measured against it.
    /// </summary>
    private static AnimationClip Hold(string name, float x, float length = 1f) =>
        new AnimationClipBuilder(name).Position("", (0f, new Vector3(x, 0, 0)), (length, new Vector3(x, 0, 0))).Build();

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _runtime.Tick(Frame);
    }

    /// <summary>Run (x 0) and Jump (x 1, one second, back to Run when played through), plus Dead (x 9) from any state.</summary>
    private void UseRunner(Action<AnimatorControllerBuilder>? more = null)
    {
        // The first state added is the one the animator starts in, so Run has to stay first. The
        // "flying" parameter has no transition here; it is there for tests that add one through
        // the callback.
        var builder = new AnimatorControllerBuilder()
            .Trigger("jump").Trigger("death").Bool("flying")
            .State("Run", Hold("run", 0f)).State("Jump", Hold("jump", 1f)).State("Dead", Hold("dead", 9f))
            .Transition("Run", "Jump", t => t.WhenTrigger("jump"))
            .Transition("Jump", "Run", t => t.AfterExitTime(1f))
            .TransitionFromAny("Dead", t => t.WhenTrigger("death"));
        // The extra states and transitions go in before Build, so they can name Run, Jump and Dead
        // and are checked together with them.
        more?.Invoke(builder);
        _animator.Controller = builder.Build();
    }

    [Fact]
    public void A_trigger_moves_to_its_state_and_is_consumed_by_the_transition()
    {
        UseRunner();
        // One tick without a trigger shows that Run is the start state and that nothing leaves it
        // unasked.
        Step();
        Assert.Equal("Run", _animator.CurrentStateName);

        _animator.SetTrigger("jump");
        Step();

        Assert.Equal("Jump", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("jump"));
        // The new state's pose is applied in the same tick as the transition: x is already 1, not
        // Run's 0.
        Assert.Equal(1f, _rig.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_no_transition_tests_stays_set_until_one_does()
    {
        UseRunner();
        _animator.SetTrigger("jump");
        // The trigger was set before the first tick, yet a single tick is enough to start in Run
        // and leave it for Jump.
        Step();
        Assert.Equal("Jump", _animator.CurrentStateName);

        // Jump has no transition on "jump": the second press waits for the way back to Run.
        _animator.SetTrigger("jump");
        // Jump is now about 0.4 s into its one-second clip, short of its exit time, so the only
        // way out is still closed.
        Step(3);
        Assert.Equal("Jump", _animator.CurrentStateName);
        Assert.True(_animator.IsTriggerSet("jump"));

        Step(8); // the jump plays through, Run is entered and at once left again
        Assert.Equal("Jump", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("jump"));
        // Twelve ticks have passed in all. Had Jump simply played on, StateTime would be about
        // 1.2; a value under 0.5 proves that it was left and entered a second time.
        Assert.True(_animator.StateTime < 0.5);
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        UseRunner();
        Step();
        _animator.SetTrigger("jump");
        _animator.ResetTrigger("jump");
        // Run does have a transition on "jump", so a trigger that survived the reset would fire
        // within these ticks.
        Step(3);
        Assert.Equal("Run", _animator.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_to_play_through()
    {
        UseRunner();
        _animator.SetTrigger("jump");
        Step();
        // Together with the tick that entered Jump this makes ten, about 1.0 s. The state must
        // still be Jump at that point; the two further ticks carry it clearly past the end,
        // whichever way the sum of tenths rounds.
        Step(9);
        Assert.Equal("Jump", _animator.CurrentStateName);
        Step(2);
        Assert.Equal("Run", _animator.CurrentStateName);
        Assert.Equal(0f, _rig.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData("Run")]
    [InlineData("Jump")]
    public void A_transition_from_any_state_fires_from_every_state_but_does_not_restart_its_own(string start)
    {
        UseRunner();
        Step();
        // Play goes straight to the named state without a transition, which puts each row in its
        // own starting state before the shared any-state transition is tried.
        Assert.True(_animator.Play(start));

        _animator.SetTrigger("death");
        Step();
        Assert.Equal("Dead", _animator.CurrentStateName);
        Assert.Equal(9f, _rig.Transform.LocalPosition.X);

        Step(5);
        _animator.SetTrigger("death");
        Step();
        Assert.Equal("Dead", _animator.CurrentStateName);
        // Seven ticks after Dead was entered StateTime is about 0.7. A restart on the second
        // trigger would have set it back to about 0.1.
        Assert.True(_animator.StateTime > 0.5, "the any-state transition restarted its own state");
        // The transition is not taken from its own target, so nothing consumes the second trigger
        // and it stays set.
        Assert.True(_animator.IsTriggerSet("death"));
    }

    [Fact]
    public void A_restartable_any_state_transition_enters_its_state_again()
    {
        // CanRestart is the one difference from the Dead transition: it lets the any-state
        // transition fire while Flinch is already the current state.
        UseRunner(b => b.Trigger("flinch").State("Flinch", Hold("flinch", 5f)).TransitionFromAny("Flinch", t => t.WhenTrigger("flinch").CanRestart()));
        _animator.SetTrigger("flinch");
        Step(4);
        Assert.Equal("Flinch", _animator.CurrentStateName);
        Assert.True(_animator.StateTime > 0.25);

        _animator.SetTrigger("flinch");
        Step();
        Assert.Equal("Flinch", _animator.CurrentStateName);
        // A restart leaves StateTime at about 0.1 after one tick. Without it the state would have
        // gone on from 0.4 to 0.5.
        Assert.True(_animator.StateTime < 0.15);
    }

    [Fact]
    public void A_bool_held_true_keeps_the_state_and_false_leaves_it()
    {
        UseRunner(b => b.State("Fly", Hold("fly", 3f))
            .TransitionFromAny("Fly", t => t.WhenTrue("flying"))
            .Transition("Fly", "Run", t => t.WhenFalse("flying")));
        _animator.SetBool("flying", true);
        // The any-state condition holds in all twenty ticks. If it re-entered Fly each time,
        // StateTime would stay near 0.1 and not reach 2.0. It also runs on past the clip's
        // one-second length instead of wrapping.
        Step(20);
        Assert.Equal("Fly", _animator.CurrentStateName);
        Assert.True(_animator.StateTime > 1.5);
        Assert.True(_animator.GetBool("flying"), "a bool is not consumed");

        _animator.SetBool("flying", false);
        // Clearing the bool does two things at once: the any-state transition can no longer pull
        // the animator back to Fly, and the way to Run opens.
        Step();
        Assert.Equal("Run", _animator.CurrentStateName);
    }

    /// <summary>
    /// Each row gives the mode, the threshold, the parameter's value and whether the transition
    /// fires. The rows where value and threshold are both 0.5 pin down that Greater and Less are
    /// strict.
    /// </summary>
    public static TheoryData<ConditionMode, float, float, bool> Conditions => new()
    {
        { ConditionMode.Equal, 2f, 2f, true },
        { ConditionMode.Equal, 2f, 3f, false },
        { ConditionMode.NotEqual, 2f, 3f, true },
        { ConditionMode.NotEqual, 2f, 2f, false },
        { ConditionMode.Greater, 0.5f, 0.6f, true },
        { ConditionMode.Greater, 0.5f, 0.5f, false },
        { ConditionMode.Less, 0.5f, 0.4f, true },
        { ConditionMode.Less, 0.5f, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Number_conditions_compare_against_their_threshold(ConditionMode mode, float threshold, float value, bool fires)
    {
        // Equality modes need an Int parameter and ordering modes a Float one, since Build refuses
        // WhenEqual on a Float. The rows carry floats for both, and the casts turn 2f into 2.
        var isInt = mode is ConditionMode.Equal or ConditionMode.NotEqual;
        var builder = new AnimatorControllerBuilder().State("A").State("B");
        if (isInt) builder.Int("n");
        else builder.Float("n");
        builder.Transition("A", "B", t =>
        {
            if (mode == ConditionMode.Equal) t.WhenEqual("n", (int)threshold);
            else if (mode == ConditionMode.NotEqual) t.WhenNotEqual("n", (int)threshold);
            else if (mode == ConditionMode.Greater) t.WhenGreater("n", threshold);
            else t.WhenLess("n", threshold);
        });
        _animator.Controller = builder.Build();
        if (isInt) _animator.SetInt("n", (int)value);
        else _animator.SetFloat("n", value);

        Step(2);

        Assert.Equal(fires ? "B" : "A", _animator.CurrentStateName);
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold_and_only_then_are_its_triggers_consumed()
    {
        _animator.Controller = new AnimatorControllerBuilder()
            .Trigger("walk").Int("pose")
            .State("Idle").State("Walk")
            .Transition("Idle", "Walk", t => t.WhenTrigger("walk").WhenEqual("pose", 0))
            .Build();
        // Pose 1 fails the WhenEqual test for 0 while the trigger condition holds, so just half of
        // the transition is met.
        _animator.SetInt("pose", 1);
        _animator.SetTrigger("walk");
        Step(2);
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.True(_animator.IsTriggerSet("walk"));

        // The trigger is not set again: the one left over from the failed attempts completes the
        // transition now.
        _animator.SetInt("pose", 0);
        Step();
        Assert.Equal("Walk", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("walk"));
    }

    /// <summary>
    /// Each row sets one of the two factors to zero and leaves the other at 1, so either must be
    /// enough to freeze the animator.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Speed_or_time_scale_zero_freezes_pose_state_and_transitions(float speed, float timeScale)
    {
        // This clip moves 10 units in a second, so even one tick of progress would shift x by 1
        // and show up in the position check. A holding clip could not reveal that.
        var slide = new AnimationClipBuilder("slide").Position("", (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0))).Build();
        _animator.Controller = new AnimatorControllerBuilder().Trigger("stop").State("Slide", slide).State("Stopped")
            .Transition("Slide", "Stopped", t => t.WhenTrigger("stop")).Build();
        Step(3);
        var before = _rig.Transform.LocalPosition;

        _animator.Speed = speed;
        _runtime.Clock.TimeScale = timeScale;
        _animator.SetTrigger("stop");
        Step(5);

        Assert.Equal(before, _rig.Transform.LocalPosition);
        Assert.Equal("Slide", _animator.CurrentStateName);
        Assert.True(_animator.IsTriggerSet("stop"));

        // Both factors go back to 1 because the row decides which was zero. The trigger set during
        // the freeze then fires in the first tick that advances.
        _animator.Speed = 1f;
        _runtime.Clock.TimeScale = 1f;
        Step();
        Assert.Equal("Stopped", _animator.CurrentStateName);
    }

    [Fact]
    public void Playback_follows_scaled_time_times_speed()
    {
        _animator.Controller = new AnimatorControllerBuilder().State("Spin", Hold("spin", 0f, 10f)).Build();
        _animator.Speed = 2f;
        _runtime.Clock.TimeScale = 0.5f;
        Step(4);
        // Four ticks of 0.1 s, halved by the time scale and doubled by the speed: 4 × 0.1 × 0.5 ×
        // 2 = 0.4.
        Assert.Equal(0.4, _animator.StateTime, 5);
    }

    [Fact]
    public void Only_animators_on_active_objects_advance_and_they_keep_their_state_while_hidden()
    {
        UseRunner();
        _animator.SetTrigger("jump");
        Step(3);
        Assert.Equal(1, _runtime.Animation.ActiveCount);

        _rig.SetActive(false);
        // Two seconds would play Jump through and return to Run if the hidden animator still
        // advanced. It keeps the 0.3 from its three visible ticks instead.
        Step(20);
        Assert.Equal(0, _runtime.Animation.ActiveCount);
        Assert.Equal("Jump", _animator.CurrentStateName);
        Assert.Equal(0.3, _animator.StateTime, 5);

        _rig.SetActive(true);
        Step();
        Assert.Equal(0.4, _animator.StateTime, 5);
        _rig.Remove();
        Step();
        Assert.Equal(0, _runtime.Animation.ActiveCount);
    }

    [Fact]
    public void An_animator_hidden_by_another_animators_event_stops_at_once_and_the_rest_still_advance()
    {
        var others = Enumerable.Range(0, 3).Select(i => _runtime.World.Create($"Other{i}").AddComponent<Animator>()).ToList();
        // The event lies at 0.05 s, inside the first tick, so the other animator is switched off
        // while the animators are being advanced.
        var hider = new AnimationClipBuilder("hide").Event(0.05f, _ => others[0].GameObject.SetActive(false)).Length(1f).Build();
        _animator.Controller = new AnimatorControllerBuilder().State("Hide", hider).Build();
        foreach (var other in others) other.Controller = new AnimatorControllerBuilder().State("Idle", Hold("idle", 0f)).Build();

        Step(2);

        Assert.Equal(3, _runtime.Animation.ActiveCount);
        // Two full ticks for the two remaining animators: neither was skipped when one dropped out
        // in the middle of the pass.
        Assert.Equal(0.2, others[1].StateTime, 5);
        Assert.Equal(0.2, others[2].StateTime, 5);
        // The hidden animator may have advanced in the first tick before the event came, but not
        // in the second. The small margin absorbs rounding.
        Assert.True(others[0].StateTime <= 0.1 + 1e-6);
    }

    [Fact]
    public void Parameters_a_controller_does_not_declare_are_kept_and_a_kind_mismatch_is_reported()
    {
        // No controller has been assigned at all, so these values are stored on the animator
        // alone, and a trigger that was not set reads as false.
        _animator.SetBool("GO1", true);
        _animator.SetInt("pose", 2);
        Assert.True(_animator.GetBool("GO1"));
        Assert.Equal(2, _animator.GetInt("pose"));
        Assert.False(_animator.IsTriggerSet("never"));

        // "GO1" became a bool when it was first set, and using the same name as a trigger is an
        // error, not a conversion.
        Assert.Throws<InvalidOperationException>(() => _animator.SetTrigger("GO1"));
    }

    [Fact]
    public void The_builder_refuses_a_controller_that_cannot_work()
    {
        // This chain has no Build: a transition with neither condition nor exit time is refused as
        // it is added. The three below run through Build and fail on an unknown target state, an
        // undeclared parameter and an integer comparison on a Float.
        Assert.Throws<ArgumentException>(() => new AnimatorControllerBuilder().State("A").State("B").Transition("A", "B", _ => { }));
        Assert.Throws<InvalidOperationException>(() => new AnimatorControllerBuilder().State("A").Transition("A", "Nowhere", t => t.AfterExitTime(1f)).Build());
        Assert.Throws<InvalidOperationException>(() => new AnimatorControllerBuilder().State("A").State("B").Transition("A", "B", t => t.WhenTrigger("undeclared")).Build());
        Assert.Throws<InvalidOperationException>(() => new AnimatorControllerBuilder().Float("f").State("A").State("B").Transition("A", "B", t => t.WhenEqual("f", 1)).Build());
    }
}

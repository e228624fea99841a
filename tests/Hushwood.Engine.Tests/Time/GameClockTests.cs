/*
 * Drives a fresh runtime with hand-made frame lengths and checks how its clock turns them into
 * scaled time and fixed physics steps. A counting behaviour in the world shows how many steps and
 * frames really ran.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;

namespace Hushwood.Engine.Tests.Time;

public class GameClockTests
{
    /// <summary>
    /// At scale 1, 1.667 / 0.02 = 83.3 gives 83 whole steps; at 0.1 it is 8.3, so 8. At 0 no step
    /// runs, though all 100 frames do.
    /// </summary>
    [Theory]
    // 100 frames of 1/60 s: 1.667 s real; steps of 0.02 s of scaled time.
    [InlineData(0f, 0)]
    [InlineData(0.1f, 8)]
    [InlineData(1f, 83)]
    public void Physics_steps_follow_scaled_time(float timeScale, int expectedSteps)
    {
        using var runtime = TestRuntime.Create();
        var counter = new StepCounter();
        runtime.World.Create("counter").AddComponent(counter);
        runtime.Clock.TimeScale = timeScale;

        for (var i = 0; i < 100; i++) runtime.Tick(1f / 60f);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(100, counter.Frames);
        Assert.Equal(100 / 60f * timeScale, (float)runtime.Clock.Time, 3);
    }

    [Fact]
    public void Frame_time_is_scaled_and_the_unscaled_time_stays_real()
    {
        using var runtime = TestRuntime.Create();
        runtime.Clock.TimeScale = 0.1f;

        // Half a second exceeds MaxFrameTime, so the frame is cut to that limit first and scaled
        // afterwards.
        runtime.Tick(0.5f);

        Assert.Equal(GameClock.MaxFrameTime, runtime.Clock.UnscaledDeltaTime);
        Assert.Equal(GameClock.MaxFrameTime * 0.1f, runtime.Clock.DeltaTime, 6);
        Assert.Equal(1, runtime.Clock.FrameCount);
    }

    [Fact]
    public void A_stall_runs_a_bounded_number_of_steps_and_drops_the_rest()
    {
        using var runtime = TestRuntime.Create();
        runtime.Clock.FixedStep = 0.001f;
        var counter = new StepCounter();
        runtime.World.Create("counter").AddComponent(counter);

        runtime.Tick(0.25f);
        // This frame adds no time, so steps carried over from the stall would show up here.
        runtime.Tick(0f);

        Assert.Equal(GameClock.MaxStepsPerFrame, counter.Steps);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_or_undefined_time_scale_is_refused(float value)
    {
        using var runtime = TestRuntime.Create();
        // The setter itself must throw. NaN needs its own case because a check for "less than
        // zero" is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Clock.TimeScale = value);
    }

    internal sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        public int Frames { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;

        protected internal override void OnFrame() => Frames++;
    }
}

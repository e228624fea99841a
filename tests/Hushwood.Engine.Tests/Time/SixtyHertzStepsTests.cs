using Hushwood.Engine.Time;

namespace Hushwood.Engine.Tests.Time;

public class SixtyHertzStepsTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 600, 600)] // one a frame, however the frame time rounds
    [InlineData(0.0166667f, 1f, 600, 600)]
    [InlineData(0.016666666f, 1f, 600, 600)]
    [InlineData(1f / 30f, 1f, 300, 600)]
    [InlineData(1f / 144f, 1f, 1440, 600)]
    [InlineData(1f / 240f, 1f, 2400, 600)]
    [InlineData(0.02f, 1f, 500, 600)]
    [InlineData(0.25f, 1f, 40, 600)] // a stall is cut into its steps
    [InlineData(1f / 60f, 0.3f, 600, 600)] // slow motion takes as many steps as at full speed
    [InlineData(1f / 144f, 0f, 1440, 0)] // a pause none
    public void Ten_seconds_hold_six_hundred_steps_at_any_frame_rate(float frameTime, float timeScale, int frames, int steps)
    {
        using var runtime = TestRuntime.Create();
        runtime.Clock.TimeScale = timeScale;
        var sixtieths = new SixtyHertzSteps();
        var taken = 0;
        var stepTime = 0.0;
        for (var i = 0; i < frames; i++)
        {
            runtime.Tick(frameTime);
            var now = sixtieths.Take(runtime.Clock);
            taken += now;
            stepTime += now * sixtieths.StepTime;
        }

        Assert.InRange(taken, steps - 1, steps);
        // Each step stands for a sixtieth of a second of scaled time.
        Assert.Equal(10.0 * timeScale, stepTime, 2);
    }

    [Fact]
    public void At_sixty_frames_a_second_a_frame_is_exactly_one_step_of_a_sixtieth()
    {
        using var runtime = TestRuntime.Create();
        var sixtieths = new SixtyHertzSteps();
        runtime.Tick(0.0166667f);

        Assert.Equal(1, sixtieths.Take(runtime.Clock));
        // A sixtieth, not the frame's own rounded time, as at any other frame rate.
        Assert.Equal(SixtyHertzSteps.Step, sixtieths.StepTime);
    }

    [Theory]
    [InlineData(0f, 1f / 240f, 60)] // a period of 0 ticks every sixtieth, not every frame
    [InlineData(0f, 1f / 30f, 60)]
    [InlineData(0.25f, 1f / 144f, 3)] // each tick in the first sixtieth past the period: 16 of them
    [InlineData(0.25f, 1f / 30f, 3)]
    public void Ticks_fall_on_sixtieths_and_drop_the_rest(float period, float frameTime, int ticksInASecond)
    {
        using var runtime = TestRuntime.Create();
        var sixtieths = new SixtyHertzSteps();
        var timer = 0f;
        var ticks = 0;
        for (var i = 0; i < MathF.Round(1f / frameTime); i++)
        {
            runtime.Tick(frameTime);
            ticks += sixtieths.Ticks(runtime.Clock, ref timer, period);
        }

        Assert.Equal(ticksInASecond, ticks);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    [InlineData(0.127f)]
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    public void A_period_ticks_as_often_at_sixty_frames_a_second_however_the_frame_time_rounds_as_at_other_rates(float period)
    {
        int TicksInTenSeconds(float frameTime)
        {
            using var runtime = TestRuntime.Create();
            var sixtieths = new SixtyHertzSteps();
            var timer = 0f;
            var ticks = 0;
            for (var i = 0; i < MathF.Round(10f / frameTime); i++)
            {
                runtime.Tick(frameTime);
                ticks += sixtieths.Ticks(runtime.Clock, ref timer, period);
            }
            return ticks;
        }

        var at144 = TicksInTenSeconds(1f / 144f);
        Assert.Equal(at144, TicksInTenSeconds(0.0166667f));
        Assert.Equal(at144, TicksInTenSeconds(1f / 60f));
        Assert.Equal(at144, TicksInTenSeconds(1f / 30f));
    }
}

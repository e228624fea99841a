namespace Hushwood.Engine.Time;

/// <summary>
/// Cuts frame time into steps of a sixtieth of a second, for rules written as "so much a frame"
/// at 60 frames a second: run once a step, such a rule plays the same at any frame rate. A frame
/// of a sixtieth of a second, give or take rounding, is exactly one step, so at 60 frames a
/// second the rule runs once a frame, exactly as written.
/// </summary>
/// <remarks>
/// Steps follow real time while scaled time moves (a pause takes none), and each stands for a
/// sixtieth of a second at the frame's time scale: in slow motion a rule runs as often as at 60
/// frames a second, as it always did. A part of a step left over waits for the next frame. Keep
/// one for each rule and ask it once a frame.
/// </remarks>
public sealed class SixtyHertzSteps
{
    /// <summary>Real seconds in a step.</summary>
    public const float Step = 1f / 60f;

    // Frame times within this of a step are one step: the difference is rounding, not time.
    private const float Rounding = Step * 1e-3f;

    private float _pending;

    /// <summary>Scaled seconds that each step of the current frame stands for.</summary>
    public float StepTime { get; private set; }

    /// <summary>How many steps the current frame holds.</summary>
    public int Take(GameClock clock)
    {
        var real = clock.UnscaledDeltaTime;
        StepTime = 0f;
        if (clock.DeltaTime <= 0f || real <= 0f) return 0;
        // Every step stands for the same time at any frame rate, never the frame's own rounded
        // length: a tick timer summing those would pass a period one step early at 60 only.
        StepTime = Step * (clock.DeltaTime / real);
        if (MathF.Abs(real - Step) <= Rounding) return 1;
        _pending += real;
        var steps = 0;
        while (_pending + Rounding >= Step)
        {
            _pending -= Step;
            steps++;
        }
        if (_pending < 0f) _pending = 0f;
        return steps;
    }

    /// <summary>
    /// Runs the current frame's steps through a tick timer: each step adds its time to
    /// <paramref name="timer"/>, and when that passes <paramref name="period"/> the timer goes back
    /// to 0, dropping the rest, and a tick is counted. Returns the ticks.
    /// </summary>
    public int Ticks(GameClock clock, ref float timer, float period)
    {
        var steps = Take(clock);
        var ticks = 0;
        for (var i = 0; i < steps; i++)
        {
            timer += StepTime;
            if (!(timer > period)) continue;
            timer = 0f;
            ticks++;
        }
        return ticks;
    }
}

namespace Hushwood.Engine.Time;

/// <summary>
/// The game's clock. The host hands over each frame's real duration; the clock scales it, feeds
/// the fixed physics step from scaled time and counts frames. A test sets the frame time by hand.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest frame time accepted: a stall (debugger, window drag) is clamped to this.</summary>
    public const float MaxFrameTime = 0.25f;

    /// <summary>At most this many physics steps run in one frame; leftover time is dropped so a slow
    /// frame never makes the next one slower still.</summary>
    public const int MaxStepsPerFrame = 8;

    private float _timeScale = 1f;
    private float _fixedStep = 0.02f;
    private float _accumulator;

    /// <summary>Global time scale: 0 is the pause, 1 normal speed. A scene load leaves it as it is.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
    }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedStep
    {
        get => _fixedStep;
        set => _fixedStep = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be positive");
    }

    /// <summary>Frames per second the host aims for; 0 means uncapped.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>This frame's time in seconds, scaled by <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>This frame's real time in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the game started (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float frameTime)
    {
        var real = float.IsFinite(frameTime) ? Math.Clamp(frameTime, 0f, MaxFrameTime) : 0f;
        FrameCount++;
        UnscaledDeltaTime = real;
        DeltaTime = real * _timeScale;
        UnscaledTime += real;
        Time += DeltaTime;
        _accumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step from the accumulator if it holds one. After the cap the
    /// remainder is dropped.</summary>
    internal bool TryTakeStep(int stepsTaken)
    {
        if (stepsTaken >= MaxStepsPerFrame)
        {
            _accumulator = 0f;
            return false;
        }
        // A small tolerance so 0.02 of frame time reliably gives one 0.02 step despite rounding.
        if (_accumulator + 1e-6f < _fixedStep) return false;
        _accumulator -= _fixedStep;
        if (_accumulator < 0f) _accumulator = 0f;
        return true;
    }
}

namespace Hushwood.Desktop.Host;

/// <summary>Everything the command line can set; defaults are a normal windowed game.</summary>
internal sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Seed of the random source when frame time is fixed and no seed is given, so such runs repeat exactly.</summary>
    public const int FixedRunSeed = 20240613;

    public int Scene { get; init; }

    public string? SaveDir { get; init; }

    /// <summary>Quit after this many frames; null runs until the game or the player quits.</summary>
    public long? Frames { get; init; }

    /// <summary>Seconds of frame time per frame, whatever the real time; null uses the measured time.</summary>
    public float? FixedDt { get; init; }

    public int? Seed { get; init; }

    public string? ScriptPath { get; init; }

    public string? RecordPath { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DumpStatePath { get; init; }

    /// <summary>CSV of every frame's wall and CPU time; null for none.</summary>
    public string? FrameLogPath { get; init; }

    public bool Headless { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool Version { get; init; }

    /// <summary>Graphics quality the run starts at: 0 low, 1 medium, 2 high.</summary>
    public int Quality { get; init; } = 2;

    /// <summary>Frames at the end of the run to time with the frame cap off; null for a normal run.</summary>
    public long? BenchFrames { get; init; }

    /// <summary>Milliseconds every windowed frame waits on top of its work; null for none.</summary>
    public int? SlowFrameMs { get; init; }

    /// <summary>The random seed the run uses: the explicit one, else a fixed one for fixed-time runs, else none (time-based).</summary>
    public int? EffectiveSeed => Seed ?? (FixedDt is not null ? FixedRunSeed : null);
}

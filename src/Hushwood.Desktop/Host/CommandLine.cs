/*
 * Turns the argument list into one HostOptions value, or into a message about the first argument
 * it cannot accept. TryParse splits each argument into flag and inline value, fetches the next
 * argument where the flag needs one, and lets a guarded switch convert and range-check it. The
 * rule that ties flags to each other is checked after the loop, so their order does not matter to
 * it. Nothing here touches the file system or prints; the caller reports the error.
 */
using System.Globalization;

namespace Hushwood.Desktop.Host;

/// <summary>Reads the executable's arguments into <see cref="HostOptions"/>. Flags take their value
/// as the next argument or after '=' (<c>--frames 600</c>, <c>--frames=600</c>); a value that starts
/// with <c>--</c> only after '=', so a forgotten value never takes the next flag.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The ranges and defaults here are plain text, so a change to the constants below or to a
    /// guard in TryParse has to be repeated here by hand.
    /// </summary>
    public const string Usage = """
        usage: Hushwood [options]
          --scene N          start at build index N (0 menu, 1 runner, 2+ levels; default 0)
          --save-dir DIR     keep save.db and game.log in DIR (default: the per-user data folder)
          --frames N         quit after N frames
          --fixed-dt S       advance exactly S seconds per frame (deterministic; fixes the random seed)
          --seed N           seed the random source with N
          --script FILE      replay input events from FILE ("FRAME VERB ARGS" lines)
          --record FILE      record input events to FILE in the same format
          --screenshot FILE  save a PNG of the last frame
          --dump-state FILE  at exit, write the scene, frame count, time scale, store and tagged objects as JSON
          --frame-log FILE   write one CSV line a frame: frame,wall_ms,cpu_ms,event (event "load" on a frame that holds a scene load)
          --headless         run without a window or sound (nothing is drawn)
          --width N          window width in pixels, 320 to 16384 (default 1280)
          --height N         window height in pixels, 180 to 16384 (default 720)
          --fullscreen       start in fullscreen
          --quality N        graphics quality 0 low, 1 medium, 2 high (default 2)
          --bench-frames N   frame cap off; time the last N frames (needs --frames) and print CPU and wall ms a frame
          --version          print the game's version and the commit it was built from
          --slow-frames MS   make every windowed frame MS milliseconds longer (1 to 1000), as on a slow machine
          --help             show this text
        """;

    /// <summary>The smallest window the game lays out in; the window cannot be resized below it either.</summary>
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxWindowSide = 16384;
    public const int MaxSlowFrameMs = 1000;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says which argument is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        // Each accepted flag replaces options with a changed copy, so a repeated flag keeps its
        // last value.
        options = new HostOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inline) = Split(args[i]);
            string? value = null;
            if (TakesValue(flag))
            {
                // Only a value taken from the next argument advances i, so the loop then skips it;
                // an inline one leaves i alone.
                value = inline ?? (i + 1 < args.Count ? args[++i] : null);
                if (value is null) return Fail(out error, $"{flag} needs a value");
                // A forgotten value must not swallow the next flag; such a value is given after '='.
                if (inline is null && value.StartsWith("--", StringComparison.Ordinal))
                    return Fail(out error, $"{flag} needs a value, not the flag '{EchoText.Of(value)}' (write {flag}=VALUE for a value that starts with --)");
            }
            else if (inline is not null && IsKnownSwitch(flag))
            {
                return Fail(out error, $"{flag} takes no value");
            }

            // A guard that fails drops to default, where a non-null value means a known flag with
            // a bad value. A new flag that takes a value must also be listed in TakesValue, or its
            // guard sees null.
            switch (flag)
            {
                // Only the lower bound is checked here; whether the index exists is checked by
                // GameHost against its catalog.
                case "--scene" when TryInt(value!, 0, out var scene): options = options with { Scene = scene }; break;
                case "--save-dir" when value!.Length > 0: options = options with { SaveDir = value }; break;
                case "--frames" when TryLong(value!, out var frames): options = options with { Frames = frames }; break;
                case "--fixed-dt" when TrySeconds(value!, out var dt): options = options with { FixedDt = dt }; break;
                case "--seed" when TryInt(value!, int.MinValue, out var seed): options = options with { Seed = seed }; break;
                case "--script" when value!.Length > 0: options = options with { ScriptPath = value }; break;
                case "--record" when value!.Length > 0: options = options with { RecordPath = value }; break;
                case "--screenshot" when value!.Length > 0: options = options with { ScreenshotPath = value }; break;
                case "--dump-state" when value!.Length > 0: options = options with { DumpStatePath = value }; break;
                case "--frame-log" when value!.Length > 0: options = options with { FrameLogPath = value }; break;
                case "--width" when TrySide(value!, MinWidth, out var width): options = options with { Width = width }; break;
                case "--height" when TrySide(value!, MinHeight, out var height): options = options with { Height = height }; break;
                case "--quality" when TryInt(value!, 0, out var quality) && quality <= 2: options = options with { Quality = quality }; break;
                case "--bench-frames" when TryLong(value!, out var bench): options = options with { BenchFrames = bench }; break;
                case "--slow-frames" when TryInt(value!, 1, out var slow) && slow <= MaxSlowFrameMs: options = options with { SlowFrameMs = slow }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
                default:
                    // With no value taken, i still points at the flag, so args[i] is the unknown
                    // argument itself, inline part included: --foo=1 is echoed whole.
                    return Fail(out error, value is null ? $"unknown argument '{EchoText.Of(args[i])}'" : $"bad value '{EchoText.Of(value)}' for {EchoText.Of(flag)}");
            }
        }
        // --frames 600 with --bench-frames 500 leaves 100 untimed frames and passes; 600 with 600
        // leaves none and fails, as does a missing --frames.
        if (options.BenchFrames is { } timed && (options.Headless || options.Frames is not { } total || total <= timed))
            return Fail(out error, "--bench-frames needs a window and --frames larger than it (the frames before are the warm-up)");
        return true;
    }

    private static (string Flag, string? Inline) Split(string arg)
    {
        // Splits at the first '=' only, so --save-dir=a=b gives a=b. An empty inline part stays an
        // empty string, not null, so --save-dir= is reported as a bad value and does not take the
        // next argument.
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static bool TakesValue(string flag) => flag is "--scene" or "--save-dir" or "--frames" or "--fixed-dt" or "--seed"
        or "--script" or "--record" or "--screenshot" or "--dump-state" or "--frame-log" or "--width" or "--height"
        or "--quality" or "--bench-frames" or "--slow-frames";

    /// <summary>
    /// Lets --headless=1 be told that it takes no value; -h is absent because Split never cuts an
    /// argument with a single dash.
    /// </summary>
    private static bool IsKnownSwitch(string flag) => flag is "--headless" or "--fullscreen" or "--help" or "--version";

    /// <summary>
    /// Refuses spaces and group separators as well as numbers outside the int range, for which
    /// TryParse returns false.
    /// </summary>
    private static bool TryInt(string text, int minimum, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= minimum;

    /// <summary>A window side the window system can really open: larger ones crash inside it.</summary>
    private static bool TrySide(string text, int minimum, out int value) =>
        TryInt(text, minimum, out value) && value <= MaxWindowSide;

    /// <summary>
    /// Digits only: a sign, zero or a number past the long range is refused.
    /// </summary>
    private static bool TryLong(string text, out long value) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Takes 0.02 or 2e-2 with a point in every locale, but no leading sign. IsFinite drops NaN and
    /// numbers too large for a float, such as 1e99, which parse as infinity.
    /// </summary>
    private static bool TrySeconds(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && value > 0f;

    /// <summary>
    /// Sets the message and returns false, so a caller can fail in one return statement.
    /// </summary>
    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}

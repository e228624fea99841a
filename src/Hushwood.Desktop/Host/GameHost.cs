/*
 * Carries one run of the game from its arguments to a process exit code. Run rejects bad
 * arguments, a missing display, unusable output paths and a bad script before the save is opened,
 * then RunSession opens the session and drives the headless or windowed loop through one
 * FrameDriver. After the loop the recording, the frame log and the state dump are finished in that
 * order, and the first that fails decides the exit code. Exceptions from the loop are logged and
 * mapped to exit codes before the session is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Hushwood.Desktop.Rendering;
using Hushwood.Engine.Diagnostics;
using Hushwood.Game;

namespace Hushwood.Desktop.Host;

/// <summary>
/// The executable from arguments to exit code: parse, check the display, open the save, load the
/// first scene, run the headless or windowed loop, dump the state.
/// </summary>
internal static class GameHost
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors) => Run(args, output, errors, GameCatalog.Create());

    /// <summary>Runs the game with the scenes of <paramref name="catalog"/> (a tool may build a scene its own way).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, Engine.Scenes.SceneCatalog catalog)
    {
        if (!CommandLine.TryParse(args, out var options, out var problem)) return BadArguments(errors, problem);
        // Help and version answer before the catalog, display and files are looked at, so they
        // work on a machine without a display.
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        if (options.Version)
        {
            output.WriteLine($"Hushwood {BuildVersion.Label}");
            return ExitCodes.Success;
        }
        if (!catalog.TryGet(options.Scene, out _))
            return BadArguments(errors, $"no scene with build index {options.Scene} (the game has {string.Join(", ", catalog.Indices)})");
        XConnection? display = null;
        if (!options.Headless && DisplayProbe.Problem(Environment.GetEnvironmentVariable, out display) is { } noDisplay)
        {
            errors.WriteLine(noDisplay);
            return ExitCodes.NoDisplay;
        }
        // Held until Run returns, so the connection outlives the whole session; a headless run
        // leaves it null, which using accepts.
        using var heldDisplay = display;

        if (OutputPaths.FirstProblem(options) is { } unwritable) return BadOutput(errors, unwritable);

        if (options.ScriptPath is { } named && RegularFile.Problem(named) is { } notAFile)
            return BadArguments(errors, $"cannot read the script {EchoText.Of(named)}: {notAFile}");
        InputScript? script;
        // A script that cannot be read counts as a bad argument (exit 2, with the usage text); one
        // that raises ScriptFailure as it loads gives exit 3 without it.
        try
        {
            script = options.ScriptPath is { } scriptPath ? InputScript.Load(scriptPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BadArguments(errors, $"cannot read the script: {e.Message}");
        }
        catch (ScriptFailure failure)
        {
            errors.WriteLine($"Hushwood: script error at {failure.Message}");
            return ExitCodes.ScriptFailed;
        }
        return RunSession(options, catalog, script, errors);
    }

    private static int RunSession(HostOptions options, Engine.Scenes.SceneCatalog catalog, InputScript? script, TextWriter errors)
    {
        // The graphics are asked about while the save opens: the answer is wanted only as the window opens.
        var graphics = options.Headless ? null : Task.Run(GlProbe.Shortfall);
        // Declared outside the try, so the session and its log are still open while the catch
        // blocks below write to the log.
        using var session = GameSession.Open(options, catalog, errors);
        if (session is null)
        {
            graphics?.Wait(); // no native probe may still run as the process ends
            return ExitCodes.SaveFolderInUse;
        }
        var runtime = session.Runtime;
        runtime.Platform.QualityLevel = options.Quality;
        // Ctrl+C or a polite kill ends the run like the game's own quit: last frame, dump, flush.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal(runtime));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal(runtime));
        try
        {
            using var recorder = options.RecordPath is { } recordPath ? new InputRecorder(recordPath) : null;
            // Made before the first scene loads, because its constructor subscribes to the Loaded
            // event; made later, it would miss the load mark of the first frame.
            using var frameLog = options.FrameLogPath is { } frameLogPath ? new FrameLog(frameLogPath, runtime) : null;
            var driver = new FrameDriver(runtime, options, script is null ? null : new ScriptPlayer(script), recorder, frameLog);
            if (options.Headless) runtime.Log.WriteHeader(LogHeader.Line(null, null, null, DateTimeOffset.Now));
            // Starts before the first scene is built, so the average logged at the end includes
            // loading: 600 frames in 12 s read as 20 ms a frame.
            var clock = Stopwatch.StartNew();
            if (options.Headless)
            {
                runtime.Scenes.LoadNow(options.Scene);
                HeadlessLoop.Run(runtime, driver, options);
            }
            else
            {
                // graphics is null only for a headless run, so it is set on this branch.
                new WindowLoop(runtime, driver, options, session.SaveFolder, graphics!).Run(); // builds the first scene itself, as its window opens
            }
            if (driver.UnplayedScriptEvents > 0) runtime.Log.Warning($"{driver.UnplayedScriptEvents} script events come after the last frame and were not played");
            var frames = runtime.Clock.FrameCount;
            runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"quit after {frames} frames in {clock.Elapsed.TotalSeconds:F2} s ({clock.Elapsed.TotalMilliseconds / Math.Max(1, frames):F2} ms a frame)"));
            recorder?.Dispose();
            if (recorder?.Failure is { } recordFailure) return FailedOutput(runtime, errors, "--record", recorder.Path, recordFailure);
            // Disposed by hand before Failure is read, because the last flush happens in Dispose
            // and its error is stored there; the using then disposes it a second time.
            frameLog?.Dispose();
            if (frameLog?.Failure is { } frameLogFailure) return FailedOutput(runtime, errors, "--frame-log", frameLog.Path, frameLogFailure);
            // Written last, from the state the final frame left, and skipped when an earlier
            // output has failed.
            if (options.DumpStatePath is { } dumpPath && !TryDump(dumpPath, runtime, out var dumpFailure))
                return FailedOutput(runtime, errors, "--dump-state", dumpPath, dumpFailure);
            return ExitCodes.Success;
        }
        catch (GraphicsTooOld tooOld)
        {
            runtime.Log.Error(tooOld.Message);
            errors.WriteLine($"Hushwood: {tooOld.Message}");
            return ExitCodes.GraphicsTooOld;
        }
        catch (ScriptFailure failure)
        {
            // Raised during the session, unlike the load error caught in Run; both end with the
            // same exit code.
            runtime.Log.Error($"script error at {failure.Message}");
            errors.WriteLine($"Hushwood: script error at {failure.Message}");
            return ExitCodes.ScriptFailed;
        }
        catch (Exception e)
        {
            // The log gets the full exception with its stack trace, the error stream only the
            // message.
            runtime.Log.Error($"the game stopped on an unexpected error: {e}");
            errors.WriteLine($"Hushwood: stopped on an unexpected error: {e.Message}");
            return ExitCodes.Crashed;
        }
    }

    /// <summary>
    /// File and access errors come back as a message for FailedOutput; other exceptions pass
    /// through to the catch blocks of RunSession.
    /// </summary>
    private static bool TryDump(string path, Engine.GameRuntime runtime, out string failure)
    {
        try
        {
            StateDump.Write(path, runtime);
            failure = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }
    }

    /// <summary>An output that could be opened at start but not written by the end: one line, exit 1.</summary>
    private static int FailedOutput(Engine.GameRuntime runtime, TextWriter errors, string flag, string path, string failure)
    {
        var message = $"could not write {flag} {EchoText.Of(path)}: {failure}";
        runtime.Log.Error(message);
        errors.WriteLine($"Hushwood: {message}");
        return ExitCodes.Crashed;
    }

    /// <summary>
    /// Gives the same exit code as BadArguments but leaves out the usage text, so the one line
    /// about the path stands alone.
    /// </summary>
    private static int BadOutput(TextWriter errors, string problem)
    {
        errors.WriteLine($"Hushwood: {problem}");
        return ExitCodes.BadArguments;
    }

    private static Action<PosixSignalContext> QuitOnSignal(Engine.GameRuntime runtime) => context =>
    {
        // Without Cancel the runtime would carry out the signal's default action and end the
        // process; instead the loop stops when FrameDriver.IsFinished sees the quit request.
        context.Cancel = true;
        runtime.Platform.Quit();
    };

    private static int BadArguments(TextWriter errors, string problem)
    {
        errors.WriteLine($"Hushwood: {problem}");
        errors.WriteLine(CommandLine.Usage);
        return ExitCodes.BadArguments;
    }
}

using System.Globalization;
using Hushwood.Desktop.Audio;
using Hushwood.Desktop.Input;
using Hushwood.Desktop.Rendering;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Input;
using Raylib_cs;

namespace Hushwood.Desktop.Host;

/// <summary>
/// The windowed game: each frame polls the devices, ticks the runtime, plays audio and draws the
/// world then the UI. F11 (or Alt+Enter) switches fullscreen, F12 saves a screenshot into the save
/// folder. The player's comfort choices (fullscreen, vsync, frame cap, background mute) are
/// applied whenever they change. <paramref name="graphicsShortfall"/> is <see cref="GlProbe.Shortfall"/>,
/// asked before the window opens.
/// </summary>
internal sealed class WindowLoop(GameRuntime runtime, FrameDriver driver, HostOptions options, string saveFolder, Task<string?> graphicsShortfall)
{
    // A minimised window shows nothing: it skips drawing and runs no faster than this.
    private const int MinimisedFrameRate = 30;

    private readonly FrameTimer _timer = new();
    private int _appliedFrameRate = -1;
    private bool _appliedFullscreen;
    private bool _appliedVSync;
    private bool _screenshotTaken;

    public void Run()
    {
        // The first scene is built, and the font's glyphs drawn, while the window opens: neither
        // touches the runtime, and each takes a good part of the start-up.
        var firstScene = BackgroundBuild.Start(() => runtime.Scenes.LoadNow(options.Scene));
        var carriedFont = Task.Run(UiFont.RasteriseCarried);
        try
        {
            OpenWindow();
        }
        catch
        {
            firstScene.Wait(Timeout.InfiniteTimeSpan); // the runtime is closed next: no build may still use it
            carriedFont.Result?.Dispose();
            throw;
        }
        RaylibAudio? audio = null;
        try
        {
            using var ui = new UiRenderer(runtime.Log, carriedFont.Result);
            using var pipeline = new FramePipeline(runtime, ui);
            LoadingScreen.Await(firstScene);
            if (options.Fullscreen) runtime.Platform.Comfort.Fullscreen = true;
            runtime.Scenes.HoldLoads = true; // built behind a loading screen, see RunFrame
            audio = RaylibAudio.TryStart(runtime);
            var input = new DesktopInput();
            var closedByPlayer = false;
            while (!driver.IsFinished)
            {
                if (Raylib.WindowShouldClose())
                {
                    closedByPlayer = true;
                    break;
                }
                if (options.BenchFrames is { } timed && !_timer.IsRunning && driver.NextFrame > options.Frames!.Value - timed) _timer.Start();
                RunFrame(input, audio, pipeline);
                driver.FrameDone();
                if (runtime.Clock.FrameCount == 1) FirstFrameShown();
                if (_timer.IsRunning) _timer.CountFrame();
            }
            if (_timer.IsRunning) FrameBench.Report(runtime, pipeline, _timer);
            runtime.Scenes.LoadHeld(build => build()); // a load asked for in the last frame still happens
            // The window was closed before the last frame could be captured: draw it once more.
            if (closedByPlayer && options.ScreenshotPath is not null && !_screenshotTaken) DrawFrame(pipeline, lastFrame: true, userShot: false);
        }
        finally
        {
            firstScene.Wait(Timeout.InfiniteTimeSpan);
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA: it would only smooth the final quad (the scene is drawn offscreen and anti-aliased
        // by a pass) and costs a third of a frame on a software GL.
        // Always running: raylib would otherwise sleep in its event wait while the window is
        // minimised, and the game (its sound, its timers, a request to quit) would stop with it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        if (graphicsShortfall.Result is { } offered) throw new GraphicsTooOld(offered);
        Raylib.InitWindow(options.Width, options.Height, "Hushwood");
        // The header names the context first, so a log of a refused one says what it was.
        var gl = Raylib.IsWindowReady() ? $"{GlInfo.Describe()}, GLSL {GlInfo.Read(GlInfo.GlShadingLanguageVersion) ?? "unknown"}" : "none (the window could not be made)";
        runtime.Log.WriteHeader(LogHeader.Line(gl, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), DateTimeOffset.Now));
        CheckGraphics();
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape pauses the game; it must not close the window
    }

    /// <summary>
    /// The renderer needs OpenGL 3.3: a window left without a context, or with an older one, must
    /// never be drawn in (the log's header has named the context).
    /// </summary>
    private void CheckGraphics()
    {
        if (!Raylib.IsWindowReady()) throw new GraphicsTooOld("no OpenGL 3.3 context (the window could not be made)");
        var version = GlInfo.Read(GlInfo.GlVersion);
        if (GlInfo.ParseVersion(version) is { } got && got.CompareTo((3, 3)) < 0)
        {
            Raylib.CloseWindow();
            throw new GraphicsTooOld($"OpenGL {version} ({GlInfo.Read(GlInfo.GlRenderer)})");
        }
    }

    private void RunFrame(DesktopInput input, RaylibAudio? audio, FramePipeline pipeline)
    {
        runtime.Scenes.LoadHeld(LoadingScreen.Build);
        ApplyComfort(audio is not null);
        runtime.Platform.SetFocused(Raylib.IsWindowFocused());
        input.Poll(runtime); // reads the window's size too
        driver.FeedInput();
        if (runtime.Input.WasKeyPressed(Key.F11)) runtime.Platform.Comfort.Fullscreen = !runtime.Platform.Comfort.Fullscreen;
        var userShot = runtime.Input.WasKeyPressed(Key.F12);
        driver.Tick(Raylib.GetFrameTime());
        // After a load, the new scene's first tick has made what it starts with: compile its shaders now.
        pipeline.WarmUpIfDue(LoadingScreen.DrawFrame);
        DrawFrame(pipeline, driver.IsFinished, userShot);
        if (options.SlowFrameMs is { } slow) Thread.Sleep(slow);
    }

    /// <summary>
    /// Logs the start-up time, then makes the game's other sounds while the player looks at the
    /// first scene, so that the next load need not.
    /// </summary>
    private void FirstFrameShown()
    {
        LogStartUp();
        runtime.Resources.MakeInBackground<AudioClip>();
    }

    private void LogStartUp()
    {
        var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {since.TotalMilliseconds:F0} ms after the process started"));
    }

    private void DrawFrame(FramePipeline pipeline, bool lastFrame, bool userShot)
    {
        Raylib.BeginDrawing();
        var shotDue = userShot || (lastFrame && options.ScreenshotPath is not null);
        if (shotDue || !Raylib.IsWindowMinimized()) pipeline.Draw(runtime);
        if (userShot) ScreenCapture.Save(Path.Combine(saveFolder, ScreenshotName()), runtime.Log);
        if (lastFrame && options.ScreenshotPath is { } path)
        {
            ScreenCapture.Save(path, runtime.Log);
            _screenshotTaken = true;
        }
        Raylib.EndDrawing();
    }

    private void ApplyComfort(bool hasAudio)
    {
        var comfort = runtime.Platform.Comfort;
        if (comfort.Fullscreen != _appliedFullscreen)
        {
            _appliedFullscreen = comfort.Fullscreen;
            Raylib.ToggleBorderlessWindowed();
        }
        if (comfort.VSync != _appliedVSync)
        {
            _appliedVSync = comfort.VSync;
            if (comfort.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        // A bench measures the frame itself, never the wait for the next one.
        var target = options.BenchFrames is not null ? 0
            : Raylib.IsWindowMinimized() ? MinimisedFrameRate
            : comfort.FrameCap;
        if (target != _appliedFrameRate)
        {
            _appliedFrameRate = target;
            Raylib.SetTargetFPS(Math.Max(0, target));
        }
        runtime.Audio.BackgroundMuted = hasAudio && comfort.MuteWhenUnfocused && !Raylib.IsWindowFocused();
    }

    private static string ScreenshotName() =>
        "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
}

using System.Numerics;
using Hushwood.Engine;

namespace Hushwood.Desktop.Host;

/// <summary>Runs the game with no window, no sound and no drawing. Without --fixed-dt every frame
/// counts as a sixtieth of a second, run as fast as the machine goes.</summary>
internal static class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameRuntime runtime, FrameDriver driver, HostOptions options)
    {
        runtime.Input.ScreenSize = new Vector2(options.Width, options.Height);
        while (!driver.IsFinished)
        {
            driver.FeedInput();
            driver.Tick(FrameSeconds);
            driver.FrameDone();
        }
        if (options.ScreenshotPath is { } path) runtime.Log.Info($"headless run: nothing drawn, so no screenshot at {path}");
    }
}

using System.Globalization;
using System.Text.Json;
using Hushwood.Desktop.Tests.Host;
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Input;

/// <summary>
/// A real mouse click through the window system, as a player makes it: press, a frame's wait,
/// release. It goes through every layer (the window, the mouse's place turned to the game's
/// corner, the UI's hit test, the button), so a flipped axis anywhere misses the button.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowClickTests(WindowSkipNotice notice) : IClassFixture<WindowSkipNotice>
{
    private const int FrameLimit = 900;

    /// <summary>
    /// Waits for the game's window, moves to $X $Y in it, presses, releases: each step waits for
    /// the game to draw two more frames (its frame log, $FRAMES, grows a line a frame), so a slow
    /// frame never sees the press and the release at once. The game's command line follows.
    /// </summary>
    private const string ClickScript =
        "\"$@\" & game=$!; " +
        "frames() { echo $(( $(wc -l < \"$FRAMES\" 2>/dev/null || echo 0) )); }; " +
        "later() { until=$(( $(frames) + 2 )); while [ \"$(frames)\" -lt \"$until\" ] && kill -0 \"$game\" 2>/dev/null; do sleep 0.05; done; }; " +
        "window=$(xdotool search --sync --onlyvisible --name '^Hushwood$' | head -n 1); " +
        "xdotool mousemove --window \"$window\" \"$X\" \"$Y\"; later; " +
        "xdotool mousedown 1; later; xdotool mouseup 1; wait \"$game\"";

    [SkippableFact]
    public void ClickingTheMenusQuitButtonWithTheRealMouseEndsTheGame()
    {
        notice.SkipOnFirst(VirtualDisplay.Missing(), MissingTool());
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        var english = new Dictionary<string, string?> { ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANG"] = "en_US.UTF-8" };
        string[] window = ["--width", "1280", "--height", "720", "--save-dir", folder.Path];

        // Where the button is, read off the menu as drawn, so the test follows the layout.
        var shot = folder.File("menu.png");
        // Frames of a fixed length, so the backdrop behind the words is the same however loaded the machine is.
        var look = GameProcess.Run(["--frames", "20", "--fixed-dt", "0.0166667", "--screenshot", shot, .. window], display.Wrapper, english);
        Assert.True(look.ExitCode == 0, $"exit {look.ExitCode}: {look.Errors}");
        var quit = Ocr.Find(shot, "Quit", "eng");
        Assert.True(quit is not null, "no \"Quit\" read on the menu");

        var place = new Dictionary<string, string?>(english)
        {
            ["X"] = ((int)quit.Value.X).ToString(CultureInfo.InvariantCulture),
            ["Y"] = ((int)quit.Value.Y).ToString(CultureInfo.InvariantCulture),
            ["FRAMES"] = folder.File("frames.csv"),
        };
        var wrapper = display.Wrapper.Concat(["sh", "-c", ClickScript, "sh"]).ToList();
        var run = GameProcess.Run(["--frames", FrameLimit.ToString(CultureInfo.InvariantCulture), "--frame-log", folder.File("frames.csv"), "--dump-state", folder.File("s.json"), .. window], wrapper, place);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var dump = JsonDocument.Parse(File.ReadAllText(folder.File("s.json")));
        var frames = dump.RootElement.GetProperty("frames").GetInt32();
        Assert.True(frames < FrameLimit, $"the click at {quit} did not quit: the game ran all {frames} frames");
    }

    private static string MissingTool()
    {
        foreach (var tool in new[] { "xdotool", "tesseract" })
            if (!VirtualDisplay.OnPath(tool)) return $"no {tool} on this system; install the {(tool == "xdotool" ? "xdotool" : "tesseract-ocr")} package to run this test";
        return "";
    }
}

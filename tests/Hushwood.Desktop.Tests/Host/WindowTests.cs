using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>The real executable in a real window: on this session's display, else a virtual one.</summary>
[Collection(WindowCollection.Name)]
public class WindowTests(WindowSkipNotice notice) : IClassFixture<WindowSkipNotice>
{
    [SkippableFact]
    public void TheGameOpensAWindowDrawsFramesAndSavesAScreenshotThatIsNotBlank()
    {
        notice.SkipOnFirst(VirtualDisplay.Missing());
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        var run = GameProcess.Run(["--frames", "30", "--screenshot", shot, "--save-dir", folder.Path], display.Wrapper);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        // Without a sound card the audio layer probes its backends; none of that reaches standard error.
        Assert.DoesNotContain("ALSA lib", run.Errors);
        Assert.True(File.Exists(shot), run.Output);
        var picture = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The menu is dark, but its title, buttons and lit backdrop must show through.
        Assert.True(picture.BrightnessSpread() > 4, $"brightness spread {picture.BrightnessSpread():F2}");
        Assert.True(picture.DistinctColours() > 50, $"{picture.DistinctColours()} colours");
    }

    /// <summary>
    /// On a server that quits when its last client leaves (xvfb-run's resets then, and refuses
    /// connections while it does), the game's own check for a display must not be that last
    /// client just before the window connects.
    /// </summary>
    [SkippableFact]
    public void TheWindowOpensOnAServerThatEndsWhenItsLastClientLeaves()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && VirtualDisplay.OnPath("Xvfb"), "needs Linux and Xvfb");
        using var display = VirtualDisplay.Start(endsWithLastClient: true);
        using var folder = new TempFolder();

        var run = GameProcess.Run(["--frames", "3", "--save-dir", folder.Path, "--width", "640", "--height", "360"], display.Wrapper);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
    }

    /// <summary>
    /// The render sandbox's known picture (build index 103, see its builder) at 1280 × 720, read at
    /// known points: it fails when the 3D pass, its lights, the outline queue, the UI pass or the
    /// post-processing pass is broken, not only when the screen is blank.
    /// </summary>
    [SkippableFact]
    public void EachStageOfDrawingShowsWhereItShould()
    {
        var reason = VirtualDisplay.Missing();
        Skip.If(reason.Length > 0, reason);
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        var shot = folder.File("sandbox.png");

        // Frames of a fixed length: the picture is the same however long a loaded machine's frames take.
        var run = GameProcess.Run(["--scene", "103", "--frames", "10", "--fixed-dt", "0.0166667", "--screenshot", shot, "--save-dir", folder.Path, "--width", "1280", "--height", "720"], display.Wrapper);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        var picture = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The sky between the objects: the camera's background, through a pass that adds no grading.
        var (skyR, skyG, skyB) = picture.At(640, 250);
        Assert.True(Math.Abs(skyR - 179) < 14 && Math.Abs(skyG - 184) < 14 && Math.Abs(skyB - 191) < 14, $"sky {picture.At(640, 250)}");
        // The lamp lights the red box's front; ambient alone would leave it near black.
        var (boxR, boxG, _) = picture.At(413, 345);
        Assert.True(boxR > 150 && boxG < 70, $"lit box {picture.At(413, 345)}");
        // The flashlight's cone reaches the lower card only.
        Assert.True(picture.Brightness(848, 360) > 200, $"card in the cone {picture.At(848, 360)}");
        Assert.True(picture.Brightness(848, 183) < 40, $"card outside the cone {picture.At(848, 183)}");
        // A warm rim of a few pixels on each side of the dark outlined box, not on the box itself.
        Assert.True(HasOutline(picture, 596, 612), "no outline left of the box");
        Assert.True(HasOutline(picture, 668, 684), "no outline right of the box");
        Assert.True(picture.Brightness(640, 345) < 40, $"outlined box {picture.At(640, 345)}");
        // The button's dark face below the middle (beside its "+"), with sky around it.
        Assert.True(picture.Brightness(585, 527) < 90, $"button {picture.At(585, 527)}");
        Assert.True(picture.Brightness(480, 527) > 140, $"beside the button {picture.At(480, 527)}");
        // The strong vignette blackens the corners of a pale picture.
        foreach (var (x, y) in new[] { (3, 3), (1276, 3), (3, 716), (1276, 716) })
            Assert.True(picture.Brightness(x, y) < 30, $"corner {x},{y} {picture.At(x, y)}");
    }

    /// <summary>
    /// Every shader is compiled before a scene's first frame, so nothing a player does costs a frame
    /// a compile (a hitch on a first start): level 1 with the flashlight switched on, and the menu's
    /// quality buttons each pressed.
    /// </summary>
    [SkippableTheory]
    [InlineData(2, "40 key down F\n41 key up F\n")]
    [InlineData(0, "10 click Settings\n20 click QualLow\n30 click QualMed\n40 click QualHigh\n50 click QualMed\n")]
    public void NoShaderIsCompiledDuringPlay(int scene, string input)
    {
        var reason = VirtualDisplay.Missing();
        Skip.If(reason.Length > 0, reason);
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        var script = folder.File("play.script");
        File.WriteAllText(script, input);

        var run = GameProcess.Run(["--scene", $"{scene}", "--frames", "70", "--fixed-dt", "0.0166667", "--script", script, "--save-dir", folder.Path, "--width", "640", "--height", "360"], display.Wrapper);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        Assert.Contains($"scene {scene}: ", run.Output);
        Assert.Contains("before its first frame", run.Output);
        Assert.DoesNotContain("compiled during play", run.Output);
    }

    private static bool HasOutline(PngPixels picture, int fromX, int toX)
    {
        for (var x = fromX; x <= toX; x++)
        {
            var (r, g, b) = picture.At(x, 360);
            if (r > 180 && g > 150 && b < r - 50) return true;
        }
        return false;
    }
}

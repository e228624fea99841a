using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>The real executable in a real window: on this session's display, else a virtual one.</summary>
public class WindowTests(WindowSkipNotice notice) : IClassFixture<WindowSkipNotice>
{
    [SkippableFact]
    public void TheGameOpensAWindowDrawsFramesAndSavesAScreenshotThatIsNotBlank()
    {
        var (wrapper, reason) = FindDisplay();
        if (wrapper is null) notice.Say(reason);
        Skip.If(wrapper is null, reason);
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        var run = GameProcess.Run(["--frames", "30", "--screenshot", shot, "--save-dir", folder.Path], wrapper);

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

    /// <summary>No wrapper when a display is there; xvfb-run when it can make one; else why neither works.</summary>
    private static (IReadOnlyList<string>? Wrapper, string Reason) FindDisplay()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ([], "");
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        var found = path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, "xvfb-run")));
        return found
            ? (["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"], "")
            : (null, "no display (DISPLAY is not set) and no xvfb-run to make one; install the xvfb package to run this test");
    }
}

/*
 * Starts the real game without --headless, under changed display variables, and checks that it
 * exits with 4, names the cause and points to --headless. Both tests are skipped outside Linux.
 */
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>A windowed run where no window can be opened says why and exits with 4.</summary>
public class DisplayRunTests
{
    [SkippableFact]
    public void ADisplayNameThatNoServerAnswersIsExitFourWithTheMessageNotACrash()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only X11 systems name their display");
        using var folder = new TempFolder();

        // The display number is one that no server is expected to use, and the message must repeat
        // it.
        var run = GameProcess.Run(["--frames", "3", "--save-dir", folder.Path], environment: new Dictionary<string, string?> { ["DISPLAY"] = ":4321" });

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("cannot open the display ':4321'", run.Errors);
        Assert.Contains("--headless", run.Errors);
    }

    [SkippableFact]
    public void WithoutADisplayAWindowedRunSaysWhyAndExitsWithFour()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only X11 systems can lack a display");
        using var folder = new TempFolder();

        // Both variables are taken away, since either one alone could still lead the game to a
        // display.
        var run = GameProcess.Run(["--frames", "3", "--save-dir", folder.Path], environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("no display", run.Errors);
        Assert.Contains("--headless", run.Errors);
    }
}

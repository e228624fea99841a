using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>A driver that offers only OpenGL 2.1 (Mesa told to pretend so) gets a message and its own exit code, not a crash.</summary>
[Collection(WindowCollection.Name)]
public class OldGraphicsTests(WindowSkipNotice notice) : IClassFixture<WindowSkipNotice>
{
    [SkippableFact]
    public void WithoutOpenGl33TheGameSaysWhatItNeedsAndWhatItGotThenExits()
    {
        notice.SkipOnFirst(VirtualDisplay.Missing());
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        var old = new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1", ["MESA_GLSL_VERSION_OVERRIDE"] = "120" };

        var run = GameProcess.Run(["--frames", "30", "--save-dir", folder.Path], display.Wrapper, old);

        Assert.True(run.ExitCode == 6, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        const string message = "needs OpenGL 3.3; this system offers OpenGL 2.1";
        Assert.Contains(message, run.Errors);
        Assert.Contains(message, File.ReadAllText(Path.Combine(folder.Path, "game.log")));
    }
}

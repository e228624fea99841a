using System.Diagnostics;
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>
/// A short run of the seeded window monkey (tools/window-monkey.sh): keys, mouse, clicks, window
/// sizes from 100 x 60 to 4000 x 2000, F11, Alt+Enter, minimising and restoring the real window.
/// The game must live through it and, minimised, still quit on SIGTERM; the script runs the long
/// version.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowMonkeyTests(WindowSkipNotice notice) : IClassFixture<WindowSkipNotice>
{
    [SkippableTheory]
    [InlineData(7, 1)]
    [InlineData(8, 0)]
    public void TheGameLivesThroughARandomRunInItsWindow(int seed, int scene)
    {
        var missing = new[] { "bash", "Xvfb", "xdotool", "openbox" }.FirstOrDefault(tool => !VirtualDisplay.OnPath(tool));
        var reason = OperatingSystem.IsLinux() ? missing is null ? "" : $"no {missing}; install bash, xvfb, xdotool and openbox to run this test" : "the monkey drives an X display";
        if (reason.Length > 0) notice.Say(reason);
        Skip.If(reason.Length > 0, reason);
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { MonkeyScript(), "--seed", $"{seed}", "--seconds", "20", "--scene", $"{scene}", "--game", GameProcess.GameAssembly, "--out", folder.Path })
            start.ArgumentList.Add(arg);
        start.Environment["DOTNET_HOST_PATH"] = GameProcess.DotnetHost;

        using var monkey = Process.Start(start)!;
        var errors = monkey.StandardError.ReadToEndAsync();
        var output = monkey.StandardOutput.ReadToEnd();
        Assert.True(monkey.WaitForExit(TimeSpan.FromMinutes(3)), "the monkey did not finish");

        Assert.True(monkey.ExitCode == 0, $"exit {monkey.ExitCode}:\n{output}\n{errors.Result}");
    }

    private static string MonkeyScript()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var script = Path.Combine(folder.FullName, "tools", "window-monkey.sh");
            if (File.Exists(script)) return script;
        }
        throw new FileNotFoundException("tools/window-monkey.sh is not above the test's folder");
    }
}

/*
 * Runs the game headless with a fake xdg-open on the PATH and checks which environment variables a
 * link handler inherits. The test writes the fake, which dumps its environment to a file, and the
 * helper then starts the game with a key and a link address set. Once the dump appears, the test
 * searches it for both.
 */
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Links;

/// <summary>The real game pressing a link button, with a stand-in for the system's handler on the PATH.</summary>
public sealed class LinkHandlerTests
{
    private const string Script = "10 click Links\n20 click LinkReview\n";

    [SkippableFact]
    public void The_handler_starts_without_the_games_keys_and_addresses()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the stand-in is an xdg-open shell script");
        using var folder = new TempFolder();
        var bin = Directory.CreateDirectory(folder.File("bin")).FullName;
        var seen = folder.File("handler-env.txt");
        // The dump is renamed into place when complete, so the wait below, which looks for the
        // final name, cannot read a half-written file.
        File.WriteAllText(Path.Combine(bin, "xdg-open"), $"#!/bin/sh\nenv > '{seen}.part' && mv '{seen}.part' '{seen}'\n");
        Assert.True(Tool.Run("chmod", "+x", Path.Combine(bin, "xdg-open")));

        // The fake's folder comes before the inherited PATH, so its xdg-open is found ahead of an
        // installed one.
        var run = RunClickingTheReviewLink(folder, bin + ":" + Environment.GetEnvironmentVariable("PATH"));

        Assert.True(run.ExitCode == 0, run.Errors);
        // The handler runs on its own and may finish after the game has quit.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(seen), TimeSpan.FromSeconds(30)), "the handler never ran");
        var environment = File.ReadAllText(seen);
        // An empty dump would pass the absence checks below; this line rules that out.
        Assert.Contains("PATH=", environment);
        Assert.DoesNotContain("HUSHWOOD_ADS_KEY", environment);
        Assert.DoesNotContain("HUSHWOOD_LINK_", environment);
        // Searches for the value too, in case the key is passed on under another name.
        Assert.DoesNotContain("secret-key", environment);
    }

    private static GameProcess.Result RunClickingTheReviewLink(TempFolder folder, string path)
    {
        File.WriteAllText(folder.File("script.txt"), Script);
        return GameProcess.Run(["--headless", "--frames", "90", "--save-dir", folder.Path, "--script", folder.File("script.txt")],
            environment: new Dictionary<string, string?>
            {
                ["PATH"] = path,
                ["HUSHWOOD_ADS_KEY"] = "secret-key",
                ["HUSHWOOD_LINK_REVIEW"] = "https://example.org/review",
            });
    }
}

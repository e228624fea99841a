using System.Diagnostics;
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>One running copy per save folder, with real processes.</summary>
public class SaveFolderLockTests
{
    [Fact]
    public void ASecondCopyIsRefusedWhileTheFirstRunsAndAcceptedOnceTheFirstIsKilled()
    {
        using var folder = new TempFolder();
        using var first = GameProcess.Start(["--headless", "--fixed-dt", "0.02", "--save-dir", folder.Path]);
        try
        {
            WaitUntilRunning(folder, first);

            var refused = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder.Path]);

            Assert.Equal(5, refused.ExitCode);
            Assert.Contains("in use by another running copy", refused.Errors);
            Assert.Contains("in use by another running copy", File.ReadAllText(folder.File("game.log")));
        }
        finally
        {
            first.Kill(); // SIGKILL: nothing of the first copy gets to clean up
            first.WaitForExit();
        }

        var accepted = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder.Path]);

        Assert.True(accepted.ExitCode == 0, accepted.Errors);
    }

    private static void WaitUntilRunning(TempFolder folder, Process game)
    {
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(folder.File("game.log")) && File.ReadAllText(folder.File("game.log")).Contains("loaded", StringComparison.Ordinal)))
        {
            Assert.False(game.HasExited, "the first copy ended early");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "the first copy never loaded its scene");
            Thread.Sleep(50);
        }
    }
}

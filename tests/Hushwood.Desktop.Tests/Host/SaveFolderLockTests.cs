/*
 * Starts real game processes against one save folder to check who may use it. A refused copy must
 * exit with code 5 and explain itself on standard error, whether the lock is held by another
 * process or its file cannot be opened. The tests provoke this with a running game, a directory in
 * the lock file's place, and a lock held by the test process itself.
 */
using System.Diagnostics;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Storage;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>One running copy per save folder, with real processes.</summary>
public class SaveFolderLockTests
{
    [Fact]
    public void ASecondCopyIsRefusedWhileTheFirstRunsAndAcceptedOnceTheFirstIsKilled()
    {
        using var folder = new TempFolder();
        // No frame count is given, so this copy keeps running until it is killed below.
        using var first = GameProcess.Start(["--headless", "--fixed-dt", "0.02", "--save-dir", folder.Path]);
        try
        {
            // Without this wait the second copy could start first and take the lock itself.
            WaitUntilRunning(folder, first);

            var refused = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder.Path]);

            Assert.Equal(5, refused.ExitCode);
            Assert.Contains("in use by another running copy", refused.Errors);
            Assert.Contains("in use by another running copy", File.ReadAllText(folder.File("game.log")));
        }
        finally
        {
            // In the finally block, so a failed assertion does not leave the game running. Kill
            // only requests the end; WaitForExit makes sure the process is gone before the next
            // copy tries the folder.
            first.Kill(); // SIGKILL: nothing of the first copy gets to clean up
            first.WaitForExit();
        }

        var accepted = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder.Path]);

        Assert.True(accepted.ExitCode == 0, accepted.Errors);
    }

    /// <summary>A lock file that cannot be opened in a folder the game would write to: never run unlocked there.</summary>
    [Fact]
    public void ALockFileThatCannotBeOpenedInAWritableFolderIsRefusedWithOneLine()
    {
        using var folder = new TempFolder();
        // A directory under the lock file's name makes opening it as a file fail while the folder
        // around it stays writable.
        Directory.CreateDirectory(folder.File(SaveFolderLock.FileName));

        var run = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder.Path]);

        Assert.Equal(5, run.ExitCode);
        Assert.Contains($"cannot lock the save folder {folder.Path}", run.Errors);
        Assert.False(File.Exists(folder.File("save.db")), "the refused copy opened the save");
    }

    /// <summary>A newline in the folder's name must not split the one line a refused copy prints.</summary>
    [Fact]
    public void ARefusalNamingAFolderWithANewlineStaysOneLine()
    {
        using var parent = new TempFolder();
        var folder = Path.Combine(parent.Path, "two\nlines");
        Directory.CreateDirectory(folder);
        using var held = SaveFolderLock.TryTake(folder, out _);

        var run = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder]);

        Assert.Equal(5, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The verbatim "\\n" is a backslash followed by an n, so the name must be printed escaped.
        Assert.True(lines.Length == 1 && lines[0].Contains("two\\nlines", StringComparison.Ordinal), run.Errors);
    }

    /// <summary>
    /// Polls the log every 50 ms until it contains "loaded". The existence check comes first
    /// because the log may not be there yet; an early exit or a minute's wait fails the test
    /// instead of looping on.
    /// </summary>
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

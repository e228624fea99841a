using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>Files a run cannot use as given: a FIFO, a script too large to hold.</summary>
public class UnreadableFileRunTests
{
    /// <summary>A FIFO would hang the run before its first frame, waiting for a writer or a reader that never comes.</summary>
    [SkippableTheory]
    [InlineData("--script")]
    [InlineData("--record")]
    [InlineData("--dump-state")]
    [InlineData("--screenshot")]
    [InlineData("--frame-log")]
    public void AFifoGivenAsAFileIsABadArgument(string flag)
    {
        using var folder = new TempFolder();
        var fifo = folder.File("fifo");
        Skip.IfNot(Tool.Run("mkfifo", fifo), "needs mkfifo");

        var run = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder.Path, flag, fifo]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("it is not a regular file", run.Errors);
    }

    /// <summary>Scripts are read as a stream with limits, so a huge file is one line and exit 3, not the whole file in memory.</summary>
    [Theory]
    [InlineData("3 GiB of zeros", "script.txt:1: a line longer than")]
    [InlineData("short lines past the size limit", "the script is larger than")]
    public void AScriptTooLargeToReadStopsTheRunWithOneLine(string kind, string message)
    {
        using var folder = new TempFolder();
        using (var file = new FileStream(folder.File("script.txt"), FileMode.Create))
        {
            if (kind == "3 GiB of zeros") file.SetLength(3L << 30); // sparse: costs no disk
            else
            {
                var line = System.Text.Encoding.ASCII.GetBytes("# " + new string('x', 1000) + "\n");
                for (var written = 0L; written <= 80L << 20; written += line.Length) file.Write(line);
            }
        }

        var run = GameProcess.Run(["--headless", "--frames", "5", "--save-dir", folder.Path, "--script", folder.File("script.txt")]);

        Assert.Equal(3, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1 && lines[0].Contains(message, StringComparison.Ordinal), run.Errors);
    }
}

/*
 * Checks how the engine log writes to its file and what it does when the file fails. Tests attach
 * a log to a file in a temporary folder, write lines and then read either the file or the log's
 * Recent list. Most file checks come after the log has been disposed, so the log's scope has to
 * close first. Console echo is off throughout.
 */
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Tests.Storage;

namespace Hushwood.Engine.Tests.Diagnostics;

public class EngineLogTests
{
    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_one_line_and_the_log_goes_on()
    {
        using var folder = new TempFolder();
        // A plain file stands where the path needs a folder, so the log file below it cannot be
        // opened.
        File.WriteAllText(folder.Combine("not-a-folder"), "");
        using var log = new EngineLog { EchoToConsole = false };

        Assert.False(log.AttachFile(folder.Combine("not-a-folder/game.log")));
        log.Info("still here");

        Assert.Single(log.Recent, line => line.Contains("cannot write the log file", StringComparison.Ordinal));
        Assert.Equal("still here", log.Recent[^1]);
    }

    [SkippableFact]
    public void A_log_file_that_fills_up_is_dropped_once_without_stopping_the_game()
    {
        // Linux offers this device: opening it works, but writing to it fails as if the disk were
        // full. Elsewhere the test is skipped.
        Skip.IfNot(File.Exists("/dev/full"), "needs a device that is always full");
        using var log = new EngineLog { EchoToConsole = false };
        log.AttachFile("/dev/full", rotates: false);

        for (var i = 0; i < 100; i++) log.Info($"line {i}");

        // A hundred lines were written but the failure is reported once, and the later lines still
        // reach Recent.
        Assert.Single(log.Recent, line => line.Contains("cannot write the log file", StringComparison.Ordinal));
        Assert.Equal("line 99", log.Recent[^1]);
    }

    /// <summary>A refused second copy appends its line to the running copy's log; the running copy's later lines must not overwrite it.</summary>
    [Fact]
    public void Two_logs_on_one_file_both_append()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("game.log");
        using var running = new EngineLog { EchoToConsole = false };
        running.AttachFile(path);
        running.Info("running copy starts");
        // The second log is disposed before the first writes again, so the expected order in the
        // file is fixed.
        using (var refused = new EngineLog { EchoToConsole = false })
        {
            refused.AttachFile(path, rotates: false);
            refused.Error("second copy refused");
        }

        running.Info("running copy goes on");

        // The range cuts off the time prefix by its length, 13 characters, because the real time
        // differs from run to run.
        Assert.Equal(["running copy starts", "error: second copy refused", "running copy goes on"], File.ReadAllLines(path).Select(line => line["HH:mm:ss.fff ".Length..]));
    }

    [Fact]
    public void A_log_past_its_size_moves_aside_and_a_fresh_one_begins()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("game.log");
        File.WriteAllText(path, new string('x', (int)EngineLog.RotateBytes + 10) + "\n"); // left over from an earlier run
        using (var log = new EngineLog { EchoToConsole = false })
        {
            log.AttachFile(path);
            var line = new string('y', 1000);
            // 1100 lines of about 1 kB come to some 1.1 MB. They must fill one whole log after the
            // leftover, so a RotateBytes above that would need more lines here.
            for (var i = 0; i < 1100; i++) log.Info(line);
        }

        Assert.True(new FileInfo(path).Length < EngineLog.RotateBytes);
        Assert.True(new FileInfo(path + ".1").Length <= EngineLog.RotateBytes);
        // The file set aside starts with a "y" line, so a second rotation has replaced the "x"
        // leftover from the first.
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} y", File.ReadAllText(path + ".1"));
    }

    [Fact]
    public void The_header_comes_first_and_every_line_carries_its_time()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("game.log");
        using (var log = new EngineLog(new FixedClock(new DateTimeOffset(2026, 12, 25, 21, 5, 9, 42, TimeSpan.Zero))) { EchoToConsole = false })
        {
            // Holding has to begin before the first Info; that line then waits and is written
            // after the header, although it was logged earlier.
            log.HoldUntilHeader();
            log.AttachFile(path);
            log.Info("save folder here");
            log.WriteHeader("Hushwood 1.0.0");
            log.Warning("later");
        }

        Assert.Equal(["21:05:09.042 Hushwood 1.0.0", "21:05:09.042 save folder here", "21:05:09.042 warning: later"], File.ReadAllLines(path));
    }

    [Fact]
    public void Lines_held_for_a_header_that_never_comes_are_still_written()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("game.log");
        // The block ends without a header, so disposing the log has to write the held line.
        using (var log = new EngineLog { EchoToConsole = false })
        {
            log.HoldUntilHeader();
            log.AttachFile(path);
            log.Error("the save folder is in use");
        }

        Assert.Contains("error: the save folder is in use", File.ReadAllText(path), StringComparison.Ordinal);
    }

    /// <summary>
    /// Stands still at one moment and reports UTC as the local zone, so the expected prefix is the
    /// same on any machine.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}

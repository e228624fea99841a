/*
 * Checks the exit code and error text that the real game gives for command lines and scripts it
 * must refuse. The BadInputRuns fixture reads the three data tables here and starts a run for each
 * row before the first test; the tests only look their run up by a key made of the row's arguments
 * and script. A new row therefore gets its run by itself, but a test that made up its own
 * arguments would find none. The tables expect exit code 2 for a bad command line and 3 for a
 * script line that cannot be carried out.
 */
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>Wrong command lines and script lines, each run started at once with the others (<see cref="BadInputRuns"/>).</summary>
public class BadInputRunTests(BadInputRuns runs) : IClassFixture<BadInputRuns>
{
    /// <summary>Command lines and script lines that are wrong: each gets its exit code and one clear line, never a stack trace.</summary>
    public static TheoryData<string[], string, int, string> BadInput => new()
    {
        { [], "10 key down -1\n", 3, "script.txt:1: unknown key '-1'" },
        { [], "10 key down +99\n", 3, "script.txt:1: unknown key '+99'" },
        { [], "10 key down Space,Enter\n", 3, "script.txt:1: unknown key 'Space,Enter'" },
        { [], "5 key up W\n10 key down W,A\n", 3, "script.txt:2: unknown key 'W,A'" },
        { [], "10 key down space\n", 3, "script.txt:1: unknown key 'space'" },
        { [], "10 click Play\u0007Now\n", 3, "no active object named 'Play\\u0007Now'" },
        { ["--width", "2147483647"], "", 2, "bad value '2147483647' for --width" },
        { ["--height", "100000"], "", 2, "bad value '100000' for --height" },
        { ["--width", "100"], "", 2, "bad value '100' for --width" },
        { ["--frames", "1\n2"], "", 2, "bad value '1\\n2' for --frames" },
        { ["--dump-state", "/dev/full"], "", 2, "cannot write --dump-state /dev/full" },
        { ["--record", "/"], "", 2, "cannot write --record /: it is a folder" },
        { ["--frame-log", "/dev/full"], "", 2, "cannot write --frame-log /dev/full" },
        { ["--frame-log", "/"], "", 2, "cannot write --frame-log /: it is a folder" },
        { ["--script", "/dev/zero"], "", 2, "cannot read the script /dev/zero: it is not a regular file" },
        { ["--save-dir", "--headless"], "", 2, "--save-dir needs a value, not the flag '--headless'" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void BadInputGetsItsExitCodeAndOneClearLine(string[] args, string script, int exitCode, string message)
    {
        // The key holds only what the row gives, not the headless, frame and folder arguments that
        // the fixture adds.
        var run = runs.Runs[BadInputRuns.Key(args, script)];

        Assert.Equal(exitCode, run.ExitCode);
        // The message must stand whole within one line. That is why control characters in bad
        // input are expected escaped: the newline in the value 1, newline, 2 must appear as a
        // backslash and an n, or it would split the line.
        var line = run.Errors.Split('\n').FirstOrDefault(l => l.Contains(message, StringComparison.Ordinal));
        Assert.True(line is not null, run.Errors);
        // A .NET stack trace starts its frames with this text; both streams are searched, as
        // either could carry one.
        Assert.DoesNotContain("   at ", run.Errors + run.Output);
    }

    [Theory]
    [MemberData(nameof(UnplayableScripts))]
    public void AScriptLineThatCannotBeCarriedOutStopsTheRunNamingTheLine(string script, string message)
    {
        // The lone --script is only a label in the key, since the script's path depends on the
        // run's folder and is not known here. The fixture must use the same label.
        var run = runs.Runs[BadInputRuns.Key(["--script"], script)];

        Assert.Equal(3, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Theory]
    [MemberData(nameof(UnknownCommandLines))]
    public void BadArgumentsPrintTheUsageAndExitWithTwo(string commandLine)
    {
        // The fixture splits at spaces in the same way, so an argument in this table cannot itself
        // hold a space.
        var run = runs.Runs[BadInputRuns.Key(commandLine.Split(' '), "")];

        Assert.Equal(2, run.ExitCode);
        // The usage is expected even where the flags are known and only a value is no good, such
        // as scene 99 or a script file that does not exist.
        Assert.Contains("usage: Hushwood", run.Errors);
    }

    /// <summary>The scripts of the script line cases, with the line each must be stopped at.</summary>
    public static TheoryData<string, string> UnplayableScripts => new()
    {
        { "10 key down Space\n20 jump\n", "script.txt:2: unknown verb 'jump'" },
        { "10 key down Spacebar\n", "script.txt:1: unknown key 'Spacebar'" },
        { "# comment\n\n5 click NoSuchButton\n", "script.txt:3: no active object named 'NoSuchButton'" },
        { "5 click MenuCanvas\n", "script.txt:1: 'MenuCanvas' has no active button" },
    };

    /// <summary>Command lines that are not understood at all.</summary>
    public static TheoryData<string> UnknownCommandLines => ["--bogus", "--frames many", "--scene 99 --headless", "--headless --script no-such-script.txt"];
}

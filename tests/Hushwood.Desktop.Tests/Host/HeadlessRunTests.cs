using System.Globalization;
using System.Text.Json;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>The real executable run headless, driven by its command line and input scripts.</summary>
public class HeadlessRunTests
{
    [Fact]
    public void ARunDumpsItsSceneFramesAndEverySavedKeyAndKeepsSaveAndLogInTheSaveFolder()
    {
        using var folder = new TempFolder();
        using (var store = PersistentStore.Open(folder.File("save.db"), new EngineLog { EchoToConsole = false }))
        {
            store.SetInt("money", 250);
            store.SetFloat("savesens", 0.75f);
            store.SetString("Lang", "Ru");
            store.Flush();
        }

        var run = GameProcess.Run(["--headless", "--frames", "600", "--save-dir", folder.Path, "--dump-state", folder.File("s.json")]);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var dump = JsonDocument.Parse(File.ReadAllText(folder.File("s.json")));
        var root = dump.RootElement;
        Assert.Equal(0, root.GetProperty("scene").GetInt32());
        Assert.Equal(600, root.GetProperty("frames").GetInt32());
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        var saved = root.GetProperty("store");
        Assert.Equal(250, saved.GetProperty("money").GetInt32());
        Assert.Equal(0.75f, saved.GetProperty("savesens").GetSingle());
        Assert.Equal("Ru", saved.GetProperty("Lang").GetString());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("tagged").ValueKind);
        var log = File.ReadAllLines(folder.File("game.log"));
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Hushwood \d+\.\d+\.\d+, commit \w+, .+, GL none, window none, started ", log[0]);
        Assert.Contains(log, line => line.EndsWith("scene 0 (menu) loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void AScriptedClickOnAMenuButtonLoadsItsScene()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "# leave the menu for the runner\n5 click Runner\n");

        var run = GameProcess.Run(["--headless", "--frames", "20", "--save-dir", folder.Path, "--script", folder.File("script.txt"), "--dump-state", folder.File("s.json")]);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var dump = JsonDocument.Parse(File.ReadAllText(folder.File("s.json")));
        Assert.Equal(1, dump.RootElement.GetProperty("scene").GetInt32());
    }

    [Fact]
    public void TheSameScriptWithFixedFrameTimeGivesTheSameStateEveryRun()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), """
            3 pointer down -1 640 360
            4 pointer move -1 700 300
            5 pointer up -1
            8 click Play
            40 click NewGame
            60 key down W
            90 key up W
            """);

        string DumpOfRun(string name)
        {
            var run = GameProcess.Run(["--headless", "--frames", "240", "--fixed-dt", "0.02", "--save-dir", folder.File(name),
                "--script", folder.File("script.txt"), "--dump-state", folder.File(name + ".json")]);
            Assert.True(run.ExitCode == 0, run.Errors);
            return File.ReadAllText(folder.File(name + ".json"));
        }

        var first = DumpOfRun("first");
        Assert.Equal(first, DumpOfRun("second"));
        using var dump = JsonDocument.Parse(first);
        Assert.NotEqual(0, dump.RootElement.GetProperty("scene").GetInt32()); // the script really took the game somewhere
    }

    [Fact]
    public void ARecordingReplaysAsTheRunItRecorded()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "2 key down LeftShift\n4 pointer down 0 10 20\n5 pointer move 0 15.5 25\n6 pointer up 0\n8 key up LeftShift\n12 key down Enter\n13 key up Enter\n");

        var recorded = GameProcess.Run(["--headless", "--frames", "60", "--fixed-dt", "0.02", "--save-dir", folder.File("a"),
            "--script", folder.File("script.txt"), "--record", folder.File("recording.txt"), "--dump-state", folder.File("a.json")]);
        var replayed = GameProcess.Run(["--headless", "--frames", "60", "--fixed-dt", "0.02", "--save-dir", folder.File("b"),
            "--script", folder.File("recording.txt"), "--dump-state", folder.File("b.json")]);

        Assert.True(recorded.ExitCode == 0 && replayed.ExitCode == 0, recorded.Errors + replayed.Errors);
        var lines = File.ReadAllLines(folder.File("recording.txt")).Where(l => !l.StartsWith('#')).ToArray();
        Assert.Equal(["2 key down LeftShift", "4 pointer down 0 10 20", "5 pointer move 0 15.5 25", "6 pointer up 0 15.5 25", "8 key up LeftShift", "12 key down Enter", "13 key up Enter"], lines);
        Assert.Equal(File.ReadAllText(folder.File("a.json")), File.ReadAllText(folder.File("b.json")));
    }

    [Fact]
    public void ARecordingOfScriptedClicksReplaysToTheSameState()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "3 pointer down -1 640 360\n5 pointer up -1\n8 click Play\n40 click NewGame\n60 key down W\n90 key up W\n");
        string[] common = ["--headless", "--frames", "150", "--fixed-dt", "0.02"];

        var recorded = GameProcess.Run([.. common, "--save-dir", folder.File("a"), "--script", folder.File("script.txt"),
            "--record", folder.File("recording.txt"), "--dump-state", folder.File("a.json")]);
        var replayed = GameProcess.Run([.. common, "--save-dir", folder.File("b"), "--script", folder.File("recording.txt"), "--dump-state", folder.File("b.json")]);

        Assert.True(recorded.ExitCode == 0 && replayed.ExitCode == 0, recorded.Errors + replayed.Errors);
        var lines = File.ReadAllLines(folder.File("recording.txt"));
        Assert.Contains("8 click Play", lines);
        Assert.Contains("40 click NewGame", lines);
        Assert.Equal(File.ReadAllText(folder.File("a.json")), File.ReadAllText(folder.File("b.json")));
    }

    /// <summary>The frame log has its header, then one line a frame in order, with times and the first scene's load on frame 1.</summary>
    [Fact]
    public void TheFrameLogHasALineForEveryFrameAndMarksTheFramesThatHoldALoad()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "8 click Runner\n");

        var run = GameProcess.Run(["--headless", "--frames", "40", "--save-dir", folder.Path, "--script", folder.File("script.txt"), "--frame-log", folder.File("frames.csv")]);

        Assert.True(run.ExitCode == 0, run.Errors);
        var lines = File.ReadAllLines(folder.File("frames.csv"));
        Assert.Equal("frame,wall_ms,cpu_ms,event", lines[0]);
        Assert.Equal(41, lines.Length);
        var loads = new List<long>();
        for (var i = 1; i < lines.Length; i++)
        {
            var fields = lines[i].Split(',');
            Assert.Equal(4, fields.Length);
            Assert.Equal(i, long.Parse(fields[0], CultureInfo.InvariantCulture));
            Assert.True(double.Parse(fields[1], CultureInfo.InvariantCulture) >= 0 && double.Parse(fields[2], CultureInfo.InvariantCulture) >= 0, lines[i]);
            if (fields[3] == "load") loads.Add(i);
            else Assert.Equal("", fields[3]);
        }
        // The first scene is built before frame 1 ends; the click's load happens at the end of frame 8.
        Assert.Equal([1L, 8L], loads);
    }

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
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), script);
        string[] scriptArgs = script.Length > 0 ? ["--script", folder.File("script.txt")] : [];

        var run = GameProcess.Run(["--headless", "--frames", "30", "--save-dir", folder.Path, .. scriptArgs, .. args]);

        Assert.Equal(exitCode, run.ExitCode);
        var line = run.Errors.Split('\n').FirstOrDefault(l => l.Contains(message, StringComparison.Ordinal));
        Assert.True(line is not null, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors + run.Output);
    }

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

    [Theory]
    [InlineData("10 key down Space\n20 jump\n", "script.txt:2: unknown verb 'jump'")]
    [InlineData("10 key down Spacebar\n", "script.txt:1: unknown key 'Spacebar'")]
    [InlineData("# comment\n\n5 click NoSuchButton\n", "script.txt:3: no active object named 'NoSuchButton'")]
    [InlineData("5 click MenuCanvas\n", "script.txt:1: 'MenuCanvas' has no active button")]
    public void AScriptLineThatCannotBeCarriedOutStopsTheRunNamingTheLine(string script, string message)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), script);

        var run = GameProcess.Run(["--headless", "--frames", "30", "--save-dir", folder.Path, "--script", folder.File("script.txt")]);

        Assert.Equal(3, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "99", "--headless")]
    [InlineData("--headless", "--script", "no-such-script.txt")]
    public void BadArgumentsPrintTheUsageAndExitWithTwo(params string[] args)
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run([.. args, "--save-dir", folder.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage: Hushwood", run.Errors);
    }

    [SkippableFact]
    public void ADisplayNameThatNoServerAnswersIsExitFourWithTheMessageNotACrash()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only X11 systems name their display");
        using var folder = new TempFolder();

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

        var run = GameProcess.Run(["--frames", "3", "--save-dir", folder.Path], environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("no display", run.Errors);
        Assert.Contains("--headless", run.Errors);
    }
}

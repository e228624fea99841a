/*
 * Runs the game as a separate process without a window and checks the files it leaves behind: the
 * state dump, the log and the frame log. Each test has its own temporary folder, which serves as
 * the save folder and also holds the script and the output files. A run's exit code is checked
 * before its files are read, so a failed run shows its own error text rather than a missing file.
 */
using System.Globalization;
using System.Text.Json;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>The real executable run headless: what it keeps, and a scripted click.</summary>
public class HeadlessRunTests
{
    [Fact]
    public void ARunDumpsItsSceneFramesAndEverySavedKeyAndKeepsSaveAndLogInTheSaveFolder()
    {
        using var folder = new TempFolder();
        // The game opens this same database, so the store is flushed and closed before the run
        // starts. One value of each type, integer, float and string, shows that all three reach
        // the dump.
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
        // No scene was asked for, so the run must still be in the menu, scene 0, after its 600
        // frames.
        Assert.Equal(0, root.GetProperty("scene").GetInt32());
        Assert.Equal(600, root.GetProperty("frames").GetInt32());
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        var saved = root.GetProperty("store");
        Assert.Equal(250, saved.GetProperty("money").GetInt32());
        Assert.Equal(0.75f, saved.GetProperty("savesens").GetSingle());
        Assert.Equal("Ru", saved.GetProperty("Lang").GetString());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("tagged").ValueKind);
        var log = File.ReadAllLines(folder.File("game.log"));
        // The first log line describes the build and the machine; a headless run must report
        // neither GL nor a window there.
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Hushwood \d+\.\d+\.\d+, commit \w+, .+, GL none, window none, started ", log[0]);
        Assert.Contains(log, line => line.EndsWith("scene 0 (menu) loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void AScriptedClickOnAMenuButtonLoadsItsScene()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "# leave the menu for the runner\n5 click Runner\n");

        // The click falls on frame 5, which leaves 15 of the 20 frames for the scene change to
        // happen before the dump.
        var run = GameProcess.Run(["--headless", "--frames", "20", "--save-dir", folder.Path, "--script", folder.File("script.txt"), "--dump-state", folder.File("s.json")]);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var dump = JsonDocument.Parse(File.ReadAllText(folder.File("s.json")));
        Assert.Equal(1, dump.RootElement.GetProperty("scene").GetInt32());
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
        // The header and 40 frames make 41 lines.
        Assert.Equal(41, lines.Length);
        var loads = new List<long>();
        // The header takes index 0, so the index of a line is also the frame number expected in
        // its first field.
        for (var i = 1; i < lines.Length; i++)
        {
            var fields = lines[i].Split(',');
            Assert.Equal(4, fields.Length);
            Assert.Equal(i, long.Parse(fields[0], CultureInfo.InvariantCulture));
            // Times depend on the machine, so they need only parse and not be negative.
            Assert.True(double.Parse(fields[1], CultureInfo.InvariantCulture) >= 0 && double.Parse(fields[2], CultureInfo.InvariantCulture) >= 0, lines[i]);
            // The event field is either "load" or empty; anything else fails.
            if (fields[3] == "load") loads.Add(i);
            else Assert.Equal("", fields[3]);
        }
        // The first scene is built before frame 1 ends; the click's load happens at the end of frame 8.
        Assert.Equal([1L, 8L], loads);
    }
}

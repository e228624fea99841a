/*
 * Plays a script of pointer, click and key lines while recording, then plays the recording as a
 * script and compares the two state dumps as text. Both runs share the frame count and the fixed
 * frame time, without which their states could differ.
 */
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>A recording of scripted clicks, through a level, replays to the same state.</summary>
public class ClickRecordingReplayTests
{
    [Fact]
    public void ARecordingOfScriptedClicksReplaysToTheSameState()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "3 pointer down -1 640 360\n5 pointer up -1\n8 click Play\n40 click NewGame\n60 key down W\n90 key up W\n");
        string[] common = ["--headless", "--frames", "150", "--fixed-dt", "0.02"];

        var recorded = GameProcess.Run([.. common, "--save-dir", folder.File("a"), "--script", folder.File("script.txt"),
            "--record", folder.File("recording.txt"), "--dump-state", folder.File("a.json")]);
        // A save folder of its own keeps anything the first run saved from changing this one.
        var replayed = GameProcess.Run([.. common, "--save-dir", folder.File("b"), "--script", folder.File("recording.txt"), "--dump-state", folder.File("b.json")]);

        Assert.True(recorded.ExitCode == 0 && replayed.ExitCode == 0, recorded.Errors + replayed.Errors);
        var lines = File.ReadAllLines(folder.File("recording.txt"));
        // Clicks must be recorded with their frame and the button's name.
        Assert.Contains("8 click Play", lines);
        Assert.Contains("40 click NewGame", lines);
        Assert.Equal(File.ReadAllText(folder.File("a.json")), File.ReadAllText(folder.File("b.json")));
    }
}

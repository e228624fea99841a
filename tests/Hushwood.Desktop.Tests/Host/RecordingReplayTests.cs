/*
 * Runs the game twice without a window: first from a handwritten script while recording, then from
 * that recording. The recording must hold the expected lines, and the state dumped by both runs
 * must be identical text.
 */
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>A recording of keys and pointers replays to the state of the run it recorded.</summary>
public class RecordingReplayTests
{
    [Fact]
    public void ARecordingReplaysAsTheRunItRecorded()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "2 key down LeftShift\n4 pointer down 0 10 20\n5 pointer move 0 15.5 25\n6 pointer up 0\n8 key up LeftShift\n12 key down Enter\n13 key up Enter\n");

        // Both runs use the same frame count and fixed time step, so timing cannot make the states
        // differ. Separate save folders keep the first run's save out of the second.
        var recorded = GameProcess.Run(["--headless", "--frames", "60", "--fixed-dt", "0.02", "--save-dir", folder.File("a"),
            "--script", folder.File("script.txt"), "--record", folder.File("recording.txt"), "--dump-state", folder.File("a.json")]);
        var replayed = GameProcess.Run(["--headless", "--frames", "60", "--fixed-dt", "0.02", "--save-dir", folder.File("b"),
            "--script", folder.File("recording.txt"), "--dump-state", folder.File("b.json")]);

        Assert.True(recorded.ExitCode == 0 && replayed.ExitCode == 0, recorded.Errors + replayed.Errors);
        var lines = File.ReadAllLines(folder.File("recording.txt")).Where(l => !l.StartsWith('#')).ToArray();
        // The script lifts the pointer without a position; the recording writes the last one, 15.5
        // 25, from the move on frame 5.
        Assert.Equal(["2 key down LeftShift", "4 pointer down 0 10 20", "5 pointer move 0 15.5 25", "6 pointer up 0 15.5 25", "8 key up LeftShift", "12 key down Enter", "13 key up Enter"], lines);
        Assert.Equal(File.ReadAllText(folder.File("a.json")), File.ReadAllText(folder.File("b.json")));
    }
}

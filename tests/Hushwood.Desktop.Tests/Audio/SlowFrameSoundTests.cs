using Hushwood.Desktop.Tests.Host;
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Audio;

/// <summary>
/// What the game really plays when every frame takes a quarter of a second, recorded from a
/// private PulseAudio null sink: the music and ambience loops must play on without a gap.
/// </summary>
[Collection(WindowCollection.Name)]
public class SlowFrameSoundTests(WindowSkipNotice notice) : IClassFixture<WindowSkipNotice>
{
    [SkippableTheory]
    [InlineData(0)] // the menu's music
    [InlineData(1)] // the runner's music and footsteps
    [InlineData(2)] // level 1's ambience
    public void LoopsPlayWithoutGapsWhenFramesTakeAQuarterOfASecond(int scene)
    {
        notice.SkipOnFirst(VirtualDisplay.Missing(), NullSinkServer.Missing());
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        using var server = NullSinkServer.Start(folder.Path);
        var recording = server.Record(folder.File("played.raw"));

        var run = GameProcess.Run(["--scene", $"{scene}", "--frames", "24", "--slow-frames", "250", "--save-dir", folder.File("save")], display.Wrapper, server.Environment);
        var played = recording.Stop();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        var silence = SilenceRuns.In(played, NullSinkServer.Channels, NullSinkServer.Rate, shortestMs: 2);
        Assert.True(silence.SoundSeconds > 2, $"only {silence.SoundSeconds:F1} s of sound recorded");
        // A starved loop falls silent for most of a frame (here about 250 ms). The recording sink
        // runs real-time, so it is never late itself; a heavily loaded machine may still be late to
        // wake the game's device thread, or the server's thread that takes its data, for a period
        // or two (6 to 25 ms).
        Assert.True(silence.LongestMs < 60, $"{silence.Gaps} silent gaps in {silence.SoundSeconds:F1} s, the longest {silence.LongestMs:F0} ms");
    }
}

using Hushwood.Engine;

namespace Hushwood.Desktop.Host;

/// <summary>
/// The part of a frame both loops share: scripted and recorded input, the tick with the right
/// frame time, and when to stop. Frames are numbered from 1, like the clock's frame count.
/// </summary>
internal sealed class FrameDriver(GameRuntime runtime, HostOptions options, ScriptPlayer? script, InputRecorder? recorder, FrameLog? frameLog)
{
    /// <summary>Number of the frame about to run.</summary>
    public long NextFrame => runtime.Clock.FrameCount + 1;

    /// <summary>After the devices were polled: plays this frame's script lines, then records what the game will see.</summary>
    public void FeedInput()
    {
        script?.Play(NextFrame, runtime);
        recorder?.Capture(NextFrame, runtime, script?.ClickedThisFrame ?? []);
    }

    /// <summary>Runs the frame with the fixed frame time when one was given, else the measured one.</summary>
    public void Tick(float measuredSeconds) => runtime.Tick(options.FixedDt ?? measuredSeconds);

    /// <summary>After the frame is drawn (or, headless, ticked): its line in the frame log.</summary>
    public void FrameDone() => frameLog?.FrameDone(runtime.Clock.FrameCount);

    /// <summary>The game asked to quit, or the frame limit was reached.</summary>
    public bool IsFinished => runtime.Platform.QuitRequested || options.Frames is { } limit && runtime.Clock.FrameCount >= limit;

    /// <summary>Script lines left when the run ended, for one log line.</summary>
    public int UnplayedScriptEvents => script?.Remaining ?? 0;
}

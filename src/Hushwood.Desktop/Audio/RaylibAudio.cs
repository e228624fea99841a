using Hushwood.Engine;

namespace Hushwood.Desktop.Audio;

/// <summary>Plays the runtime's audio through the sound device. Placeholder until the audio layer lands.</summary>
internal sealed class RaylibAudio : IDisposable
{
    /// <summary>Opens the sound device; null (and one log line) when there is none.</summary>
    public static RaylibAudio? TryStart(GameRuntime runtime)
    {
        runtime.Log.Info("no sound device: running silent");
        return null;
    }

    /// <summary>Called once a frame after the runtime ticks.</summary>
    public void Update() { }

    public void Dispose() { }
}

using Hushwood.Engine.Time;

namespace Hushwood.Engine.Audio;

/// <summary>
/// A sound device for tests: plays nothing and remembers every voice, when it started (by the
/// runtime's clock), at what volume, and whether it is paused or stopped. Attach it with
/// <c>runtime.Audio.Backend = new RecordingAudioBackend(runtime.Clock)</c>.
/// </summary>
public sealed class RecordingAudioBackend(GameClock clock) : IAudioBackend
{
    private readonly List<RecordedSound> _sounds = new();
    private readonly Dictionary<int, RecordedSound> _byVoice = new();

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<RecordedSound> Sounds => _sounds;

    /// <summary>Voices started with the named clip, in order.</summary>
    public IEnumerable<RecordedSound> Of(string clipName) => _sounds.Where(s => s.ClipName == clipName);

    /// <summary>The device volume last set; 1 until the audio system sets one.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Whether any voice of the named clip is sounding now.</summary>
    public bool IsAudible(string clipName) => _sounds.Exists(s => s.ClipName == clipName && s.IsAudible);

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        var sound = new RecordedSound(voice, clip, volume, loop, clock.FrameCount, clock.UnscaledTime);
        _sounds.Add(sound);
        _byVoice.Add(voice, sound);
    }

    public void SetVolume(int voice, float volume) => _byVoice[voice].Volume = volume;

    public void Pause(int voice) => _byVoice[voice].Paused = true;

    public void Resume(int voice) => _byVoice[voice].Paused = false;

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Stop(int voice)
    {
        _byVoice[voice].StopFrame = clock.FrameCount;
        _byVoice.Remove(voice);
    }
}

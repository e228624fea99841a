using Hushwood.Desktop.Native;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Raylib_cs;

namespace Hushwood.Desktop.Audio;

/// <summary>
/// Plays the runtime's audio through the sound device. Each clip is loaded once; every voice
/// that plays it once is an alias of it (so one-shots overlap), and the looping voices are mixed
/// by the <see cref="LoopMixer"/> on the device's thread. The engine keeps time and stops voices
/// that have played out.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<AudioClip, RaylibClip> _clips = new();
    private readonly Dictionary<int, (RaylibClip Clip, Sound Alias)> _shots = new();
    private readonly LoopMixer _loops;

    private RaylibAudio(GameRuntime runtime, LoopMixer loops)
    {
        _runtime = runtime;
        _loops = loops;
    }

    /// <summary>Opens the sound device and attaches it to the runtime; null (and one log line) when there is none.</summary>
    public static RaylibAudio? TryStart(GameRuntime runtime)
    {
        NativeErrorOutput.MutedWhile(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            runtime.Log.Info("no sound device: running silent");
            return null;
        }
        var loops = new LoopMixer();
        if (!loops.IsValid) runtime.Log.Warning("the loop mixer could not open a stream: looping sounds stay silent");
        var audio = new RaylibAudio(runtime, loops);
        runtime.Audio.Backend = audio;
        return audio;
    }

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (loop)
        {
            if (!_loops.Start(voice, clip, volume)) _runtime.Log.Warning($"sound '{clip.Name}' not looped: all {LoopMixer.MaxVoices} loops are playing");
            return;
        }
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            loaded = new RaylibClip(clip);
            _clips.Add(clip, loaded);
        }
        var alias = loaded.Rent();
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _shots.Add(voice, (loaded, alias));
    }

    public void SetVolume(int voice, float volume)
    {
        if (_shots.TryGetValue(voice, out var shot)) Raylib.SetSoundVolume(shot.Alias, volume);
        else _loops.SetVolume(voice, volume);
    }

    public void Pause(int voice)
    {
        if (_shots.TryGetValue(voice, out var shot)) Raylib.PauseSound(shot.Alias);
        else _loops.SetPaused(voice, true);
    }

    public void Resume(int voice)
    {
        if (_shots.TryGetValue(voice, out var shot)) Raylib.ResumeSound(shot.Alias);
        else _loops.SetPaused(voice, false);
    }

    public void Stop(int voice)
    {
        if (_shots.Remove(voice, out var shot)) shot.Clip.Return(shot.Alias);
        else _loops.Stop(voice);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Dispose()
    {
        if (_runtime.Audio.Backend == this) _runtime.Audio.Backend = null;
        _loops.Dispose();
        _shots.Clear();
        foreach (var clip in _clips.Values) clip.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}

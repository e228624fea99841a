using Hushwood.Desktop.Native;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Raylib_cs;

namespace Hushwood.Desktop.Audio;

/// <summary>
/// Plays the runtime's audio through the sound device. Each clip is loaded once; every voice
/// that plays it once is an alias of it (so one-shots overlap), and every looping voice is a
/// stream of its own. The engine keeps time and stops voices that have played out.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<AudioClip, RaylibClip> _clips = new();
    private readonly Dictionary<int, (RaylibClip Clip, Sound Alias)> _shots = new();
    private readonly Dictionary<int, RaylibLoop> _loops = new();

    private RaylibAudio(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Opens the sound device and attaches it to the runtime; null (and one log line) when there is none.</summary>
    public static RaylibAudio? TryStart(GameRuntime runtime)
    {
        NativeErrorOutput.MutedWhile(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            runtime.Log.Info("no sound device: running silent");
            return null;
        }
        var audio = new RaylibAudio(runtime);
        runtime.Audio.Backend = audio;
        return audio;
    }

    /// <summary>Called once a frame after the runtime ticks: keeps the looping streams fed.</summary>
    public void Update()
    {
        foreach (var loop in _loops.Values) loop.Update();
    }

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (loop)
        {
            var stream = new RaylibLoop(clip);
            if (!stream.IsValid)
            {
                stream.Dispose();
                _runtime.Log.Warning($"sound '{clip.Name}' could not be streamed");
                return;
            }
            stream.Play(volume);
            _loops.Add(voice, stream);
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
        else if (_loops.TryGetValue(voice, out var loop)) loop.SetVolume(volume);
    }

    public void Pause(int voice)
    {
        if (_shots.TryGetValue(voice, out var shot)) Raylib.PauseSound(shot.Alias);
        else if (_loops.TryGetValue(voice, out var loop)) loop.Pause();
    }

    public void Resume(int voice)
    {
        if (_shots.TryGetValue(voice, out var shot)) Raylib.ResumeSound(shot.Alias);
        else if (_loops.TryGetValue(voice, out var loop)) loop.Resume();
    }

    public void Stop(int voice)
    {
        if (_shots.Remove(voice, out var shot)) shot.Clip.Return(shot.Alias);
        else if (_loops.Remove(voice, out var loop)) loop.Dispose();
    }

    public void Dispose()
    {
        if (_runtime.Audio.Backend == this) _runtime.Audio.Backend = null;
        foreach (var loop in _loops.Values) loop.Dispose();
        _loops.Clear();
        _shots.Clear();
        foreach (var clip in _clips.Values) clip.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}

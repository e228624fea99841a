using System.Numerics;

namespace Hushwood.Engine.Audio;

/// <summary>
/// Every sound the sources are playing, kept in real (unscaled) time, and the global audio pause.
/// Sources ask for plays and stops at any moment; the sound device (<see cref="Backend"/>) hears
/// of them once a frame, in <see cref="Advance"/>, after the frame hooks. Without a backend the
/// game runs silent, yet sources still play through their clips in time.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _pool = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<AudioSource> _switchedOn = new();
    private IAudioBackend? _backend;
    private int _nextVoiceId = 1;
    private float _sentMasterVolume = float.NaN;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    /// <summary>The global audio pause: while set every sound is held where it is, and sounds asked for wait; clearing it resumes them.</summary>
    public bool Paused { get; set; }

    /// <summary>The player's volume over all sound, 0..1, applied by the sound device itself.</summary>
    public float MasterVolume { get => _masterVolume; set => _masterVolume = Volume(value); }

    /// <summary>The player's volume for music sources (<see cref="AudioSource.Music"/>), 0..1.</summary>
    public float MusicVolume { get => _musicVolume; set => _musicVolume = Volume(value); }

    /// <summary>The player's volume for every other sound, 0..1.</summary>
    public float EffectsVolume { get => _effectsVolume; set => _effectsVolume = Volume(value); }

    /// <summary>Silences the device while set (the window is in the background and the player asked for that), keeping the volumes.</summary>
    public bool BackgroundMuted { get; set; }

    /// <summary>The sound device. Attaching one starts every sound that is playing from its beginning there.</summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            _backend = value;
            _sentMasterVolume = float.NaN;
            foreach (var voice in _voices)
            {
                voice.Started = false;
                voice.PausedInBackend = false;
                voice.Position = 0;
            }
        }
    }

    /// <summary>Sounds playing or held by the pause, one-shots included.</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var voice in _voices)
                if (!voice.Ended) count++;
            return count;
        }
    }

    /// <summary>The listener spatial sources fade by: the first active one.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    /// <summary>Remembers a source that was switched on, for its play-on-start in the next pass.</summary>
    internal void QueueStart(AudioSource source)
    {
        if (source.StartQueued) return;
        source.StartQueued = true;
        _switchedOn.Add(source);
    }

    internal void PlayMain(AudioSource source, AudioClip clip)
    {
        if (source.MainVoice is { } playing) End(playing);
        source.MainVoice = Rent(source, clip, 1f, source.Loop);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Rent(source, clip, volumeScale, loop: false);

    internal void StopSource(AudioSource source)
    {
        foreach (var voice in _voices)
            if (voice.Source == source) End(voice);
    }

    /// <summary>Moves every sound on by <paramref name="unscaledDeltaTime"/> (unless paused) and tells the backend what changed.</summary>
    internal void Advance(float unscaledDeltaTime)
    {
        StartSwitchedOn();
        SyncMasterVolume();
        var listener = Listener?.Transform.Position;
        for (var i = 0; i < _voices.Count;)
        {
            var voice = _voices[i];
            if (voice is { Ended: false, Started: true } && !Paused) MoveOn(voice, unscaledDeltaTime);
            if (voice.Ended)
            {
                if (voice.Started) _backend?.Stop(voice.Id);
                Recycle(i);
                continue;
            }
            Sync(voice, listener);
            i++;
        }
    }

    private void StartSwitchedOn()
    {
        foreach (var source in _switchedOn)
        {
            if (source.IsActiveAndEnabled) source.StartIfAsked();
            else source.StartQueued = false;
        }
        _switchedOn.Clear();
    }

    private static void MoveOn(AudioVoice voice, float deltaTime)
    {
        voice.Position += deltaTime;
        var duration = voice.Clip.Duration;
        if (voice.Position < duration) return;
        if (voice.Loop && duration > 0) voice.Position %= duration;
        else End(voice);
    }

    private void SyncMasterVolume()
    {
        var master = BackgroundMuted ? 0f : _masterVolume;
        if (master == _sentMasterVolume || _backend is null) return;
        _backend.SetMasterVolume(master);
        _sentMasterVolume = master;
    }

    private void Sync(AudioVoice voice, Vector3? listener)
    {
        var source = voice.Source;
        var group = source.Music ? _musicVolume : _effectsVolume;
        var volume = source.Volume * group * voice.VolumeScale * Attenuation(source, listener);
        if (!voice.Started)
        {
            if (Paused) return;
            _backend?.Start(voice.Id, voice.Clip, volume, voice.Loop);
            voice.Started = true;
            voice.SentVolume = volume;
            return;
        }
        if (Paused != voice.PausedInBackend)
        {
            if (Paused) _backend?.Pause(voice.Id);
            else _backend?.Resume(voice.Id);
            voice.PausedInBackend = Paused;
        }
        if (MathF.Abs(volume - voice.SentVolume) > 0.0005f)
        {
            _backend?.SetVolume(voice.Id, volume);
            voice.SentVolume = volume;
        }
    }

    /// <summary>
    /// Fills <paramref name="heard"/> (cleared first) with every sound the listener hears now: started,
    /// not held by the pause and loud enough at the listener's place. Spatial sources come with their
    /// place from the same listener their fading uses.
    /// </summary>
    public void CollectHeard(List<HeardSound> heard)
    {
        heard.Clear();
        var listener = Listener?.Transform;
        var ear = listener?.Position;
        foreach (var voice in _voices)
        {
            if (voice.Ended || !voice.Started || voice.PausedInBackend) continue;
            var source = voice.Source;
            var loudness = source.Volume * voice.VolumeScale * Attenuation(source, ear);
            if (loudness <= 0f) continue;
            var placed = source.Spatial && listener is not null;
            var from = placed ? listener!.InverseTransformPoint(source.Transform.Position) : Vector3.Zero;
            heard.Add(new HeardSound(voice.Id, voice.Clip, source, loudness, placed, from));
        }
    }

    /// <summary>1 within the near distance of the listener, falling linearly to 0 at the far one; 1 for non-spatial sources or with no listener.</summary>
    private static float Attenuation(AudioSource source, Vector3? listener)
    {
        if (!source.Spatial || listener is not { } ear) return 1f;
        var distance = Vector3.Distance(ear, source.Transform.Position);
        if (distance <= source.MinDistance) return 1f;
        if (distance >= source.MaxDistance) return 0f;
        return 1f - (distance - source.MinDistance) / (source.MaxDistance - source.MinDistance);
    }

    private static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    private static void End(AudioVoice voice)
    {
        voice.Ended = true;
        if (voice.Source.MainVoice == voice) voice.Source.MainVoice = null;
    }

    private AudioVoice Rent(AudioSource source, AudioClip clip, float volumeScale, bool loop)
    {
        var voice = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        voice.Id = _nextVoiceId++;
        voice.Source = source;
        voice.Clip = clip;
        voice.VolumeScale = volumeScale;
        voice.Loop = loop;
        voice.Position = 0;
        voice.Started = false;
        voice.PausedInBackend = false;
        voice.Ended = false;
        voice.SentVolume = 0f;
        source.VoiceCount++;
        _voices.Add(voice);
        return voice;
    }

    private void Recycle(int index)
    {
        var voice = _voices[index];
        voice.Source.VoiceCount--;
        voice.Source = null!;
        voice.Clip = null!;
        var last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
        _pool.Push(voice);
    }
}

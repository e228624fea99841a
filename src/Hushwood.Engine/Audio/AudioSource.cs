using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Audio;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> plays <see cref="Clip"/> (restarting it);
/// <see cref="PlayOneShot"/> plays any clip alongside, as often as asked. Volume changes reach
/// every sound of the source at once. A source that is switched off (<see cref="Enabled"/> false,
/// its object deactivated or removed) falls silent and plays nothing until switched on again,
/// when <see cref="PlayOnStart"/> starts its clip anew. A spatial source fades linearly from full
/// volume at <see cref="MinDistance"/> from the listener to silence at <see cref="MaxDistance"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _enabled = true;
    private bool _active;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are held to the range.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The clip started by <see cref="Play"/> starts over when it ends (one-shots never loop).</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// Plays the clip whenever the source is switched on: when its object becomes active and when
    /// it is enabled. The play happens in that frame's audio pass, so a builder may set the clip
    /// and this flag after adding the source.
    /// </summary>
    public bool PlayOnStart { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    public bool Spatial { get; set; }

    /// <summary>The caption's text id when this source's sounds are written on screen; null leaves it to the clip.</summary>
    public string? Caption { get; set; }

    /// <summary>Music is scaled by the audio system's music volume; every other sound by its effects volume.</summary>
    public bool Music { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 30f;

    /// <summary>Whether the clip started by <see cref="Play"/> is playing (held by the audio pause counts as playing).</summary>
    public bool IsPlaying => MainVoice is not null;

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when it is not playing.</summary>
    public double Time => MainVoice?.Position ?? 0;

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _active && _enabled;

    internal AudioVoice? MainVoice { get; set; }

    /// <summary>Voices of this source the audio system still holds, stopping ones included.</summary>
    internal int VoiceCount { get; set; }

    /// <summary>Waiting in the audio system for its play-on-start.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>Plays <see cref="Clip"/> from its beginning; nothing when there is no clip or the source is off.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Runtime.Audio.PlayMain(this, Clip);
    }

    /// <summary>Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/>, alongside whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Runtime.Audio.PlayOneShot(this, clip, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f);
    }

    /// <summary>Stops every sound of this source, the clip and the one-shots.</summary>
    public void Stop()
    {
        if (VoiceCount > 0) Runtime.Audio.StopSource(this);
    }

    internal override void OnObjectActivated()
    {
        _active = true;
        Refresh();
    }

    internal override void OnObjectDeactivated()
    {
        _active = false;
        Refresh();
    }

    internal override void OnObjectRemoved() => Stop();

    /// <summary>The audio pass's half of <see cref="PlayOnStart"/>.</summary>
    internal void StartIfAsked()
    {
        StartQueued = false;
        if (PlayOnStart) Play();
    }

    private void Refresh()
    {
        if (!IsActiveAndEnabled) Stop();
        else Runtime.Audio.QueueStart(this);
    }
}

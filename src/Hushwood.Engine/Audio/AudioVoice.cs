namespace Hushwood.Engine.Audio;

/// <summary>One sound a source is playing: its main clip or a one-shot. Pooled by the audio system.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public float VolumeScale;
    public bool Loop;

    /// <summary>Seconds played; held while the audio pause is on.</summary>
    public double Position;

    /// <summary>The backend has been told to start it.</summary>
    public bool Started;

    public bool PausedInBackend;

    /// <summary>Stop requested; the backend hears of it at the next advance.</summary>
    public bool Ended;

    public float SentVolume;
}

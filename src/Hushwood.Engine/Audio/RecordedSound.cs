namespace Hushwood.Engine.Audio;

/// <summary>One voice as a <see cref="RecordingAudioBackend"/> saw it: when it started, at what volume, and what became of it.</summary>
public sealed class RecordedSound
{
    internal RecordedSound(int voice, AudioClip clip, float volume, bool loop, long frame, double time)
    {
        Voice = voice;
        Clip = clip;
        StartVolume = volume;
        Volume = volume;
        Loop = loop;
        StartFrame = frame;
        StartTime = time;
    }

    public int Voice { get; }

    public AudioClip Clip { get; }

    public string ClipName => Clip.Name;

    public float StartVolume { get; }

    /// <summary>The latest volume the voice was set to.</summary>
    public float Volume { get; internal set; }

    public bool Loop { get; }

    /// <summary>Frame number (the clock's frame count) when it started.</summary>
    public long StartFrame { get; }

    /// <summary>Real seconds since the game started, when it started.</summary>
    public double StartTime { get; }

    public bool Paused { get; internal set; }

    /// <summary>Frame it was stopped in; null while it lasts.</summary>
    public long? StopFrame { get; internal set; }

    /// <summary>Started, not stopped and not paused.</summary>
    public bool IsAudible => StopFrame is null && !Paused;

    public override string ToString() => $"{ClipName} at {StartVolume:0.###} from frame {StartFrame}" + (StopFrame is { } stop ? $" to {stop}" : "");
}

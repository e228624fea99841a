namespace Hushwood.Engine.Audio;

/// <summary>Sound data: 16-bit PCM, mono or stereo (interleaved left, right), at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "clips are mono or stereo");
        if (samples.Length % channels != 0) throw new ArgumentException("a stereo clip needs whole left-right pairs", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples, channels interleaved.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Sample frames (one sample per channel).</summary>
    public int FrameCount => _samples.Length / Channels;

    public double Duration => (double)FrameCount / SampleRate;

    public override string ToString() => Name;
}

using Hushwood.Engine.Audio;

namespace Hushwood.Game.Assets.Sounds;

/// <summary>A float mixing buffer (mono or interleaved stereo) that sound recipes write into, then turn into a clip.</summary>
internal sealed class SoundBuffer
{
    public const int Rate = 44100;

    public SoundBuffer(int channels, double seconds)
    {
        Channels = channels;
        Frames = (int)Math.Ceiling(seconds * Rate);
        Data = new float[Frames * channels];
    }

    public int Channels { get; }

    public int Frames { get; }

    /// <summary>Samples, channels interleaved.</summary>
    public float[] Data { get; }

    public static float TimeOf(int frame) => (float)frame / Rate;

    public static int FrameOf(double seconds) => (int)(seconds * Rate);

    /// <summary>Adds to every channel of a frame; ignores frames outside the buffer.</summary>
    public void Add(int frame, float value)
    {
        if ((uint)frame >= (uint)Frames) return;
        for (var c = 0; c < Channels; c++) Data[frame * Channels + c] += value;
    }

    /// <summary>Adds with an equal-power pan (-1 left, 1 right); a mono buffer takes the value as it is.</summary>
    public void Add(int frame, float value, float pan) => Add(frame, value, Pan.Of(pan));

    public void Add(int frame, float value, Pan pan)
    {
        if ((uint)frame >= (uint)Frames) return;
        if (Channels == 1) { Data[frame] += value; return; }
        Data[frame * 2] += value * pan.Left;
        Data[frame * 2 + 1] += value * pan.Right;
    }

    /// <summary>Adds <paramref name="other"/> (same channels) from <paramref name="atSeconds"/> on; what falls past the end is dropped.</summary>
    public void MixIn(SoundBuffer other, double atSeconds)
    {
        if (other.Channels != Channels) throw new ArgumentException("the buffers' channels differ", nameof(other));
        var first = FrameOf(atSeconds) * Channels;
        var count = Math.Min(other.Data.Length, Data.Length - first);
        for (var i = 0; i < count; i++) Data[first + i] += other.Data[i];
    }

    public float Get(int frame, int channel) => Data[frame * Channels + channel];

    /// <summary>Mixes a reverb of the whole buffer into it at <paramref name="wet"/>.</summary>
    public void AddReverb(float roomSize, float damping, float wet)
    {
        var mono = new float[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var input = 0f;
            for (var c = 0; c < Channels; c++) input += Data[i * Channels + c];
            mono[i] = input / Channels;
        }
        var left = new float[Frames];
        var right = new float[Frames];
        new Reverb(roomSize, damping).Process(mono, left, right);
        for (var i = 0; i < Frames; i++)
        {
            if (Channels == 1) Data[i] += wet * 0.5f * (left[i] + right[i]);
            else
            {
                Data[i * 2] += wet * left[i];
                Data[i * 2 + 1] += wet * right[i];
            }
        }
    }

    /// <summary>
    /// A loop of the first <paramref name="loopSeconds"/>: what rang on past the loop's end
    /// (reverb, long notes) is laid over its beginning, as it would when the loop repeats.
    /// </summary>
    public SoundBuffer FoldedLoop(double loopSeconds)
    {
        var loop = new SoundBuffer(Channels, loopSeconds);
        var length = loop.Data.Length;
        for (var i = 0; i < Data.Length; i++) loop.Data[i % length] += Data[i];
        return loop;
    }

    /// <summary>
    /// A loop of <paramref name="loopSeconds"/> for sound without a beat (wind, drones): the
    /// material past the end is crossfaded into the beginning, so the seam cannot be heard.
    /// Needs at least <paramref name="fadeSeconds"/> of material past the loop.
    /// </summary>
    public SoundBuffer CrossfadedLoop(double loopSeconds, double fadeSeconds)
    {
        var loop = new SoundBuffer(Channels, loopSeconds);
        var fade = FrameOf(fadeSeconds);
        if (loop.Frames + fade > Frames) throw new InvalidOperationException("not enough material past the loop for the crossfade");
        for (var i = 0; i < loop.Frames; i++)
        {
            for (var c = 0; c < Channels; c++)
            {
                var value = Data[i * Channels + c];
                if (i < fade)
                {
                    // Equal power: the two ends are unrelated, so their powers add.
                    var x = (float)i / fade;
                    value = value * MathF.Sin(x * MathF.PI / 2f) + Data[(loop.Frames + i) * Channels + c] * MathF.Cos(x * MathF.PI / 2f);
                }
                loop.Data[i * Channels + c] = value;
            }
        }
        return loop;
    }

    /// <summary>
    /// Scales the peak to <paramref name="peak"/> (below 1, so nothing clips) and converts to 16-bit.
    /// One-shots get a few milliseconds of fade at both ends so they never click.
    /// </summary>
    public AudioClip ToClip(string name, float peak, bool fadeEdges = true)
    {
        RemoveOffset(primed: !fadeEdges);
        if (fadeEdges) FadeEdges(0.002, 0.01);
        var max = 0f;
        foreach (var sample in Data) max = Math.Max(max, Math.Abs(sample));
        var gain = max > 0f ? peak / max : 0f;
        var samples = new short[Data.Length];
        for (var i = 0; i < Data.Length; i++) samples[i] = (short)Math.Clamp(MathF.Round(Data[i] * gain * short.MaxValue), -short.MaxValue, short.MaxValue);
        return new AudioClip(name, Rate, Channels, samples);
    }

    /// <summary>
    /// Takes out any constant offset (pitch-dropping thumps leave some) with a 15 Hz high pass.
    /// A loop is filtered twice over and the second pass kept, so the filter has no start-up at the seam.
    /// </summary>
    private void RemoveOffset(bool primed)
    {
        var pole = 1f - 2f * MathF.PI * 15f / Rate;
        for (var c = 0; c < Channels; c++)
        {
            float previousIn = 0f, previousOut = 0f;
            for (var pass = primed ? 0 : 1; pass < 2; pass++)
            {
                for (var i = 0; i < Frames; i++)
                {
                    var index = i * Channels + c;
                    var x = Data[index];
                    previousOut = x - previousIn + pole * previousOut;
                    previousIn = x;
                    if (pass == 1) Data[index] = previousOut;
                }
            }
        }
    }

    private void FadeEdges(double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Min(FrameOf(inSeconds), Frames);
        var fadeOut = Math.Min(FrameOf(outSeconds), Frames);
        for (var i = 0; i < fadeIn; i++)
            for (var c = 0; c < Channels; c++) Data[i * Channels + c] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++)
            for (var c = 0; c < Channels; c++) Data[(Frames - 1 - i) * Channels + c] *= (float)i / fadeOut;
    }
}

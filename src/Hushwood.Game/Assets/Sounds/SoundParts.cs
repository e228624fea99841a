namespace Hushwood.Game.Assets.Sounds;

/// <summary>Building blocks the recipes share: struck metal, thumps and filtered noise bursts, each written into a buffer.</summary>
internal static class SoundParts
{
    /// <summary>
    /// A struck metal body: sine partials at <paramref name="ratios"/> × the frequency, each with
    /// its own level and decay, so it rings like a bar or a bell rather than a tone.
    /// </summary>
    public static void Bell(SoundBuffer buffer, float start, float frequency, float level, float[] ratios, float[] levels, float[] decays, float pan = 0f)
    {
        var first = SoundBuffer.FrameOf(start);
        var rise = SoundBuffer.FrameOf(0.002);
        var gains = Pan.Of(pan);
        for (var p = 0; p < ratios.Length; p++)
        {
            var f = frequency * ratios[p];
            if (f >= SoundBuffer.Rate * 0.45f) continue;
            // A rotating phasor with a shrinking radius: a decaying sine with no trigonometry per sample.
            var step = 2 * Math.PI * f / SoundBuffer.Rate;
            var (turnSin, turnCos) = Math.SinCos(step);
            var fade = Math.Exp(-1.0 / (decays[p] * SoundBuffer.Rate));
            double re = 1, im = 0, amplitude = levels[p] * level;
            var count = SoundBuffer.FrameOf(decays[p] * 9f); // down to -78 dB, so the cut is never heard
            for (var i = 0; i < count; i++)
            {
                // A 2 ms rise takes the click off the strike without softening it.
                var shaped = i < rise ? amplitude * i / rise : amplitude;
                buffer.Add(first + i, (float)(im * shaped), gains);
                (re, im) = (re * turnCos - im * turnSin, re * turnSin + im * turnCos);
                amplitude *= fade;
            }
        }
    }

    /// <summary>A low body hit: a sine falling from <paramref name="from"/> to <paramref name="to"/> Hz, dying away.</summary>
    public static void Thump(SoundBuffer buffer, float start, float from, float to, float glide, float decay, float level, float pan = 0f)
    {
        var osc = new Oscillator(0.25);
        var gains = Pan.Of(pan);
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(decay * 7f);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var value = osc.Advance(Envelope.Glide(t, from, to, glide)).Sine * Envelope.Strike(t, 0.002f, decay);
            buffer.Add(first + i, value * level, gains);
        }
    }

    /// <summary>White noise through a band pass (or a low pass when <paramref name="q"/> is 0) with a strike envelope.</summary>
    public static void Burst(SoundBuffer buffer, Noise noise, float start, float cutoff, float q, float attack, float decay, float level, float pan = 0f)
    {
        var filter = new Svf();
        var gains = Pan.Of(pan);
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(attack + decay * 7f);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var raw = noise.White();
            var value = q > 0f ? filter.BandPass(raw, cutoff, q) : filter.LowPass(raw, cutoff);
            buffer.Add(first + i, value * Envelope.Strike(t, attack, decay) * level, gains);
        }
    }

    /// <summary>A tiny sharp click: a few milliseconds of band-passed noise.</summary>
    public static void Click(SoundBuffer buffer, Noise noise, float start, float cutoff, float level, float pan = 0f) =>
        Burst(buffer, noise, start, cutoff, 2.5f, 0.0005f, 0.004f, level, pan);
}

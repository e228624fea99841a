/*
 * Builds short mono sound effects by adding layers into a fresh SoundBuffer. Each public recipe
 * places its hits with SoundParts at times in seconds, writes any sustained part frame by frame,
 * and mixes in the reverb last, because AddReverb works on what the buffer already holds. Where a
 * recipe uses noise, one Noise object passes through its calls, so adding, removing or reordering
 * a draw changes the ones after it. Levels count only against each other once SoundBuffer.ToClip
 * rescales the peak.
 */
namespace Hushwood.Game.Assets.Sounds;

/// <summary>Things the player handles: a door, keys, coins, a battery, a lever.</summary>
internal static class PickupSounds
{
    /// <summary>
    /// Bell loops over the ratios and indexes levels and decays by the same position, so arrays
    /// passed with these need at least four entries.
    /// </summary>
    private static readonly float[] BarRatios = [1f, 2.76f, 5.40f, 8.93f];

    /// <summary>An old door: the hinge creaking as it swings, then the wood settling against the frame.</summary>
    public static SoundBuffer Door()
    {
        var noise = new Noise(3001);
        var buffer = new SoundBuffer(1, 2.4);
        // The creak ends at 1.40 s, just before the 1.45 s impact. The thump below is computed for
        // seven decays, 0.77 s, so the dry sound stops at 2.22 s and the rest of the buffer is
        // left to the reverb.
        Creak(buffer, noise, 0.05f, 1.35f);
        SoundParts.Thump(buffer, 1.45f, 70f, 45f, 0.06f, 0.11f, 0.9f);
        SoundParts.Burst(buffer, noise, 1.45f, 380f, 0f, 0.002f, 0.08f, 0.6f);
        SoundParts.Burst(buffer, noise, 1.452f, 1200f, 1.2f, 0.001f, 0.03f, 0.35f);
        SoundParts.Bell(buffer, 1.5f, 1900f, 0.12f, BarRatios, [1f, 0.5f, 0.3f, 0.1f], [0.05f, 0.03f, 0.02f, 0.01f]);
        buffer.AddReverb(0.5f, 0.4f, 0.22f);
        return buffer;
    }

    /// <summary>A bunch of keys picked up: several small bright bars clinking against each other.</summary>
    public static SoundBuffer Key()
    {
        var noise = new Noise(3002);
        var buffer = new SoundBuffer(1, 1.1);
        float[] times = [0f, 0.055f, 0.1f, 0.17f, 0.26f, 0.33f];
        foreach (var time in times)
        {
            var f = noise.Range(2700f, 4300f);
            // Later clinks are weaker: the factor falls from 1 at the first to 0.67 at 0.33 s.
            var level = noise.Range(0.4f, 1f) * (1f - time);
            // Only the ring is delayed, by up to 12 ms; the click below stays on the exact time,
            // so contact is heard first.
            SoundParts.Bell(buffer, time + noise.Range(0f, 0.012f), f, level * 0.5f, [1f, 1.47f, 2.09f, 2.56f, 3.3f],
                [1f, 0.6f, 0.45f, 0.3f, 0.2f], [noise.Range(0.08f, 0.2f), 0.07f, 0.05f, 0.035f, 0.02f]);
            SoundParts.Click(buffer, noise, time, 5000f, level * 0.5f);
        }
        buffer.AddReverb(0.35f, 0.3f, 0.18f);
        return buffer;
    }

    /// <summary>A coin: a bright ping, a second higher one, and the shimmer they leave.</summary>
    public static SoundBuffer Coin()
    {
        var buffer = new SoundBuffer(1, 1.0);
        float[] ratios = [1f, 2f, 2.76f, 5.4f];
        float[] levels = [1f, 0.35f, 0.3f, 0.12f];
        SoundParts.Bell(buffer, 0f, Pitch.Note(83), 0.6f, ratios, levels, [0.09f, 0.06f, 0.04f, 0.02f]);
        // Five semitones above the first ping, about 988 Hz to 1319 Hz. Its slowest partial would
        // run 2.52 s, and SoundBuffer.Add drops whatever passes the one-second end.
        SoundParts.Bell(buffer, 0.075f, Pitch.Note(88), 0.75f, ratios, levels, [0.28f, 0.15f, 0.08f, 0.04f]);
        buffer.AddReverb(0.45f, 0.25f, 0.25f);
        return buffer;
    }

    /// <summary>A battery clicked into the flashlight, then the circuit humming up to power.</summary>
    public static SoundBuffer Battery()
    {
        var noise = new Noise(3004);
        var buffer = new SoundBuffer(1, 1.2);
        SoundParts.Click(buffer, noise, 0f, 2400f, 0.9f);
        SoundParts.Click(buffer, noise, 0.06f, 3200f, 1f);
        SoundParts.Thump(buffer, 0.06f, 180f, 120f, 0.02f, 0.012f, 0.4f);
        var voices = new[] { new Oscillator(), new Oscillator(0.31), new Oscillator(0.67) };
        // Uneven offsets make the outer voices beat against the middle one at different speeds: at
        // 440 Hz they sit about 2.3 Hz below and 2.8 Hz above it.
        float[] cents = [-9f, 0f, 11f];
        var filter = new Svf();
        var start = SoundBuffer.FrameOf(0.1);
        var count = SoundBuffer.FrameOf(0.95);
        for (var i = 0; i < count; i++)
        {
            // Time counts from the start of the hum, not of the buffer, so the glides and the
            // swell begin together at 0.1 s.
            var t = SoundBuffer.TimeOf(i);
            var f = Envelope.Glide(t, 110f, 440f, 0.45f);
            var value = 0f;
            for (var v = 0; v < voices.Length; v++) value += voices[v].Advance(Pitch.Detune(f, cents[v])).Saw;
            var bright = Envelope.Glide(t, 250f, 3200f, 0.5f);
            var level = Envelope.Swell(t, 0.08f, 0.45f, 0.45f) * 0.22f;
            buffer.Add(start + i, filter.LowPass(value, bright, 1.4f) * level);
        }
        // Falls 0.46 s into the hum, close to the 0.45 s given to the pitch glide.
        SoundParts.Burst(buffer, noise, 0.56f, 5200f, 1.5f, 0.002f, 0.03f, 0.35f);
        buffer.AddReverb(0.35f, 0.4f, 0.15f);
        return buffer;
    }

    /// <summary>A rusty lever: the ratchet catching as it is pulled, then a heavy metal clunk into place.</summary>
    public static SoundBuffer Lever()
    {
        var noise = new Noise(3005);
        var buffer = new SoundBuffer(1, 1.6);
        for (var i = 0; i < 7; i++)
        {
            // The power below 1 shrinks the gaps from about 80 ms to 46 ms, so the ratchet speeds
            // up. Dividing by 7 while i stops at 6 puts the last catch near 0.34 s, clear of the
            // clunk at 0.42 s.
            var t = 0.38f * MathF.Pow(i / 7f, 0.8f);
            SoundParts.Click(buffer, noise, t, noise.Range(1900f, 2600f), 0.55f);
            SoundParts.Bell(buffer, t, noise.Range(1100f, 1300f), 0.05f, BarRatios, [1f, 0.4f, 0.2f, 0.1f], [0.02f, 0.012f, 0.008f, 0.005f]);
        }
        FoleySounds.Sweep(buffer, noise, 0f, 0.38f, 700f, 1100f, 6f, 0.2f);
        SoundParts.Thump(buffer, 0.42f, 95f, 62f, 0.05f, 0.12f, 0.9f);
        SoundParts.Burst(buffer, noise, 0.42f, 1400f, 1f, 0.001f, 0.03f, 0.6f);
        SoundParts.Bell(buffer, 0.42f, 175f, 0.55f, [1f, 2.32f, 3.86f, 5.1f, 6.9f], [1f, 0.7f, 0.45f, 0.3f, 0.15f], [0.35f, 0.22f, 0.14f, 0.09f, 0.05f]);
        buffer.AddReverb(0.55f, 0.35f, 0.25f);
        return buffer;
    }

    /// <summary>
    /// A hinge under strain sticks and slips: irregular pulses, slow then quick then slow, ringing
    /// the resonances of the door's wood.
    /// </summary>
    internal static void Creak(SoundBuffer buffer, Noise noise, float start, float length)
    {
        // The drift and the pulse strengths share the caller's noise, so a change of length or
        // rate here also shifts what the caller draws afterwards. PlaceSounds.Creaks uses this
        // method too.
        var wobble = new Drift(noise, 6f);
        var woods = new[] { new Svf(), new Svf(), new Svf() };
        float[] centres = [540f, 1260f, 2350f];
        float[] qs = [9f, 11f, 13f];
        float[] levels = [1f, 0.7f, 0.4f];
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(length);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var x = (float)i / count;
            var strain = wobble.Next();
            // With no strain the rate goes from 28 pulses a second at the ends to 83 in the
            // middle, averaging about 63, or some 85 pulses in the door's 1.35 s.
            var rate = 28f + 55f * MathF.Sin(MathF.PI * x) + 14f * strain;
            phase += rate / SoundBuffer.Rate;
            var pulse = 0f;
            if (phase >= 1f)
            {
                // Keeping the remainder instead of resetting to zero stops rounding to whole
                // frames from slowing the rate.
                phase -= 1f;
                pulse = noise.Range(0.5f, 1f);
            }
            var value = 0f;
            // The filters must run on every frame, including the many where the pulse is zero,
            // because their ringing between the one-sample pulses is the sound itself. One strain
            // value shifts all three resonances together.
            for (var w = 0; w < woods.Length; w++) value += levels[w] * woods[w].BandPass(pulse, centres[w] * (1f + 0.04f * strain), qs[w]);
            buffer.Add(first + i, value * Envelope.Swell(x * length, 0.12f, length - 0.3f, 0.3f) * 6f);
        }
    }
}

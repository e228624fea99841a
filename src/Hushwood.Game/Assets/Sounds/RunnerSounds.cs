/*
 * Builds the stereo effects for the runner's moves and bonuses, each in its own SoundBuffer.
 * Sustained parts are computed frame by frame from oscillators and filters that carry state, so
 * frames must be produced in order, while separate layers simply add up. Movement comes from the
 * pan given to each frame or hit. The reverb goes last so that it covers every layer, and each
 * buffer is longer than its main loop to leave room for the tail.
 */
namespace Hushwood.Game.Assets.Sounds;

/// <summary>The runner's moves and its four bonuses.</summary>
internal static class RunnerSounds
{
    /// <summary>
    /// Paired by index with CoinLevels and with the four decays given to Bell, so all must keep
    /// matching lengths.
    /// </summary>
    private static readonly float[] CoinRatios = [1f, 2f, 2.76f, 5.4f];
    private static readonly float[] CoinLevels = [1f, 0.3f, 0.25f, 0.1f];

    /// <summary>A lane change: air rushing past from one side to the other, rising and falling in pitch.</summary>
    public static SoundBuffer Whoosh()
    {
        var noise = new Noise(5001);
        var buffer = new SoundBuffer(2, 0.55);
        var filter = new Svf();
        var rumble = new Svf();
        var count = SoundBuffer.FrameOf(0.45);
        for (var i = 0; i < count; i++)
        {
            var x = (float)i / count;
            // The power skews the arc: the centre peaks at 2650 Hz when x is about 0.42, roughly
            // 0.19 s in.
            var centre = 350f + 2300f * MathF.Sin(MathF.PI * MathF.Pow(x, 0.8f));
            var n = noise.White();
            var value = filter.BandPass(n, centre, 1.6f) + 0.6f * rumble.LowPass(n, 220f);
            // Loudness peaks earlier than pitch, at x near 0.31. x has to stay below 1: at exactly
            // 1 the float sine comes out slightly negative, and raising that to 1.5 gives NaN.
            var shape = MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(x, 0.6f)), 1.5f);
            buffer.Add(i, value * shape, -0.8f + 1.6f * x);
        }
        buffer.AddReverb(0.3f, 0.5f, 0.1f);
        return buffer;
    }

    /// <summary>The jetpack lighting: a click, a roar opening up, and a whine climbing with the thrust.</summary>
    public static SoundBuffer Jetpack()
    {
        var noise = new Noise(5002);
        var buffer = new SoundBuffer(2, 1.8);
        SoundParts.Click(buffer, noise, 0f, 3000f, 0.6f);
        SoundParts.Thump(buffer, 0.05f, 90f, 40f, 0.2f, 0.25f, 0.7f);
        var roar = new Svf();
        var rumble = new Svf();
        // Starting half a cycle apart, the two saws at first largely cancel their fundamental and
        // leave the octave, which is where the band pass below is centred.
        var whine = new[] { new Oscillator(), new Oscillator(0.5) };
        var whineFilter = new Svf();
        var count = SoundBuffer.FrameOf(1.6);
        // The roar starts with the thump at 0.05 s and ends at 1.65 s, inside the 1.8 s buffer.
        var first = SoundBuffer.FrameOf(0.05);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var level = Envelope.Swell(t, 0.25f, 0.7f, 0.6f);
            var n = noise.White();
            var fire = roar.LowPass(n, Envelope.Glide(t, 200f, 4200f, 0.45f), 0.9f) + 0.8f * rumble.LowPass(n, 140f);
            var f = Envelope.Glide(t, 220f, 660f, 0.9f);
            // The 14 cent detune makes the pair beat faster as the pitch climbs, from about 1.8 Hz
            // at 220 Hz to 5.4 Hz at 660 Hz.
            var tone = whine[0].Advance(f).Saw + whine[1].Advance(Pitch.Detune(f, 14f)).Saw;
            var sing = whineFilter.BandPass(tone, f * 2f, 3f) * 0.25f;
            var wobble = MathF.Sin(2f * MathF.PI * 0.9f * t);
            // Fire and whine take opposite signs of the same slow sine, so they sway to opposite
            // sides, one cycle in about 1.1 s.
            buffer.Add(first + i, fire * level * 0.8f, -0.2f * wobble);
            buffer.Add(first + i, sing * level, 0.3f * wobble);
        }
        buffer.AddReverb(0.4f, 0.4f, 0.15f);
        return buffer;
    }

    /// <summary>Double coins: a run of coin pings climbing a bright chord, then ringing together.</summary>
    public static SoundBuffer DoubleCoins()
    {
        var buffer = new SoundBuffer(2, 1.6);
        float[] notes = [76f, 80f, 83f, 88f, 92f];
        for (var n = 0; n < notes.Length; n++)
        {
            // Only the last ping rings long; the earlier ones die quickly so the run stays
            // distinct.
            var decay = n == notes.Length - 1 ? 0.45f : 0.16f;
            // Pings start 65 ms apart, from 0 to 0.26 s, and step from -0.6 to 0.6 across the
            // stereo field before the chord enters at 0.33 s.
            SoundParts.Bell(buffer, n * 0.065f, Pitch.Note(notes[n]), 0.5f, CoinRatios, CoinLevels, [decay, decay * 0.6f, decay * 0.35f, decay * 0.15f], -0.6f + 0.3f * n);
        }
        foreach (var note in new[] { 76f, 83f, 88f })
            SoundParts.Bell(buffer, 0.33f, Pitch.Note(note), 0.25f, CoinRatios, CoinLevels, [0.5f, 0.3f, 0.15f, 0.06f]);
        buffer.AddReverb(0.6f, 0.25f, 0.3f);
        return buffer;
    }

    /// <summary>Super jump: a spring winding up with a wobble and letting go with a rush of air.</summary>
    public static SoundBuffer SuperJump()
    {
        var noise = new Noise(5004);
        var buffer = new SoundBuffer(2, 1.1);
        var spring = new Oscillator();
        var body = new Svf();
        var count = SoundBuffer.FrameOf(0.75);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            // A 17 Hz wobble of 6 percent that shrinks as the spring settles, to about 2.2 percent
            // after 0.3 s.
            var wobble = 1f + 0.06f * MathF.Sin(2f * MathF.PI * 17f * t) * MathF.Exp(-t / 0.3f);
            var f = Envelope.Glide(t, 140f, 880f, 0.55f) * wobble;
            // The cutoff follows the pitch at four times its frequency, so the tone keeps a
            // similar colour throughout the climb.
            var value = body.LowPass(spring.Advance(f).Triangle, f * 4f, 1.5f) * Envelope.Strike(t, 0.01f, 0.3f);
            buffer.Add(i, value * 0.7f);
        }
        FoleySounds.Sweep(buffer, noise, 0.08f, 0.5f, 400f, 3200f, 1.2f, 0.55f, -0.3f, 0.3f);
        SoundParts.Thump(buffer, 0f, 120f, 60f, 0.05f, 0.04f, 0.5f);
        buffer.AddReverb(0.4f, 0.4f, 0.15f);
        return buffer;
    }

    /// <summary>The shield: a shimmering chord rising around the player, flickering with sparks.</summary>
    public static SoundBuffer Shield()
    {
        var noise = new Noise(5005);
        var buffer = new SoundBuffer(2, 2.0);
        float[] chord = [60f, 64f, 67f, 71f, 74f];
        for (var n = 0; n < chord.Length; n++)
        {
            // Both start phases are drawn for each note before its loop, so adding a note also
            // changes the sparks drawn further down.
            var left = new Oscillator(noise.Range(0f, 1f));
            var right = new Oscillator(noise.Range(0f, 1f));
            var filter = new Svf();
            var f = Pitch.Note(chord[n]);
            var count = SoundBuffer.FrameOf(1.7);
            for (var i = 0; i < count; i++)
            {
                var t = SoundBuffer.TimeOf(i);
                // Begins at half frequency, so every note slides up from an octave below.
                var rise = Envelope.Glide(t, 0.5f, 1f, 0.25f);
                var tone = left.Advance(Pitch.Detune(f * rise, -7f)).Saw + right.Advance(Pitch.Detune(f * rise, 7f)).Saw;
                // The cutoff moves between 900 and 3400 Hz. Adding n to the angle staggers the
                // notes so that they do not all brighten at once.
                var sweep = 900f + 2500f * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 0.8f * t + n));
                // Stays between 0.5 and 1, so the flicker never silences a note.
                var shimmer = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 7.5f * t + n * 1.3f);
                var value = filter.LowPass(tone, sweep, 2f) * Envelope.Swell(t, 0.2f, 0.8f, 0.7f) * shimmer;
                buffer.Add(i, value * 0.09f, -0.8f + 0.4f * n);
            }
        }
        for (var s = 0; s < 14; s++)
            SoundParts.Bell(buffer, noise.Range(0.1f, 1.3f), noise.Range(3000f, 6500f), 0.08f, [1f, 2.4f], [1f, 0.3f], [0.05f, 0.02f], noise.Range(-1f, 1f));
        buffer.AddReverb(0.7f, 0.3f, 0.3f);
        return buffer;
    }
}

namespace Hushwood.Game.Assets.Sounds;

/// <summary>What hunts the player: the monster's growl, the ghost's whisper, and the player's death.</summary>
internal static class CreatureSounds
{
    // Mouth resonances of whispered vowels (first and second formant, Hz).
    private static readonly (float F1, float F2)[] Vowels = [(800f, 1200f), (420f, 2200f), (320f, 2650f), (520f, 900f), (360f, 780f)];

    /// <summary>
    /// A looping growl: a low, rough voice (a buzz at about 55 Hz that wavers and rattles), its
    /// throat opening and closing on slow breaths, with rasping air over it.
    /// </summary>
    public static SoundBuffer Growl()
    {
        const float loop = 4f;
        var noise = new Noise(4001);
        var buffer = new SoundBuffer(1, loop + 0.8);
        var voice = new Oscillator();
        var sub = new Oscillator();
        var pitch = new Drift(noise, 3f);
        var mouth = new Drift(noise, 1.3f);
        var formants = new[] { new Svf(), new Svf(), new Svf() };
        var rasp = new Svf();
        var body = new Svf();
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var f0 = 54f + 7f * pitch.Next() + 2.5f * noise.White();
            var buzz = voice.Advance(f0).Saw;
            // Vocal fry: the buzz comes in uneven bursts about 25 times a second.
            var fry = 0.55f + 0.45f * MathF.Max(0f, MathF.Sin(2f * MathF.PI * 25f * t + 0.4f * noise.White()));
            var open = 0.5f + 0.5f * mouth.Next();
            var source = buzz * fry;
            var shaped = formants[0].BandPass(source, 280f + 220f * open, 4f)
                + 0.8f * formants[1].BandPass(source, 650f + 350f * open, 5f)
                + 0.35f * formants[2].BandPass(source, 1900f + 300f * open, 7f);
            var air = rasp.BandPass(noise.White(), 1100f + 500f * open, 1.2f) * (0.4f + 0.6f * fry) * MathF.Abs(buzz);
            var weight = body.LowPass(sub.Advance(f0 * 0.5f).Sine, 120f);
            // Two breaths a loop: the growl swells and ebbs.
            var breath = 0.55f - 0.45f * MathF.Cos(2f * MathF.PI * t / (loop / 2f));
            buffer.Add(i, (shaped * 1.2f + air * 0.6f + weight * 0.5f) * breath);
        }
        buffer.AddReverb(0.4f, 0.5f, 0.12f);
        return buffer.CrossfadedLoop(loop, 0.7);
    }

    /// <summary>
    /// A looping whisper from nowhere: breathy syllables (a hiss or a rush of air, then a
    /// whispered vowel), each from a different side, in a large cold room.
    /// </summary>
    public static SoundBuffer Whisper()
    {
        const float loop = 6f;
        var noise = new Noise(4002);
        var buffer = new SoundBuffer(2, loop + 2.0);
        var time = 0.1f;
        while (time < loop + 1.2f)
        {
            var syllables = noise.Range(2, 5);
            var pan = noise.Range(-0.8f, 0.8f);
            for (var s = 0; s < syllables; s++)
            {
                time += Syllable(buffer, noise, time, pan);
                pan = Math.Clamp(pan + noise.Range(-0.3f, 0.3f), -1f, 1f);
            }
            time += noise.Range(0.35f, 0.9f);
        }
        Breathing(buffer, noise);
        buffer.AddReverb(0.85f, 0.3f, 0.5f);
        return buffer.CrossfadedLoop(loop, 1.2);
    }

    /// <summary>A heavy bare footfall on boards: a low thud, the crack of weight landing and a creak under it.</summary>
    public static SoundBuffer Stomp()
    {
        var noise = new Noise(4004);
        var buffer = new SoundBuffer(1, 0.6);
        SoundParts.Thump(buffer, 0f, 62f, 34f, 0.28f, 0.22f, 1f);
        SoundParts.Burst(buffer, noise, 0f, 420f, 0f, 0.002f, 0.09f, 0.55f);
        SoundParts.Burst(buffer, noise, 0.04f, 1500f, 0f, 0.01f, 0.12f, 0.18f);
        buffer.AddReverb(0.35f, 0.6f, 0.15f);
        return buffer;
    }

    /// <summary>The end: a blow, a low boom, and a cluster of voices sliding down into the dark.</summary>
    public static SoundBuffer Death()
    {
        var noise = new Noise(4003);
        var buffer = new SoundBuffer(2, 3.2);
        SoundParts.Thump(buffer, 0f, 70f, 28f, 0.5f, 0.45f, 1f);
        SoundParts.Burst(buffer, noise, 0f, 320f, 0f, 0.002f, 0.2f, 0.9f);
        SoundParts.Burst(buffer, noise, 0f, 2200f, 0.7f, 0.001f, 0.05f, 0.5f);
        float[] notes = [48f, 49f, 54f, 55f, 60.3f];
        for (var n = 0; n < notes.Length; n++)
        {
            var osc = new Oscillator(noise.Range(0f, 1f));
            var filter = new Svf();
            var pan = -0.7f + 1.4f * n / (notes.Length - 1);
            var count = SoundBuffer.FrameOf(2.6);
            for (var i = 0; i < count; i++)
            {
                var t = SoundBuffer.TimeOf(i);
                var f = Pitch.Note(notes[n] - 7f * MathF.Min(1f, t / 2.2f)) * (1f + 0.004f * MathF.Sin(2f * MathF.PI * (4f + n) * t));
                var bright = Envelope.Glide(t, 2800f, 260f, 2.2f);
                var value = filter.LowPass(osc.Advance(f).Saw, bright, 1.1f) * Envelope.Swell(t, 0.03f, 1.4f, 1.1f);
                buffer.Add(i, value * 0.16f, pan);
            }
        }
        buffer.AddReverb(0.8f, 0.45f, 0.4f);
        return buffer;
    }

    private static float Syllable(SoundBuffer buffer, Noise noise, float start, float pan)
    {
        var consonant = noise.Range(0.05f, 0.14f);
        var vowelLength = noise.Range(0.12f, 0.32f);
        var (f1, f2) = noise.Pick(Vowels);
        // "s" or "sh": a hiss in a band, not the whole top end.
        var hiss = noise.Chance(0.5) ? 6500f : 3200f;
        var consonantFilter = new Svf();
        var breath = new Svf();
        var low = new Svf();
        var high = new Svf();
        var gains = Pan.Of(pan);
        var level = noise.Range(0.5f, 1f);
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(consonant + vowelLength + 0.1f);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var n = noise.White();
            var ss = consonantFilter.BandPass(n, hiss, 2.5f) * Envelope.Swell(t, 0.02f, consonant * 0.6f, consonant * 0.4f) * 0.35f;
            var vt = t - consonant * 0.7f;
            var shape = Envelope.Swell(vt, 0.04f, vowelLength * 0.5f, vowelLength * 0.5f);
            var vowel = 2.2f * (low.BandPass(n, f1, 5f) + 0.8f * high.BandPass(n, f2, 7f)) + 0.25f * breath.LowPass(n, 2500f);
            buffer.Add(first + i, (ss + vowel * shape) * level, gains);
        }
        return consonant + vowelLength;
    }

    /// <summary>A faint breath under the words, so the silence between them is never empty.</summary>
    private static void Breathing(SoundBuffer buffer, Noise noise)
    {
        var filter = new Svf();
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var inOut = MathF.Pow(MathF.Max(0f, MathF.Sin(2f * MathF.PI * t / 3f)), 2f);
            buffer.Add(i, filter.BandPass(noise.White(), 1400f, 0.8f) * inOut * 0.08f, MathF.Sin(t * 0.7f) * 0.5f);
        }
    }
}

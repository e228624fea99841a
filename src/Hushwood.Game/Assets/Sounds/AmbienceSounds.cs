namespace Hushwood.Game.Assets.Sounds;

/// <summary>The exploration levels' bed of sound: a low drone that beats against itself, wind moving through the trees, the odd far-off knock.</summary>
internal static class AmbienceSounds
{
    public static SoundBuffer Level()
    {
        const float loop = 20f;
        const float fade = 3f;
        var noise = new Noise(7001);
        var buffer = new SoundBuffer(2, loop + fade);
        Drone(buffer, noise);
        Wind(buffer, noise, channel: 0);
        Wind(buffer, noise, channel: 1);
        Whistle(buffer, noise);
        // Far knocks, kept out of the crossfade at the ends.
        SoundParts.Thump(buffer, 6.3f, 110f, 70f, 0.03f, 0.05f, 0.12f, -0.6f);
        SoundParts.Thump(buffer, 6.75f, 105f, 68f, 0.03f, 0.05f, 0.09f, -0.6f);
        SoundParts.Thump(buffer, 14.2f, 95f, 60f, 0.04f, 0.07f, 0.1f, 0.7f);
        buffer.AddReverb(0.85f, 0.5f, 0.3f);
        return buffer.CrossfadedLoop(loop, fade);
    }

    private static void Drone(SoundBuffer buffer, Noise noise)
    {
        var low = new Oscillator();
        var beating = new Oscillator(0.3);
        var fifth = new Oscillator(0.6);
        var growl = new Oscillator();
        var filter = new Svf();
        var sway = new Drift(noise, 0.2f);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var value = 0.35f * low.Advance(41.2f).Sine + 0.3f * beating.Advance(41.7f).Sine + 0.15f * fifth.Advance(61.8f).Sine;
            value += 0.25f * filter.LowPass(growl.Advance(55f).Saw, 160f + 70f * sway.Next(), 1.5f);
            buffer.Add(i, value * (0.85f + 0.15f * MathF.Sin(2f * MathF.PI * t / 7f)));
        }
    }

    /// <summary>One side's wind: noise through a band that wanders, in slow gusts.</summary>
    private static void Wind(SoundBuffer buffer, Noise noise, int channel)
    {
        var filter = new Svf();
        var rush = new Svf();
        var colour = new Drift(noise, 0.35f);
        var gusts = new Drift(noise, 0.18f);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var gust = 0.55f + 0.45f * gusts.Next();
            var n = noise.White();
            var value = filter.BandPass(n, 420f + 260f * colour.Next() + 300f * gust, 0.9f) + 0.3f * rush.LowPass(n, 180f);
            buffer.Data[i * 2 + channel] += value * gust * gust * 0.5f;
        }
    }

    /// <summary>The wind finding a gap: a thin resonant whistle, now and then.</summary>
    private static void Whistle(SoundBuffer buffer, Noise noise)
    {
        var filter = new Svf();
        var tone = new Drift(noise, 0.5f);
        var presence = new Drift(noise, 0.12f);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var p = MathF.Max(0f, presence.Next());
            var value = filter.BandPass(noise.White(), 1150f + 250f * tone.Next(), 14f);
            buffer.Add(i, value * p * p * 0.25f, 0.3f);
        }
    }
}

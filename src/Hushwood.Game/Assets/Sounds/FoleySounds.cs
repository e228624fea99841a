namespace Hushwood.Game.Assets.Sounds;

/// <summary>The player's body: footsteps on forest ground, jumping, landing, sitting down and standing up.</summary>
internal static class FoleySounds
{
    /// <summary>A step: heel thud, the toe rolling after it, and a crunch of leaves and grit. Each variant differs in all three.</summary>
    public static SoundBuffer Step(int variant)
    {
        var noise = new Noise(1000 + variant);
        var buffer = new SoundBuffer(1, 0.4);
        var heel = noise.Range(80f, 110f);
        SoundParts.Thump(buffer, 0f, heel, heel * 0.55f, 0.04f, noise.Range(0.018f, 0.03f), 0.9f);
        SoundParts.Burst(buffer, noise, 0f, 500f, 0f, 0.001f, 0.03f, 0.5f);
        var crunch = noise.Range(1300f, 2600f);
        SoundParts.Burst(buffer, noise, 0.003f, crunch, 0.9f, 0.002f, noise.Range(0.025f, 0.045f), 0.7f);
        var toe = noise.Range(0.05f, 0.09f);
        SoundParts.Burst(buffer, noise, toe, crunch * 0.8f, 0.8f, 0.004f, 0.03f, 0.45f);
        SoundParts.Thump(buffer, toe, heel * 1.2f, heel * 0.8f, 0.03f, 0.015f, 0.35f);
        var grit = noise.Range(6, 12);
        for (var i = 0; i < grit; i++)
            SoundParts.Click(buffer, noise, noise.Range(0.005f, 0.16f), noise.Range(2500f, 6000f), noise.Range(0.1f, 0.35f));
        Soften(buffer, 5500f);
        buffer.AddReverb(0.2f, 0.6f, 0.08f);
        return buffer;
    }

    /// <summary>A push off the ground, the coat swishing up and a short breath out.</summary>
    public static SoundBuffer Jump()
    {
        var noise = new Noise(2001);
        var buffer = new SoundBuffer(1, 0.6);
        SoundParts.Thump(buffer, 0f, 90f, 55f, 0.05f, 0.03f, 0.6f);
        SoundParts.Burst(buffer, noise, 0f, 1800f, 0.9f, 0.002f, 0.03f, 0.4f);
        Sweep(buffer, noise, 0.02f, 0.32f, 450f, 1900f, 1.3f, 0.5f);
        Breath(buffer, noise, 0.04f, 0.22f, 0.35f);
        buffer.AddReverb(0.25f, 0.5f, 0.1f);
        return buffer;
    }

    /// <summary>The body coming down: a heavy thud, the ground giving, a scatter of debris.</summary>
    public static SoundBuffer Landing()
    {
        var noise = new Noise(2002);
        var buffer = new SoundBuffer(1, 0.8);
        SoundParts.Thump(buffer, 0f, 75f, 38f, 0.08f, 0.08f, 1f);
        SoundParts.Burst(buffer, noise, 0f, 650f, 0f, 0.001f, 0.05f, 0.7f);
        SoundParts.Burst(buffer, noise, 0.004f, 1700f, 0.8f, 0.002f, 0.06f, 0.55f);
        SoundParts.Thump(buffer, 0.035f, 95f, 60f, 0.03f, 0.025f, 0.35f);
        for (var i = 0; i < 14; i++)
            SoundParts.Click(buffer, noise, noise.Range(0.02f, 0.3f), noise.Range(1800f, 5000f), noise.Range(0.08f, 0.3f) * (1f - i / 16f));
        Breath(buffer, noise, 0.05f, 0.12f, 0.15f);
        Soften(buffer, 6000f);
        buffer.AddReverb(0.3f, 0.5f, 0.12f);
        return buffer;
    }

    /// <summary>Clothes folding as the body goes down, then settling on the ground.</summary>
    public static SoundBuffer Sit()
    {
        var noise = new Noise(2003);
        var buffer = new SoundBuffer(1, 0.9);
        Rustle(buffer, noise, 0f, 0.5f, 1700f, 600f, 0.7f);
        SoundParts.Thump(buffer, 0.42f, 85f, 50f, 0.05f, 0.045f, 0.55f);
        SoundParts.Burst(buffer, noise, 0.42f, 700f, 0f, 0.004f, 0.05f, 0.35f);
        buffer.AddReverb(0.25f, 0.6f, 0.08f);
        return buffer;
    }

    /// <summary>Clothes stretching as the body rises, a knee giving a small creak, a foot set down.</summary>
    public static SoundBuffer Stand()
    {
        var noise = new Noise(2004);
        var buffer = new SoundBuffer(1, 0.9);
        Rustle(buffer, noise, 0f, 0.45f, 550f, 1900f, 0.7f);
        SoundParts.Bell(buffer, 0.12f, 430f, 0.06f, [1f, 2.3f], [1f, 0.4f], [0.025f, 0.015f]);
        SoundParts.Thump(buffer, 0.47f, 95f, 60f, 0.04f, 0.03f, 0.45f);
        SoundParts.Burst(buffer, noise, 0.47f, 1600f, 0.9f, 0.003f, 0.03f, 0.3f);
        buffer.AddReverb(0.25f, 0.6f, 0.08f);
        return buffer;
    }

    /// <summary>Band-passed noise whose centre glides, swelling and fading: air or cloth moving.</summary>
    public static void Sweep(SoundBuffer buffer, Noise noise, float start, float length, float from, float to, float q, float level, float panFrom = 0f, float panTo = 0f)
    {
        var filter = new Svf();
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(length);
        for (var i = 0; i < count; i++)
        {
            var x = (float)i / count;
            var shape = MathF.Sin(MathF.PI * MathF.Pow(x, 0.7f));
            var value = filter.BandPass(noise.White(), Envelope.Glide(x, from, to, 1f), q);
            buffer.Add(first + i, value * shape * level, panFrom + (panTo - panFrom) * x);
        }
    }

    private static void Rustle(SoundBuffer buffer, Noise noise, float start, float length, float from, float to, float level)
    {
        // Cloth is many small rubs: the sweep's level flutters.
        var flutter = new Drift(noise, 40f);
        var filter = new Svf();
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(length);
        for (var i = 0; i < count; i++)
        {
            var x = (float)i / count;
            var shape = MathF.Sin(MathF.PI * x);
            var grain = 0.55f + 0.45f * flutter.Next();
            var value = filter.BandPass(noise.White(), Envelope.Glide(x, from, to, 1f), 1.1f);
            buffer.Add(first + i, value * shape * grain * level);
        }
    }

    /// <summary>A short breath out: noise through two mouth resonances.</summary>
    private static void Breath(SoundBuffer buffer, Noise noise, float start, float length, float level)
    {
        var low = new Svf();
        var high = new Svf();
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(length);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var n = noise.White();
            var value = low.BandPass(n, 850f, 4f) + 0.7f * high.BandPass(n, 1650f, 5f);
            buffer.Add(first + i, value * Envelope.Strike(t, 0.02f, length * 0.35f) * level);
        }
    }

    private static void Soften(SoundBuffer buffer, float cutoff)
    {
        var filter = new Svf();
        for (var i = 0; i < buffer.Data.Length; i++) buffer.Data[i] = filter.LowPass(buffer.Data[i], cutoff);
    }
}

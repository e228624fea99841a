namespace Hushwood.Game.Assets.Sounds;

/// <summary>
/// Sounds that belong to one spot of a level and loop there quietly, so the player can tell
/// where they stand by ear: old timber settling, water dripping, wind pressing at a window, air
/// down a shaft, rock still settling, an old pump.
/// Each loop is mostly silence, so a room is not noisy, only alive.
/// </summary>
internal static class PlaceSounds
{
    /// <summary>Two slow creaks of settling timber in fourteen seconds, over the faint low air of a closed room.</summary>
    public static SoundBuffer Creaks()
    {
        var noise = new Noise(8101);
        var buffer = new SoundBuffer(1, 16);
        var air = new Svf();
        for (var i = 0; i < buffer.Frames; i++) buffer.Add(i, air.LowPass(noise.White(), 140f, 0.7f) * 0.6f);
        PickupSounds.Creak(buffer, noise, 1.2f, 0.9f);
        PickupSounds.Creak(buffer, noise, 8.4f, 1.6f);
        buffer.AddReverb(0.7f, 0.45f, 0.3f);
        return buffer.CrossfadedLoop(14, 2);
    }

    /// <summary>Drops falling unevenly into standing water, each a short bright plink with a tail.</summary>
    public static SoundBuffer Drips()
    {
        var noise = new Noise(8102);
        var buffer = new SoundBuffer(1, 9);
        float[] times = [0.4f, 2.1f, 2.6f, 4.9f, 6.3f, 8.1f];
        foreach (var time in times)
        {
            var pitch = noise.Range(1300f, 2100f);
            SoundParts.Bell(buffer, time, pitch, noise.Range(0.35f, 0.6f), [1f, 1.5f, 2.2f], [1f, 0.35f, 0.15f], [0.06f, 0.04f, 0.02f]);
            SoundParts.Click(buffer, noise, time, 6000f, 0.15f);
        }
        buffer.AddReverb(0.9f, 0.3f, 0.45f);
        return buffer.FoldedLoop(9);
    }

    /// <summary>Wind leaning on a window: gusts of filtered noise that swell and die, with a rattle of the pane at the strongest.</summary>
    public static SoundBuffer WindowWind()
    {
        const float loop = 12f;
        var noise = new Noise(8103);
        var buffer = new SoundBuffer(1, loop);
        var band = new Svf();
        var colour = new Drift(noise, 0.4f);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            // Two gusts a loop, whole sine periods so the ends meet.
            var gust = MathF.Pow(MathF.Max(0f, MathF.Sin(2f * MathF.PI * t * 2f / loop)), 3f);
            var value = band.BandPass(noise.White(), 600f + 500f * gust + 150f * colour.Next(), 1.2f);
            buffer.Add(i, value * (0.08f + 0.5f * gust));
        }
        SoundParts.Burst(buffer, noise, 3.05f, 900f, 2f, 0.004f, 0.05f, 0.2f);
        SoundParts.Burst(buffer, noise, 3.2f, 900f, 2f, 0.004f, 0.05f, 0.15f);
        SoundParts.Burst(buffer, noise, 9.1f, 900f, 2f, 0.004f, 0.05f, 0.18f);
        return buffer;
    }

    /// <summary>A tall clock in a wooden case: a tick and a lower tock each second, a hollow knock of the case under each.</summary>
    public static SoundBuffer Clock()
    {
        const int seconds = 8;
        var noise = new Noise(8104);
        var buffer = new SoundBuffer(1, seconds + 1);
        for (var beat = 0; beat < seconds * 2; beat++)
        {
            var time = beat * 0.5f;
            var tock = beat % 2 == 1;
            SoundParts.Click(buffer, noise, time, tock ? 2400f : 3400f, 0.5f);
            SoundParts.Bell(buffer, time, tock ? 620f : 760f, 0.12f, [1f, 2.7f], [1f, 0.4f], [0.03f, 0.015f]);
            SoundParts.Thump(buffer, time, 260f, 180f, 0.02f, 0.025f, 0.12f);
        }
        buffer.AddReverb(0.5f, 0.4f, 0.2f);
        return buffer.FoldedLoop(seconds);
    }

    /// <summary>Air drawn down a shaft: a low steady rush with a slow swell, and a whistle that comes and goes at the top.</summary>
    public static SoundBuffer ShaftAir()
    {
        const float loop = 10f;
        var noise = new Noise(8107);
        var buffer = new SoundBuffer(1, loop + 2f);
        var rush = new Svf();
        var whistle = new Svf();
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            // One swell a loop and a whistle twice, whole periods so the ends meet.
            var swell = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * t / loop);
            var sing = MathF.Pow(MathF.Max(0f, MathF.Sin(2f * MathF.PI * t * 2f / loop)), 4f);
            var white = noise.White();
            buffer.Add(i, rush.LowPass(white, 220f + 120f * swell, 0.8f) * 0.7f * swell + whistle.BandPass(white, 1400f, 9f) * 0.12f * sing);
        }
        return buffer.CrossfadedLoop(loop, 2);
    }

    /// <summary>Rock still settling far off: a rumble and a trickle of stones once in a long loop, the rest near silence.</summary>
    public static SoundBuffer Rockfall()
    {
        const float loop = 19f;
        var noise = new Noise(8108);
        var buffer = new SoundBuffer(1, loop + 4f);
        SoundParts.Burst(buffer, noise, 3f, 90f, 0f, 0.25f, 0.6f, 0.9f);
        SoundParts.Thump(buffer, 3.05f, 70f, 38f, 0.8f, 0.5f, 0.5f);
        for (var stone = 0; stone < 14; stone++)
            SoundParts.Burst(buffer, noise, 3.4f + stone * 0.11f + noise.Range(0f, 0.25f), noise.Range(1800f, 3400f), 3f, 0.001f, 0.02f, noise.Range(0.05f, 0.18f));
        SoundParts.Burst(buffer, noise, 12.5f, 1200f, 2f, 0.001f, 0.03f, 0.12f);
        SoundParts.Burst(buffer, noise, 12.9f, 1600f, 2f, 0.001f, 0.02f, 0.08f);
        buffer.AddReverb(0.92f, 0.5f, 0.55f);
        return buffer.FoldedLoop(loop);
    }

    /// <summary>The old pump still turning over: a slow heavy stroke, the suck of water, and a clank at the top of each.</summary>
    public static SoundBuffer PumpBeat()
    {
        const float stroke = 2.4f;
        var noise = new Noise(8109);
        var buffer = new SoundBuffer(1, stroke * 4 + 2f);
        for (var beat = 0; beat < 4; beat++)
        {
            var start = beat * stroke;
            SoundParts.Thump(buffer, start, 80f, 45f, 0.15f, 0.18f, 0.7f);
            SoundParts.Burst(buffer, noise, start + 0.35f, 420f, 1.5f, 0.25f, 0.3f, 0.25f);
            SoundParts.Bell(buffer, start + 1.2f, 310f, 0.18f, [1f, 2.7f], [1f, 0.4f], [0.12f, 0.06f]);
        }
        buffer.AddReverb(0.8f, 0.4f, 0.35f);
        return buffer.FoldedLoop(stroke * 4);
    }
}

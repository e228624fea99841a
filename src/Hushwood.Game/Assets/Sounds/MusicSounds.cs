namespace Hushwood.Game.Assets.Sounds;

/// <summary>
/// The game's music, each piece a seamless loop: the box's lullaby, the menu's slow dark pads and
/// the runner's driving track. Everything that rings past a loop's end is folded onto its start.
/// </summary>
internal static class MusicSounds
{
    private static readonly float[] TineRatios = [1f, 2f, 4.95f, 9.3f];
    private static readonly float[] TineLevels = [1f, 0.12f, 0.3f, 0.08f];
    private const float PadRelease = 2.5f;

    /// <summary>A music box's lullaby in A minor, three beats to the bar, slightly uneven like a worn comb.</summary>
    public static SoundBuffer BoxTune()
    {
        const float beat = 0.5f;
        const float loop = 24 * beat;
        var noise = new Noise(6001);
        var buffer = new SoundBuffer(2, loop + 4.0);
        (float Beat, int Note)[] melody =
        [
            (0, 69), (1, 72), (2, 76),
            (3, 74), (4.5f, 72), (5, 71),
            (6, 69), (7, 76), (8, 81),
            (9, 80), (11, 76),
            (12, 77), (13, 76), (14, 74),
            (15, 72), (16.5f, 71), (17, 69),
            (18, 71), (19, 72), (19.5f, 71), (20, 68),
            (21, 69),
        ];
        int[] bass = [57, 52, 57, 52, 50, 57, 52, 57];
        foreach (var (at, note) in melody) Tine(buffer, noise, at * beat, note, 0.55f);
        for (var bar = 0; bar < bass.Length; bar++)
        {
            Tine(buffer, noise, bar * 3 * beat, bass[bar], 0.4f);
            Tine(buffer, noise, (bar * 3 + 1) * beat, bass[bar] + 7, 0.18f);
            Tine(buffer, noise, (bar * 3 + 2) * beat, bass[bar] + 12, 0.15f);
        }
        buffer.AddReverb(0.7f, 0.35f, 0.35f);
        return buffer.FoldedLoop(loop);
    }

    /// <summary>The main menu: a slow minor progression of dark detuned pads over a deep drone, a few distant bell notes and a breath of wind.</summary>
    public static SoundBuffer MenuMusic()
    {
        const float chordLength = 6f;
        const float loop = 4 * chordLength;
        var noise = new Noise(6002);
        var buffer = new SoundBuffer(2, loop + 5.0);
        int[][] chords = [[50, 57, 62, 65], [46, 53, 58, 62], [43, 50, 55, 58], [45, 52, 57, 61]];
        // The pads and the drone, the slow part of making this, are made side by side while this
        // thread lays the tines and the wind. Every random draw stays in its old order (the pads'
        // phases first), so the piece comes out the same every time.
        var phases = Array.ConvertAll(chords, chord => Array.ConvertAll(chord, _ => PadPhases.Draw(noise)));
        var chordPads = new Task<SoundBuffer>[chords.Length];
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = c;
            chordPads[c] = Task.Run(() =>
            {
                var pads = new SoundBuffer(2, chordLength + 0.5f + PadRelease);
                for (var n = 0; n < chords[chord].Length; n++) Pad(pads, 0f, chord * chordLength, chordLength + 0.5f, chords[chord][n], 0.12f, phases[chord][n]);
                return pads;
            });
        }
        var drone = Task.Run(() =>
        {
            var held = new SoundBuffer(2, loop + 5.0);
            Drone(held, loop, [(26, 0.35f), (33, 0.18f), (38, 0.08f)]);
            return held;
        });
        var time = 1.5f;
        while (time < loop)
        {
            var chord = chords[(int)(time / chordLength)];
            var tone = noise.Pick(chord) + 24;
            Tine(buffer, noise, time, tone, 0.22f);
            time += noise.Pick([1.5f, 3f, 3f, 4.5f]);
        }
        Wind(buffer, noise, loop, 0.05f);
        for (var c = 0; c < chords.Length; c++) buffer.MixIn(chordPads[c].Result, c * chordLength);
        buffer.MixIn(drone.Result, 0);
        buffer.AddReverb(0.9f, 0.45f, 0.4f);
        return buffer.FoldedLoop(loop);
    }

    /// <summary>The runner: 140 beats a minute in E minor, kick and snare pushing a pulsing bass and an echoing arpeggio.</summary>
    public static SoundBuffer RunnerMusic()
    {
        const float beat = 60f / 140f;
        const int bars = 8;
        const float loop = bars * 4 * beat;
        var noise = new Noise(6003);
        var buffer = new SoundBuffer(2, loop + 2.5);
        var arp = new SoundBuffer(2, loop + 2.5);
        var drums = new SoundBuffer(2, loop + 2.5);
        int[] roots = [40, 40, 36, 36, 38, 38, 35, 35];
        int[][] chordTones = [[0, 7, 12, 15], [0, 7, 12, 16], [0, 7, 12, 16], [0, 7, 12, 15]];
        var duck = new float[buffer.Frames];
        for (var b = 0; b < bars * 4; b++)
        {
            var t = b * beat;
            Kick(drums, t);
            MarkDuck(duck, t, beat);
            if (b % 2 == 1) Snare(drums, noise, t, 0.55f);
            Hat(drums, noise, t + beat / 2f, 0.22f, 0.025f);
            Hat(drums, noise, t + beat / 4f, 0.07f, 0.015f);
            Hat(drums, noise, t + beat * 3f / 4f, 0.07f, 0.015f);
        }
        for (var s = 0; s < 4; s++) Snare(drums, noise, (bars * 4 - 1) * beat + s * beat / 4f, 0.25f + 0.1f * s);
        for (var bar = 0; bar < bars; bar++)
        {
            var root = roots[bar];
            var tones = chordTones[bar / 2];
            for (var e = 0; e < 8; e++) Bass(buffer, (bar * 4 + e * 0.5f) * beat, root + (e % 4 == 2 ? 12 : 0), beat * 0.45f);
            for (var s = 0; s < 16; s++) Arp(arp, (bar * 4 + s * 0.25f) * beat, root + 24 + tones[s % tones.Length], s % 4 == 0 ? 0.16f : 0.1f);
        }
        Echo(arp, beat * 0.75f, 0.4f);
        for (var i = 0; i < buffer.Data.Length; i++) buffer.Data[i] += arp.Data[i];
        for (var c = 0; c < 4; c++)
            foreach (var tone in new[] { 0, 7, 12 }) Pad(buffer, c * 8 * beat, c * 8 * beat, 8 * beat, roots[c * 2] + 12 + tone, 0.045f, PadPhases.Draw(noise));
        Duck(buffer, duck);
        for (var i = 0; i < buffer.Data.Length; i++) buffer.Data[i] += drums.Data[i];
        buffer.AddReverb(0.45f, 0.5f, 0.12f);
        return buffer.FoldedLoop(loop);
    }

    /// <summary>A plucked steel tine: a pure note with a bright metallic edge that fades first.</summary>
    private static void Tine(SoundBuffer buffer, Noise noise, float start, int note, float level)
    {
        var at = start + noise.Range(0f, 0.012f);
        var decay = 1.6f - 0.012f * (note - 60);
        SoundParts.Bell(buffer, at, Pitch.Detune(Pitch.Note(note), noise.Range(-4f, 4f)), level * noise.Range(0.85f, 1f), TineRatios, TineLevels,
            [decay, decay * 0.4f, decay * 0.1f, decay * 0.04f], noise.Range(-0.25f, 0.25f));
    }

    /// <summary>
    /// A slow pad voice: two detuned saws under a low pass that breathes, fading in and out.
    /// It is laid into <paramref name="buffer"/> from <paramref name="at"/>; the breath follows the
    /// song's clock, on which the pad starts at <paramref name="songTime"/> (the same time, unless
    /// the buffer holds a part of the song apart).
    /// </summary>
    private static void Pad(SoundBuffer buffer, float at, float songTime, float length, int note, float level, PadPhases phases)
    {
        const float attack = 1.8f;
        var f = Pitch.Note(note);
        var left = new Oscillator(phases.Left);
        var right = new Oscillator(phases.Right);
        var leftFilter = new Svf();
        var rightFilter = new Svf();
        var first = SoundBuffer.FrameOf(at);
        var count = SoundBuffer.FrameOf(length + PadRelease);
        var attackTime = Math.Min(attack, length / 2f);
        var releaseTime = Math.Min(PadRelease, length);
        var leftPitch = Pitch.Detune(f, -6f);
        var rightPitch = Pitch.Detune(f, 6f);
        var cutoff = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var envelope = Envelope.Swell(t, attackTime, length - releaseTime * 0.2f, releaseTime) * level;
            // The filter breathes slowly: retuning it every 32 samples is plenty.
            if (i % 32 == 0) cutoff = 500f + 350f * MathF.Sin(2f * MathF.PI * 0.125f * (songTime + t));
            var l = leftFilter.LowPass(left.Advance(leftPitch).Saw, cutoff, 0.9f);
            var r = rightFilter.LowPass(right.Advance(rightPitch).Saw, cutoff, 0.9f);
            var frame = first + i;
            if ((uint)frame >= (uint)buffer.Frames) break;
            buffer.Data[frame * 2] += l * envelope;
            buffer.Data[frame * 2 + 1] += r * envelope;
        }
    }

    /// <summary>Held sines, each tuned to a whole number of cycles per loop so the seam is silent.</summary>
    private static void Drone(SoundBuffer buffer, float loop, (int Note, float Level)[] tones)
    {
        // Each sine is a turning phasor: no trigonometry per sample.
        var turns = new (double Sin, double Cos)[tones.Length];
        var phasors = new (double Re, double Im)[tones.Length];
        for (var k = 0; k < tones.Length; k++)
        {
            var f = MathF.Round(Pitch.Note(tones[k].Note) * loop) / loop;
            turns[k] = Math.SinCos(2 * Math.PI * f / SoundBuffer.Rate);
            phasors[k] = (1, 0);
        }
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = (double)i / SoundBuffer.Rate;
            var swell = 0.8f + 0.2f * MathF.Sin((float)(2 * Math.PI * t * 3 / loop));
            for (var k = 0; k < tones.Length; k++)
            {
                var (re, im) = phasors[k];
                buffer.Add(i, (float)im * tones[k].Level * swell);
                phasors[k] = (re * turns[k].Cos - im * turns[k].Sin, re * turns[k].Sin + im * turns[k].Cos);
            }
        }
    }

    private static void Wind(SoundBuffer buffer, Noise noise, float loop, float level)
    {
        var left = new Svf();
        var right = new Svf();
        var centre = 0f;
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            // The band drifts slowly: retuning the filters every 32 samples is plenty.
            if (i % 32 == 0) centre = 500f + 250f * MathF.Sin(2f * MathF.PI * 2f * t / loop);
            var gust = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 3f * t / loop + 1f);
            buffer.Data[i * 2] += left.BandPass(noise.White(), centre, 0.9f) * gust * level;
            buffer.Data[i * 2 + 1] += right.BandPass(noise.White(), centre * 1.1f, 0.9f) * gust * level;
        }
    }

    private static void Kick(SoundBuffer buffer, float start)
    {
        SoundParts.Thump(buffer, start, 160f, 46f, 0.035f, 0.09f, 0.9f);
        SoundParts.Thump(buffer, start, 2200f, 300f, 0.004f, 0.002f, 0.25f);
    }

    private static void Snare(SoundBuffer buffer, Noise noise, float start, float level)
    {
        SoundParts.Burst(buffer, noise, start, 2400f, 0.6f, 0.001f, 0.07f, level * 1.1f);
        SoundParts.Burst(buffer, noise, start, 6500f, 0.8f, 0.001f, 0.05f, level * 0.5f);
        SoundParts.Thump(buffer, start, 230f, 170f, 0.02f, 0.04f, level * 0.6f);
    }

    private static void Hat(SoundBuffer buffer, Noise noise, float start, float level, float decay)
    {
        var filter = new Svf();
        var gains = Pan.Of(0.25f);
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(decay * 7f);
        for (var i = 0; i < count; i++)
        {
            var value = filter.HighPass(noise.White(), 7500f) * Envelope.Strike(SoundBuffer.TimeOf(i), 0.0005f, decay);
            buffer.Add(first + i, value * level, gains);
        }
    }

    /// <summary>A bass note: a saw whose low pass snaps open and closes again, which makes it pulse.</summary>
    private static void Bass(SoundBuffer buffer, float start, int note, float length)
    {
        var osc = new Oscillator();
        var sub = new Oscillator();
        var filter = new Svf();
        var f = Pitch.Note(note);
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(length + 0.02f);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var cutoff = 180f + 1100f * MathF.Exp(-t / 0.06f);
            var tone = filter.LowPass(osc.Advance(f).Saw, cutoff, 1.8f) + 0.5f * sub.Advance(f * 0.5f).Sine;
            buffer.Add(first + i, tone * Envelope.Swell(t, 0.004f, length, 0.02f) * 0.32f);
        }
    }

    private static void Arp(SoundBuffer buffer, float start, int note, float level)
    {
        var osc = new Oscillator();
        var filter = new Svf();
        var f = Pitch.Note(note);
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(0.3f);
        for (var i = 0; i < count; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var tone = filter.LowPass(osc.Advance(f).Pulse(0.25), 3200f * MathF.Exp(-t / 0.15f) + 500f, 1.2f);
            buffer.Add(first + i, tone * Envelope.Strike(t, 0.002f, 0.08f) * level, -0.3f);
        }
    }

    /// <summary>A ping-pong echo: each repeat quieter, alternating sides.</summary>
    private static void Echo(SoundBuffer buffer, float delay, float feedback)
    {
        var offset = SoundBuffer.FrameOf(delay);
        for (var i = offset; i < buffer.Frames; i++)
        {
            var previous = i - offset;
            buffer.Data[i * 2] += buffer.Data[previous * 2 + 1] * feedback;
            buffer.Data[i * 2 + 1] += buffer.Data[previous * 2] * feedback;
        }
    }

    /// <summary>How much the mix makes way for each kick: down at the hit, back over most of the beat.</summary>
    private static void MarkDuck(float[] duck, float start, float beat)
    {
        var first = SoundBuffer.FrameOf(start);
        var count = SoundBuffer.FrameOf(beat);
        for (var i = 0; i < count && first + i < duck.Length; i++)
            duck[first + i] = 0.55f * MathF.Exp(-SoundBuffer.TimeOf(i) / (beat * 0.3f));
    }

    private static void Duck(SoundBuffer buffer, float[] duck)
    {
        for (var i = 0; i < buffer.Frames; i++)
        {
            var gain = 1f - duck[i] * 0.6f;
            buffer.Data[i * 2] *= gain;
            buffer.Data[i * 2 + 1] *= gain;
        }
    }
}

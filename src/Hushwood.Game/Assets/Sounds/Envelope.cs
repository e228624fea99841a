namespace Hushwood.Game.Assets.Sounds;

/// <summary>Amplitude shapes over time, in seconds.</summary>
internal static class Envelope
{
    /// <summary>A strike: rises over <paramref name="attack"/>, then dies away exponentially with time constant <paramref name="decay"/>. 0 before the start.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Rises over <paramref name="attack"/>, holds, and falls over <paramref name="release"/> after <paramref name="length"/>; curved ends.</summary>
    public static float Swell(float t, float attack, float length, float release)
    {
        if (t < 0f || t > length + release) return 0f;
        if (t < attack) return Smooth(t / attack);
        if (t <= length) return 1f;
        return Smooth(1f - (t - length) / release);
    }

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, then holding.</summary>
    public static float Glide(float t, float from, float to, float seconds)
    {
        var x = Math.Clamp(t / seconds, 0f, 1f);
        return from * MathF.Pow(to / from, x);
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);
}

using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// Exposure that follows the picture's average brightness, as eyes adjust to the dark: the adapted
/// brightness moves toward the picture's, held within <see cref="MinLuminance"/>..<see cref="MaxLuminance"/>,
/// and the exposure brings it to the key. The desktop takes the mean brightness for the histogram
/// shares (<see cref="LowPercent"/>, <see cref="HighPercent"/>), which it keeps as data.
/// </summary>
public record struct EyeAdaptationSettings : IEffectSettings<EyeAdaptationSettings>
{
    /// <summary>Darkest share of the brightness histogram left out of the average, in percent 1..99.</summary>
    public float LowPercent;

    /// <summary>Brightest share left out, in percent 1..99 (above <see cref="LowPercent"/>).</summary>
    public float HighPercent;

    /// <summary>Lowest average brightness adapted to, in EV.</summary>
    public float MinLuminance;

    /// <summary>Highest average brightness adapted to, in EV.</summary>
    public float MaxLuminance;

    /// <summary>Pick the target brightness from the average itself (a dark place stays darker) instead of <see cref="KeyValue"/>.</summary>
    public bool DynamicKeyValue;

    /// <summary>Target brightness of the adapted picture when <see cref="DynamicKeyValue"/> is off, 0..1 (mid grey about 0.18).</summary>
    public float KeyValue;

    public EyeAdaptationType AdaptationType;

    /// <summary>Adaptation speed from dark to light, per second: in t seconds the gap closes by 1 − e^(−speed × t).</summary>
    public float SpeedUp;

    /// <summary>Adaptation speed from light to dark, per second, as <see cref="SpeedUp"/>.</summary>
    public float SpeedDown;

    /// <summary>Lower bound of the brightness histogram, in EV (whole numbers).</summary>
    public int LogMin;

    /// <summary>Upper bound of the brightness histogram, in EV (whole numbers).</summary>
    public int LogMax;

    public static EyeAdaptationSettings Default => new()
    {
        LowPercent = 45f,
        HighPercent = 95f,
        MinLuminance = -5f,
        MaxLuminance = 1f,
        DynamicKeyValue = true,
        KeyValue = 0.25f,
        AdaptationType = EyeAdaptationType.Progressive,
        SpeedUp = 2f,
        SpeedDown = 1f,
        LogMin = -8,
        LogMax = 4,
    };

    public static void Blend(ref EyeAdaptationSettings blend, in EyeAdaptationSettings from, in EyeAdaptationSettings to, float p)
    {
        blend.LowPercent = Mix(from.LowPercent, to.LowPercent, p);
        blend.HighPercent = Mix(from.HighPercent, to.HighPercent, p);
        blend.MinLuminance = Mix(from.MinLuminance, to.MinLuminance, p);
        blend.MaxLuminance = Mix(from.MaxLuminance, to.MaxLuminance, p);
        blend.KeyValue = Mix(from.KeyValue, to.KeyValue, p);
        blend.DynamicKeyValue = to.DynamicKeyValue;
        blend.AdaptationType = to.AdaptationType;
        blend.SpeedUp = Mix(from.SpeedUp, to.SpeedUp, p);
        blend.SpeedDown = Mix(from.SpeedDown, to.SpeedDown, p);
        blend.LogMin = Mix(from.LogMin, to.LogMin, p);
        blend.LogMax = Mix(from.LogMax, to.LogMax, p);
    }
}

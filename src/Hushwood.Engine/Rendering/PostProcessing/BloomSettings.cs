using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Glow that bleeds from bright pixels (lamps, coins) into their surroundings.</summary>
public record struct BloomSettings : IEffectSettings<BloomSettings>
{
    /// <summary>Strength of the glow added to the picture, 0.. (0 none, 1 strong).</summary>
    public float Intensity;

    /// <summary>Brightness, gamma-encoded, above which pixels glow (0..; 1 is display white). Shaders want <see cref="ThresholdLinear"/>.</summary>
    public float Threshold;

    /// <summary>Width of the fade-in below the threshold, 0..1 (0 a hard cut, 1 a long soft ramp).</summary>
    public float SoftKnee;

    /// <summary>Spread of the glow, 1..7: each unit is one more halving of resolution in the blur chain.</summary>
    public float Radius;

    /// <summary>Suppress flicker of single bright pixels by filtering the first blur step harder.</summary>
    public bool AntiFlicker;

    /// <summary>Dirt on the lens, lit by the glow; null for none.</summary>
    public EffectTexture? LensDirtTexture;

    /// <summary>Strength of the lens dirt, 0..</summary>
    public float LensDirtIntensity;

    /// <summary><see cref="Threshold"/> in linear space; writing stores the gamma-encoded value of a linear one.</summary>
    public float ThresholdLinear
    {
        readonly get => GammaConversion.GammaToLinear(Threshold);
        set => Threshold = GammaConversion.LinearToGamma(value);
    }

    public static BloomSettings Default => new()
    {
        Intensity = 0.5f,
        Threshold = 1.1f,
        SoftKnee = 0.5f,
        Radius = 4f,
        AntiFlicker = false,
        LensDirtTexture = null,
        LensDirtIntensity = 3f,
    };

    public static void Blend(ref BloomSettings blend, in BloomSettings from, in BloomSettings to, float p)
    {
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        // The threshold is blended in linear space, where brightness adds up.
        blend.ThresholdLinear = Mix(from.ThresholdLinear, to.ThresholdLinear, p);
        blend.SoftKnee = Mix(from.SoftKnee, to.SoftKnee, p);
        blend.Radius = Mix(from.Radius, to.Radius, p);
        blend.AntiFlicker = to.AntiFlicker;
        blend.LensDirtTexture = from.LensDirtTexture;
        blend.LensDirtIntensity = Mix(from.LensDirtIntensity, to.LensDirtIntensity, p);
    }
}

using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>A colour lookup table of the level's own, applied after grading.</summary>
public record struct UserLutSettings : IEffectSettings<UserLutSettings>
{
    /// <summary>
    /// A strip of N slices of N×N (width N², height N): slice b is blue, x within a slice red, y green,
    /// all from 0 to 1. Null draws nothing.
    /// </summary>
    public EffectTexture? Lut;

    /// <summary>Mix of the looked-up colour into the picture, 0..1.</summary>
    public float Contribution;

    public static UserLutSettings Default => new() { Lut = null, Contribution = 1f };

    public static void Blend(ref UserLutSettings blend, in UserLutSettings from, in UserLutSettings to, float p)
    {
        blend.Lut = from.Lut;
        blend.Contribution = Mix(from.Contribution, to.Contribution, p);
    }
}

using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Animated film grain over the picture.</summary>
public record struct GrainSettings : IEffectSettings<GrainSettings>
{
    /// <summary>Grain differs per colour channel; otherwise it is grey.</summary>
    public bool Colored;

    /// <summary>Strength, 0..1.</summary>
    public float Intensity;

    /// <summary>Size of a grain in pixels, 0.3..3.</summary>
    public float Size;

    /// <summary>How much the grain fades on bright areas, 0..1 (1 grain only in the dark).</summary>
    public float LuminanceContribution;

    public static GrainSettings Default => new()
    {
        Colored = true,
        Intensity = 0.5f,
        Size = 1f,
        LuminanceContribution = 0.8f,
    };

    public static void Blend(ref GrainSettings blend, in GrainSettings from, in GrainSettings to, float p)
    {
        blend.Colored = to.Colored;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        blend.Size = Mix(from.Size, to.Size, p);
        blend.LuminanceContribution = Mix(from.LuminanceContribution, to.LuminanceContribution, p);
    }
}

using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Colour fringes toward the screen edges, as from a cheap lens.</summary>
public record struct ChromaticAberrationSettings : IEffectSettings<ChromaticAberrationSettings>
{
    /// <summary>
    /// A horizontal ramp of colours the fringe is split into, sampled from left (inner) to right
    /// (outer); null uses the plain red-green-blue split.
    /// </summary>
    public EffectTexture? SpectralTexture;

    /// <summary>Strength, 0..1: at 1 the channels at the corners part by about 1 % of the screen width.</summary>
    public float Intensity;

    public static ChromaticAberrationSettings Default => new() { SpectralTexture = null, Intensity = 0.1f };

    public static void Blend(ref ChromaticAberrationSettings blend, in ChromaticAberrationSettings from, in ChromaticAberrationSettings to, float p)
    {
        blend.SpectralTexture = to.SpectralTexture;
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
    }
}

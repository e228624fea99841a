using System.Numerics;
using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Darkening (or tinting) toward the screen edges.</summary>
public record struct VignetteSettings : IEffectSettings<VignetteSettings>
{
    public VignetteMode Mode;

    /// <summary>Colour the edges fade toward (alpha unused by the classic look; black darkens, red alarms).</summary>
    public Color Color;

    /// <summary>Classic mode: centre of the clear area in screen units, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Center;

    /// <summary>Classic mode: strength, 0..1 (0 none, 1 edges fully <see cref="Color"/>).</summary>
    public float Intensity;

    /// <summary>Classic mode: width of the fade between clear and dark, 0.01..1.</summary>
    public float Smoothness;

    /// <summary>Classic mode: 1 round, toward 0 it follows the screen's rectangle, 0..1.</summary>
    public float Roundness;

    /// <summary>Classic mode: keep it a perfect circle whatever the screen's aspect.</summary>
    public bool Rounded;

    /// <summary>Masked mode: where to darken (black darkens, white keeps), stretched over the screen; null draws nothing.</summary>
    public EffectTexture? Mask;

    /// <summary>Masked mode: strength of the mask, 0..1.</summary>
    public float Opacity;

    public static VignetteSettings Default => new()
    {
        Mode = VignetteMode.Classic,
        Color = Color.Black,
        Center = new Vector2(0.5f, 0.5f),
        Intensity = 0.45f,
        Smoothness = 0.2f,
        Roundness = 1f,
        Rounded = false,
        Mask = null,
        Opacity = 1f,
    };

    public static void Blend(ref VignetteSettings blend, in VignetteSettings from, in VignetteSettings to, float p)
    {
        blend.Mode = to.Mode;
        blend.Color = Mix(from.Color, to.Color, p);
        if (to.Mode == VignetteMode.Classic)
        {
            blend.Center = Mix(from.Center, to.Center, p);
            blend.Intensity = Mix(from.Intensity, to.Intensity, p);
            blend.Smoothness = Mix(from.Smoothness, to.Smoothness, p);
            blend.Roundness = Mix(from.Roundness, to.Roundness, p);
            blend.Rounded = to.Rounded;
        }
        else if (to.Mode == VignetteMode.Masked)
        {
            // A masked zone brings its own mask: the shape it darkens is the zone's look.
            blend.Mask = to.Mask;
            blend.Opacity = Mix(from.Opacity, to.Opacity, p);
        }
    }
}

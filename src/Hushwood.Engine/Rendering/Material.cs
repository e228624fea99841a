namespace Hushwood.Engine.Rendering;

/// <summary>
/// How a surface looks: base colour (alpha below 1 blends it), emission added on top regardless
/// of light, an optional pattern, and the shading model. Materials are shared between renderers;
/// <see cref="Clone"/> makes one to change on its own.
/// </summary>
public sealed class Material
{
    public Material(string name, Color baseColor)
    {
        Name = name;
        BaseColor = baseColor;
    }

    public string Name { get; set; }

    public Color BaseColor { get; set; }

    /// <summary>Light the surface gives off itself; black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public MaterialShading Shading { get; set; } = MaterialShading.Lit;

    public MaterialPattern Pattern { get; set; } = MaterialPattern.Solid;

    public Color PatternColor { get; set; } = Color.Black;

    /// <summary>Repeats of the pattern per texture unit.</summary>
    public float PatternScale { get; set; } = 1f;

    /// <summary>0 matte, 1 glossy: strength of the highlights.</summary>
    public float Gloss { get; set; } = 0.2f;

    /// <summary>How far an <see cref="MaterialShading.OutlineShell"/> reaches out, in metres.</summary>
    public float OutlineWidth { get; set; } = 0.02f;

    public bool IsTransparent => BaseColor.A < 0.999f;

    public Material Clone(string? name = null) => new(name ?? Name, BaseColor)
    {
        EmissionColor = EmissionColor,
        Shading = Shading,
        Pattern = Pattern,
        PatternColor = PatternColor,
        PatternScale = PatternScale,
        Gloss = Gloss,
        OutlineWidth = OutlineWidth,
    };
}

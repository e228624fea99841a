using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// What one compiled copy of the scene shader does. Unlit variants ignore lights and highlights,
/// so <see cref="For"/> folds those away and every unlit draw of a pattern and fog shares one.
/// </summary>
internal readonly record struct LitVariant(int Lights, bool Spot, bool Specular, MaterialPattern Pattern, FogMode Fog, bool Unlit, bool Outline)
{
    private static readonly int PatternCount = Enum.GetValues<MaterialPattern>().Length;
    private const int FogCount = 3;

    /// <summary>Every distinct variant has its own slot below this.</summary>
    public static int SlotCount => (LitShaderSource.MaxPointLights + 1) * 2 * 2 * PatternCount * FogCount * 2 * 2;

    /// <summary>A dense number for the variant, for an array lookup instead of a hash.</summary>
    public int Slot => ((((((Lights * 2 + (Spot ? 1 : 0)) * 2 + (Specular ? 1 : 0)) * PatternCount + (int)Pattern) * FogCount + (int)Fog) * 2 + (Unlit ? 1 : 0)) * 2) + (Outline ? 1 : 0);

    public static LitVariant For(Material material, int lights, bool spot, FogMode fog)
    {
        var outline = material.OutlineWidth > 0f;
        var unlit = material.Shading == MaterialShading.Unlit || !material.ColorWrite;
        // A depth-only pass never shows its colour: the plainest variant will do.
        var pattern = material.ColorWrite ? material.Pattern : MaterialPattern.Solid;
        return unlit
            ? new LitVariant(0, false, false, pattern, material.ColorWrite ? fog : FogMode.None, true, outline)
            : new LitVariant(lights, spot, material.Gloss > 0f, pattern, fog, false, outline);
    }
}

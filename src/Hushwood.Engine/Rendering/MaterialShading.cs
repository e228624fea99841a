namespace Hushwood.Engine.Rendering;

/// <summary>How a material is drawn.</summary>
public enum MaterialShading
{
    /// <summary>Lit by ambient, point and spot lights, fogged.</summary>
    Lit,

    /// <summary>Base colour and emission only, fogged (screens, glowing eyes, signs).</summary>
    Unlit,

    /// <summary>A solid shell pushed out along the smoothed normals by <see cref="Material.OutlineWidth"/>, seen only round the edges.</summary>
    OutlineShell,

    /// <summary>Draws nothing (a pass kept only to fill a material slot).</summary>
    Hidden,
}

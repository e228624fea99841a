namespace Hushwood.Engine.Rendering;

/// <summary>How a material colours its surface.</summary>
public enum MaterialShading
{
    /// <summary>Lit by ambient, point and spot lights, fogged.</summary>
    Lit,

    /// <summary>Base colour and emission only, fogged (screens, glowing eyes, signs, outline fills).</summary>
    Unlit,

    /// <summary>Draws nothing (a pass kept only to fill a material slot).</summary>
    Hidden,
}

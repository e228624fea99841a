namespace Hushwood.Engine.Rendering;

/// <summary>A texture-less surface pattern mixing <see cref="Material.PatternColor"/> into the base colour, sized in texture units (metres for built meshes).</summary>
public enum MaterialPattern
{
    Solid,

    /// <summary>Bands across U: planks, siding.</summary>
    Stripes,

    Checker,

    /// <summary>Fine speckled noise: concrete, dirt, bark.</summary>
    Grain,
}

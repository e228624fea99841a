using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>The lodge's materials: old plaster, dark planks, stone, iron and brass.</summary>
internal sealed class LodgeLook
{
    public Material Plaster { get; } = new("plaster", new Color(0.4f, 0.37f, 0.31f)) { Pattern = MaterialPattern.Plaster, PatternColor = new Color(0.22f, 0.19f, 0.14f), PatternScale = 0.8f };
    /// <summary>Faded wallpaper upstairs: narrow stripes and a small diamond, a repeat every 0.4 m.</summary>
    public Material UpperPlaster { get; } = new("upper-plaster", new Color(0.33f, 0.29f, 0.25f)) { Pattern = MaterialPattern.Wallpaper, PatternColor = new Color(0.2f, 0.14f, 0.13f), PatternScale = 2.5f };
    public Material Floorboards { get; } = new("floorboards", new Color(0.3f, 0.2f, 0.13f)) { Pattern = MaterialPattern.Planks, PatternColor = new Color(0.09f, 0.055f, 0.035f), PatternScale = 7f, Gloss = 0.3f };
    public Material Ceiling { get; } = new("ceiling", new Color(0.22f, 0.19f, 0.16f)) { Pattern = MaterialPattern.Planks, PatternColor = new Color(0.08f, 0.065f, 0.05f), PatternScale = 8f };
    public Material Wood { get; } = new("wood", new Color(0.32f, 0.21f, 0.13f)) { Pattern = MaterialPattern.Timber, PatternColor = new Color(0.14f, 0.085f, 0.05f), PatternScale = 4f, Gloss = 0.35f };
    public Material DarkWood { get; } = new("dark-wood", new Color(0.18f, 0.11f, 0.075f)) { Pattern = MaterialPattern.Timber, PatternColor = new Color(0.07f, 0.045f, 0.03f), PatternScale = 4f, Gloss = 0.4f };
    public Material Stone { get; } = new("stone", new Color(0.32f, 0.31f, 0.3f)) { Pattern = MaterialPattern.Masonry, PatternColor = new Color(0.15f, 0.14f, 0.13f), PatternScale = 4.5f };
    public Material Cloth { get; } = new("cloth", new Color(0.32f, 0.1f, 0.1f)) { Pattern = MaterialPattern.Checker, PatternColor = new Color(0.22f, 0.07f, 0.07f), PatternScale = 0.35f };
    public Material Books { get; } = new("books", new Color(0.3f, 0.14f, 0.1f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.12f, 0.18f, 0.14f), PatternScale = 0.09f };
    /// <summary>Weatherboards outside the lodge's plaster: wide planks, grey with age.</summary>
    public Material Siding { get; } = new("siding", new Color(0.27f, 0.24f, 0.2f)) { Pattern = MaterialPattern.Planks, PatternColor = new Color(0.1f, 0.085f, 0.07f), PatternScale = 5f };
    /// <summary>Split logs stacked end-on: pale cut faces in staggered courses between dark gaps.</summary>
    public Material Logs { get; } = new("logs", new Color(0.38f, 0.28f, 0.17f)) { Pattern = MaterialPattern.Masonry, PatternColor = new Color(0.06f, 0.04f, 0.03f), PatternScale = 6f };
    public Material Iron { get; } = new("iron", new Color(0.17f, 0.16f, 0.17f)) { Pattern = MaterialPattern.Rust, PatternColor = new Color(0.22f, 0.12f, 0.07f), PatternScale = 3f, Gloss = 0.7f };
    public Material Door { get; } = new("door", new Color(0.26f, 0.16f, 0.1f)) { Pattern = MaterialPattern.Planks, PatternColor = new Color(0.08f, 0.05f, 0.03f), PatternScale = 6f, Gloss = 0.3f };
    public Material Brass { get; } = new("brass", new Color(0.85f, 0.65f, 0.28f)) { Gloss = 0.9f, EmissionColor = new Color(0.12f, 0.08f, 0.02f) };
    public Material Gold { get; } = new("gold", new Color(1f, 0.8f, 0.3f)) { Gloss = 0.95f, EmissionColor = new Color(0.2f, 0.14f, 0.03f) };
    public Material Battery { get; } = new("battery", new Color(0.2f, 0.55f, 0.35f)) { Gloss = 0.6f, EmissionColor = new Color(0.03f, 0.1f, 0.05f) };
    public Material Lacquer { get; } = new("lacquer", new Color(0.45f, 0.08f, 0.1f)) { Gloss = 0.9f };
    public Material Ember { get; } = new("ember", new Color(1f, 0.4f, 0.1f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.35f, 0.08f) };
    public Material Flame { get; } = new("flame", new Color(1f, 0.8f, 0.45f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.75f, 0.4f) };
    public Material Moonlit { get; } = new("moonlit-glass", new Color(0.35f, 0.42f, 0.6f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.3f, 0.38f, 0.55f) };
    /// <summary>Dried blood: nearly black until the flashlight finds its wet shine.</summary>
    public Material Blood { get; } = new("blood", new Color(0.28f, 0.03f, 0.03f)) { Gloss = 0.8f };
    /// <summary>Maps and notes: old paper, pale enough to catch any light.</summary>
    public Material Paper { get; } = new("paper", new Color(0.62f, 0.57f, 0.45f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.45f, 0.4f, 0.32f), PatternScale = 0.06f };
    /// <summary>Antler, bone and crockery.</summary>
    public Material Bone { get; } = new("bone", new Color(0.6f, 0.56f, 0.48f)) { Gloss = 0.4f };
    /// <summary>Old window glass: mostly see-through, with a sheen where a light falls on it.</summary>
    public Material Glass { get; } = new("glass", new Color(0.35f, 0.4f, 0.45f, 0.22f)) { Gloss = 0.9f };
    /// <summary>The iron of a door key, with a faint glint so a lamp's light finds it.</summary>
    public Material KeyIron { get; } = new("key-iron", new Color(0.3f, 0.3f, 0.33f)) { Gloss = 0.9f, EmissionColor = new Color(0.07f, 0.08f, 0.1f) };

    /// <summary>The material of a fixed piece of the lodge's shell.</summary>
    public Material Of(Surface surface) => surface switch
    {
        Surface.Plaster => Plaster,
        Surface.UpperPlaster => UpperPlaster,
        Surface.Floorboards => Floorboards,
        Surface.Ceiling => Ceiling,
        Surface.Wood => Wood,
        Surface.DarkWood => DarkWood,
        Surface.Stone => Stone,
        Surface.Cloth => Cloth,
        Surface.Books => Books,
        Surface.Moonlit => Moonlit,
        Surface.Ember => Ember,
        Surface.Iron => Iron,
        Surface.Siding => Siding,
        Surface.Logs => Logs,
        Surface.Blood => Blood,
        Surface.Paper => Paper,
        Surface.Bone => Bone,
        Surface.Glass => Glass,
        _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, "the lodge has no such surface"),
    };
}

using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>The mine's materials: wet rock, old pit timber, rusted iron, and the lanterns' flames.</summary>
internal sealed class MineLook
{
    public Material Rock { get; } = new("rock", new Color(0.27f, 0.245f, 0.215f)) { Pattern = MaterialPattern.Strata, PatternColor = new Color(0.08f, 0.07f, 0.06f), PatternScale = 2.2f, Gloss = 0.25f };
    public Material Floor { get; } = new("mine-floor", new Color(0.22f, 0.19f, 0.155f)) { Pattern = MaterialPattern.Plaster, PatternColor = new Color(0.1f, 0.085f, 0.07f), PatternScale = 1.1f };
    public Material Timber { get; } = new("pit-timber", new Color(0.3f, 0.2f, 0.12f)) { Pattern = MaterialPattern.Timber, PatternColor = new Color(0.11f, 0.07f, 0.04f), PatternScale = 4f, Gloss = 0.2f };
    public Material Rail { get; } = new("rail", new Color(0.3f, 0.27f, 0.25f)) { Pattern = MaterialPattern.Rust, PatternColor = new Color(0.26f, 0.13f, 0.07f), PatternScale = 6f, Gloss = 0.7f };
    /// <summary>Tarred sleepers, darker and wetter than the standing timber.</summary>
    public Material Sleepers { get; } = new("sleepers", new Color(0.18f, 0.125f, 0.085f)) { Pattern = MaterialPattern.Timber, PatternColor = new Color(0.07f, 0.05f, 0.035f), PatternScale = 5f, Gloss = 0.35f };
    /// <summary>Black standing water: all shine, no colour.</summary>
    public Material Water { get; } = new("standing-water", new Color(0.03f, 0.035f, 0.04f)) { Gloss = 1f };
    public Material Iron { get; } = new("rusted-iron", new Color(0.22f, 0.19f, 0.18f)) { Pattern = MaterialPattern.Rust, PatternColor = new Color(0.3f, 0.15f, 0.08f), PatternScale = 2.5f, Gloss = 0.5f };
    public Material Brass { get; } = new("mine-brass", new Color(0.85f, 0.65f, 0.28f)) { Gloss = 0.9f, EmissionColor = new Color(0.12f, 0.08f, 0.02f) };
    public Material Battery { get; } = new("mine-battery", new Color(0.2f, 0.55f, 0.35f)) { Gloss = 0.6f, EmissionColor = new Color(0.03f, 0.1f, 0.05f) };
    public Material Door { get; } = new("mine-door", new Color(0.24f, 0.15f, 0.09f)) { Pattern = MaterialPattern.Planks, PatternColor = new Color(0.07f, 0.045f, 0.03f), PatternScale = 6f, Gloss = 0.3f };
    public Material Flame { get; } = new("lantern-flame", new Color(1f, 0.75f, 0.4f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.7f, 0.35f) };

    /// <summary>Rubber-sheathed cable, wound on drums and slung along the walls.</summary>
    public Material Cable { get; } = new("cable", new Color(0.05f, 0.05f, 0.05f)) { Gloss = 0.4f };
    /// <summary>Dull tinplate: lunch tins, lamp bodies, the pump's cabinet.</summary>
    public Material Tin { get; } = new("tinplate", new Color(0.36f, 0.37f, 0.38f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.24f, 0.2f, 0.16f), Gloss = 0.55f };
    /// <summary>Yellow and black bands painted on boards where the ground is bad, bright enough to catch a lamp from afar.</summary>
    public Material Warning { get; } = new("warning-paint", new Color(0.85f, 0.7f, 0.1f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.05f, 0.04f, 0.03f), PatternScale = 2f, EmissionColor = new Color(0.06f, 0.05f, 0.01f) };

    /// <summary>The material of a fixed piece of the mine's shell.</summary>
    public Material Of(Surface surface) => surface switch
    {
        Surface.Rock => Rock,
        Surface.RockFloor => Floor,
        Surface.Timber => Timber,
        Surface.Rail => Rail,
        Surface.Iron => Iron,
        Surface.Sleepers => Sleepers,
        Surface.Water => Water,
        Surface.Ember => Flame,
        Surface.Cable => Cable,
        Surface.Tin => Tin,
        Surface.Warning => Warning,
        Surface.Brass => Brass,
        _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, "the mine has no such surface"),
    };
}

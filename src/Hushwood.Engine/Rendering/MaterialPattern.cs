namespace Hushwood.Engine.Rendering;

/// <summary>
/// A texture-less surface pattern mixing <see cref="Material.PatternColor"/> into the base colour.
/// The first three are sized in texture units (metres for built meshes); the surfaces from
/// <see cref="Planks"/> on are laid on the mesh's own faces in metres (walls by width and height,
/// floors by plan), so pieces of one wall join without a seam and a door's boards turn with it.
/// </summary>
public enum MaterialPattern
{
    Solid,

    /// <summary>Bands across U: planks, siding.</summary>
    Stripes,

    Checker,

    /// <summary>Fine speckled noise: concrete, dirt, bark.</summary>
    Grain,

    /// <summary>Boards of <c>1 / PatternScale</c> metres with dark seams, staggered butt joints, a tone per board and grain lines; they run across a wall and along X on a floor.</summary>
    Planks,

    /// <summary>Soft mottling and a few darker stains: plaster, packed earth.</summary>
    Plaster,

    /// <summary>Courses of <c>1 / PatternScale</c> metres of staggered blocks in mortar (the pattern colour), each block its own tone: brick, dressed stone, flags.</summary>
    Masonry,

    /// <summary>Wavy rock layers of about <c>1 / PatternScale</c> metres, each its own tone, with dark bedding cracks and joints.</summary>
    Strata,

    /// <summary>Upright stripes with a small diamond between them, a repeat every <c>1 / PatternScale</c> metres, faded unevenly.</summary>
    Wallpaper,

    /// <summary>Patches of rust (the pattern colour) and streaks over bare metal: rails, old iron.</summary>
    Rust,

    /// <summary>Sawn timber: long grain lines, a tone per <c>1 / PatternScale</c> metres and dark splits, running up a post's sides and along X on a top; no seams, so a beam reads as one piece.</summary>
    Timber,
}

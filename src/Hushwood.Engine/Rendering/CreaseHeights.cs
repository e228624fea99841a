namespace Hushwood.Engine.Rendering;

/// <summary>
/// Heights of up to two storeys' floors and ceilings. Upright surfaces darken toward them, a cheap
/// stand-in for the light a room loses in its corners and under furniture.
/// </summary>
public readonly record struct CreaseHeights(float Floor, float Ceiling, float UpperFloor, float UpperCeiling)
{
    /// <summary>Far below anything drawn: no darkening.</summary>
    public static CreaseHeights None { get; } = new(-1e4f, -1e4f, -1e4f, -1e4f);

    /// <summary>One storey; the second is left far below.</summary>
    public static CreaseHeights OneStorey(float floor, float ceiling) => new(floor, ceiling, -1e4f, -1e4f);
}

namespace Hushwood.Engine.Rendering;

/// <summary>
/// Bit masks that pair point lights with the renderers they may light: a light lights a renderer
/// only where <see cref="PointLight.Layers"/> and <see cref="MeshRenderer.LightLayers"/> share a
/// bit. A lamp kept to its room's layer leaves the walls of the room next door, or of the floor
/// above, to their own lamps.
/// </summary>
public static class LightLayers
{
    public const int Count = 32;

    /// <summary>Every layer: lit by any light, or lighting anything, in range.</summary>
    public const uint All = uint.MaxValue;

    /// <summary>The single layer <paramref name="index"/> (0 to 31).</summary>
    public static uint Only(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return 1u << index;
    }
}

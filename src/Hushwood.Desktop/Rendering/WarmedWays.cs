using Hushwood.Engine.Rendering;
using EngineMesh = Hushwood.Engine.Rendering.Mesh;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The ways of drawing the GL has built so far (see <see cref="ShaderNeed"/>), for the life of the
/// window, and what stands in for one it has not: the warmed variant with the fewest more point
/// lights under the same pass state, else the same with a spot where the draw has none. The
/// lights it has beyond the draw's own are black (see <see cref="LightChoice"/>), so the picture
/// is the same and no frame waits for a compile.
/// </summary>
internal sealed class WarmedWays
{
    private readonly HashSet<ShaderNeedKey> _built = new();

    public void Add(ShaderNeedKey way) => _built.Add(way);

    /// <summary><paramref name="variant"/> when that way is built or nothing built stands in for it, else the stand-in.</summary>
    public LitVariant For(LitVariant variant, Material material, EngineMesh mesh)
    {
        var way = ShaderNeedKey.Of(variant, material, mesh);
        if (variant.Unlit || _built.Contains(way)) return variant;
        return Built(way, variant, variant.Lights + 1)
            ?? (variant.Spot ? null : Built(way, variant with { Spot = true }, variant.Lights))
            ?? variant;
    }

    /// <summary>The built variant like <paramref name="variant"/> with the fewest lights, <paramref name="fewest"/> or more.</summary>
    private LitVariant? Built(ShaderNeedKey way, LitVariant variant, int fewest)
    {
        for (var lights = fewest; lights <= LitShaderSource.MaxPointLights; lights++)
        {
            var more = variant with { Lights = lights };
            if (_built.Contains(way with { Variant = more })) return more;
        }
        return null;
    }
}

using Hushwood.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Hushwood.Engine.Rendering.Material;

namespace Hushwood.Desktop.Rendering;

/// <summary>Sets GL's culling, blending, depth and colour writes from a material's pass state.</summary>
internal static class PassState
{
    public static void Apply(EngineMaterial material)
    {
        // Game triangles wind clockwise seen from the front; after the world mirror GL calls those
        // back-facing, so "cull the back" means GL's front face (0) and the reverse.
        switch (material.Cull)
        {
            case CullMode.Back:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(0);
                break;
            case CullMode.Front:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(1);
                break;
            default:
                Rlgl.DisableBackfaceCulling();
                break;
        }
        // Blending reads back every pixel it writes: only see-through passes pay for it.
        if (material.Queue == RenderQueue.Transparent) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        if (material.DepthWrite) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        var color = material.ColorWrite;
        Rlgl.ColorMask(color, color, color, color);
    }

    /// <summary>Back to raylib's own state for 2D drawing.</summary>
    public static void Reset()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
    }
}

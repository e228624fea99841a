using System.Numerics;
using EngineMaterial = Hushwood.Engine.Rendering.Material;
using EngineMesh = Hushwood.Engine.Rendering.Mesh;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// One draw of a frame as plain data: a mesh's submesh with its material through a shader
/// variant, lit by one of the frame's light sets, placed by a model matrix (already mirrored and
/// transposed for raylib). <see cref="DepthFirst"/> draws lay their depth down in the pre-pass.
/// </summary>
internal readonly record struct SceneDraw(EngineMesh Mesh, int Slot, EngineMaterial Material, LitVariant Variant, int LightSet, Matrix4x4 Model, bool DepthFirst)
{
    public bool HasSmoothedNormals => Mesh.SmoothedNormals is not null;

    /// <summary>
    /// The smallest bounding sphere whose draw lays its depth in the pre-pass: a key, a coin or a
    /// trim hides too little behind it to pay for a second draw, and is shaded only where the
    /// depth the walls laid leaves it in view.
    /// </summary>
    public const float SmallestOccluderRadius = 1f;

    /// <summary>
    /// Whether a draw of the opaque queue lays its depth down in the pre-pass: only what shades a
    /// colour gains from a depth laid down first; outlines push their vertices, so their depth is
    /// not the plain one the pre-pass would lay.
    /// </summary>
    public static bool LaysDepthFirst(EngineMaterial material, LitVariant variant) => material.ColorWrite && material.DepthWrite && !variant.Outline;
}

using Hushwood.Engine.Rendering;
using Hushwood.Engine.Resources;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>
/// The two passes of an object's outline, drawn after every solid surface. The mask lays the
/// object's own depth down again without colour; the fill is the mesh widened on screen along its
/// smoothed normals with its near faces left out, so only the rim beyond the silhouette shows.
/// </summary>
public static class OutlineMaterials
{
    /// <summary>A pale, warm rim that reads against the dark rooms.</summary>
    public static readonly Color FillColor = new(1f, 0.86f, 0.55f);

    /// <summary>Width of the rim in pixels of a 720-line screen.</summary>
    public const float Width = 3.5f;

    /// <summary>Registers both materials in <paramref name="resources"/>; a second call changes nothing.</summary>
    public static void Register(ResourceLibrary resources)
    {
        if (resources.Contains(Outline.FillMaterial)) return;
        resources.Register(Outline.MaskMaterial, () => new Material("OutlineMask", Color.Black)
        {
            Shading = MaterialShading.Unlit,
            Queue = RenderQueue.Outline,
            ColorWrite = false,
        });
        resources.Register(Outline.FillMaterial, () => new Material("OutlineFill", FillColor)
        {
            Shading = MaterialShading.Unlit,
            Queue = RenderQueue.Outline,
            Cull = CullMode.Front,
            DepthWrite = false,
            OutlineWidth = Width,
        });
    }
}

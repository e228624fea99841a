using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>The ghost's materials, made once per ghost: a pale see-through veil and the dark hollows of its eyes.</summary>
internal sealed class GhostLook
{
    public Material Veil { get; } = new("ghost-veil", new Color(0.72f, 0.82f, 0.95f, 0.32f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.32f, 0.4f, 0.55f) };
    public Material Hollow { get; } = new("ghost-hollow", new Color(0.02f, 0.02f, 0.04f, 0.85f)) { Shading = MaterialShading.Unlit };
}

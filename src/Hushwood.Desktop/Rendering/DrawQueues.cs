using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The frame's draws sorted into the material queues: opaque, outline (in renderer and slot
/// order, so each mask comes before its fill) and transparent (far to near). Lists are kept
/// between frames, so collecting allocates nothing once they have grown.
/// </summary>
internal sealed class DrawQueues
{
    private static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _outline = new();
    private readonly List<DrawItem> _transparent = new();

    public IReadOnlyList<DrawItem> Opaque => _opaque;

    public IReadOnlyList<DrawItem> Outline => _outline;

    public IReadOnlyList<DrawItem> Transparent => _transparent;

    /// <summary>Whether a slot with <paramref name="material"/> is drawn at all: shown, and writing colour or depth.</summary>
    public static bool IsDrawn(Material material) => material.Shading != MaterialShading.Hidden && (material.ColorWrite || material.DepthWrite);

    /// <summary>Every visible renderer's slots that may be seen from <paramref name="eye"/> through <paramref name="view"/>.</summary>
    public void Collect(RenderRegistry registry, in ViewVolume view, Vector3 eye)
    {
        _opaque.Clear();
        _outline.Clear();
        _transparent.Clear();
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsVisible || renderer.Mesh!.SubMeshes.Count == 0) continue;
            var sphere = BoundingSphere.Around(renderer.Mesh.Bounds, renderer.Transform.WorldMatrix);
            if (!view.MayContain(sphere)) continue;
            var distance = Vector3.DistanceSquared(sphere.Centre, eye);
            var materials = renderer.Materials;
            for (var slot = 0; slot < materials.Count; slot++)
            {
                var material = materials[slot];
                if (!IsDrawn(material)) continue;
                var item = new DrawItem(renderer, slot, sphere, distance);
                switch (material.Queue)
                {
                    case RenderQueue.Opaque: _opaque.Add(item); break;
                    case RenderQueue.Outline: _outline.Add(item); break;
                    default: _transparent.Add(item); break;
                }
            }
        }
        _transparent.Sort(FarFirst);
    }
}

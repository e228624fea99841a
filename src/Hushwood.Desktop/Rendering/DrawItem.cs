using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>One material slot of a renderer to draw, with the renderer's world sphere and squared distance from the eye.</summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, int Slot, BoundingSphere Sphere, float DistanceSquared)
{
    public Material Material => Renderer.Materials[Slot];
}

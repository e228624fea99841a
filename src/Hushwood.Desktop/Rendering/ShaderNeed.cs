using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// One way a scene can be drawn: a shader variant under one material's pass state, with a
/// renderer whose mesh has the vertex layout it meets. A software GL builds its code for each
/// such pairing at the first draw, so a warm-up draws each once.
/// </summary>
internal readonly record struct ShaderNeed(LitVariant Variant, MeshRenderer Renderer, int Slot)
{
    public Material Material => Renderer.Materials[Slot];

    public ShaderNeedKey Key => ShaderNeedKey.Of(Variant, Material, Renderer.Mesh!);
}

using Hushwood.Engine.Rendering;
using EngineMesh = Hushwood.Engine.Rendering.Mesh;

namespace Hushwood.Desktop.Rendering;

/// <summary>What makes two <see cref="ShaderNeed"/>s compile apart: the variant, the pass state and the vertex layout.</summary>
internal readonly record struct ShaderNeedKey(LitVariant Variant, bool Blended, CullMode Cull, bool DepthWrite, bool ColorWrite, bool HasTangents)
{
    public static ShaderNeedKey Of(LitVariant variant, Material material, EngineMesh mesh) =>
        new(variant, material.Queue == RenderQueue.Transparent, material.Cull, material.DepthWrite, material.ColorWrite, mesh.SmoothedNormals is not null);
}

using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>What makes two <see cref="ShaderNeed"/>s compile apart: the variant, the pass state and the vertex layout.</summary>
internal readonly record struct ShaderNeedKey(LitVariant Variant, bool Blended, CullMode Cull, bool DepthWrite, bool ColorWrite, bool HasTangents);

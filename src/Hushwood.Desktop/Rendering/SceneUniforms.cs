using System.Numerics;

namespace Hushwood.Desktop.Rendering;

/// <summary>What every scene draw of a frame shares, in the renderer's mirrored space.</summary>
internal readonly record struct SceneUniforms(long Frame, Vector3 ViewPosition, Vector3 Ambient, Vector3 RimColor, Vector3 FogColor, Vector3 FogParams, Vector4 Creases, float Aspect);

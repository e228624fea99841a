using System.Numerics;

namespace Hushwood.Desktop.Rendering;

/// <summary>A spot light as the shader takes it, in mirrored space; the cone as cosines of the outer and inner half angles.</summary>
internal readonly record struct SpotUniforms(Vector3 Position, Vector3 Direction, Vector3 Color, float Range, Vector2 Cone);

using System.Numerics;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The game's world has Z forward with X right and Y up; the GPU side looks down -Z. Mirroring Z
/// on the way to the renderer turns one into the other without touching any game data.
/// </summary>
internal static class WorldMirror
{
    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>An object's placement followed by the mirror, as raylib wants it (transposed). The
    /// mirror turns clockwise fronts into what GL calls back faces; the renderer culls accordingly.</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 world) => Matrix4x4.Transpose(world * Matrix4x4.CreateScale(1f, 1f, -1f));
}

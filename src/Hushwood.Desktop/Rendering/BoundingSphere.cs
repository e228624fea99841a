using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>A sphere round a mesh's bounds placed in the world: loose, but one test per light or view plane.</summary>
internal readonly record struct BoundingSphere(Vector3 Centre, float Radius)
{
    public static BoundingSphere Around(Bounds bounds, Matrix4x4 world)
    {
        var centre = Vector3.Transform(bounds.Center, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return new BoundingSphere(centre, bounds.Size.Length() * 0.5f * scale);
    }
}

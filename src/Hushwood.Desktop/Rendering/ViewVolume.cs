using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>The camera's view pyramid in game space, for skipping objects that cannot be seen.</summary>
internal struct ViewVolume
{
    private Matrix4x4 _worldToView;
    private float _tanHalfY, _tanHalfX, _near, _far, _slackX, _slackY;

    public void Set(Matrix4x4 cameraWorld, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        Matrix4x4.Invert(cameraWorld, out _worldToView);
        _tanHalfY = MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f);
        _tanHalfX = _tanHalfY * aspect;
        // A sphere touches a side plane when its centre is within radius / cos(angle) of it.
        _slackX = MathF.Sqrt(1f + _tanHalfX * _tanHalfX);
        _slackY = MathF.Sqrt(1f + _tanHalfY * _tanHalfY);
        _near = near;
        _far = far;
    }

    /// <summary>False only when the mesh's bounds, placed by <paramref name="world"/>, lie wholly outside the view.</summary>
    public readonly bool MayContain(Bounds bounds, Matrix4x4 world)
    {
        var center = Vector3.Transform(bounds.Center, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var radius = bounds.Size.Length() * 0.5f * scale;
        var p = Vector3.Transform(center, _worldToView);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if (MathF.Abs(p.X) - radius * _slackX > p.Z * _tanHalfX) return false;
        return MathF.Abs(p.Y) - radius * _slackY <= p.Z * _tanHalfY;
    }
}

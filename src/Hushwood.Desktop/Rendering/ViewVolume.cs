using System.Numerics;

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

    /// <summary>False only when the sphere lies wholly outside the view.</summary>
    public readonly bool MayContain(BoundingSphere sphere)
    {
        var radius = sphere.Radius;
        var p = Vector3.Transform(sphere.Centre, _worldToView);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if (MathF.Abs(p.X) - radius * _slackX > p.Z * _tanHalfX) return false;
        return MathF.Abs(p.Y) - radius * _slackY <= p.Z * _tanHalfY;
    }
}

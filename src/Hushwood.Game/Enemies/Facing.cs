using System.Numerics;

namespace Hushwood.Game.Enemies;

/// <summary>Orientations that look along a direction with world up, as the enemies steer by.</summary>
internal static class Facing
{
    private const float Shortest = 0.00001f;

    /// <summary>The unit vector from <paramref name="from"/> toward <paramref name="to"/>; the zero vector when they (nearly) meet.</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var offset = to - from;
        var length = offset.Length();
        return length > Shortest ? offset / length : Vector3.Zero;
    }

    /// <summary>The orientation whose forward (+Z) is <paramref name="direction"/>, up kept toward +Y; unrotated for a zero direction.</summary>
    public static Quaternion Look(Vector3 direction)
    {
        var length = direction.Length();
        if (length <= Shortest) return Quaternion.Identity;
        var forward = direction / length;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}

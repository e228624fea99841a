/*
 * Finds where a ray enters a WorldShape, and the surface normal there. Cast picks Box or Round by
 * the shape's kind and applies the distance limit to their result, so the helpers need not know
 * it. Round lets Sphere and Cylinder compete through a shared ref distance and normal, which they
 * overwrite only with a nearer entry. The direction must have unit length, because Sphere's
 * quadratic leaves out its leading coefficient on that ground.
 */
using System.Numerics;

namespace Hushwood.Engine.Physics;

/// <summary>
/// Where a ray first enters a placed shape. A ray that starts inside a shape does not hit it, so a
/// camera inside its own body's collider looks out through it.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>Entry distance along unit <paramref name="direction"/>, at most <paramref name="maxDistance"/>.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, out distance, out normal)
            : Round(shape, origin, direction, out distance, out normal);
        // On false the out values mean nothing: they may hold 0, infinity or a hit beyond the
        // limit.
        return hit && distance <= maxDistance;
    }

    /// <summary>Slab test against the box's three pairs of faces in its own axes.</summary>
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var nearAxis = -1;
        var nearSign = 0f;
        distance = 0f;
        normal = default;
        for (var axis = 0; axis < 3; axis++)
        {
            // Parallel to these faces there is no crossing to divide for: the ray misses if it
            // runs outside the slab, otherwise this axis sets no limit.
            if (MathF.Abs(d[axis]) < 1e-12f)
            {
                if (o[axis] < -h[axis] || o[axis] > h[axis]) return false;
                continue;
            }
            var t1 = (-h[axis] - o[axis]) / d[axis];
            var t2 = (h[axis] - o[axis]) / d[axis];
            var enter = MathF.Min(t1, t2);
            var exit = MathF.Max(t1, t2);
            // The box is entered when the last slab is. From x = -3 along +X with half extent 1,
            // enter is 2 and exit 4, and the sign -1 turns the normal back towards the ray.
            if (enter > near)
            {
                near = enter;
                nearAxis = axis;
                nearSign = d[axis] > 0f ? -1f : 1f;
            }
            if (exit < far) far = exit;
            if (near > far) return false;
        }
        // A negative near means the origin is already past the entry, inside the box or beyond it.
        if (nearAxis < 0 || near < 0f || far < 0f) return false;
        distance = near;
        normal = box.BoxAxis(nearAxis) * nearSign;
        return true;
    }

    /// <summary>A capsule is two end spheres and the cylinder between them; entering the union means entering the first of them.</summary>
    private static bool Round(in WorldShape round, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        ShapeContact.ClosestOnSegments(origin, origin, round.A, round.B, out _, out var nearest);
        if (Vector3.DistanceSquared(origin, nearest) < round.Radius * round.Radius) return false;
        Sphere(round.A, round.Radius, origin, direction, ref distance, ref normal);
        // A sphere's core has no length, and Cylinder divides by it.
        if (round.A != round.B)
        {
            Sphere(round.B, round.Radius, origin, direction, ref distance, ref normal);
            Cylinder(round.A, round.B, round.Radius, origin, direction, ref distance, ref normal);
        }
        return float.IsFinite(distance);
    }

    private static void Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        if (c > 0f && b > 0f) return;
        var discriminant = b * b - c;
        if (discriminant < 0f) return;
        // The smaller root is the entry. From 5 away, straight at radius 1: b = -5, c = 24,
        // discriminant 1, t = 4.
        var t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        if (t >= distance) return;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - center);
    }

    private static void Cylinder(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var axisVector = b - a;
        var length = axisVector.Length();
        var axis = axisVector / length;
        var m = origin - a;
        // Removing the part along the axis leaves a circle test in the plane across it. dAcross
        // need not be unit length, so qa stays in the quadratic.
        var mAcross = m - axis * Vector3.Dot(m, axis);
        var dAcross = direction - axis * Vector3.Dot(direction, axis);
        var qa = dAcross.LengthSquared();
        if (qa < 1e-12f) return; // along the axis: only the end spheres can be entered
        var qb = Vector3.Dot(mAcross, dAcross);
        var qc = mAcross.LengthSquared() - radius * radius;
        var discriminant = qb * qb - qa * qc;
        if (discriminant < 0f) return;
        var t = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (t < 0f || t >= distance) return;
        var along = Vector3.Dot(m + direction * t, axis);
        // Past either end the endless cylinder is no longer the capsule's surface; the end spheres
        // cover that.
        if (along < 0f || along > length) return;
        distance = t;
        normal = Vector3.Normalize(mAcross + dAcross * t);
    }
}

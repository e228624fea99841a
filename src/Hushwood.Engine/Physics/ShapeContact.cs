using System.Numerics;

namespace Hushwood.Engine.Physics;

/// <summary>
/// Narrow phase: whether two placed shapes overlap, and if so the direction and depth that push
/// the first out of the second. Pure functions of their arguments.
/// </summary>
internal static class ShapeContact
{
    private const float Epsilon = 1e-9f;

    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> overlap; <paramref name="normal"/>
    /// points from b towards a, and moving a by normal × depth separates them.</summary>
    public static bool Find(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Round)
            return b.Kind == ShapeKind.Round ? RoundRound(a, b, out normal, out depth) : RoundBox(a, b, out normal, out depth);
        if (b.Kind == ShapeKind.Round)
        {
            var found = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return found;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) =>
        a.Bounds.Overlaps(b.Bounds) && Find(a, b, out _, out var depth) && depth > 0f;

    private static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ClosestOnSegments(a.A, a.B, b.A, b.B, out var onA, out var onB);
        var between = onA - onB;
        var reach = a.Radius + b.Radius;
        var distanceSquared = between.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        var distance = MathF.Sqrt(distanceSquared);
        // Coincident cores have no direction of their own; up is the least surprising way out.
        normal = distance > 1e-6f ? between / distance : Vector3.UnitY;
        depth = reach - distance;
        return true;
    }

    private static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        var p0 = box.ToBoxLocal(round.A);
        var p1 = round.A == round.B ? p0 : box.ToBoxLocal(round.B);
        var h = box.HalfExtents;
        var onSegment = p0 == p1 ? p0 : Vector3.Lerp(p0, p1, ClosestSegmentParameterToBox(p0, p1, h));
        var onBox = Vector3.Clamp(onSegment, -h, h);
        var between = onSegment - onBox;
        var distanceSquared = between.LengthSquared();
        if (distanceSquared >= round.Radius * round.Radius)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        if (distanceSquared > 1e-12f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            normal = box.BoxDirectionToWorld(between / distance);
            depth = round.Radius - distance;
            return true;
        }
        // The core itself is inside: leave through the face that needs the shortest push.
        depth = float.MaxValue;
        normal = default;
        for (var axis = 0; axis < 3; axis++)
        {
            var low = MathF.Min(p0[axis], p1[axis]);
            var high = MathF.Max(p0[axis], p1[axis]);
            var outPositive = h[axis] - low + round.Radius;
            var outNegative = high + h[axis] + round.Radius;
            if (outPositive < depth) { depth = outPositive; normal = box.BoxAxis(axis); }
            if (outNegative < depth) { depth = outNegative; normal = -box.BoxAxis(axis); }
        }
        return true;
    }

    /// <summary>
    /// The point of segment p0–p1 nearest a box centred at the origin with half extents
    /// <paramref name="h"/>, as a parameter 0..1. The squared distance is a quadratic on each piece
    /// between the parameters where the segment crosses a face plane, so each piece is solved exactly.
    /// </summary>
    private static float ClosestSegmentParameterToBox(Vector3 p0, Vector3 p1, Vector3 h)
    {
        var d = p1 - p0;
        if (d.LengthSquared() < Epsilon) return 0f;
        var buffer = new Breakpoints();
        Span<float> breaks = buffer;
        var count = 0;
        breaks[count++] = 0f;
        breaks[count++] = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(d[axis]) < Epsilon) continue;
            var low = (-h[axis] - p0[axis]) / d[axis];
            var high = (h[axis] - p0[axis]) / d[axis];
            if (low > 0f && low < 1f) breaks[count++] = low;
            if (high > 0f && high < 1f) breaks[count++] = high;
        }
        breaks[..count].Sort();
        var best = float.MaxValue;
        var bestT = 0f;
        for (var i = 0; i + 1 < count; i++)
        {
            var t0 = breaks[i];
            var t1 = breaks[i + 1];
            var middle = (t0 + t1) * 0.5f;
            float qa = 0f, qb = 0f, qc = 0f;
            for (var axis = 0; axis < 3; axis++)
            {
                var x = p0[axis] + middle * d[axis];
                float bound;
                if (x > h[axis]) bound = h[axis];
                else if (x < -h[axis]) bound = -h[axis];
                else continue;
                var e = p0[axis] - bound;
                qa += d[axis] * d[axis];
                qb += 2f * d[axis] * e;
                qc += e * e;
            }
            var t = qa > 0f ? Math.Clamp(-qb / (2f * qa), t0, t1) : middle;
            var value = (qa * t + qb) * t + qc;
            if (value < best)
            {
                best = value;
                bestT = t;
            }
        }
        return bestT;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var offset = a.Center - b.Center;
        depth = float.MaxValue;
        normal = default;
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, a.BoxAxis(i), offset, 0f, ref depth, ref normal)) return false;
            if (!TryAxis(a, b, b.BoxAxis(i), offset, 0f, ref depth, ref normal)) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.BoxAxis(i), b.BoxAxis(j));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f) continue; // parallel edges: the face axes already cover it
                // A small bias keeps face normals when an edge axis is only as good, which rests boxes flat.
                if (!TryAxis(a, b, axis / MathF.Sqrt(lengthSquared), offset, 1e-4f, ref depth, ref normal)) return false;
            }
        }
        return true;
    }

    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 offset, float bias, ref float depth, ref Vector3 normal)
    {
        var reachA = Reach(a, axis);
        var reachB = Reach(b, axis);
        var distance = Vector3.Dot(offset, axis);
        var overlap = reachA + reachB - MathF.Abs(distance);
        if (overlap <= 0f) return false;
        if (overlap + bias < depth)
        {
            depth = overlap;
            normal = distance >= 0f ? axis : -axis;
        }
        return true;
    }

    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Closest points between segments p1–q1 and p2–q2 (either may be a point).</summary>
    public static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Room for the two ends and up to six face crossings of a segment.</summary>
    [System.Runtime.CompilerServices.InlineArray(8)]
    private struct Breakpoints
    {
        private float _first;
    }
}

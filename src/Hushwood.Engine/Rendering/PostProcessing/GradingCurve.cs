using System.Numerics;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// A curve through points (x, y), both in 0..1, evaluated by straight lines between them and held
/// flat beyond the ends. A looping curve (over hue) wraps from its last point to its first. With no
/// points it is flat at its zero value. It never changes once made, so profiles share it.
/// </summary>
public sealed class GradingCurve
{
    private readonly Vector2[] _points;

    public GradingCurve(float zeroValue, bool loop, params Vector2[] points)
    {
        _points = points.OrderBy(point => point.X).ToArray();
        ZeroValue = zeroValue;
        Loop = loop;
    }

    /// <summary>y = x.</summary>
    public static GradingCurve Identity { get; } = new(0f, false, Vector2.Zero, Vector2.One);

    /// <summary>Flat at 0.5, the value of the hue and saturation curves that changes nothing.</summary>
    public static GradingCurve Neutral { get; } = new(0.5f, false);

    public ReadOnlySpan<Vector2> Points => _points;

    public float ZeroValue { get; }

    public bool Loop { get; }

    public float Evaluate(float x)
    {
        if (_points.Length == 0) return ZeroValue;
        var first = _points[0];
        var last = _points[^1];
        if (Loop && (x < first.X || x > last.X))
        {
            // Between the last point and the first one a turn later.
            var span = first.X + 1f - last.X;
            var along = x < first.X ? x + 1f - last.X : x - last.X;
            return span <= 0f ? last.Y : last.Y + (first.Y - last.Y) * along / span;
        }
        if (x <= first.X) return first.Y;
        for (var i = 1; i < _points.Length; i++)
        {
            var b = _points[i];
            if (x > b.X) continue;
            var a = _points[i - 1];
            return b.X <= a.X ? b.Y : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return last.Y;
    }
}

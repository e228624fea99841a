using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// This frame's lit point and spot lights, read once from the registry into reused arrays, and the
/// choice of the few that light each object: the point lights on its layers whose range reaches
/// its bounds, strongest first, and the strongest spot whose cone and range reach it.
/// </summary>
internal sealed class SceneLights
{
    private PointInfo[] _points = new PointInfo[16];
    private SpotInfo[] _spots = new SpotInfo[4];

    public int PointCount { get; private set; }

    public int SpotCount { get; private set; }

    public void Gather(RenderRegistry registry)
    {
        PointCount = 0;
        var points = registry.PointLights;
        for (var i = 0; i < points.Count; i++)
        {
            var light = points[i];
            if (!light.IsLit) continue;
            if (PointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
            var position = light.Transform.Position;
            _points[PointCount++] = new PointInfo(position, WorldMirror.Point(position), light.Color.ToVector3() * light.Intensity, MathF.Max(light.Range, 0.01f), light.Intensity, light.Layers);
        }
        SpotCount = 0;
        var spots = registry.SpotLights;
        for (var i = 0; i < spots.Count; i++)
        {
            var light = spots[i];
            if (!light.IsLit) continue;
            if (SpotCount == _spots.Length) Array.Resize(ref _spots, _spots.Length * 2);
            _spots[SpotCount++] = SpotInfo.From(light);
        }
    }

    /// <summary>
    /// Fills <paramref name="choice"/> with the lights for an object whose bounds are the sphere
    /// (<paramref name="centre"/>, <paramref name="radius"/>) seen from <paramref name="eye"/>, lit by
    /// the point lights on its <paramref name="layers"/>. Among the point lights that reach it, those
    /// brightest at its surface win, and of equals the one nearer the eye: a long road reached by
    /// many lamps is lit by the ones in front of the camera.
    /// </summary>
    public void Choose(Vector3 centre, float radius, uint layers, Vector3 eye, int maxPoints, LightChoice choice)
    {
        choice.Clear();
        for (var i = 0; i < PointCount; i++)
        {
            ref readonly var light = ref _points[i];
            if ((light.Layers & layers) == 0) continue;
            var gap = MathF.Max(Vector3.Distance(light.World, centre) - radius, 0f);
            if (gap >= light.Range) continue;
            var fromEye = Vector3.Distance(light.World, eye) / light.Range;
            var strength = light.Intensity * Falloff(gap, light.Range) / (1f + fromEye * fromEye);
            choice.Offer(strength, light.Mirrored, light.Color, light.Range, maxPoints);
        }
        var best = 0f;
        for (var i = 0; i < SpotCount; i++)
        {
            ref readonly var spot = ref _spots[i];
            if (!spot.Reaches(centre, radius, out var gap)) continue;
            var strength = spot.Intensity * Falloff(gap, spot.Range);
            if (strength <= best) continue;
            best = strength;
            choice.SetSpot(spot.Uniforms);
        }
    }

    /// <summary>The shader's fade: full at the light, nothing at its range.</summary>
    public static float Falloff(float distance, float range)
    {
        var r = distance / range;
        var t = Math.Clamp(1f - r * r, 0f, 1f);
        return t * t;
    }

    private readonly record struct PointInfo(Vector3 World, Vector3 Mirrored, Vector3 Color, float Range, float Intensity, uint Layers);

    private readonly record struct SpotInfo(Vector3 World, Vector3 Forward, float Range, float Intensity, float HalfAngle, SpotUniforms Uniforms)
    {
        public static SpotInfo From(SpotLight light)
        {
            var outerHalf = light.SpotAngle * 0.5f * MathF.PI / 180f;
            var innerHalf = MathF.Min(light.InnerSpotAngle, light.SpotAngle) * 0.5f * MathF.PI / 180f;
            var outer = MathF.Cos(outerHalf);
            var range = MathF.Max(light.Range, 0.01f);
            var transform = light.Transform;
            var uniforms = new SpotUniforms(WorldMirror.Point(transform.Position), WorldMirror.Point(transform.Forward),
                light.Color.ToVector3() * light.Intensity, range, new Vector2(outer, MathF.Max(MathF.Cos(innerHalf), outer + 0.0001f)));
            return new SpotInfo(transform.Position, transform.Forward, range, light.Intensity, outerHalf, uniforms);
        }

        /// <summary>Whether any of the sphere lies inside the cone and within range.</summary>
        public bool Reaches(Vector3 centre, float radius, out float gap)
        {
            var offset = centre - World;
            var distance = offset.Length();
            gap = MathF.Max(distance - radius, 0f);
            if (gap >= Range) return false;
            if (distance <= radius) return true;
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(offset / distance, Forward), -1f, 1f));
            return angle <= HalfAngle + MathF.Asin(MathF.Min(1f, radius / distance));
        }
    }
}

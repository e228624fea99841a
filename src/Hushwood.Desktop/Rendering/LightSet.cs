using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The lights that reach the shader this frame: the point lights that matter most to the view
/// (nearest to the camera, counting their range) and the spot light nearest the camera.
/// Arrays are reused from frame to frame; values are in the renderer's mirrored space.
/// </summary>
internal sealed class LightSet
{
    public const int MaxPoints = LitShaderSource.MaxPointLights;

    private readonly float[] _scores = new float[MaxPoints];

    public Vector3[] PointPositions { get; } = new Vector3[MaxPoints];

    public Vector3[] PointColors { get; } = new Vector3[MaxPoints];

    public float[] PointRanges { get; } = new float[MaxPoints];

    public int PointCount { get; private set; }

    public bool HasSpot { get; private set; }

    public Vector3 SpotPosition { get; private set; }

    public Vector3 SpotDirection { get; private set; }

    public Vector3 SpotColor { get; private set; }

    public float SpotRange { get; private set; }

    /// <summary>Cosines of the outer and inner half angles.</summary>
    public Vector2 SpotCone { get; private set; }

    public void Gather(GameRuntime runtime, Vector3 viewPosition)
    {
        PointCount = 0;
        HasSpot = false;
        var bestSpot = float.MaxValue;
        var registry = runtime.RenderRegistry;
        var points = registry.PointLights;
        for (var i = 0; i < points.Count; i++)
            if (points[i].IsLit) Offer(points[i], viewPosition);
        var spots = registry.SpotLights;
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            if (!spot.IsLit) continue;
            var distance = Vector3.Distance(spot.Transform.Position, viewPosition);
            if (distance < bestSpot)
            {
                bestSpot = distance;
                TakeSpot(spot);
            }
        }
    }

    private void Offer(PointLight light, Vector3 viewPosition)
    {
        var position = light.Transform.Position;
        // Lower is better: a light whose reach covers the camera scores below zero.
        var score = Vector3.Distance(position, viewPosition) - light.Range;
        var slot = PointCount;
        if (PointCount == MaxPoints)
        {
            slot = WorstSlot();
            if (_scores[slot] <= score) return;
        }
        else
        {
            PointCount++;
        }
        _scores[slot] = score;
        PointPositions[slot] = WorldMirror.Point(position);
        PointColors[slot] = light.Color.ToVector3() * light.Intensity;
        PointRanges[slot] = MathF.Max(light.Range, 0.01f);
    }

    private int WorstSlot()
    {
        var worst = 0;
        for (var i = 1; i < PointCount; i++)
            if (_scores[i] > _scores[worst]) worst = i;
        return worst;
    }

    private void TakeSpot(SpotLight spot)
    {
        HasSpot = true;
        SpotPosition = WorldMirror.Point(spot.Transform.Position);
        SpotDirection = WorldMirror.Point(spot.Transform.Forward);
        SpotColor = spot.Color.ToVector3() * spot.Intensity;
        SpotRange = MathF.Max(spot.Range, 0.01f);
        var outer = MathF.Cos(spot.SpotAngle * 0.5f * MathF.PI / 180f);
        var inner = MathF.Cos(MathF.Min(spot.InnerSpotAngle, spot.SpotAngle) * 0.5f * MathF.PI / 180f);
        SpotCone = new Vector2(outer, MathF.Max(inner, outer + 0.0001f));
    }
}

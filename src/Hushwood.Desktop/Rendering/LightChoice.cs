using System.Numerics;

namespace Hushwood.Desktop.Rendering;

/// <summary>The lights chosen for one draw, strongest point lights kept; arrays reused from draw to draw.</summary>
internal sealed class LightChoice
{
    private static readonly Vector3 Unreached = new(0f, 1e6f, 0f);
    private static readonly SpotUniforms BlackSpot = new(Unreached, -Vector3.UnitY, Vector3.Zero, 1f, new Vector2(0.9f, 0.95f));

    private readonly float[] _strengths = new float[LitShaderSource.MaxPointLights];

    /// <summary>Each light's position, and one over its range squared in W: the shader's fade needs no division.</summary>
    public Vector4[] PointPlaces { get; } = new Vector4[LitShaderSource.MaxPointLights];

    public Vector3[] PointColors { get; } = new Vector3[LitShaderSource.MaxPointLights];

    public int PointCount { get; private set; }

    public bool HasSpot { get; private set; }

    public SpotUniforms Spot { get; private set; }

    /// <summary>
    /// Forgets the lights, leaving every place and the spot black and out of reach: a variant with
    /// more lights than were chosen, or a spot where none reaches (a stand-in, see
    /// <see cref="WarmedWays"/>), gets nothing from them.
    /// </summary>
    public void Clear()
    {
        PointCount = 0;
        HasSpot = false;
        Spot = BlackSpot;
        Array.Fill(PointColors, Vector3.Zero);
        Array.Fill(PointPlaces, new Vector4(Unreached, 1f));
    }

    /// <summary>Keeps the light if fewer than <paramref name="limit"/> are held or it beats the weakest.</summary>
    public void Offer(float strength, Vector3 position, Vector3 color, float range, int limit)
    {
        limit = Math.Min(limit, _strengths.Length);
        if (strength <= 0f || limit <= 0) return;
        var slot = PointCount;
        if (PointCount >= limit)
        {
            slot = 0;
            for (var i = 1; i < PointCount; i++)
                if (_strengths[i] < _strengths[slot]) slot = i;
            if (_strengths[slot] >= strength) return;
        }
        else
        {
            PointCount++;
        }
        _strengths[slot] = strength;
        PointPlaces[slot] = new Vector4(position, 1f / (range * range));
        PointColors[slot] = color;
    }

    public void SetSpot(SpotUniforms spot)
    {
        HasSpot = true;
        Spot = spot;
    }
}

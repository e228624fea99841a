using System.Numerics;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// The arithmetic of blending a look toward a zone's: base + p × (zone − base), written with two
/// weights so that p = 0 gives the base and p = 1 the zone exactly, not one rounding step off.
/// </summary>
public static class EffectBlend
{
    public static float Mix(float from, float to, float p) => (1f - p) * from + p * to;

    /// <summary>Whole-number fields blend as real numbers, truncated toward zero.</summary>
    public static int Mix(int from, int to, float p) => (int)Mix((float)from, to, p);

    public static Vector2 Mix(Vector2 from, Vector2 to, float p) => (1f - p) * from + p * to;

    public static Vector3 Mix(Vector3 from, Vector3 to, float p) => (1f - p) * from + p * to;

    public static Color Mix(Color from, Color to, float p) =>
        new(Mix(from.R, to.R, p), Mix(from.G, to.G, p), Mix(from.B, to.B, p), Mix(from.A, to.A, p));
}

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>The standard piecewise conversion between gamma-encoded (display) and linear values.</summary>
public static class GammaConversion
{
    public static float GammaToLinear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    public static float LinearToGamma(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1f / 2.4f) - 0.055f;
}

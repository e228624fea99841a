/*
 * Maps a single colour to its graded value with static functions that keep no state between calls,
 * so the result depends on the arguments alone. GradingLut.Bake calls Grade for every table entry,
 * 32 × 32 × 32 = 32,768 times a bake, so the costlier steps are skipped when their setting is
 * neutral. Between steps channels may rise above 1, and only Curves and Tonemap cap them there.
 * Negatives are cut to zero before the steps that take powers, logarithms or hues.
 */
using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;
using EngineColor = Hushwood.Engine.Rendering.Color;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// Colour grading of one display colour (0..1 per channel), in the settings' order: white balance,
/// post exposure, channel mixer, hue shift, saturation, contrast, colour wheels, curves,
/// tonemapper. Runs on the CPU to bake a lookup table, so the GPU does one texture read a pixel.
/// </summary>
internal static class ColorGrader
{
    private static readonly Vector3 LuminanceWeights = new(0.2126f, 0.7152f, 0.0722f);

    public static Vector3 Grade(in ColorGradingSettings settings, Vector3 color)
    {
        var basic = settings.Basic;
        var t = basic.Temperature / 100f;
        var g = basic.Tint / 100f;
        // Temperature trades blue for red and tint trades green for both: temperature 100 with
        // tint 0 scales the channels by 1.25, 1 and 0.75.
        color *= new Vector3(1f + 0.25f * t + 0.1f * g, 1f - 0.2f * g, 1f - 0.25f * t + 0.1f * g);
        // Exposure counts in stops: 1 doubles the colour, -1 halves it.
        if (basic.PostExposure != 0f) color *= MathF.Pow(2f, basic.PostExposure);
        var mixer = settings.ChannelMixer;
        color = new Vector3(Vector3.Dot(mixer.Red, color), Vector3.Dot(mixer.Green, color), Vector3.Dot(mixer.Blue, color));
        color = Vector3.Max(color, Vector3.Zero);
        if (basic.HueShift != 0f) color = ShiftHue(color, basic.HueShift / 360f);
        color = Saturate(color, basic.Saturation);
        // Contrast pivots on 0.5: at 1.2, 0.75 becomes 0.8 and 0.25 becomes 0.2. Dark channels can
        // fall below zero, hence the Max on the next line.
        color = (color - new Vector3(0.5f)) * basic.Contrast + new Vector3(0.5f);
        color = Wheels(settings.ColorWheels, Vector3.Max(color, Vector3.Zero));
        // Curves clamps its input to 0..1, so running it with neutral curves would still cut
        // highlights the tonemapper could compress.
        if (!IsNeutral(settings.Curves)) color = Curves(settings.Curves, color);
        return Tonemap(settings.Tonemapping, color);
    }

    /// <summary>
    /// Expects channels of at least zero. A negative one could make the logarithm of the log mode
    /// NaN.
    /// </summary>
    public static Vector3 Wheels(in ColorWheelsSettings wheels, Vector3 c)
    {
        if (wheels.Mode == ColorWheelMode.Linear)
        {
            var lift = Wheel(wheels.Lift);
            var gain = Wheel(wheels.Gain);
            var gamma = Vector3.Max(Wheel(wheels.Gamma), new Vector3(0.01f));
            // Lift fades out as the channel nears 1: black gets all of it, white none.
            var lifted = Vector3.Max(c * gain + lift * (Vector3.One - c), Vector3.Zero);
            return new Vector3(Power(lifted.X, 1f / gamma.X), Power(lifted.Y, 1f / gamma.Y), Power(lifted.Z, 1f / gamma.Z));
        }
        // Log mode: grade the log-encoded colour, then decode.
        var slope = Wheel(wheels.Slope);
        var power = Wheel(wheels.Power);
        var offset = Wheel(wheels.Offset);
        var encoded = new Vector3(LogEncode(c.X), LogEncode(c.Y), LogEncode(c.Z));
        // A negative base with a fractional exponent gives NaN, so the offset may not push below
        // zero.
        var graded = Vector3.Max(encoded * slope + offset, Vector3.Zero);
        return new Vector3(LogDecode(Power(graded.X, power.X)), LogDecode(Power(graded.Y, power.Y)), LogDecode(Power(graded.Z, power.Z)));
    }

    public static Vector3 Tonemap(in TonemappingSettings tonemapping, Vector3 c)
    {
        switch (tonemapping.Tonemapper)
        {
            case Tonemapper.Neutral:
                return new Vector3(Neutral(tonemapping, c.X), Neutral(tonemapping, c.Y), Neutral(tonemapping, c.Z));
            case Tonemapper.Filmic:
                // A fixed toe and shoulder; bright colours drift toward white.
                var mapped = c * (c * 2.51f + new Vector3(0.03f)) / (c * (c * 2.43f + new Vector3(0.59f)) + new Vector3(0.14f));
                // The curve levels off near 2.51 / 2.43, about 1.03, so very bright input still
                // needs the cap.
                return Vector3.Clamp(mapped, Vector3.Zero, Vector3.One);
            default:
                return Vector3.Clamp(c, Vector3.Zero, Vector3.One);
        }
    }

    private static float Neutral(in TonemappingSettings s, float c)
    {
        var n = MathF.Max(c - s.NeutralBlackIn, 0f) / MathF.Max(s.NeutralWhiteIn - s.NeutralBlackIn, 0.0001f);
        var level = MathF.Max(s.NeutralWhiteLevel, 0.0001f);
        // An n equal to the white level lands on 1: with level 4, 4 × 1.25 / 5 = 1, while n = 1
        // gives about 0.53.
        var f = n * (1f + n / (level * level)) / (1f + n);
        return Math.Clamp(s.NeutralBlackOut + (s.NeutralWhiteOut - s.NeutralBlackOut) * MathF.Min(f, s.NeutralWhiteClip), 0f, 1f);
    }

    /// <summary>
    /// Compares instances, not shapes: a separate curve that happens to be flat still goes through
    /// Curves.
    /// </summary>
    private static bool IsNeutral(in ColorGradingCurves curves) =>
        ReferenceEquals(curves.Master, GradingCurve.Identity) && ReferenceEquals(curves.Red, GradingCurve.Identity)
        && ReferenceEquals(curves.Green, GradingCurve.Identity) && ReferenceEquals(curves.Blue, GradingCurve.Identity)
        && ReferenceEquals(curves.HueVsHue, GradingCurve.Neutral) && ReferenceEquals(curves.HueVsSaturation, GradingCurve.Neutral)
        && ReferenceEquals(curves.SaturationVsSaturation, GradingCurve.Neutral) && ReferenceEquals(curves.LuminanceVsSaturation, GradingCurve.Neutral);

    // A neutral wheel leaves the power at 1: the table is baked again whenever a zone's blend moves, so skip the dear call.
    private static float Power(float value, float exponent) => exponent == 1f ? value : MathF.Pow(value, exponent);

    /// <summary>
    /// Alpha acts as a master offset added to all three channels.
    /// </summary>
    private static Vector3 Wheel(EngineColor wheel) => new(wheel.R + wheel.A, wheel.G + wheel.A, wheel.B + wheel.A);

    /// <summary>
    /// Maps 0 to 0 and 1 to log2(16) / 4 = 1; LogDecode is the exact inverse, so change both
    /// together.
    /// </summary>
    private static float LogEncode(float c) => MathF.Log2(c * 15f + 1f) / 4f;

    private static float LogDecode(float e) => (MathF.Pow(2f, e * 4f) - 1f) / 15f;

    private static Vector3 Saturate(Vector3 c, float saturation)
    {
        var luma = new Vector3(Vector3.Dot(c, LuminanceWeights));
        // Saturation 0 leaves grey and 1 changes nothing; above 1 a channel can overshoot below
        // zero.
        return Vector3.Max(luma + (c - luma) * saturation, Vector3.Zero);
    }

    private static Vector3 Curves(in ColorGradingCurves curves, Vector3 c)
    {
        var hsv = ToHsv(Vector3.Clamp(c, Vector3.Zero, Vector3.One));
        // A curve value of 0.5 means no change, here and, through the factor 2, in the saturation
        // product below.
        var hue = hsv.X + (curves.HueVsHue.Evaluate(hsv.X) - 0.5f);
        var saturation = hsv.Y
            * 2f * curves.HueVsSaturation.Evaluate(hsv.X)
            * 2f * curves.SaturationVsSaturation.Evaluate(hsv.Y)
            * 2f * curves.LuminanceVsSaturation.Evaluate(Vector3.Dot(c, LuminanceWeights));
        c = FromHsv(new Vector3(hue - MathF.Floor(hue), Math.Clamp(saturation, 0f, 1f), hsv.Z));
        c = new Vector3(curves.Master.Evaluate(c.X), curves.Master.Evaluate(c.Y), curves.Master.Evaluate(c.Z));
        return new Vector3(curves.Red.Evaluate(c.X), curves.Green.Evaluate(c.Y), curves.Blue.Evaluate(c.Z));
    }

    private static Vector3 ShiftHue(Vector3 c, float turns)
    {
        var max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        if (max <= 0f) return c;
        // ToHsv and FromHsv work on 0..1, so brighter colours are scaled down and back: (2, 1, 0)
        // turned by a third becomes (0, 2, 1).
        var scale = MathF.Max(max, 1f);
        var hsv = ToHsv(c / scale);
        var hue = hsv.X + turns;
        return FromHsv(hsv with { X = hue - MathF.Floor(hue) }) * scale;
    }

    private static Vector3 ToHsv(Vector3 c)
    {
        var max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        var min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        var delta = max - min;
        // Greys have no hue, and returning here also avoids dividing by a zero delta or, for
        // black, a zero max.
        if (delta <= 1e-6f) return new Vector3(0f, 0f, max);
        float hue;
        if (max == c.X) hue = (c.Y - c.Z) / delta;
        else if (max == c.Y) hue = 2f + (c.Z - c.X) / delta;
        else hue = 4f + (c.X - c.Y) / delta;
        hue /= 6f;
        // Hue is negative when red leads and blue exceeds green; subtracting the floor wraps -0.08
        // to 0.92.
        return new Vector3(hue - MathF.Floor(hue), delta / max, max);
    }

    private static Vector3 FromHsv(Vector3 hsv)
    {
        var h = hsv.X * 6f;
        // The fully saturated hue, then blended toward white by saturation and scaled by value: h
        // = 1 gives yellow (1, 1, 0).
        var channel = new Vector3(
            Math.Clamp(MathF.Abs(h - 3f) - 1f, 0f, 1f),
            Math.Clamp(2f - MathF.Abs(h - 2f), 0f, 1f),
            Math.Clamp(2f - MathF.Abs(h - 4f), 0f, 1f));
        return hsv.Z * (Vector3.One + (channel - Vector3.One) * hsv.Y);
    }
}

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// The grading curves with their editing state. The tone curves map 0..1 to 0..1 (identity by
/// default); the hue and saturation curves give a value in 0..1 where 0.5 changes nothing
/// (hue: 0 shifts by −180°, 1 by +180°; saturation: 0 grey, 1 doubled).
/// </summary>
public record struct ColorGradingCurves
{
    /// <summary>Luminance-preserving tone curve applied to all three channels.</summary>
    public GradingCurve Master;

    public GradingCurve Red;

    public GradingCurve Green;

    public GradingCurve Blue;

    /// <summary>Hue shift by input hue (0..1 around the colour circle).</summary>
    public GradingCurve HueVsHue;

    /// <summary>Saturation by input hue.</summary>
    public GradingCurve HueVsSaturation;

    /// <summary>Saturation by input saturation.</summary>
    public GradingCurve SaturationVsSaturation;

    /// <summary>Saturation by input luminance.</summary>
    public GradingCurve LuminanceVsSaturation;

    /// <summary>Which curve an editor shows, 0..7 in the order above. Not drawn.</summary>
    public int CurrentEditingCurve;

    /// <summary>Which channels an editor overlays. Not drawn.</summary>
    public bool CurveY;

    public bool CurveR;

    public bool CurveG;

    public bool CurveB;

    public static ColorGradingCurves Default => new()
    {
        Master = GradingCurve.Identity,
        Red = GradingCurve.Identity,
        Green = GradingCurve.Identity,
        Blue = GradingCurve.Identity,
        HueVsHue = GradingCurve.Neutral,
        HueVsSaturation = GradingCurve.Neutral,
        SaturationVsSaturation = GradingCurve.Neutral,
        LuminanceVsSaturation = GradingCurve.Neutral,
        CurrentEditingCurve = 0,
        CurveY = true,
        CurveR = false,
        CurveG = false,
        CurveB = false,
    };
}

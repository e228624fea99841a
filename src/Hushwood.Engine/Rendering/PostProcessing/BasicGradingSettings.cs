namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>The six everyday grading values; the defaults leave the picture as it is.</summary>
public record struct BasicGradingSettings
{
    /// <summary>Exposure in EV: the colour is multiplied by 2^PostExposure.</summary>
    public float PostExposure;

    /// <summary>
    /// White balance, −100..100: negative cooler (blue), positive warmer (orange). With T = Temperature/100
    /// and G = Tint/100 the channels are multiplied by (1 + 0.25T + 0.1G, 1 − 0.2G, 1 − 0.25T + 0.1G).
    /// </summary>
    public float Temperature;

    /// <summary>White balance, −100..100: negative toward green, positive toward magenta (see <see cref="Temperature"/>).</summary>
    public float Tint;

    /// <summary>Rotation of every hue in degrees, −180..180.</summary>
    public float HueShift;

    /// <summary>Colour strength as a multiplier around the pixel's luminance, 0..2 (0 grey, 1 unchanged).</summary>
    public float Saturation;

    /// <summary>Contrast as a multiplier around mid grey (0.5 in display space), 0..2 (1 unchanged).</summary>
    public float Contrast;

    public static BasicGradingSettings Default => new()
    {
        PostExposure = 0f,
        Temperature = 0f,
        Tint = 0f,
        HueShift = 0f,
        Saturation = 1f,
        Contrast = 1f,
    };
}

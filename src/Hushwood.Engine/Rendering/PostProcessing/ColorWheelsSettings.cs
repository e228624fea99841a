namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// Three colour wheels, of which <see cref="Mode"/> picks the set drawn. Each wheel's value per
/// channel is its RGB plus its alpha (alpha moves all three together), so with w = wheel.rgb + wheel.a:
/// linear mode c = pow(max(c × Gain + Lift × (1 − c), 0), 1 / max(Gamma, 0.01));
/// log mode, on the log-encoded colour, c = pow(max(c × Slope + Offset, 0), Power).
/// </summary>
public record struct ColorWheelsSettings
{
    public ColorWheelMode Mode;

    /// <summary>Log mode: multiplier, neutral (1, 1, 1, 0).</summary>
    public Color Slope;

    /// <summary>Log mode: exponent, neutral (1, 1, 1, 0).</summary>
    public Color Power;

    /// <summary>Log mode: added value, neutral (0, 0, 0, 0).</summary>
    public Color Offset;

    /// <summary>Linear mode: raises the shadows, neutral (0, 0, 0, 0), about −1..1.</summary>
    public Color Lift;

    /// <summary>Linear mode: bends the mid-tones (above 1 brighter), neutral (1, 1, 1, 0).</summary>
    public Color Gamma;

    /// <summary>Linear mode: scales the highlights, neutral (1, 1, 1, 0).</summary>
    public Color Gain;

    public static ColorWheelsSettings Default => new()
    {
        Mode = ColorWheelMode.Linear,
        Slope = new Color(1f, 1f, 1f, 0f),
        Power = new Color(1f, 1f, 1f, 0f),
        Offset = new Color(0f, 0f, 0f, 0f),
        Lift = new Color(0f, 0f, 0f, 0f),
        Gamma = new Color(1f, 1f, 1f, 0f),
        Gain = new Color(1f, 1f, 1f, 0f),
    };
}

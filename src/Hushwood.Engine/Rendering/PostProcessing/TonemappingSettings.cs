namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>The tonemapper and the six values that shape the neutral one (see <see cref="Tonemapper.Neutral"/>).</summary>
public record struct TonemappingSettings
{
    public Tonemapper Tonemapper;

    /// <summary>Scene value that maps to the output's black, 0..0.1.</summary>
    public float NeutralBlackIn;

    /// <summary>Scene value treated as the input's white, 1..20.</summary>
    public float NeutralWhiteIn;

    /// <summary>Output black, 0..0.1 (above 0 lifts the blacks to a washed grey).</summary>
    public float NeutralBlackOut;

    /// <summary>Output white scale, 1..20 (1 maps the curve's full range to display white).</summary>
    public float NeutralWhiteOut;

    /// <summary>Normalised input that reaches the curve's full white, 0.1..20 (higher keeps more highlight detail).</summary>
    public float NeutralWhiteLevel;

    /// <summary>Curve value above which the result is clipped, 1..10.</summary>
    public float NeutralWhiteClip;

    public static TonemappingSettings Default => new()
    {
        Tonemapper = Tonemapper.None,
        NeutralBlackIn = 0f,
        NeutralWhiteIn = 1f,
        NeutralBlackOut = 0f,
        NeutralWhiteOut = 1f,
        NeutralWhiteLevel = 4f,
        NeutralWhiteClip = 1f,
    };
}

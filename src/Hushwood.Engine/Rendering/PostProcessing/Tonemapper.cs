namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>How bright scene values are folded into the displayable 0..1 range.</summary>
public enum Tonemapper
{
    /// <summary>Values are clipped at 1.</summary>
    None = 0,

    /// <summary>A filmic curve with a fixed toe and shoulder that also desaturates the highlights slightly.</summary>
    Filmic = 1,

    /// <summary>
    /// A soft shoulder shaped by the six neutral values of <see cref="TonemappingSettings"/>, per channel c:
    /// n = max(c − BlackIn, 0) / (WhiteIn − BlackIn); f = n (1 + n / WhiteLevel²) / (1 + n);
    /// result = BlackOut + (WhiteOut − BlackOut) × min(f, WhiteClip).
    /// </summary>
    Neutral = 2,
}

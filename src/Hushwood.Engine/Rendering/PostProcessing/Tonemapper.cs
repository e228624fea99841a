namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>How bright scene values are folded into the displayable 0..1 range.</summary>
public enum Tonemapper
{
    /// <summary>Values are clipped at 1.</summary>
    None = 0,

    /// <summary>A fixed filmic curve with a soft toe and shoulder, per channel x: x (2.51x + 0.03) / (x (2.43x + 0.59) + 0.14), clipped to 0..1.</summary>
    Filmic = 1,

    /// <summary>
    /// A soft shoulder shaped by the six neutral values of <see cref="TonemappingSettings"/>, per channel c:
    /// n = max(c − BlackIn, 0) / (WhiteIn − BlackIn); f = n (1 + n / WhiteLevel²) / (1 + n);
    /// result = BlackOut + (WhiteOut − BlackOut) × min(f, WhiteClip).
    /// </summary>
    Neutral = 2,
}

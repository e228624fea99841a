using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Edge smoothing of the finished picture.</summary>
public record struct AntialiasingSettings : IEffectSettings<AntialiasingSettings>
{
    public AntialiasingMethod Method;

    /// <summary>Fast approximate method only: how far it searches along edges.</summary>
    public FastApproximatePreset FastApproximatePreset;

    /// <summary>Temporal method only: spread of the projection jitter in pixels, 0.1..1.</summary>
    public float JitterSpread;

    /// <summary>Temporal method only: sharpening of the blended picture, 0..3.</summary>
    public float Sharpen;

    /// <summary>Temporal method only: share of the history kept where the picture stands still, 0..0.99.</summary>
    public float StationaryBlending;

    /// <summary>Temporal method only: share of the history kept where the picture moves, 0..0.99.</summary>
    public float MotionBlending;

    public static AntialiasingSettings Default => new()
    {
        Method = AntialiasingMethod.FastApproximate,
        FastApproximatePreset = FastApproximatePreset.Default,
        JitterSpread = 0.75f,
        Sharpen = 0.3f,
        StationaryBlending = 0.95f,
        MotionBlending = 0.85f,
    };

    /// <summary>A zone with anti-aliasing off leaves the camera's as it is.</summary>
    public static ZoneRule ZoneRule => ZoneRule.BlendWhileOn;

    public static void Blend(ref AntialiasingSettings blend, in AntialiasingSettings from, in AntialiasingSettings to, float p)
    {
        blend.Method = to.Method;
        if (to.Method == AntialiasingMethod.Temporal)
        {
            blend.JitterSpread = Mix(from.JitterSpread, to.JitterSpread, p);
            blend.Sharpen = Mix(from.Sharpen, to.Sharpen, p);
            blend.StationaryBlending = Mix(from.StationaryBlending, to.StationaryBlending, p);
            blend.MotionBlending = Mix(from.MotionBlending, to.MotionBlending, p);
        }
        else if (to.Method == AntialiasingMethod.FastApproximate)
        {
            blend.FastApproximatePreset = to.FastApproximatePreset;
        }
    }
}

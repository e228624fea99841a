using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Smearing of moving things along their motion.</summary>
public record struct MotionBlurSettings : IEffectSettings<MotionBlurSettings>
{
    /// <summary>Exposure as a shutter angle in degrees, 0..360 (360 smears over a whole frame).</summary>
    public float ShutterAngle;

    /// <summary>Samples along the motion per pixel, 4..32.</summary>
    public int SampleCount;

    /// <summary>Share of the previous frames mixed in, 0..1.</summary>
    public float FrameBlending;

    public static MotionBlurSettings Default => new()
    {
        ShutterAngle = 270f,
        SampleCount = 10,
        FrameBlending = 0f,
    };

    public static void Blend(ref MotionBlurSettings blend, in MotionBlurSettings from, in MotionBlurSettings to, float p)
    {
        blend.ShutterAngle = Mix(from.ShutterAngle, to.ShutterAngle, p);
        blend.SampleCount = Mix(from.SampleCount, to.SampleCount, p);
        blend.FrameBlending = Mix(from.FrameBlending, to.FrameBlending, p);
    }
}

using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Reflections traced through the depth texture on shiny surfaces.</summary>
public record struct ScreenSpaceReflectionSettings : IEffectSettings<ScreenSpaceReflectionSettings>
{
    public ReflectionBlendType BlendType;

    public ReflectionQuality ReflectionQuality;

    /// <summary>Longest ray in metres.</summary>
    public float MaxDistance;

    /// <summary>Steps along a ray before it gives up, 16..1024.</summary>
    public int IterationCount;

    /// <summary>Pixels a ray advances per step, 1..16.</summary>
    public int StepSize;

    /// <summary>Assumed thickness of what a ray hits, 0.01..10 (larger closes gaps, smears more).</summary>
    public float WidthModifier;

    /// <summary>Blur of the reflection, 0.1..8 (in blur steps).</summary>
    public float ReflectionBlur;

    /// <summary>Let rays hit surfaces that face away from the camera.</summary>
    public bool ReflectBackfaces;

    /// <summary>Brightness of the reflections, 0..2.</summary>
    public float ReflectionMultiplier;

    /// <summary>Ray length in metres over which reflections fade out before <see cref="MaxDistance"/>.</summary>
    public float FadeDistance;

    /// <summary>How much reflections fade on surfaces seen face-on, 0..1.</summary>
    public float FresnelFade;

    /// <summary>Exponent of that fade, 0.1..10.</summary>
    public float FresnelFadePower;

    /// <summary>Share of the screen edge where reflections fade out, 0..1.</summary>
    public float ScreenEdgeMaskIntensity;

    public static ScreenSpaceReflectionSettings Default => new()
    {
        BlendType = ReflectionBlendType.PhysicallyBased,
        ReflectionQuality = ReflectionQuality.Low,
        MaxDistance = 100f,
        IterationCount = 256,
        StepSize = 3,
        WidthModifier = 0.5f,
        ReflectionBlur = 1f,
        ReflectBackfaces = false,
        ReflectionMultiplier = 1f,
        FadeDistance = 100f,
        FresnelFade = 1f,
        FresnelFadePower = 1f,
        ScreenEdgeMaskIntensity = 0.2f,
    };

    public static void Blend(ref ScreenSpaceReflectionSettings blend, in ScreenSpaceReflectionSettings from, in ScreenSpaceReflectionSettings to, float p)
    {
        blend.BlendType = to.BlendType;
        blend.ReflectionQuality = to.ReflectionQuality;
        blend.MaxDistance = Mix(from.MaxDistance, to.MaxDistance, p);
        blend.IterationCount = Mix(from.IterationCount, to.IterationCount, p);
        blend.StepSize = Mix(from.StepSize, to.StepSize, p);
        blend.WidthModifier = Mix(from.WidthModifier, to.WidthModifier, p);
        blend.ReflectionBlur = Mix(from.ReflectionBlur, to.ReflectionBlur, p);
        blend.ReflectBackfaces = to.ReflectBackfaces;
        blend.ReflectionMultiplier = Mix(from.ReflectionMultiplier, to.ReflectionMultiplier, p);
        blend.FadeDistance = Mix(from.FadeDistance, to.FadeDistance, p);
        blend.FresnelFade = Mix(from.FresnelFade, to.FresnelFade, p);
        blend.FresnelFadePower = Mix(from.FresnelFadePower, to.FresnelFadePower, p);
        blend.ScreenEdgeMaskIntensity = Mix(from.ScreenEdgeMaskIntensity, to.ScreenEdgeMaskIntensity, p);
    }
}

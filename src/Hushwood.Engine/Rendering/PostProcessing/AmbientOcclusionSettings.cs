using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Darkening of creases and corners, estimated from the depth texture.</summary>
public record struct AmbientOcclusionSettings : IEffectSettings<AmbientOcclusionSettings>
{
    /// <summary>Strength of the darkening, 0..4 (0 none).</summary>
    public float Intensity;

    /// <summary>World-space reach of the samples in metres, about 0.05..2.</summary>
    public float Radius;

    public AmbientOcclusionSampleCount SampleCount;

    /// <summary>Computed at half resolution on each axis and scaled up.</summary>
    public bool Downsampling;

    /// <summary>Use the path that works without a normals buffer even where one exists.</summary>
    public bool ForceForwardCompatibility;

    /// <summary>Keep the occlusion in a high-precision target (less banding).</summary>
    public bool HighPrecision;

    /// <summary>Darken only the ambient light, not direct lighting (needs a deferred path; forward drawing darkens all).</summary>
    public bool AmbientOnly;

    public static AmbientOcclusionSettings Default => new()
    {
        Intensity = 1f,
        Radius = 0.3f,
        SampleCount = AmbientOcclusionSampleCount.Medium,
        Downsampling = true,
        ForceForwardCompatibility = false,
        HighPrecision = false,
        AmbientOnly = true,
    };

    public static void Blend(ref AmbientOcclusionSettings blend, in AmbientOcclusionSettings from, in AmbientOcclusionSettings to, float p)
    {
        blend.Intensity = Mix(from.Intensity, to.Intensity, p);
        blend.Radius = Mix(from.Radius, to.Radius, p);
        blend.SampleCount = to.SampleCount;
        blend.Downsampling = to.Downsampling;
        blend.ForceForwardCompatibility = to.ForceForwardCompatibility;
        blend.HighPrecision = to.HighPrecision;
        blend.AmbientOnly = to.AmbientOnly;
    }
}

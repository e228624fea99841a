using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Blur of what lies nearer or farther than the focus distance, as through a lens.</summary>
public record struct DepthOfFieldSettings : IEffectSettings<DepthOfFieldSettings>
{
    /// <summary>Distance to the sharp plane in metres.</summary>
    public float FocusDistance;

    /// <summary>Lens f-number, 0.1..32: smaller means a shallower sharp zone and stronger blur.</summary>
    public float Aperture;

    /// <summary>Lens focal length in millimetres, 1..300: longer means stronger blur.</summary>
    public float FocalLength;

    /// <summary>Derive the focal length from the camera's field of view instead of <see cref="FocalLength"/>.</summary>
    public bool UseCameraFov;

    public DepthOfFieldKernelSize KernelSize;

    public static DepthOfFieldSettings Default => new()
    {
        FocusDistance = 10f,
        Aperture = 5.6f,
        FocalLength = 50f,
        UseCameraFov = false,
        KernelSize = DepthOfFieldKernelSize.Medium,
    };

    public static void Blend(ref DepthOfFieldSettings blend, in DepthOfFieldSettings from, in DepthOfFieldSettings to, float p)
    {
        blend.FocusDistance = Mix(from.FocusDistance, to.FocusDistance, p);
        blend.Aperture = Mix(from.Aperture, to.Aperture, p);
        blend.FocalLength = Mix(from.FocalLength, to.FocalLength, p);
        blend.UseCameraFov = to.UseCameraFov;
        blend.KernelSize = to.KernelSize;
    }
}

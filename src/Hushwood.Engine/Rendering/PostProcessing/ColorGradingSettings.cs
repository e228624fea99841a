namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// The picture's colour, applied per pixel in this order: white balance, post exposure, channel
/// mixer, hue shift, saturation, contrast, colour wheels, curves, tonemapper.
/// </summary>
public record struct ColorGradingSettings : IEffectSettings<ColorGradingSettings>
{
    public TonemappingSettings Tonemapping;

    public BasicGradingSettings Basic;

    public ChannelMixerSettings ChannelMixer;

    public ColorWheelsSettings ColorWheels;

    public ColorGradingCurves Curves;

    public static ColorGradingSettings Default => new()
    {
        Tonemapping = TonemappingSettings.Default,
        Basic = BasicGradingSettings.Default,
        ChannelMixer = ChannelMixerSettings.Default,
        ColorWheels = ColorWheelsSettings.Default,
        Curves = ColorGradingCurves.Default,
    };
}

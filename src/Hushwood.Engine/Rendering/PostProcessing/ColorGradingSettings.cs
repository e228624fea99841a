/*
 * Gathers the five groups of grading values into one struct and blends two such structs group by
 * group. As a record struct it compares by value, which ColorGradingEffect relies on to skip a
 * lookup table rebuild when a write repeats the settings it already holds.
 */
using static Hushwood.Engine.Rendering.PostProcessing.EffectBlend;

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

    /// <summary>
    /// The result goes out through blend, and a field not assigned here keeps what the caller had
    /// in it. Numbers are mixed by p, which is not clamped, while choices that have no halfway
    /// value switch to those of to at any p, even 0.
    /// </summary>
    public static void Blend(ref ColorGradingSettings blend, in ColorGradingSettings from, in ColorGradingSettings to, float p)
    {
        // The ref local aliases the group inside blend; a plain local would be a copy, and the
        // writes below would be lost.
        ref var tone = ref blend.Tonemapping;
        tone.Tonemapper = to.Tonemapping.Tonemapper;
        tone.NeutralBlackIn = Mix(from.Tonemapping.NeutralBlackIn, to.Tonemapping.NeutralBlackIn, p);
        tone.NeutralWhiteIn = Mix(from.Tonemapping.NeutralWhiteIn, to.Tonemapping.NeutralWhiteIn, p);
        tone.NeutralBlackOut = Mix(from.Tonemapping.NeutralBlackOut, to.Tonemapping.NeutralBlackOut, p);
        tone.NeutralWhiteOut = Mix(from.Tonemapping.NeutralWhiteOut, to.Tonemapping.NeutralWhiteOut, p);
        tone.NeutralWhiteLevel = Mix(from.Tonemapping.NeutralWhiteLevel, to.Tonemapping.NeutralWhiteLevel, p);
        tone.NeutralWhiteClip = Mix(from.Tonemapping.NeutralWhiteClip, to.Tonemapping.NeutralWhiteClip, p);

        ref var basic = ref blend.Basic;
        // Mixing in EV blends the exponent, not the multiplier: from 0 to 2 at p = 0.5 gives 1, a
        // factor of 2 rather than the 2.5 halfway between 1 and 4.
        basic.PostExposure = Mix(from.Basic.PostExposure, to.Basic.PostExposure, p);
        basic.Temperature = Mix(from.Basic.Temperature, to.Basic.Temperature, p);
        basic.Tint = Mix(from.Basic.Tint, to.Basic.Tint, p);
        basic.HueShift = Mix(from.Basic.HueShift, to.Basic.HueShift, p);
        basic.Saturation = Mix(from.Basic.Saturation, to.Basic.Saturation, p);
        basic.Contrast = Mix(from.Basic.Contrast, to.Basic.Contrast, p);

        ref var mixer = ref blend.ChannelMixer;
        mixer.Red = Mix(from.ChannelMixer.Red, to.ChannelMixer.Red, p);
        mixer.Green = Mix(from.ChannelMixer.Green, to.ChannelMixer.Green, p);
        mixer.Blue = Mix(from.ChannelMixer.Blue, to.ChannelMixer.Blue, p);
        mixer.CurrentEditingChannel = to.ChannelMixer.CurrentEditingChannel;

        ref var wheels = ref blend.ColorWheels;
        wheels.Mode = to.ColorWheels.Mode;
        // Only the three wheels that the mode of to draws are mixed; the other three stay as they
        // were in blend.
        if (to.ColorWheels.Mode == ColorWheelMode.Log)
        {
            wheels.Slope = Mix(from.ColorWheels.Slope, to.ColorWheels.Slope, p);
            wheels.Power = Mix(from.ColorWheels.Power, to.ColorWheels.Power, p);
            wheels.Offset = Mix(from.ColorWheels.Offset, to.ColorWheels.Offset, p);
        }
        else if (to.ColorWheels.Mode == ColorWheelMode.Linear)
        {
            wheels.Lift = Mix(from.ColorWheels.Lift, to.ColorWheels.Lift, p);
            wheels.Gamma = Mix(from.ColorWheels.Gamma, to.ColorWheels.Gamma, p);
            wheels.Gain = Mix(from.ColorWheels.Gain, to.ColorWheels.Gain, p);
        }

        // Curves are not mixed: the whole set comes from the from side, whatever p is.
        blend.Curves = from.Curves;
    }
}

using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Game.PostFx;

namespace Hushwood.Game.Content.PostFx;

/// <summary>
/// The game's looks: base profiles for the cameras and moods for zones. A zone switches off what
/// it does not enable, so each mood starts from the base look it sits in and changes a few things.
/// </summary>
public static class PostFxLooks
{
    /// <summary>A moonlit night: cool shadows, warm lamps that glow, a light vignette and grain.</summary>
    public static PostProcessingProfile Night()
    {
        var profile = new PostProcessingProfile();
        profile.Antialiasing.Enabled = true;
        profile.Bloom.Enabled = true;
        profile.Bloom.Settings = BloomSettings.Default with { Intensity = 0.35f, Threshold = 0.8f, SoftKnee = 0.6f, Radius = 3.5f };
        profile.ColorGrading.Enabled = true;
        profile.ColorGrading.Settings = ColorGradingSettings.Default with
        {
            Basic = BasicGradingSettings.Default with { PostExposure = 0.15f, Temperature = -12f, Tint = 4f, Saturation = 0.85f, Contrast = 1.1f },
            ColorWheels = ColorWheelsSettings.Default with
            {
                Lift = new Color(0f, 0.005f, 0.025f, 0f),
                Gain = new Color(1.04f, 1f, 0.94f, 0f),
            },
        };
        profile.Grain.Enabled = true;
        profile.Grain.Settings = GrainSettings.Default with { Colored = false, Intensity = 0.15f, Size = 1f, LuminanceContribution = 0.8f };
        profile.Vignette.Enabled = true;
        profile.Vignette.Settings = VignetteSettings.Default with { Intensity = 0.3f, Smoothness = 0.35f, Roundness = 1f };
        profile.Dithering.Enabled = true;
        return profile;
    }

    /// <summary>The runner's road: the night look with a little more glow on lamps and coins, and dirt on the lens that the glow lights as lamps rush past.</summary>
    public static PostProcessingProfile Runner()
    {
        var profile = Night();
        profile.Bloom.Settings = profile.Bloom.Settings with
        {
            Intensity = 0.45f,
            Threshold = 0.75f,
            LensDirtTexture = PostFxTextures.LensDirt,
            LensDirtIntensity = 8f,
        };
        return profile;
    }

    /// <summary>The menu: the night look framed by a deeper vignette.</summary>
    public static PostProcessingProfile Menu()
    {
        var profile = Night();
        profile.Vignette.Settings = profile.Vignette.Settings with { Intensity = 0.42f, Smoothness = 0.4f };
        return profile;
    }

    /// <summary>Indoors at night with a flashlight: a closer vignette, more grain, a soft glare round lights.</summary>
    public static PostProcessingProfile Exploration()
    {
        var profile = Night();
        profile.Vignette.Settings = profile.Vignette.Settings with { Intensity = 0.38f, Smoothness = 0.4f };
        profile.Grain.Settings = profile.Grain.Settings with { Intensity = 0.2f };
        profile.Bloom.Settings = profile.Bloom.Settings with { Intensity = 0.3f, Threshold = 0.85f };
        profile.EyeAdaptation.Enabled = true;
        profile.EyeAdaptation.Settings = EyeAdaptationSettings.Default with
        {
            DynamicKeyValue = false,
            KeyValue = 0.015625f,
            MinLuminance = -6.9f,
            MaxLuminance = -6f,
            SpeedUp = 2.5f,
            SpeedDown = 0.6f,
            LogMin = -14,
            LogMax = 0,
        };
        return profile;
    }

    /// <summary>The mine: the exploration look through the mine's colour table, cold in the dark and amber under the lamps.</summary>
    public static PostProcessingProfile Mine()
    {
        var profile = Exploration();
        profile.UserLut.Enabled = true;
        profile.UserLut.Settings = UserLutSettings.Default with { Lut = PostFxTextures.MineTable, Contribution = 0.85f };
        return profile;
    }

    /// <summary>A damp cellar: heavy grain, colour drained, darker, the edges closing in.</summary>
    public static void Cellar(PostProcessVolume zone, PostProcessingProfile around)
    {
        zone._ResetProfile = around;
        zone.ResetValues();
        zone.grain.Settings = zone.grain.Settings with { Intensity = 0.6f, Size = 1.4f, LuminanceContribution = 0.5f };
        zone.vignette.Settings = zone.vignette.Settings with { Intensity = 0.5f, Smoothness = 0.45f };
        var grading = zone.colorGrading.Settings;
        zone.colorGrading.Settings = grading with
        {
            Basic = grading.Basic with { PostExposure = -0.1f, Temperature = -20f, Saturation = 0.25f, Contrast = 1.15f },
        };
    }

    /// <summary>Something is near: split colour at the edges, a red vignette, the picture tightening.</summary>
    public static void Scare(PostProcessVolume zone, PostProcessingProfile around)
    {
        zone._ResetProfile = around;
        zone.ResetValues();
        zone.chromaticAberration.Enabled = true;
        zone.chromaticAberration.Settings = ChromaticAberrationSettings.Default with { Intensity = 0.9f };
        zone.vignette.Settings = zone.vignette.Settings with { Color = new Color(0.5f, 0f, 0.02f), Intensity = 0.55f, Smoothness = 0.5f };
        zone.grain.Settings = zone.grain.Settings with { Intensity = 0.35f };
        var grading = zone.colorGrading.Settings;
        zone.colorGrading.Settings = grading with
        {
            Basic = grading.Basic with { Temperature = 8f, Saturation = 0.7f, Contrast = 1.3f },
            ChannelMixer = grading.ChannelMixer with { Red = new Vector3(1.15f, 0f, 0f) },
        };
    }
}

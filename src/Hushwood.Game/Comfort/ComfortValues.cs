/*
 * Gives each comfort setting a single float form, so sliders and toggles can share one pair of
 * methods instead of knowing each property. Get and Set are mirrored switches that hold no state
 * and work on the preferences passed in. On/off choices travel as 1 and 0, the touch-control
 * choice as its enum number, and the rest unchanged.
 */
using Hushwood.Engine.Platform;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Comfort;

/// <summary>Reads and writes one comfort choice by name, so one kind of settings row serves them all.</summary>
public static class ComfortValues
{
    /// <summary>
    /// A setting without an arm throws, so a new enum member needs one here and in Set.
    /// </summary>
    public static float Get(ComfortPreferences comfort, ComfortSetting setting) => setting switch
    {
        ComfortSetting.Fullscreen => comfort.Fullscreen ? 1f : 0f,
        ComfortSetting.VSync => comfort.VSync ? 1f : 0f,
        ComfortSetting.ResolutionScale => comfort.ResolutionScale,
        ComfortSetting.Brightness => comfort.Brightness,
        ComfortSetting.FieldOfView => comfort.FieldOfView,
        ComfortSetting.HeadBob => comfort.HeadBob,
        ComfortSetting.CameraShake => comfort.CameraShake,
        ComfortSetting.MouseSensitivity => comfort.MouseSensitivity,
        ComfortSetting.InvertY => comfort.InvertY ? 1f : 0f,
        ComfortSetting.MuteWhenUnfocused => comfort.MuteWhenUnfocused ? 1f : 0f,
        ComfortSetting.MasterVolume => comfort.MasterVolume,
        ComfortSetting.MusicVolume => comfort.MusicVolume,
        ComfortSetting.EffectsVolume => comfort.EffectsVolume,
        ComfortSetting.Captions => comfort.Captions ? 1f : 0f,
        ComfortSetting.OnScreenControls => (float)comfort.OnScreenControls,
        ComfortSetting.TextScale => comfort.TextScale,
        _ => throw new ArgumentOutOfRangeException(nameof(setting), setting, null),
    };

    /// <summary>
    /// ComfortSlider calls this every frame with its slider's value, then reads back through Get to
    /// show what the preferences hold. No range is checked here; numeric values are handed on as
    /// they come.
    /// </summary>
    public static void Set(ComfortPreferences comfort, ComfortSetting setting, float value)
    {
        switch (setting)
        {
            // One half is the dividing line for on/off choices: 0.5 turns it on, 0.49 turns it
            // off. ComfortToggle tests Get's result against the same limit.
            case ComfortSetting.Fullscreen: comfort.Fullscreen = value >= 0.5f; break;
            case ComfortSetting.VSync: comfort.VSync = value >= 0.5f; break;
            case ComfortSetting.ResolutionScale: comfort.ResolutionScale = value; break;
            case ComfortSetting.Brightness: comfort.Brightness = value; break;
            case ComfortSetting.FieldOfView: comfort.FieldOfView = value; break;
            case ComfortSetting.HeadBob: comfort.HeadBob = value; break;
            case ComfortSetting.CameraShake: comfort.CameraShake = value; break;
            case ComfortSetting.MouseSensitivity: comfort.MouseSensitivity = value; break;
            case ComfortSetting.InvertY: comfort.InvertY = value >= 0.5f; break;
            case ComfortSetting.MuteWhenUnfocused: comfort.MuteWhenUnfocused = value >= 0.5f; break;
            case ComfortSetting.MasterVolume: comfort.MasterVolume = value; break;
            case ComfortSetting.MusicVolume: comfort.MusicVolume = value; break;
            case ComfortSetting.EffectsVolume: comfort.EffectsVolume = value; break;
            case ComfortSetting.Captions: comfort.Captions = value >= 0.5f; break;
            // Rounds before the cast, which alone would cut 1.9 down to 1. Exact halves go to the
            // even number, so 0.5 gives 0 and 1.5 gives 2.
            case ComfortSetting.OnScreenControls: comfort.OnScreenControls = (OnScreenControls)MathF.Round(value); break;
            case ComfortSetting.TextScale: comfort.TextScale = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(setting), setting, null);
        }
    }
}

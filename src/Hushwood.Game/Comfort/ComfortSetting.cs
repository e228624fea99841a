namespace Hushwood.Game.Comfort;

/// <summary>The comfort choices a settings row can show and change.</summary>
public enum ComfortSetting
{
    Fullscreen,
    VSync,
    ResolutionScale,
    Brightness,
    FieldOfView,
    HeadBob,
    CameraShake,
    MouseSensitivity,
    InvertY,
    MuteWhenUnfocused,
    MasterVolume,
    MusicVolume,
    EffectsVolume,
    Captions,
    OnScreenControls,
    TextScale,
}

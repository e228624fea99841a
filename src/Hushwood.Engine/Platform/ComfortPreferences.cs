using System.Collections.Immutable;
using System.Numerics;
using Hushwood.Engine.UI;

namespace Hushwood.Engine.Platform;

/// <summary>
/// The player's comfort choices that the host and the game honour: the window, the frame pace,
/// the picture, the camera's motion, the mouse, the sound's volumes (and whether the window in the
/// background mutes it) and the captions.
/// Setters clamp to the offered range and raise <see cref="Changed"/> when a value really changes,
/// so whoever keeps them (the game's store) hears every change, wherever it came from (a settings
/// panel, or F11 in the host).
/// </summary>
public sealed class ComfortPreferences
{
    /// <summary>The frame caps a player can choose; 0 is no cap.</summary>
    public static readonly ImmutableArray<int> FrameCaps = [30, 60, 120, 0];

    /// <summary>The text sizes a player can choose: 100, 125 and 150 %.</summary>
    public static readonly float[] TextScales = [1f, 1.25f, 1.5f];

    private bool _fullscreen;
    private bool _vsync;
    private int _frameCap = 60;
    private float _resolutionScale = 1f;
    private float _brightness = 1f;
    private float _fieldOfView = 68f;
    private float _headBob = 1f;
    private float _cameraShake = 1f;
    private float _mouseSensitivity = 1f;
    private bool _invertY;
    private bool _muteWhenUnfocused;
    private float _masterVolume = 1f;
    private float _musicVolume = 0.4f;
    private float _effectsVolume = 1f;
    private bool _captions;
    private OnScreenControls _onScreenControls;
    private float _textScale = 1f;

    public event Action? Changed;

    public bool Fullscreen { get => _fullscreen; set => Set(ref _fullscreen, value); }

    public bool VSync { get => _vsync; set => Set(ref _vsync, value); }

    /// <summary>Frames a second at most; 0 for no cap. Anything but one of <see cref="FrameCaps"/> becomes 60.</summary>
    public int FrameCap { get => _frameCap; set => Set(ref _frameCap, FrameCaps.IndexOf(value) >= 0 ? value : 60); }

    /// <summary>The scene's drawing resolution as a share of the window's, 0.5 to 1.</summary>
    public float ResolutionScale { get => _resolutionScale; set => Set(ref _resolutionScale, Clamp(value, 0.5f, 1f)); }

    /// <summary>Brightness of the final picture, 0.5 (darker) to 2 (brighter); 1 leaves it as drawn.</summary>
    public float Brightness { get => _brightness; set => Set(ref _brightness, Clamp(value, 0.5f, 2f)); }

    /// <summary>Vertical field of view of the first-person camera, in degrees, 60 to 100.</summary>
    public float FieldOfView { get => _fieldOfView; set => Set(ref _fieldOfView, Clamp(value, 60f, 100f)); }

    /// <summary>How much the view bobs while walking, 0 (none) to 1 (full).</summary>
    public float HeadBob { get => _headBob; set => Set(ref _headBob, Clamp(value, 0f, 1f)); }

    /// <summary>How much the camera shakes when something strikes, 0 (none) to 1 (full).</summary>
    public float CameraShake { get => _cameraShake; set => Set(ref _cameraShake, Clamp(value, 0f, 1f)); }

    /// <summary>A multiplier on mouse and stick look, 0.25 to 3.</summary>
    public float MouseSensitivity { get => _mouseSensitivity; set => Set(ref _mouseSensitivity, Clamp(value, 0.25f, 3f)); }

    /// <summary>Up on the mouse or stick looks down.</summary>
    public bool InvertY { get => _invertY; set => Set(ref _invertY, value); }

    public bool MuteWhenUnfocused { get => _muteWhenUnfocused; set => Set(ref _muteWhenUnfocused, value); }

    /// <summary>Volume over all sound, 0 to 1.</summary>
    public float MasterVolume { get => _masterVolume; set => Set(ref _masterVolume, Clamp(value, 0f, 1f)); }

    /// <summary>Volume of the music, 0 to 1.</summary>
    public float MusicVolume { get => _musicVolume; set => Set(ref _musicVolume, Clamp(value, 0f, 1f)); }

    /// <summary>Volume of every sound but the music, 0 to 1.</summary>
    public float EffectsVolume { get => _effectsVolume; set => Set(ref _effectsVolume, Clamp(value, 0f, 1f)); }

    /// <summary>Sounds that carry meaning are written on screen as they are heard.</summary>
    public bool Captions { get => _captions; set => Set(ref _captions, value); }

    /// <summary>When the joystick and the touch buttons show: after a touch (auto), always or never.</summary>
    public OnScreenControls OnScreenControls { get => _onScreenControls; set => Set(ref _onScreenControls, Enum.IsDefined(value) ? value : OnScreenControls.Auto); }

    /// <summary>The UI text's size as a share of its authored size: one of <see cref="TextScales"/>, else 1.</summary>
    public float TextScale { get => _textScale; set => Set(ref _textScale, Array.IndexOf(TextScales, value) >= 0 ? value : 1f); }

    /// <summary>The next of <see cref="TextScales"/>, round again after the last.</summary>
    public void NextTextScale() => TextScale = TextScales[(Array.IndexOf(TextScales, TextScale) + 1) % TextScales.Length];

    /// <summary>The next of auto, always and never, round again.</summary>
    public void NextOnScreenControls() => OnScreenControls = (OnScreenControls)(((int)OnScreenControls + 1) % 3);

    /// <summary>A look drag (mouse or stick, in pixels) as the player wants it: scaled, and upside down if asked.</summary>
    public Vector2 ShapeLook(Vector2 delta)
    {
        var shaped = delta * _mouseSensitivity;
        return _invertY ? new Vector2(shaped.X, -shaped.Y) : shaped;
    }

    /// <summary>The next of <see cref="FrameCaps"/> after the current one, round again after the last.</summary>
    public void NextFrameCap() => FrameCap = FrameCaps[(FrameCaps.IndexOf(FrameCap) + 1) % FrameCaps.Length];

    // NaN, which a damaged save could hold, becomes the low end rather than passing every test.
    private static float Clamp(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed?.Invoke();
    }
}

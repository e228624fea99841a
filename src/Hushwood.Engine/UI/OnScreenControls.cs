namespace Hushwood.Engine.UI;

/// <summary>When the touch-only canvases (joystick, round buttons, lane buttons) are drawn.</summary>
public enum OnScreenControls
{
    /// <summary>From the moment a touch arrives until the next key, mouse or pad input.</summary>
    Auto,
    Always,
    Never,
}

using Hushwood.Engine.Rendering;

namespace Hushwood.Engine.UI;

/// <summary>
/// What the renderer draws around the widgets' own colours: edges, the pressed accent, the corner
/// of a bare button, the slider knob and the joystick rings. The defaults are plain greys; a game
/// sets its own look on <see cref="UiSystem.Style"/> once per runtime.
/// </summary>
public sealed class UiStyle
{
    /// <summary>The thin edge of buttons, slider tracks and joystick rings.</summary>
    public Color Edge { get; init; } = new(1f, 1f, 1f, 0.5f);

    /// <summary>The edge of a pressed button, the slider knob's ring and a deflected joystick's ring.</summary>
    public Color Accent { get; init; } = Color.White;

    /// <summary>Corner radius, in reference pixels, of a button that has no image of its own.</summary>
    public float ButtonCornerRadius { get; init; }
}

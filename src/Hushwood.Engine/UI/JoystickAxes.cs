namespace Hushwood.Engine.UI;

/// <summary>Which axes of a joystick move; the other one is locked at 0.</summary>
public enum JoystickAxes
{
    Both,
    HorizontalOnly,
    VerticalOnly,
}

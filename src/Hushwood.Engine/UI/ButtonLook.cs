/*
 * Names the state that picks a button's colour; Disabled outranks Pressed.
 */
namespace Hushwood.Engine.UI;

public enum ButtonLook
{
    Normal,
    Pressed,
    Disabled,
}

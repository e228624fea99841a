/*
 * Offers three horizontal placements; Left is zero, so unset fields get it.
 */
namespace Hushwood.Engine.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

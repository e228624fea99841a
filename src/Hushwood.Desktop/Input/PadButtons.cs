/*
 * Gives DesktopInput its pad mapping: the first poll registers the glyphs with the key bindings,
 * and later button presses and releases become changes of the paired game key.
 */
using Hushwood.Engine.Input;
using Raylib_cs;

namespace Hushwood.Desktop.Input;

/// <summary>Which key each pad button acts as, and what it is called on screen.</summary>
internal static class PadButtons
{
    /// <summary>
    /// Each game key appears once, so releasing one button cannot lift a key that another button
    /// still holds.
    /// </summary>
    private static readonly (GamepadButton Device, Key Game, string Glyph)[] Table =
    [
        (GamepadButton.RightFaceDown, Key.Space, "(A)"), (GamepadButton.RightFaceLeft, Key.E, "(X)"), (GamepadButton.RightFaceRight, Key.C, "(B)"),
        (GamepadButton.RightFaceUp, Key.F, "(Y)"), (GamepadButton.MiddleRight, Key.Escape, "Start"), (GamepadButton.MiddleLeft, Key.Enter, "Back"),
        (GamepadButton.LeftFaceLeft, Key.Left, "D-pad ←"), (GamepadButton.LeftFaceRight, Key.Right, "D-pad →"), (GamepadButton.LeftFaceUp, Key.Up, "D-pad ↑"),
        (GamepadButton.LeftFaceDown, Key.Down, "D-pad ↓"), (GamepadButton.LeftTrigger1, Key.Q, "LB"), (GamepadButton.RightTrigger1, Key.Digit1, "RB"),
    ];

    public static ReadOnlySpan<(GamepadButton Device, Key Game, string Glyph)> All => Table;
}

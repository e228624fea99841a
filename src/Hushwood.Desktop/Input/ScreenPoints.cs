using System.Numerics;

namespace Hushwood.Desktop.Input;

/// <summary>
/// The window reports places from its top-left corner with Y down; the game's pointers use the
/// bottom-left corner with Y up. Mouse motion turns the same way, so moving the mouse up looks up.
/// </summary>
internal static class ScreenPoints
{
    /// <summary>A window place (a mouse or touch position) as a game pointer position on a window <paramref name="height"/> pixels high.</summary>
    public static Vector2 FromWindow(Vector2 window, float height) => new(window.X, height - window.Y);

    /// <summary>The mouse's motion in the window as a drag in the game's directions.</summary>
    public static Vector2 Motion(Vector2 windowDelta) => new(windowDelta.X, -windowDelta.Y);

    /// <summary>The window's size for the UI: a minimised window can report a side of zero, and the UI keeps <paramref name="last"/> then.</summary>
    public static Vector2 Size(int width, int height, Vector2 last) => width > 0 && height > 0 ? new Vector2(width, height) : last;
}

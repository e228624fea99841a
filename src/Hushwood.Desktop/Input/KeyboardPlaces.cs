using Hushwood.Engine.Input;
using Raylib_cs;

namespace Hushwood.Desktop.Input;

/// <summary>
/// Which physical key is which game key: the default places, with the rebindable keys moved where
/// the player put them. Keys are read by place, so the same hand positions work on any layout.
/// </summary>
internal sealed class KeyboardPlaces
{
    private static readonly (KeyboardKey Device, Key Game)[] Defaults =
    [
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.E, Key.E), (KeyboardKey.C, Key.C), (KeyboardKey.F, Key.F),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4),
    ];

    private readonly (KeyboardKey Device, Key Game)[] _places = ((KeyboardKey, Key)[])Defaults.Clone();
    private int _bindingsVersion = -1;

    /// <summary>Every physical key the game reads, with the game key it presses.</summary>
    public ReadOnlySpan<(KeyboardKey Device, Key Game)> All => _places;

    /// <summary>Moves the rebindable keys' physical keys when the player has changed them.</summary>
    public void Follow(KeyBindings bindings)
    {
        if (bindings.Version == _bindingsVersion) return;
        _bindingsVersion = bindings.Version;
        for (var i = 0; i < Defaults.Length; i++)
        {
            var (device, game) = Defaults[i];
            // A name the keyboard does not know (a damaged save) leaves the key where it was.
            if (bindings.IsMoved(game) && Enum.TryParse<KeyboardKey>(bindings.PhysicalFor(game), out var moved)) device = moved;
            _places[i] = (device, game);
        }
    }

    /// <summary>Whether <paramref name="device"/> keeps its place (arrows, digits, Escape, Enter, F11, F12) and cannot take on a second job.</summary>
    public static bool IsFixed(KeyboardKey device)
    {
        foreach (var (fixedDevice, game) in Defaults)
            if (fixedDevice == device && KeyBindings.Rebindable.IndexOf(game) < 0) return true;
        return false;
    }
}

using System.Collections.Immutable;

namespace Hushwood.Engine.Input;

/// <summary>
/// Which physical key acts as each of the game's keys, and how a key is shown on screen. The game
/// binds buttons to its own <see cref="Key"/>s; the host turns physical keys into them, by their
/// position on the keyboard, so a player may move any of <see cref="Rebindable"/> to another
/// physical key. Physical keys are named as the host names them ("J", "Semicolon"). While a gamepad
/// is in use, a key with a pad button shows that button's glyph instead.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The keys a player may move; the rest (arrows, digits, Escape, Enter, F11, F12) stay put.</summary>
    public static readonly ImmutableArray<Key> Rebindable = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space, Key.C, Key.E, Key.F, Key.Q];

    private readonly Dictionary<Key, string> _physical = new();
    private readonly Dictionary<Key, string> _padGlyphs = new();

    /// <summary>Raised when a key is moved or put back.</summary>
    public event Action? Changed;

    /// <summary>The key waiting for the player to press the physical key it should move to; None when not waiting.</summary>
    public Key Capturing { get; private set; }

    private bool _gamepadInUse;

    /// <summary>Set by the host while the last thing the player touched was a gamepad.</summary>
    public bool GamepadInUse
    {
        get => _gamepadInUse;
        set
        {
            if (_gamepadInUse == value) return;
            _gamepadInUse = value;
            Version++;
        }
    }

    /// <summary>Bumped whenever what <see cref="DisplayName"/> gives may have changed, so hints refresh only then.</summary>
    public int Version { get; private set; }

    /// <summary>The physical key that acts as <paramref name="key"/>: its own unless moved.</summary>
    public string PhysicalFor(Key key) => _physical.TryGetValue(key, out var name) ? name : KeyNames.Format(key);

    /// <summary>Whether <paramref name="key"/> has been moved from its own physical key.</summary>
    public bool IsMoved(Key key) => _physical.ContainsKey(key);

    /// <summary>
    /// Moves <paramref name="key"/> to <paramref name="physical"/>. A rebindable key that was on
    /// that physical key takes this key's old one, so no physical key ever does two things.
    /// </summary>
    public void Bind(Key key, string physical)
    {
        if (Rebindable.IndexOf(key) < 0) throw new ArgumentException($"{key} cannot be moved", nameof(key));
        var old = PhysicalFor(key);
        if (old == physical) return;
        foreach (var other in Rebindable)
            if (other != key && PhysicalFor(other) == physical) Place(other, old);
        Place(key, physical);
        Announce();
    }

    /// <summary>Puts every key back on its own physical key.</summary>
    public void Reset()
    {
        if (_physical.Count == 0) return;
        _physical.Clear();
        Announce();
    }

    /// <summary>Waits for the player's next physical key press, which the host hands to <see cref="Bind"/>; Escape (the host's) cancels.</summary>
    public void Capture(Key key) => Capturing = Rebindable.IndexOf(key) >= 0 ? key : Key.None;

    /// <summary>Ends a capture, binding the key to <paramref name="physical"/>, or nothing when null (cancelled).</summary>
    public void EndCapture(string? physical)
    {
        var key = Capturing;
        Capturing = Key.None;
        if (key != Key.None && physical is not null) Bind(key, physical);
    }

    /// <summary>The host tells which pad button stands for <paramref name="key"/> ("A", "LB").</summary>
    public void SetPadGlyph(Key key, string glyph)
    {
        _padGlyphs[key] = glyph;
        Version++;
    }

    /// <summary>How <paramref name="key"/> is shown to the player now: the pad button while a pad is in use, else the physical key.</summary>
    public string DisplayName(Key key) =>
        GamepadInUse && _padGlyphs.TryGetValue(key, out var glyph) ? glyph : Shorten(PhysicalFor(key));

    /// <summary>A physical key's name as a keycap says it: "Shift" rather than "LeftShift".</summary>
    public static string Shorten(string physical) => physical switch
    {
        "LeftShift" => "Shift",
        "RightShift" => "R Shift",
        "LeftControl" => "Ctrl",
        "RightControl" => "R Ctrl",
        "LeftAlt" => "Alt",
        "RightAlt" => "R Alt",
        _ => physical,
    };

    private void Announce()
    {
        Version++;
        Changed?.Invoke();
    }

    private void Place(Key key, string physical)
    {
        if (physical == KeyNames.Format(key)) _physical.Remove(key);
        else _physical[key] = physical;
    }
}

/*
 * Checks the table that maps physical keys to game keys, before and after it follows the player's
 * bindings. The moving tests bind a key to a named place, call Follow, and then look up what a
 * device key presses through KeysAt.
 */
using Hushwood.Desktop.Input;
using Hushwood.Engine.Input;
using Raylib_cs;

namespace Hushwood.Desktop.Tests.Input;

/// <summary>Physical keys by place, with the player's moved keys.</summary>
public class KeyboardPlacesTests
{
    /// <summary>
    /// The main Enter and the keypad's both press Key.Enter, so one game key may have several
    /// places.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.LeftShift, Key.LeftShift)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.One, Key.Digit1)]
    [InlineData(KeyboardKey.Four, Key.Digit4)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    public void Each_place_presses_its_game_key(KeyboardKey device, Key key) =>
        Assert.Equal([key], KeysAt(new KeyboardPlaces(), device));

    /// <summary>
    /// The new place is checked with Contains, which allows other game keys there too; the old
    /// place must no longer press the moved key.
    /// </summary>
    [Theory]
    // moved key, where to → what the new place presses, what the old place presses now
    [InlineData(Key.Space, "J", KeyboardKey.J, KeyboardKey.Space)]
    [InlineData(Key.E, "R", KeyboardKey.R, KeyboardKey.E)]
    [InlineData(Key.W, "I", KeyboardKey.I, KeyboardKey.W)]
    public void A_moved_key_is_read_at_its_new_place_only(Key key, string place, KeyboardKey newPlace, KeyboardKey oldPlace)
    {
        var bindings = new KeyBindings();
        var places = new KeyboardPlaces();
        bindings.Bind(key, place);

        places.Follow(bindings);

        Assert.Contains(key, KeysAt(places, newPlace));
        Assert.DoesNotContain(key, KeysAt(places, oldPlace));
    }

    /// <summary>
    /// An unknown place name must not leave the key without a place: F is still read at F, and
    /// nothing else is.
    /// </summary>
    [Fact]
    public void A_moved_key_with_a_name_the_keyboard_does_not_know_stays_where_it_was()
    {
        var bindings = new KeyBindings();
        var places = new KeyboardPlaces();
        bindings.Bind(Key.F, "NoSuchKey");

        places.Follow(bindings);

        Assert.Equal([Key.F], KeysAt(places, KeyboardKey.F));
    }

    [Theory]
    [InlineData(KeyboardKey.Left, true)]
    [InlineData(KeyboardKey.One, true)]
    [InlineData(KeyboardKey.Escape, true)]
    [InlineData(KeyboardKey.Enter, true)]
    [InlineData(KeyboardKey.F11, true)]
    [InlineData(KeyboardKey.W, false)]
    [InlineData(KeyboardKey.Space, false)]
    [InlineData(KeyboardKey.J, false)]
    public void Arrows_digits_escape_enter_and_the_function_keys_keep_their_place(KeyboardKey device, bool isFixed) =>
        Assert.Equal(isFixed, KeyboardPlaces.IsFixed(device));

    /// <summary>
    /// Collects every match rather than the first, so a test comparing with a one-item list also
    /// fails when a place presses an extra key.
    /// </summary>
    private static List<Key> KeysAt(KeyboardPlaces places, KeyboardKey device)
    {
        var keys = new List<Key>();
        foreach (var (at, key) in places.All)
            if (at == device) keys.Add(key);
        return keys;
    }
}

/*
 * Checks how game keys are mapped to physical keys: by a direct Bind, by capturing the next key
 * pressed, and how their labels are shown. The tests work on a bare KeyBindings object with no
 * runtime, and use its Changed event and Version to see which calls count as a change.
 */
using Hushwood.Engine.Input;

namespace Hushwood.Engine.Tests.Input;

public class KeyBindingsTests
{
    [Fact]
    public void Moving_a_key_onto_another_keys_place_swaps_them_and_reset_puts_both_back()
    {
        var bindings = new KeyBindings();
        var changes = 0;
        bindings.Changed += () => changes++;

        bindings.Bind(Key.Space, "J");
        Assert.Equal("J", bindings.PhysicalFor(Key.Space));
        bindings.Bind(Key.E, "J"); // J was Space's: Space takes E's old place
        Assert.Equal("J", bindings.PhysicalFor(Key.E));
        Assert.Equal("E", bindings.PhysicalFor(Key.Space));
        bindings.Bind(Key.E, "J"); // no change
        // The swap moved two keys but counts as one change, and binding a key to the place it
        // already has raises nothing.
        Assert.Equal(2, changes);

        bindings.Reset();
        Assert.False(bindings.IsMoved(Key.Space));
        Assert.False(bindings.IsMoved(Key.E));
        Assert.Equal("Space", bindings.PhysicalFor(Key.Space));
        // Reset restores both keys with a single Changed event.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_capture_binds_the_next_physical_key_and_a_cancelled_one_changes_nothing()
    {
        var bindings = new KeyBindings();
        bindings.Capture(Key.F);
        Assert.Equal(Key.F, bindings.Capturing);
        // Null means the capture was cancelled: waiting ends and the key keeps its place.
        bindings.EndCapture(null);
        Assert.Equal(Key.None, bindings.Capturing);
        Assert.False(bindings.IsMoved(Key.F));

        bindings.Capture(Key.F);
        bindings.EndCapture("L");
        Assert.Equal("L", bindings.PhysicalFor(Key.F));

        bindings.Capture(Key.Escape); // keys that keep their place are never waited for
        Assert.Equal(Key.None, bindings.Capturing);
        // A key with a fixed place is refused differently here: Capture ignores it quietly, while
        // Bind throws.
        Assert.Throws<ArgumentException>(() => bindings.Bind(Key.Enter, "K"));
    }

    [Fact]
    public void A_key_shows_its_pad_button_while_a_pad_is_in_use()
    {
        var bindings = new KeyBindings();
        bindings.SetPadGlyph(Key.Space, "(A)");
        bindings.Bind(Key.Space, "J");
        var version = bindings.Version;

        // A glyph alone changes no label; it shows only once GamepadInUse is set. That switch
        // raises Version, so a label drawn earlier can be recognised as out of date.
        Assert.Equal("J", bindings.DisplayName(Key.Space));
        bindings.GamepadInUse = true;
        Assert.True(bindings.Version > version);
        Assert.Equal("(A)", bindings.DisplayName(Key.Space));
        Assert.Equal("C", bindings.DisplayName(Key.C)); // no pad button: the key as ever
    }
}

/*
 * Checks that KeysInText.Fill swaps key names in braces for their current labels and leaves other
 * text alone.
 */
using Hushwood.Engine.Input;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Tests.Comfort;

public class KeysInTextTests
{
    [Theory]
    [InlineData("{W}, ↑ or {Space}: jump", "W, ↑ or J: jump")]
    [InlineData("{LeftShift} runs", "Shift runs")]
    [InlineData("Reward in {0} s", "Reward in {0} s")]
    [InlineData("{Nope} and {A", "{Nope} and {A")]
    [InlineData("no keys here", "no keys here")]
    [InlineData("{}{D}", "{}D")]
    public void Key_names_in_braces_become_the_keys_as_shown_and_anything_else_stays(string text, string filled)
    {
        // Only Space is rebound, so {Space} gives J while {W} keeps its default label.
        var bindings = new KeyBindings();
        bindings.Bind(Key.Space, "J");
        Assert.Equal(filled, KeysInText.Fill(text, bindings));
    }
}

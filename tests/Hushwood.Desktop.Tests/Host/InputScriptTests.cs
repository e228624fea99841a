/*
 * Checks the script parser from both sides: one well-formed text must yield the exact list of
 * events, and each malformed text must throw a ScriptFailure naming the file and the line. Both
 * tests call InputScript.Parse directly, without starting the game.
 */
using System.Numerics;
using Hushwood.Desktop.Host;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Tests.Host;

public class InputScriptTests
{
    [Fact]
    public void ReadsEveryVerbAndSkipsCommentsAndBlankLines()
    {
        const string text = """
            # a walk to the runner
            10 pointer down -1 100.5 200
            11 pointer move 0 -4 8    # a touch
               
            12 pointer up -1
            12 pointer up 0 3 9
            120 key down Space
            130 key up 1
            200 click Pause Menu Button
            """;

        // A raw string takes its line breaks from the source file, so CRLF is reduced to plain
        // newlines to keep the input the same in each checkout.
        var events = InputScript.Parse("walk.txt", text.Replace("\r\n", "\n")).Events;

        // The first argument is the line in the text, counted from 1 with comments and blanks
        // included: the blank fourth line yields no event, so the next one carries 5. Two events
        // may share frame 12, and a pointer up without coordinates leaves Position unset.
        Assert.Equal(
        [
            new ScriptEvent(2, 10, ScriptVerb.Pointer) { PointerId = -1, Phase = PointerPhase.Down, Position = new Vector2(100.5f, 200) },
            new ScriptEvent(3, 11, ScriptVerb.Pointer) { PointerId = 0, Phase = PointerPhase.Move, Position = new Vector2(-4, 8) },
            new ScriptEvent(5, 12, ScriptVerb.Pointer) { PointerId = -1, Phase = PointerPhase.Up },
            new ScriptEvent(6, 12, ScriptVerb.Pointer) { PointerId = 0, Phase = PointerPhase.Up, Position = new Vector2(3, 9) },
            new ScriptEvent(7, 120, ScriptVerb.Key) { Key = Key.Space, Down = true },
            new ScriptEvent(8, 130, ScriptVerb.Key) { Key = Key.Digit1, Down = false },
            new ScriptEvent(9, 200, ScriptVerb.Click) { Target = "Pause Menu Button" },
        ], events);
    }

    /// <summary>
    /// The last case fails on order, not syntax: frame 9 follows frame 10.
    /// </summary>
    [Theory]
    [InlineData("jump", 1)]
    [InlineData("x key down Space", 1)]
    [InlineData("-5 key down Space", 1)]
    [InlineData("10 key press Space", 1)]
    [InlineData("10 key down Spacebar", 1)]
    [InlineData("10 key down", 1)]
    [InlineData("10 pointer tap -1 1 2", 1)]
    [InlineData("10 pointer down -1 1", 1)]
    [InlineData("10 pointer down mouse 1 2", 1)]
    [InlineData("10 pointer move -1 1 two", 1)]
    [InlineData("10 click", 1)]
    [InlineData("10 wave hello", 1)]
    [InlineData("# fine\n10 key down W\n\n9 key up W", 4)]
    public void ABadLineIsReportedWithItsNumber(string text, int badLine)
    {
        var failure = Assert.Throws<ScriptFailure>(() => InputScript.Parse("bad.txt", text));

        Assert.Equal(badLine, failure.Line);
        Assert.StartsWith($"bad.txt:{badLine}: ", failure.Message);
    }
}

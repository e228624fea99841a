/*
 * Feeds lists of touch points, one per frame, to a single TouchPoints and compares the pointer
 * events as text. That object remembers the fingers between frames, so a finger missing from the
 * next list counts as lifted.
 */
using System.Numerics;
using Hushwood.Desktop.Input;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Tests.Input;

/// <summary>The window's touch points, frame by frame, as pointer events.</summary>
public class TouchPointsTests
{
    /// <summary>
    /// With two fingers, the frame that loses finger 0 reports finger 1's move before finger 0's
    /// up, and the up carries the last seen 1,1. The still finger is never lifted, so its only
    /// event is the down.
    /// </summary>
    public static TheoryData<string, (int, Vector2)[][], string[]> Frames => new()
    {
        { "a tap", [[(0, new(10, 20))], []], ["0 Down 10,20", "0 Up 10,20"] },
        { "a still finger says nothing more", [[(0, new(10, 20))], [(0, new(10, 20))], [(0, new(10, 20))]], ["0 Down 10,20"] },
        { "a drag", [[(3, new(10, 20))], [(3, new(15, 25))], []], ["3 Down 10,20", "3 Move 15,25", "3 Up 15,25"] },
        {
            "two fingers, the first lifted first",
            [[(0, new(1, 1)), (1, new(2, 2))], [(1, new(2, 3))], []],
            ["0 Down 1,1", "1 Down 2,2", "1 Move 2,3", "0 Up 1,1", "1 Up 2,3"]
        },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Touches_go_down_move_and_go_up_where_last_seen(string gesture, (int, Vector2)[][] frames, string[] expected)
    {
        var touches = new TouchPoints();
        var events = new List<string>();
        foreach (var frame in frames)
        {
            // A new InputState per frame keeps earlier events from being counted again, while
            // touches carries over.
            var input = new InputState();
            touches.Update(frame, input);
            foreach (var e in input.PointerEvents) events.Add($"{e.PointerId} {e.Phase} {e.Position.X},{e.Position.Y}");
        }

        Assert.True(expected.SequenceEqual(events), $"{gesture}: {string.Join("; ", events)}");
    }

    /// <summary>
    /// A held mouse button takes one off the reported count: 2 reported leaves 1 real touch.
    /// </summary>
    [Theory]
    // touch points the window reports, left mouse button held → real touches
    [InlineData(1, true, 0)]  // the held mouse button mirrored as touch 0
    [InlineData(1, false, 1)]
    [InlineData(2, true, 2)]
    [InlineData(0, false, 0)]
    public void The_mouse_mirrored_as_a_touch_is_not_a_second_pointer(int reported, bool mouseHeld, int real) =>
        Assert.Equal(real, TouchPoints.RealCount(reported, mouseHeld));
}

using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Engine.UI;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>The pure parts of putting things on screen: the coordinate flips and text layout (with a stand-in font).</summary>
public class ScreenPlacementTests
{
    [Theory]
    [InlineData(0, 0, 100, 50, 0, 670)]        // bottom-left corner of the game's screen is raylib's row 670
    [InlineData(1180, 670, 1280, 720, 1180, 0)] // top-right reaches raylib's top row
    public void UiRectanglesFlipFromBottomUpToTopDown(float minX, float minY, float maxX, float maxY, float x, float y)
    {
        var painter = new UiPainter { ScreenHeight = 720 };

        var drawn = painter.ToRaylib(new ScreenRect(new Vector2(minX, minY), new Vector2(maxX - minX, maxY - minY)));

        Assert.Equal((x, y, maxX - minX, maxY - minY), (drawn.X, drawn.Y, drawn.Width, drawn.Height));
        Assert.Equal(new Vector2(minX, 720 - minY), painter.ToRaylib(new Vector2(minX, minY)));
    }

    [Fact]
    public void TheWorldIsMirroredInZOnTheWayToTheGpu()
    {
        Assert.Equal(new Vector3(1, 2, -3), WorldMirror.Point(new Vector3(1, 2, 3)));
        var world = Matrix4x4.CreateTranslation(4, 5, 6);
        // Transposed for raylib: the translation sits in the last column, with Z mirrored.
        var model = WorldMirror.ModelMatrix(world);
        Assert.Equal((4f, 5f, -6f), (model.M14, model.M24, model.M34));
        Assert.Equal(-1f, model.M33);
    }

    [Theory]
    [InlineData("dark wood", 100, false, new[] { "dark wood" })]
    [InlineData("dark\nwood", 100, false, new[] { "dark", "wood" })]
    [InlineData("a dark wood at night", 70, true, new[] { "a dark", "wood at", "night" })]   // breaks at the last space that fits
    [InlineData("a dark wood", 60, true, new[] { "a dark", "wood" })]                   // a word that fills the line exactly stays on it
    [InlineData("hushwood", 40, true, new[] { "hush", "wood" })]                          // one long word breaks where it must
    [InlineData("a dark wood at night", 60, false, new[] { "a dark wood at night" })]    // no wrapping asked for
    public void TextBreaksAtNewLinesAndWrapsAtSpaces(string text, float width, bool wrap, string[] lines)
    {
        var layout = new UiTextLayout();

        layout.Break(text, new FixedWidthFont(), size: 10, maxWidth: width, wrap);

        Assert.Equal(lines, layout.Lines.Select(line => text[line.Start..line.End]));
        Assert.All(layout.Lines, line => Assert.Equal((line.End - line.Start) * 10f, line.Width));
    }

    /// <summary>Every character is as wide as the size: 10 pixels at size 10.</summary>
    private sealed class FixedWidthFont : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => size;
    }
}

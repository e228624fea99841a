/*
 * Checks how UiRect resolves anchors, pivot, position and size into a ScreenRect, and which
 * widgets, parents and draw order the layout finds. Rectangles are built under the fixture's
 * canvases in reference pixels, and a Frame lays them out before anything is read. Screen values
 * are reference values times the scale factor, measured from the bottom-left.
 */
using System.Numerics;
using Hushwood.Engine.UI;

namespace Hushwood.Engine.Tests.UI;

public class LayoutTests
{
    // Screen 960 × 540: scale factor 0.5.
    [Theory]
    [InlineData("centred", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 430f, 245f, 100f, 50f)]
    [InlineData("top-right corner, inset", 1f, 1f, 1f, 1f, 1f, 1f, -40f, -20f, 200f, 100f, 840f, 480f, 100f, 50f)]
    [InlineData("bottom bar stretched", 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 10f, -100f, 80f, 25f, 5f, 910f, 40f)]
    [InlineData("whole parent", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 960f, 540f)]
    public void Anchors_pivot_position_and_size_resolve_to_screen_pixels(
        string situation, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float width, float height,
        float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        // Where the anchors coincide, Size is the size itself; where they differ, it is added to
        // the span between them. The bottom bar spans 1920, so a width of -100 gives 1820, or 910
        // on screen, with its left edge at 50, or 25 on screen.
        using var ui = new UiFixture(960f, 540f);
        var rect = ui.Canvas.CreateChild(situation).AddComponent(new UiRect
        {
            AnchorMin = new Vector2(minX, minY),
            AnchorMax = new Vector2(maxX, maxY),
            Pivot = new Vector2(pivotX, pivotY),
            Size = new Vector2(width, height),
        });
        rect.AnchoredPosition = new Vector2(x, y);

        ui.Frame();

        Assert.Equal(new ScreenRect(new Vector2(expectedX, expectedY), new Vector2(expectedWidth, expectedHeight)), rect.ScreenRect);
        Assert.Equal(0.5f, ui.Runtime.Ui.ScaleFactor);
    }

    [Fact]
    public void A_rectangle_knows_its_objects_image_and_button_whichever_came_first_and_the_rectangle_above_it()
    {
        using var ui = new UiFixture();
        var panel = UiRect.Create(ui.Canvas, "Panel", Vector2.Zero, Vector2.Zero, new Vector2(400f, 300f));
        var image = panel.GameObject.AddComponent(new UiImage());
        // A second image on the same object must not replace the first one as the rectangle's
        // image.
        panel.GameObject.AddComponent(new UiImage());
        var late = ui.Canvas.CreateChild("Late");
        // The button is there before its rectangle, the reverse of the panel above, and must be
        // found all the same.
        var button = late.AddComponent(new Button());
        var lateRect = late.AddComponent(new UiRect());
        var caption = UiRect.Create(late, "Caption", Vector2.Zero, Vector2.Zero, new Vector2(50f, 20f));

        ui.Frame();

        Assert.Same(image, panel.Image);
        Assert.Null(panel.Button);
        Assert.Same(button, lateRect.Button);
        Assert.Null(lateRect.Image);
        Assert.Same(lateRect, caption.ParentRect);
        // The panel sits directly on the canvas, which does not count as a parent rectangle.
        Assert.Null(panel.ParentRect);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_draw_after_it_in_hierarchy_then_canvas_order()
    {
        using var ui = new UiFixture();
        // The overlay and its popup are created first but drawn last, so it is sort order and not
        // age that decides between canvases.
        var overlay = ui.NewCanvas("Overlay", 1);
        var popup = UiRect.Create(overlay, "Popup", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        var panel = UiRect.Create(ui.Canvas, "Panel", Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 300f), Vector2.Zero);
        // The panel's top-right corner is at (500, 400). Ten in from it puts the button's own
        // top-right corner at (490, 390), so its lower left is (440, 340): the pivot left out here
        // matches the anchor.
        var close = UiRect.Create(panel.GameObject, "Close", Vector2.One, new Vector2(-10f, -10f), new Vector2(50f, 50f));
        var hidden = UiRect.Create(panel.GameObject, "Hidden", Vector2.Zero, Vector2.Zero, new Vector2(50f, 50f));
        hidden.GameObject.SetActive(false);

        ui.Frame();

        Assert.Equal(new ScreenRect(new Vector2(440f, 340f), new Vector2(50f, 50f)), close.ScreenRect);
        Assert.Equal([panel, close, popup], ui.Runtime.Ui.DrawList);
        Assert.False(hidden.IsShown);
        Assert.True(close.IsShown);
    }
}

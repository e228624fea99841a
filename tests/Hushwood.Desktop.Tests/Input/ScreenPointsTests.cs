using System.Numerics;
using Hushwood.Desktop.Input;

namespace Hushwood.Desktop.Tests.Input;

/// <summary>The window's top-left places and motions as the game's bottom-left pointers and drags.</summary>
public class ScreenPointsTests
{
    [Theory]
    // window x, window y, window height → game x, game y
    [InlineData(0f, 0f, 720f, 0f, 720f)]       // top-left corner
    [InlineData(0f, 720f, 720f, 0f, 0f)]       // bottom-left corner
    [InlineData(1280f, 720f, 720f, 1280f, 0f)] // bottom-right corner
    [InlineData(640f, 360f, 720f, 640f, 360f)] // the middle stays
    [InlineData(100f, 700f, 720f, 100f, 20f)]  // near the foot is low
    [InlineData(100f, 30f, 360f, 100f, 330f)]  // near the top of a small window is high
    public void A_window_place_is_measured_from_the_bottom_left(float x, float y, float height, float gameX, float gameY) =>
        Assert.Equal(new Vector2(gameX, gameY), ScreenPoints.FromWindow(new Vector2(x, y), height));

    [Theory]
    // window motion → game drag: moving the mouse up the window (y falls) looks up
    [InlineData(0f, -5f, 0f, 5f)]
    [InlineData(0f, 5f, 0f, -5f)]
    [InlineData(7f, 0f, 7f, 0f)]
    [InlineData(-3f, 4f, -3f, -4f)]
    public void Mouse_motion_up_the_window_drags_up(float dx, float dy, float gameX, float gameY) =>
        Assert.Equal(new Vector2(gameX, gameY), ScreenPoints.Motion(new Vector2(dx, dy)));

    [Theory]
    // window width, height → the UI's size, with 1280 x 720 the last real one
    [InlineData(800, 600, 800f, 600f)]
    [InlineData(0, 600, 1280f, 720f)] // minimised: a side of zero keeps the last size
    [InlineData(800, 0, 1280f, 720f)]
    [InlineData(0, 0, 1280f, 720f)]
    public void A_window_with_a_side_of_zero_keeps_the_last_size(int width, int height, float uiWidth, float uiHeight) =>
        Assert.Equal(new Vector2(uiWidth, uiHeight), ScreenPoints.Size(width, height, new Vector2(1280f, 720f)));
}

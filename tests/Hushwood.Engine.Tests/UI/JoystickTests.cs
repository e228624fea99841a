/*
 * Checks how a Joystick turns a pointer offset, a direct Deflect call or held keys into a
 * magnitude and a Direction. Magnitude is the offset divided by half the background, so it may
 * exceed 1, while Direction stays within length one. AddStick builds the stick with its knob,
 * input goes in through UiFixture, and a Frame must run before pointer or key input shows in the
 * values. Magnitude can also be written from outside, and two tests pin how long such a value
 * lasts.
 */
using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;

namespace Hushwood.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>
    /// In reference pixels. On the fixture's default screen the scale is 1, so it serves as the
    /// screen position too.
    /// </summary>
    private static readonly Vector2 StickCenter = new(300f, 300f);

    private static Joystick AddStick(UiFixture ui, Joystick stick)
    {
        var added = ui.Add(ui.Canvas, "Stick", StickCenter, new Vector2(200f, 200f), stick);
        // The knob is a child of the stick anchored at its middle, so an AnchoredPosition of zero
        // means at rest.
        var knob = UiRect.Create(added.GameObject, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        added.Handle = knob;
        return added;
    }

    // The background is 200 reference pixels square: its half size on screen is 100 × the scale factor.
    [Theory]
    [InlineData("inside the dead zone", 1920f, 1080f, 15f, 0f, JoystickAxes.Both, 0.15f, 0f, 0f)]
    [InlineData("just past the dead zone", 1920f, 1080f, 25f, 0f, JoystickAxes.Both, 0.25f, 0.25f, 0f)]
    [InlineData("at the edge", 1920f, 1080f, 0f, 100f, JoystickAxes.Both, 1f, 0f, 1f)]
    [InlineData("beyond the edge", 1920f, 1080f, -300f, 0f, JoystickAxes.Both, 3f, -1f, 0f)]
    [InlineData("beyond, diagonal", 1920f, 1080f, 300f, 400f, JoystickAxes.Both, 5f, 0.6f, 0.8f)]
    [InlineData("vertical locked", 1920f, 1080f, 30f, 400f, JoystickAxes.HorizontalOnly, 0.3f, 0.3f, 0f)]
    [InlineData("horizontal locked", 1920f, 1080f, 300f, -40f, JoystickAxes.VerticalOnly, 0.4f, 0f, -0.4f)]
    [InlineData("scale 0.5", 960f, 540f, 50f, 0f, JoystickAxes.Both, 1f, 1f, 0f)]
    [InlineData("scale 0.5, beyond", 960f, 540f, 125f, 0f, JoystickAxes.Both, 2.5f, 1f, 0f)]
    [InlineData("scale 2", 3840f, 2160f, 100f, 0f, JoystickAxes.Both, 0.5f, 0.5f, 0f)]
    [InlineData("wide screen fits by height", 2560f, 1080f, 100f, 0f, JoystickAxes.Both, 1f, 1f, 0f)]
    public void Magnitude_is_the_offset_over_half_the_background_on_screen(
        string situation, float screenWidth, float screenHeight, float offsetX, float offsetY, JoystickAxes axes,
        float expectedMagnitude, float expectedX, float expectedY)
    {
        using var ui = new UiFixture(screenWidth, screenHeight);
        // With a dead zone of 0.2 an offset of 15 gives magnitude 0.15 but no direction. At 25 the
        // direction is 0.25: it is not stretched to start from zero at the rim of the zone.
        var stick = AddStick(ui, new Joystick { DeadZone = 0.2f, Axes = axes });
        ui.Frame();
        // Read after the layout frame, because the centre depends on the screen: (300, 300)
        // becomes (150, 150) at scale 0.5.
        var center = stick.Rect.ScreenRect.Center;

        ui.Down(0, center);
        // The offset (300, 400) is 500 long, which over 100 gives magnitude 5 and direction (0.6,
        // 0.8). A locked axis is dropped before the length is taken: (30, 400) with only the
        // horizontal free gives 0.3.
        ui.Move(0, center + new Vector2(offsetX, offsetY));
        ui.Frame();

        Assert.True(Math.Abs(expectedMagnitude - stick.magnitude) < 1e-4f, $"{situation}: magnitude {stick.magnitude}");
        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), stick.Direction) < 1e-4f, $"{situation}: direction {stick.Direction}");
    }

    [Fact]
    public void Touch_down_sets_it_drags_follow_outside_the_background_and_release_zeroes_it()
    {
        using var ui = new UiFixture();
        var stick = AddStick(ui, new Joystick());
        ui.Frame();

        ui.Down(2, StickCenter + new Vector2(50f, 0f));
        ui.Frame();
        Assert.Equal(0.5f, stick.magnitude, 4);
        Assert.True(stick.IsTouched);

        // The pointer is now 250 below the centre, outside the background, and the stick still
        // follows it. Magnitude grows to 2.5, but the direction is capped at one, so the knob
        // stops 100 from the centre.
        ui.Move(2, StickCenter + new Vector2(0f, -250f));
        ui.Frame();
        Assert.Equal(2.5f, stick.magnitude, 4);
        Assert.Equal(new Vector2(0f, -1f), stick.Direction);
        Assert.Equal(new Vector2(0f, -100f), stick.Handle!.AnchoredPosition);

        ui.Up(2);
        ui.Frame();
        Assert.Equal(0f, stick.magnitude);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
        Assert.False(stick.IsTouched);
    }

    [Fact]
    public void A_magnitude_set_from_outside_holds_until_the_next_drag()
    {
        using var ui = new UiFixture();
        var stick = AddStick(ui, new Joystick());
        ui.Frame();
        ui.Down(0, StickCenter + new Vector2(80f, 0f));
        ui.Frame();

        // Written while the finger is still down. A frame without a move must not compute it anew,
        // and Direction keeps its last value.
        stick.magnitude = 0f;
        ui.Frame();
        Assert.Equal(0f, stick.magnitude);
        Assert.Equal(new Vector2(0.8f, 0f), stick.Direction);

        // The next move computes magnitude from the offset again: 90 / 100 = 0.9.
        ui.Move(0, StickCenter + new Vector2(90f, 0f));
        ui.Frame();
        Assert.Equal(0.9f, stick.magnitude, 4);
    }

    /// <summary>
    /// A snapped axis is set to -1, 0 or 1 first, and the result is then shortened to length one.
    /// (-0.6, -0.4) with only the vertical snapped becomes (-0.6, -1), 1.166 long, and so (-0.514,
    /// -0.857). An axis that is not snapped keeps its raw share, as the 0.6 in the third row.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.9f, 0.3f, 1f, 0f)]
    [InlineData(true, true, 0.5f, 0.5f, 0.70710677f, 0.70710677f)]
    [InlineData(true, false, 0.2f, 0.6f, 0f, 0.6f)]
    [InlineData(false, true, -0.6f, -0.4f, -0.5144958f, -0.8574929f)]
    public void Snapped_axes_take_minus_one_zero_or_one_and_stay_within_length_one(bool snapX, bool snapY, float rawX, float rawY, float expectedX, float expectedY)
    {
        using var ui = new UiFixture();
        var stick = AddStick(ui, new Joystick { SnapHorizontal = snapX, SnapVertical = snapY });
        ui.Frame();

        stick.Deflect(new Vector2(rawX, rawY));

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), stick.Direction) < 1e-4f, $"direction {stick.Direction}");
        // Magnitude comes from the raw input, untouched by snapping.
        Assert.Equal(new Vector2(rawX, rawY).Length(), stick.magnitude, 4);
    }

    [Fact]
    public void Direction_keys_drive_the_key_joystick_by_one_and_by_three_with_left_shift()
    {
        using var ui = new UiFixture();
        var stick = AddStick(ui, new Joystick { DrivenByKeys = true });
        ui.Frame();

        ui.Key(Key.W, true);
        ui.Frame();
        Assert.Equal((1f, new Vector2(0f, 1f)), (stick.magnitude, stick.Direction));

        // W and D together point diagonally, and the direction is normalised, so a diagonal is no
        // faster. Shift raises the magnitude alone.
        ui.Key(Key.LeftShift, true);
        ui.Key(Key.D, true);
        ui.Frame();
        Assert.Equal(3f, stick.magnitude, 4);
        Assert.True(Vector2.Distance(Vector2.Normalize(Vector2.One), stick.Direction) < 1e-5f);

        stick.magnitude = 0f; // halted from outside: held keys do not restart it
        ui.Frame();
        Assert.Equal(0f, stick.magnitude);

        // W and D are still down: a change in the keys, here letting go of shift, makes the stick
        // read them again and ends the halt.
        ui.Key(Key.LeftShift, false);
        ui.Frame();
        Assert.Equal(1f, stick.magnitude, 4);

        ui.Key(Key.W, false);
        ui.Key(Key.D, false);
        ui.Frame();
        Assert.Equal((0f, Vector2.Zero), (stick.magnitude, stick.Direction));
    }
}

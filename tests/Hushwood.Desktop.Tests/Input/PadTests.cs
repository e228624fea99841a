using System.Numerics;
using Hushwood.Desktop.Input;
using Hushwood.Engine.Input;
using Raylib_cs;

namespace Hushwood.Desktop.Tests.Input;

/// <summary>A pad's sticks and buttons as the game reads them.</summary>
public class PadTests
{
    [Theory]
    // axis x, axis y as the pad reports them (y down) → deflection with y up
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]        // a resting stick inside the dead zone
    [InlineData(0.17f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]            // full right
    [InlineData(0f, -1f, 0f, 1f)]           // pushed up
    [InlineData(0f, 1f, 0f, -1f)]           // pulled down
    [InlineData(0.59f, 0f, 0.5f, 0f)]       // halfway between the dead zone and full tilt
    [InlineData(1f, 1f, 0.7071068f, -0.7071068f)] // a corner is no more than full tilt
    public void A_stick_reads_with_y_up_and_a_dead_zone(float axisX, float axisY, float x, float y)
    {
        var deflection = PadSticks.Deflection(axisX, axisY);
        Assert.Equal(x, deflection.X, 4);
        Assert.Equal(y, deflection.Y, 4);
    }

    [Theory]
    // stick pressed in, right trigger → how far a full push moves
    [InlineData(false, 0f, 1f)]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(false, 0.6f, 3f)]
    [InlineData(true, 0f, 3f)]
    public void The_stick_pressed_in_or_the_right_trigger_runs(bool pressed, float trigger, float speed) =>
        Assert.Equal(new Vector2(0f, speed), PadSticks.Move(Vector2.UnitY, pressed, trigger));

    [Theory]
    [InlineData(1f / 60f, 15f)]
    [InlineData(1f / 30f, 30f)]
    public void The_look_stick_drags_by_time_not_by_frames(float seconds, float pixels) =>
        Assert.Equal(pixels, PadSticks.LookDrag(Vector2.UnitX, seconds).X, 3);

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, Key.Space, "(A)")]
    [InlineData(GamepadButton.RightFaceLeft, Key.E, "(X)")]
    [InlineData(GamepadButton.RightFaceRight, Key.C, "(B)")]
    [InlineData(GamepadButton.RightFaceUp, Key.F, "(Y)")]
    [InlineData(GamepadButton.MiddleRight, Key.Escape, "Start")]
    [InlineData(GamepadButton.MiddleLeft, Key.Enter, "Back")]
    [InlineData(GamepadButton.LeftTrigger1, Key.Q, "LB")]
    [InlineData(GamepadButton.RightTrigger1, Key.Digit1, "RB")]
    [InlineData(GamepadButton.LeftFaceUp, Key.Up, "D-pad ↑")]
    public void Each_pad_button_acts_as_its_key_and_is_named_on_screen(GamepadButton button, Key key, string glyph)
    {
        var found = false;
        foreach (var entry in PadButtons.All) found |= entry == (button, key, glyph);
        Assert.True(found, $"{button} is not {key} \"{glyph}\"");
    }
}

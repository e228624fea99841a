/*
 * Checks the bounds that UiImage.FillAmount and Slider.Value keep. The values are held when
 * written, so a read never shows one out of range, and a Slider reports the held value to its
 * callback. Most tests need no runtime; the drag test uses UiFixture to send pointer events.
 */
using System.Numerics;
using Hushwood.Engine.UI;

namespace Hushwood.Engine.Tests.UI;

public class WidgetValueTests
{
    /// <summary>
    /// NaN needs a rule of its own, since comparisons with it are false and an ordinary clamp lets
    /// it through; here it becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.37f, 0.37f)]
    [InlineData(1f, 1f)]
    [InlineData(1.0014f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_held_within_0_and_1(float written, float expected)
    {
        var image = new UiImage { FillAmount = written };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Many_small_gauge_steps_stop_at_the_bounds()
    {
        var gauge = new UiImage { FillAmount = 0.99f };
        // The steps add up to 1.02, but each write is held at 1, so no surplus is stored for the
        // way down.
        for (var i = 0; i < 10; i++) gauge.FillAmount += 0.003f;
        Assert.Equal(1f, gauge.FillAmount);
        for (var i = 0; i < 1000; i++) gauge.FillAmount -= 0.0014f;
        Assert.Equal(0f, gauge.FillAmount);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-3f, 0.1f)]
    [InlineData(7f, 2f)]
    [InlineData(float.NaN, 0.1f)]
    public void Slider_value_is_held_within_its_range(float written, float expected)
    {
        // Initialisers run in the order written, so the range is in place before Value is held to
        // it. NaN falls to the minimum, 0.1.
        var slider = new Slider { MinValue = 0.1f, MaxValue = 2f, Value = written };
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Slider_reports_each_change_once_with_the_held_value_and_follows_a_range_change()
    {
        var seen = new List<float>();
        var slider = new Slider { MinValue = 0f, MaxValue = 1f }.OnValueChanged(seen.Add);

        slider.Value = 0.4f;
        slider.Value = 0.4f;
        slider.Value = 5f;
        // Lowering the maximum pulls the value from 1 to 0.5 and counts as a change. The repeated
        // 0.4 was silent, and 5 was reported as 1.
        slider.MaxValue = 0.5f;

        Assert.Equal([0.4f, 1f, 0.5f], seen);
    }

    [Fact]
    public void Dragging_a_slider_maps_the_pointer_across_its_width_onto_the_range()
    {
        using var ui = new UiFixture(960f, 540f);
        var seen = new List<float>();
        // 400 reference pixels wide at scale 0.5: screen x 380..580.
        var slider = ui.Add(ui.Canvas, "Volume", new Vector2(960f, 540f), new Vector2(400f, 40f), new Slider { MinValue = 0f, MaxValue = 2f });
        slider.OnValueChanged(seen.Add);
        ui.Frame();

        // (430 - 380) / 200 is a quarter of the width, so 0.5 in a range of 0 to 2. Places beyond
        // either end give 2 and 0.
        ui.Down(-1, new Vector2(430f, 270f));
        ui.Frame();
        ui.Move(-1, new Vector2(9999f, 300f));
        ui.Frame();
        ui.Move(-1, new Vector2(-50f, 270f));
        ui.Up(-1);
        // Comes after the release in the same frame and must be ignored; otherwise 1.5 would be
        // reported as well.
        ui.Move(-1, new Vector2(530f, 270f));
        ui.Frame();

        Assert.Equal([0.5f, 2f, 0f], seen);
        Assert.False(slider.IsDragged);
    }
}

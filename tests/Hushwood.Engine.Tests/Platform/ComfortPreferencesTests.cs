/*
 * Checks that the comfort preferences correct what they are given: numbers are clamped, frame caps
 * are limited to a fixed set, and Changed is raised only when the kept value differs. Each test
 * works on a fresh ComfortPreferences, so its defaults are the starting point. The last test
 * covers ShapeLook, which applies sensitivity and inversion to a look movement.
 */
using System.Numerics;
using Hushwood.Engine.Platform;

namespace Hushwood.Engine.Tests.Platform;

public class ComfortPreferencesTests
{
    /// <summary>
    /// Values outside a range go to its nearest end, as 180 becomes 100 for FieldOfView, while 85
    /// is kept. NaN has no nearest end and gives 0.5 for Brightness.
    /// </summary>
    [Theory]
    [InlineData(nameof(ComfortPreferences.ResolutionScale), 0.1f, 0.5f)]
    [InlineData(nameof(ComfortPreferences.ResolutionScale), 3f, 1f)]
    [InlineData(nameof(ComfortPreferences.Brightness), float.NaN, 0.5f)]
    [InlineData(nameof(ComfortPreferences.Brightness), 9f, 2f)]
    [InlineData(nameof(ComfortPreferences.FieldOfView), 10f, 60f)]
    [InlineData(nameof(ComfortPreferences.FieldOfView), 85f, 85f)]
    [InlineData(nameof(ComfortPreferences.FieldOfView), 180f, 100f)]
    [InlineData(nameof(ComfortPreferences.HeadBob), -1f, 0f)]
    [InlineData(nameof(ComfortPreferences.CameraShake), 2f, 1f)]
    [InlineData(nameof(ComfortPreferences.MouseSensitivity), 0f, 0.25f)]
    public void Values_are_held_in_the_offered_range(string property, float given, float kept)
    {
        var comfort = new ComfortPreferences();
        // Looking the property up by name lets one test body serve all the settings; nameof keeps
        // the rows in step with renames.
        var info = typeof(ComfortPreferences).GetProperty(property)!;
        info.SetValue(comfort, given);
        Assert.Equal(kept, (float)info.GetValue(comfort)!);
    }

    /// <summary>
    /// The cycle is 30, 60, 120, 0 and round again. The first step gives 120, so a new object
    /// starts at 60.
    /// </summary>
    [Fact]
    public void The_frame_cap_steps_through_the_offered_caps_and_an_odd_one_becomes_60()
    {
        var comfort = new ComfortPreferences();
        var seen = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            comfort.NextFrameCap();
            seen.Add(comfort.FrameCap);
        }
        Assert.Equal([120, 0, 30, 60, 120], seen);
        comfort.FrameCap = 75;
        Assert.Equal(60, comfort.FrameCap);
    }

    [Fact]
    public void Changed_is_raised_once_per_real_change()
    {
        var comfort = new ComfortPreferences();
        var changes = 0;
        comfort.Changed += () => changes++;
        comfort.Fullscreen = true;
        comfort.Fullscreen = true;
        comfort.FieldOfView = 68f; // the default: no change
        comfort.FieldOfView = 200f;
        comfort.FieldOfView = 150f; // clamps to the same 100
        // The two are the first Fullscreen write and the change from 68 to 100; comparison happens
        // after clamping, so 150 changes nothing.
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// Sensitivity scales both axes, but inversion turns only Y: with 0.5 and invert, (10, 4)
    /// becomes (5, -2).
    /// </summary>
    [Theory]
    [InlineData(1f, false, 10f, 4f, 10f, 4f)]
    [InlineData(2f, false, 10f, 4f, 20f, 8f)]
    [InlineData(0.5f, true, 10f, 4f, 5f, -2f)]
    public void A_look_drag_is_scaled_and_turned_upside_down_as_chosen(float sensitivity, bool invert, float x, float y, float shapedX, float shapedY)
    {
        var comfort = new ComfortPreferences { MouseSensitivity = sensitivity, InvertY = invert };
        Assert.Equal(new Vector2(shapedX, shapedY), comfort.ShapeLook(new Vector2(x, y)));
    }
}

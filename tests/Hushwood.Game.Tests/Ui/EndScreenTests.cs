/*
 * Loads levels and the runner in a scene harness, forces an end screen on and checks what the
 * pause panel, crosshair, box size and HUD hints do around it. The tests step three frames after
 * loading, switch the screen on by hand instead of playing to an ending, then step again so the
 * interface can react before it is measured. The crosshair and layout tests share one table of
 * boxes and reach the screen to switch on as the box's parent.
 */
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

/// <summary>A death or win screen is the last word: Escape opens no pause panel over it, in the levels as in the runner.</summary>
[Collection(RunnerStatics.Name)]
public class EndScreenTests
{
    [Theory]
    [InlineData(GameScenes.FirstLevel, "DeathScreen")]
    [InlineData(GameScenes.FirstLevel, "WinScreen")]
    [InlineData(GameScenes.FirstLevel + 1, "DeathScreen")]
    [InlineData(GameScenes.FirstLevel + 1, "WinScreen")]
    [InlineData(GameScenes.Runner, "DeathScreen")]
    public void Escape_on_an_end_screen_opens_no_pause(int scene, string screen)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        harness.Find(screen).SetActive(true);
        // Time is already stopped here, so a zero time scale could not reveal a pause; the panel's
        // own state is checked instead.
        harness.Runtime.Clock.TimeScale = 0f;
        harness.Step();

        harness.Press(Key.Escape);
        // The second press catches a screen that swallows just the first Escape.
        harness.Press(Key.Escape);

        Assert.False(harness.Find("PausePanel").ActiveSelf);
        Assert.True(harness.Find(screen).ActiveSelf);
        // Escape must not leave for another scene either.
        Assert.Equal(scene, harness.Runtime.Scenes.CurrentIndex);
    }

    public static TheoryData<int, string> LevelBoxes => new()
    {
        { GameScenes.FirstLevel, "DeathBox" },
        { GameScenes.FirstLevel, "WinBox" },
        { GameScenes.FirstLevel + 1, "DeathBox" },
        { GameScenes.FirstLevel + 1, "WinBox" },
    };

    [Theory]
    [MemberData(nameof(LevelBoxes))]
    public void The_crosshair_is_put_away_while_an_end_screen_is_up_and_back_after(int scene, string box)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        var screen = harness.Find(box).Parent!;
        Assert.True(CrosshairDrawn(harness));

        screen.SetActive(true);
        harness.Step();
        Assert.False(CrosshairDrawn(harness));

        screen.SetActive(false);
        harness.Step();
        Assert.True(CrosshairDrawn(harness));
    }

    // Sized to what it holds: no empty band at either edge, whichever buttons the box carries.
    [Theory]
    [MemberData(nameof(LevelBoxes))]
    public void An_end_screens_box_has_no_empty_band(int scene, string box)
    {
        const float Margin = 60f;
        using var harness = new SceneHarness().Load(scene).Step(3);
        var panel = harness.Find(box);
        panel.Parent!.SetActive(true);
        harness.Step();

        var edge = panel.GetComponent<UiRect>()!.ScreenRect;
        var held = panel.Children.Select(child => child.GetComponent<UiRect>()!.ScreenRect).ToList();
        // ScreenRect is in screen pixels, so the margin is scaled to match: at a scale factor of
        // 1.5, 60 becomes 90.
        var room = Margin * harness.Runtime.Ui.ScaleFactor;
        // Y grows upwards, so this is the gap at the bottom. A negative gap means a child sticks
        // out of the box, and fails too.
        Assert.InRange(held.Min(rect => rect.Min.Y) - edge.Min.Y, 0f, room);
        Assert.InRange(edge.Max.Y - held.Max(rect => rect.Max.Y), 0f, room);
    }

    /// <summary>
    /// Counts an image on the crosshair object or on a direct child; deeper descendants are not
    /// looked at.
    /// </summary>
    private static bool CrosshairDrawn(SceneHarness harness) =>
        harness.World.Objects.Any(o => (o.Name == "Crosshair" || o.Parent?.Name == "Crosshair") && o.ActiveInHierarchy && o.GetComponent<UiImage>() is not null);

    // A hint the HUD was showing when the level ended stays under the veil; the box keeps clear of it.
    [Theory]
    [MemberData(nameof(LevelBoxes))]
    public void An_end_screens_box_keeps_clear_of_the_HUDs_hints(int scene, string box)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        var hints = harness.World.Objects.Where(o => o.Name.EndsWith("Hint", StringComparison.Ordinal) && o.Parent?.Name == "LevelHud").ToList();
        foreach (var hint in hints) hint.SetActive(true);
        var screen = harness.World.Objects.Single(o => o.Name == box).Parent!;
        screen.SetActive(true);
        harness.Step();

        var edge = harness.Find(box).GetComponent<UiRect>()!.ScreenRect;
        // Without this, a renamed hint or HUD root would leave the loop empty and the test
        // passing.
        Assert.NotEmpty(hints);
        foreach (var hint in hints)
        {
            var line = hint.GetComponent<UiRect>()!.ScreenRect;
            // Wholly above or wholly below passes, and touching edges are allowed.
            Assert.True(line.Min.Y >= edge.Max.Y || line.Max.Y <= edge.Min.Y, $"{hint.Name} crosses the {box}");
        }
    }
}

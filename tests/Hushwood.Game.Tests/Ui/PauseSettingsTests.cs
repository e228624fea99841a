using Hushwood.Engine.Input;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

/// <summary>The pause panel opens the picture, controls and sound settings over the paused level or run, from the keyboard as from the mouse.</summary>
[Collection(RunnerStatics.Name)]
public class PauseSettingsTests
{
    [Theory]
    [InlineData(GameScenes.FirstLevel, Key.Digit1, "DisplayPanel")]
    [InlineData(GameScenes.FirstLevel, Key.Digit2, "ControlsPanel")]
    [InlineData(GameScenes.Runner, Key.Digit3, "SoundPanel")]
    public void Settings_open_over_the_pause_and_close_back_to_it(int scene, Key choice, string panel)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        harness.Press(Key.Escape);
        Assert.True(harness.Find("PausePanel").ActiveSelf);

        harness.Press(Key.Digit2);
        Assert.True(harness.Find("PauseSettingsPanel").ActiveSelf);
        // The settings take the pause box's place rather than showing it through their veil.
        Assert.False(harness.Find("PauseBox").ActiveInHierarchy);
        harness.Press(choice);
        Assert.True(harness.Find(panel).ActiveSelf);
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);
        Assert.Equal(scene, harness.Runtime.Scenes.CurrentIndex);

        // Escape steps back one panel at a time, then resumes.
        harness.Press(Key.Escape);
        Assert.False(harness.Find(panel).ActiveSelf);
        Assert.True(harness.Find("PauseSettingsPanel").ActiveSelf);
        harness.Press(Key.Escape);
        Assert.True(harness.Find("PauseBox").ActiveInHierarchy);
        harness.Press(Key.Escape);
        Assert.False(harness.Find("PausePanel").ActiveSelf);
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_arrows_and_Enter_reach_every_setting_from_the_pause()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel).Step(3);
        var comfort = harness.Runtime.Platform.Comfort;
        harness.Press(Key.Escape);

        Choose(harness, "PauseSettings");
        Assert.True(harness.Find("PauseSettingsPanel").ActiveSelf);
        Choose(harness, "DisplayButton");
        Assert.True(harness.Find("DisplayPanel").ActiveSelf);
        Choose(harness, "TextSizeButton");
        Assert.Equal(1.25f, comfort.TextScale);

        WalkTo(harness, "FieldOfViewSlider");
        harness.Press(Key.Right);
        Assert.Equal(70f, comfort.FieldOfView, 3);
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);
    }

    /// <summary>Down until the arrows reach <paramref name="name"/>, then Enter.</summary>
    private static void Choose(SceneHarness harness, string name)
    {
        WalkTo(harness, name);
        harness.Press(Key.Enter);
    }

    private static void WalkTo(SceneHarness harness, string name)
    {
        for (var i = 0; i < 20 && harness.Runtime.Ui.Focused?.GameObject.Name != name; i++) harness.Press(Key.Down);
        Assert.Equal(name, harness.Runtime.Ui.Focused?.GameObject.Name);
    }
}

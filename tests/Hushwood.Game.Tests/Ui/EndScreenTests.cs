using Hushwood.Engine.Input;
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
        harness.Runtime.Clock.TimeScale = 0f;
        harness.Step();

        harness.Press(Key.Escape);
        harness.Press(Key.Escape);

        Assert.False(harness.Find("PausePanel").ActiveSelf);
        Assert.True(harness.Find(screen).ActiveSelf);
        Assert.Equal(scene, harness.Runtime.Scenes.CurrentIndex);
    }
}

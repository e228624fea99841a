using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

/// <summary>A screen that holds the game (the runner's lesson, a death or a win) covers the pause button, and the window losing focus opens no pause under it.</summary>
[Collection(RunnerStatics.Name)]
public class CoveredPauseTests
{
    public static TheoryData<int, string> Screens => new()
    {
        { GameScenes.Runner, "TutorialPanel" },
        { GameScenes.Runner, "DeathScreen" },
        { GameScenes.FirstLevel, "DeathScreen" },
        { GameScenes.FirstLevel, "WinScreen" },
        { GameScenes.FirstLevel + 1, "WinScreen" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_holding_the_game_veils_the_pause_button(int scene, string screen)
    {
        using var harness = Shown(scene, screen);

        var pause = harness.Find("PauseButton");
        Assert.NotSame(pause.GetComponent<Button>(), harness.Runtime.Ui.HitTest(pause.GetComponent<UiRect>()!.ScreenRect.Center));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Losing_focus_under_a_screen_holding_the_game_opens_no_pause(int scene, string screen)
    {
        using var harness = Shown(scene, screen);

        harness.Runtime.Platform.SetFocused(false);
        harness.Step();

        Assert.False(harness.Find("PausePanel").ActiveSelf);
        Assert.True(harness.Find("PauseButton").ActiveSelf);
    }

    [Theory]
    [InlineData(GameScenes.Runner, false)]
    [InlineData(GameScenes.FirstLevel, false)]
    [InlineData(GameScenes.FirstLevel, true)]
    public void Losing_focus_in_play_pauses_even_under_a_video(int scene, bool video)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        if (video)
        {
            // As the video overlay is: a veil over everything, modal only while it shows, and the game running under it.
            var overlay = Hushwood.Game.Ui.UiKit.Canvas(harness.Runtime, "VideoStandIn", 200);
            Hushwood.Game.Ui.UiKit.Veil(overlay, "Video");
            overlay.GetComponent<Canvas>()!.Modal = true;
            harness.Step();
        }

        harness.Runtime.Platform.SetFocused(false);
        harness.Step();

        Assert.True(harness.Find("PausePanel").ActiveSelf);
    }

    private static SceneHarness Shown(int scene, string screen)
    {
        var harness = new SceneHarness().Load(scene).Step(3);
        harness.Find(screen).SetActive(true);
        harness.Step();
        return harness;
    }
}

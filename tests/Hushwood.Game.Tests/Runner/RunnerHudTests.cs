/*
 * Plays the real runner scene and reads its screens through named objects. The death screen test
 * starts from DeadRun, which lets the runner die with or without a video on offer, and then
 * presses Escape and Enter. The gauge test gives the shield a charge directly and follows the
 * gauge until the bonus has worn off.
 */
using Hushwood.Engine.Ads;
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;
using Hushwood.Game.Runner;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Runner;

/// <summary>What the runner's screens tell the player and which keys they take.</summary>
[Collection(RunnerStatics.Name)]
public class RunnerHudTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_death_screen_Escape_opens_no_pause_and_Enter_keeps_the_offer_until_it_runs_out(bool videoReady)
    {
        using var harness = DeadRun(videoReady, out var ads);
        var watch = harness.Find("RespawnAdButton").GetComponent<Button>()!;
        Assert.Equal(videoReady, watch.Interactable);
        Assert.Equal(!videoReady, harness.Find("NoVideoLine").ActiveInHierarchy);

        RunnerSceneTests.Press(harness, Key.Escape);
        Assert.False(harness.Find("PausePanel").ActiveSelf);
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);

        // Attached after the runner scene is loaded, so it counts only loads that Enter causes.
        var loads = 0;
        harness.Runtime.Scenes.Loaded += _ => loads++;
        RunnerSceneTests.Press(harness, Key.Enter);
        Assert.Equal(0, loads);
        Assert.Equal(videoReady, ads.Calls.Contains("Show(RewardedVideo)"));
        Assert.True(harness.Find("DeathScreen").ActiveSelf);

        // Once the offer has drained away, Enter runs again.
        var offer = harness.Find("RespawnOffer");
        // The cap of 1800 frames turns an offer that never drains into a failed assertion instead
        // of an endless loop.
        for (var frame = 0; frame < 60 * 30 && offer.ActiveSelf; frame++) harness.Step();
        Assert.False(offer.ActiveSelf);
        Assert.True(harness.Find("RestartButton").GetComponent<Button>()!.IsDefault);
    }

    [Fact]
    public void A_bonus_gauge_shows_only_while_a_charge_is_held_or_working()
    {
        using var harness = RunnerSceneTests.NewRun();
        var image = harness.Find("ShieldButton").Children.Single(c => c.Name == "Gauge").GetComponent<UiImage>()!;
        harness.Step();
        Assert.False(image.Enabled);

        Shiet_Bonus.instance!.kol = 1;
        harness.Step();
        Assert.True(image.Enabled);
        RunnerSceneTests.Press(harness, Key.Digit4);
        Assert.True(Shiet_Bonus.instance.active);
        Assert.True(image.Enabled); // working with no charges left
        for (var frame = 0; frame < 60 * 10 && Shiet_Bonus.instance.active; frame++) harness.Step();
        // The loop ends in the very frame the bonus stops; one more frame lets the gauge catch up,
        // whichever of the two updates first.
        harness.Step();
        Assert.False(image.Enabled);
    }

    private static SceneHarness DeadRun(bool videoReady, out ScriptedAdService ads)
    {
        var harness = RunnerSceneTests.NewRun(out ads);
        // Set before the runner dies, so the death screen already finds the video when it opens.
        if (videoReady) ads.Available = AdTypes.RewardedVideo;
        var screen = harness.Find("DeathScreen");
        for (var frame = 0; frame < 60 * 30 && !screen.ActiveSelf; frame++) harness.Step();
        // Lets the death play out, since the respawn button cannot be used before that.
        harness.Step(90);
        return harness;
    }
}

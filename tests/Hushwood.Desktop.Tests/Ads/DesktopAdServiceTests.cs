using Hushwood.Desktop.Ads;
using Hushwood.Engine;
using Hushwood.Engine.Ads;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Ui;

namespace Hushwood.Desktop.Tests.Ads;

[Collection(AdOverlayLanguage.Name)]
public sealed class DesktopAdServiceTests
{
    private static readonly RewardedVideoEvent Reward = RewardedVideoEvent.Watched(DesktopAdService.RewardAmount, DesktopAdService.RewardName);

    // A paused game (time scale 0) must still load and play its video: the stand-in runs on real time.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void VideosLoadAMomentAfterInitialisationAndOnlyAWatchedOneEarnsTheReward(float timeScale)
    {
        using var ads = new AdStandInFixture();
        ads.Runtime.Clock.TimeScale = timeScale;
        ads.Initialize();

        Assert.False(ads.Service.CanShow(AdTypes.RewardedVideo));
        ads.Step(0.9f);
        Assert.Empty(ads.Events);
        Assert.False(ads.Service.CanShow(AdTypes.RewardedVideo));
        // 0.9 + 0.2 = 1.1 s in all, so the load must end between the two checks, neither at once
        // nor late.
        ads.Step(0.2f);
        Assert.Equal([RewardedVideoEvent.Loaded(false)], ads.Events);
        Assert.True(ads.Service.CanShow(AdTypes.RewardedVideo));

        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Step(2f);
        Assert.True(ads.OverlayShown);
        // Two of the video's five seconds have played, which leaves three on the countdown.
        Assert.Equal("Reward in 3 s", ads.Countdown);
        Assert.False(ads.Service.CanShow(AdTypes.RewardedVideo));
        Assert.True(ads.Runtime.Ui.ClickButton(ads.Find(AdOverlay.CloseButtonName)));
        ads.Step(0.5f);
        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Shown, RewardedVideoEvent.Closed(false)], ads.Events);
        Assert.False(ads.OverlayShown);
        // Closing starts a new load, which half a second later is not yet done.
        Assert.False(ads.Service.CanShow(AdTypes.RewardedVideo));

        ads.Events.Clear();
        // 0.5 + 0.6 = 1.1 s since the close, enough for the next video; the list was cleared, so
        // only this load may be in it.
        ads.Step(0.6f);
        Assert.Equal([RewardedVideoEvent.Loaded(false)], ads.Events);
        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Step(4.9f);
        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Shown], ads.Events);
        // This step crosses the 5 s mark from 4.9 to 5.1 s. The reward must come before the close,
        // and the close must say that the video was finished.
        ads.Step(0.2f);
        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Shown, Reward, RewardedVideoEvent.Closed(true)], ads.Events);
        Assert.False(ads.OverlayShown);

        ads.Events.Clear();
        // A third round shows that a finished video also leads to a new load and that the reward
        // can be earned again.
        ads.Step(1.1f);
        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Step(5.1f);
        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Shown, Reward, RewardedVideoEvent.Closed(true)], ads.Events);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("escape")]
    [InlineData("script")]
    public void TheCloseButtonEndsTheVideoEarlyWithoutAReward(string how)
    {
        using var ads = ShowingFixture();

        switch (how)
        {
            case "mouse": ads.ClickWithMouse(AdOverlay.CloseButtonName); break;
            case "escape": ads.PressKey(Key.Escape); break;
            default: Assert.True(ads.Runtime.Ui.ClickButton(ads.Find(AdOverlay.CloseButtonName))); break;
        }
        // The video had played 0.5 s, so 6 s more goes past its natural end: a closed video that
        // ran on unseen would add its reward here. The time also covers the next load, hence the
        // last Loaded.
        ads.Step(6f);

        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Shown, RewardedVideoEvent.Closed(false), RewardedVideoEvent.Loaded(false)], ads.Events);
    }

    [Fact]
    public void ClickingTheVideoIsReportedAndTheVideoPlaysOn()
    {
        using var ads = ShowingFixture();

        ads.ClickWithMouse("AdVideo");
        // 0.5 + 5 = 5.5 s ends the video, yet only half a second is left for the next load, so no
        // second Loaded is expected.
        ads.Step(5f);

        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Shown, RewardedVideoEvent.Clicked, Reward, RewardedVideoEvent.Closed(true)], ads.Events);
    }

    [Fact]
    public void TheVideoPlaysOnThroughASceneLoadAndTheSurvivingHookHearsItsEnd()
    {
        var catalog = new SceneCatalog().Add(0, new EmptyScene("first")).Add(1, new EmptyScene("second"));
        using var ads = new AdStandInFixture(catalog: catalog);
        // The hook must outlive the scene it was made in, or nobody would be left to hear the
        // reward and the close after the second scene loads.
        ads.Listener.GameObject.SurvivesSceneLoad = true;
        ads.Runtime.Scenes.LoadNow(0);
        ads.Initialize();
        ads.Step(1.1f);
        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Step(1f);

        ads.Runtime.Scenes.Load(1);
        ads.Step(1f);
        Assert.True(ads.OverlayShown);
        // 1 + 1 + 3.1 = 5.1 s of play in all; a video restarted or paused by the scene load would
        // not have ended yet.
        ads.Step(3.1f);

        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Shown, Reward, RewardedVideoEvent.Closed(true)], ads.Events);
    }

    [Fact]
    public void ShowingWithoutAReadyVideoFailsAndOnlyRewardedVideosAreServed()
    {
        using var ads = new AdStandInFixture();
        ads.Initialize();

        ads.Service.Show(AdTypes.RewardedVideo);
        // One frame is enough to hear the failure and far too short for the load to finish, so
        // ShowFailed stands alone in the list.
        ads.Runtime.Tick(AdStandInFixture.FrameTime);
        Assert.Equal([RewardedVideoEvent.ShowFailed], ads.Events);

        ads.Step(1.1f);
        Assert.False(ads.Service.CanShow(AdTypes.Interstitial));
        ads.Service.Show(AdTypes.Interstitial);
        ads.Step(1f);
        // The interstitial request adds no event, not even a failure, and leaves the loaded
        // rewarded video ready to show.
        Assert.Equal([RewardedVideoEvent.ShowFailed, RewardedVideoEvent.Loaded(false)], ads.Events);
        Assert.False(ads.OverlayShown);
        Assert.True(ads.Service.CanShow(AdTypes.RewardedVideo));
    }

    [Fact]
    public void AVideoLeftUnshownExpiresAndAnotherLoads()
    {
        // Loaded at about 1 s and kept for 3 s, the video expires at about 4 s, before the check
        // at 4.2 s; its replacement comes at about 5 s, before the check at 5.2 s.
        using var ads = new AdStandInFixture(timings: new AdTimings { Lifetime = 3f });
        ads.Initialize();

        ads.Step(4.2f);
        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Expired], ads.Events);
        Assert.False(ads.Service.CanShow(AdTypes.RewardedVideo));
        ads.Step(1f);
        Assert.Equal([RewardedVideoEvent.Loaded(false), RewardedVideoEvent.Expired, RewardedVideoEvent.Loaded(false)], ads.Events);
    }

    // Seed 1 draws two failures first, seed 5 none; without testing mode nothing fails.
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(true, 5, 0)]
    [InlineData(false, 1, 0)]
    public void InTestingModeALoadCanFailAndIsRetried(bool testingMode, int seed, int failures)
    {
        using var ads = new AdStandInFixture(seed);
        ads.Initialize(testingMode);

        // Each failed load puts the good one off by 2 s, so two failures need 1.1 + 2 × 2 = 5.1 s
        // and none needs 1.1 s.
        ads.Step(1.1f + failures * 2f);

        var expected = Enumerable.Repeat(RewardedVideoEvent.LoadFailed, failures).Append(RewardedVideoEvent.Loaded(false));
        Assert.Equal(expected, ads.Events);
        Assert.True(ads.Service.CanShow(AdTypes.RewardedVideo));
    }

    [Fact]
    public void InitialisingAgainFromAnotherHookDoesNotRestartTheLoad()
    {
        using var ads = new AdStandInFixture();
        ads.Initialize();
        ads.Step(0.6f);
        ads.Initialize();
        // 0.6 + 0.5 = 1.1 s since the first call but only 0.5 s since the second: a restarted load
        // would not be done yet, and a second one beside it would later add its own event.
        ads.Step(0.5f);

        Assert.Equal([RewardedVideoEvent.Loaded(false)], ads.Events);
    }

    /// <summary>
    /// Gives a fixture half a second into a playing video, with Loaded and Shown already in its
    /// events. The caller must dispose it.
    /// </summary>
    private static AdStandInFixture ShowingFixture()
    {
        var ads = new AdStandInFixture();
        ads.Initialize();
        ads.Step(1.1f);
        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Step(0.5f);
        return ads;
    }

    /// <summary>
    /// The least a scene load needs: one object named after the scene, and nothing that touches the
    /// ads.
    /// </summary>
    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;

        public void Build(GameRuntime runtime) => runtime.World.Create(name + " floor");
    }
}

/*
 * Tests how AdsRespawn drives an ad service and turns a watched rewarded video into a respawn. A
 * ScriptedAdService stands in the runtime's Ads slot: it records the calls made to it, which the
 * first tests read, and raises video events on demand, which the later ones use. Those later tests
 * set up their world through Hooked and count respawns by a shield's stock. The service is put in
 * place before the first frame, and a frame is run after raising events before the results are
 * read.
 */
using Hushwood.Engine.Ads;
using Hushwood.Game.Ads;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class AdsRespawnTests
{
    [Fact]
    public void It_starts_the_service_for_rewarded_video_with_the_builds_key_and_listens()
    {
        using var world = new RunnerWorld();
        var service = new ScriptedAdService(world.Runtime);
        world.Runtime.Ads = service;
        var hook = world.Add(new AdsRespawn());
        world.Frames(1);

        Assert.Equal(
            [
                "SetTestingMode(False)",
                "DisableLocationCheck()",
                "SetMutedWhileCallsMuted(True)",
                "Initialize(RewardedVideo, application key, no listener)",
                "RegisterRewardedVideoListener(AdsRespawn)",
            ],
            service.Calls);
        Assert.Same(hook, world.Runtime.AdEvents.CurrentListener);
        Assert.DoesNotContain(world.Runtime.Log.Recent, line => line.Contains(ScriptedAdService.TestApplicationKey));
    }

    /// <summary>
    /// Only a rewarded video may be shown: a ready interstitial counts the same as nothing being
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(AdTypes.RewardedVideo, true)]
    [InlineData(AdTypes.None, false)]
    [InlineData(AdTypes.Interstitial, false)]
    public void The_button_shows_a_video_only_when_one_is_ready(AdTypes ready, bool shown)
    {
        using var world = new RunnerWorld();
        var service = new ScriptedAdService(world.Runtime) { Available = ready };
        world.Runtime.Ads = service;
        var hook = world.Add(new AdsRespawn());
        world.Frames(1);

        hook.ShowRewardAds();

        Assert.Equal(shown, service.Calls.Contains("Show(RewardedVideo)"));
    }

    /// <summary>
    /// Each event is paired with the one log line it must leave. Null marks the reward, which logs
    /// nothing and respawns instead. Loaded and Closed come with both flag values, and the flag
    /// must not change the line.
    /// </summary>
    public static TheoryData<RewardedVideoEvent, string?> Events => new()
    {
        { RewardedVideoEvent.Loaded(false), "Video loaded" },
        { RewardedVideoEvent.Loaded(true), "Video loaded" },
        { RewardedVideoEvent.LoadFailed, "Video failed" },
        { RewardedVideoEvent.ShowFailed, "Video show failed" },
        { RewardedVideoEvent.Shown, "Video shown" },
        { RewardedVideoEvent.Clicked, "Video clicked" },
        { RewardedVideoEvent.Closed(false), "Video closed" },
        { RewardedVideoEvent.Closed(true), "Video closed" },
        { RewardedVideoEvent.Expired, "Video expired" },
        { RewardedVideoEvent.Watched(1d, "reward"), null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_but_the_reward_is_only_logged_and_only_the_reward_respawns(RewardedVideoEvent videoEvent, string? line)
    {
        using var world = new RunnerWorld();
        var (service, respawns) = Hooked(world);
        // Lines logged while the world was set up are counted here and skipped below, so that only
        // the event's own output is compared.
        var before = world.Runtime.Log.Recent.Count;

        service.Raise(videoEvent);
        world.Frames(1);

        var logged = world.Runtime.Log.Recent.Skip(before).ToList();
        if (line is null) Assert.Empty(logged);
        else Assert.Equal([line], logged);
        Assert.Equal(line is null ? 1 : 0, respawns());
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_two_watched_videos_grant_two_respawns()
    {
        using var world = new RunnerWorld();
        var (service, respawns) = Hooked(world);

        service.Raise(RewardedVideoEvent.Shown);
        service.Raise(RewardedVideoEvent.Closed(false));
        world.Frames(1);
        Assert.Equal(0, respawns());

        // Each pass must yield one respawn, from Watched alone. Closed(true) comes after it and
        // must not add a second, or the stock would read 4 instead of 2.
        for (var video = 0; video < 2; video++)
        {
            service.Raise(RewardedVideoEvent.Shown);
            service.Raise(RewardedVideoEvent.Watched(1d, "reward"));
            service.Raise(RewardedVideoEvent.Closed(true));
            world.Frames(1);
        }
        Assert.Equal(2, respawns());
    }

    /// <summary>A hook wired to a respawn. Each respawn adds a shield charge, and a shield without a gauge never spends one, so its stock counts the respawns.</summary>
    private static (ScriptedAdService Service, Func<int> Respawns) Hooked(RunnerWorld world)
    {
        var service = new ScriptedAdService(world.Runtime);
        world.Runtime.Ads = service;
        var shield = world.Add(new Shiet_Bonus());
        var rig = world.Add(new RunCamera());
        var respawn = world.Add(new Vozrozhdenie { contorller = rig.GameObject });
        world.Add(new AdsRespawn { vozrozhd = respawn });
        world.Frames(1);
        // The stock is read whenever the delegate is called, so a test can ask again after each
        // video; a plain number would stay at its value from setup.
        return (service, () => shield.kol);
    }
}

/*
 * Checks three components that use the ad service: what they call at start-up, what they log for
 * video events and when they reward. Hooked builds a world with a ScriptedAdService, a wallet and
 * a flashlight battery, adds the component under test and runs one frame, so its start-up calls
 * are recorded before a test begins. Tests then raise events on the service and read the log, the
 * recorded calls or Rewards.
 */
using Hushwood.Engine.Ads;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Ads;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Runner;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ads;

/// <summary>The battery, coins and start-up hooks; the respawn hook has its own tests with the runner.</summary>
[Collection(RunnerStatics.Name)]
public class AdHookTests
{
    /// <summary>
    /// Selects the component that Hooked builds, so that one test body can run against all three.
    /// </summary>
    public enum Hook { Battery, Coins, Start }

    [Theory]
    [InlineData(Hook.Battery, "RewardedVideo", "RewardDeal")]
    [InlineData(Hook.Coins, "Interstitial, RewardedVideo", "RewMoney")]
    [InlineData(Hook.Start, "Interstitial, RewardedVideo", "InitDeal")]
    public void Each_hook_starts_the_service_for_its_types_and_listens(Hook hook, string types, string listener)
    {
        using var world = new Hooked(hook);

        // The whole list is compared, so the order counts too: settings first, then
        // initialisation, then the listener, with no further call.
        Assert.Equal(
            [
                "SetTestingMode(False)",
                "DisableLocationCheck()",
                "SetMutedWhileCallsMuted(True)",
                $"Initialize({types}, application key, no listener)",
                $"RegisterRewardedVideoListener({listener})",
            ],
            world.Service.Calls);
    }

    /// <summary>
    /// Pairs each hook with each event row of the respawn tests. A row without a log line stays
    /// silent for the battery and the coins, but the start-up hook is expected to log a reward line
    /// there.
    /// </summary>
    public static TheoryData<Hook, RewardedVideoEvent, string?> Events()
    {
        var data = new TheoryData<Hook, RewardedVideoEvent, string?>();
        foreach (var hook in Enum.GetValues<Hook>())
            foreach (var row in AdsRespawnTests.Events)
            {
                var (videoEvent, line) = ((RewardedVideoEvent)row[0], (string?)row[1]);
                data.Add(hook, videoEvent, line ?? (hook == Hook.Start ? "Reward: 1 reward" : null));
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_is_logged_as_written_and_only_a_video_watched_to_the_end_rewards(Hook hook, RewardedVideoEvent videoEvent, string? line)
    {
        using var world = new Hooked(hook);
        // Start-up may already have logged, so only lines added after this count are compared.
        var before = world.Log.Count;

        world.Service.Raise(videoEvent);
        // A frame runs before anything is read, which leaves room for a handler that acts on the
        // next frame.
        world.World.Frames(1);

        var logged = world.Log.Skip(before).ToList();
        Assert.Equal(line is null ? [] : [line], logged);
        var watched = videoEvent.Kind == RewardedVideoEventKind.Watched;
        // The start-up hook only logs, so even a video watched to the end must leave the battery
        // and the wallet alone.
        Assert.Equal(watched && hook != Hook.Start ? 1 : 0, world.Rewards());
    }

    [Theory]
    [InlineData(Hook.Battery)]
    [InlineData(Hook.Coins)]
    public void A_second_video_watched_to_the_end_rewards_again(Hook hook)
    {
        using var world = new Hooked(hook);

        for (var video = 0; video < 2; video++)
        {
            // A full run raises three events but must reward once. That the loop ends at 2 also
            // shows that nothing from the first video blocks the second.
            world.Service.Raise(RewardedVideoEvent.Shown);
            world.Service.Raise(RewardedVideoEvent.Watched(5d, "coins"));
            world.Service.Raise(RewardedVideoEvent.Closed(true));
            world.World.Frames(1);
            // Without this the battery would still be full, and the second refill could not be
            // told from the first.
            world.Drain();
        }

        Assert.Equal(2, world.Rewards());
    }

    [Theory]
    [InlineData(AdTypes.RewardedVideo, true, true)]
    [InlineData(AdTypes.None, false, true)]
    public void The_battery_offer_asks_first_and_the_coins_video_asks_anyway(AdTypes ready, bool batteryShows, bool coinsShows)
    {
        // Each hook gets its own world, so the calls recorded for one cannot be mistaken for the
        // other's.
        using var battery = new Hooked(Hook.Battery, ready);
        using var coins = new Hooked(Hook.Coins, ready);

        ((RewardDeal)battery.Component).ShowRewardAds();
        ((RewMoney)coins.Component).ShowAd();

        Assert.Equal(batteryShows, battery.Service.Calls.Contains("Show(RewardedVideo)"));
        Assert.Equal(coinsShows, coins.Service.Calls.Contains("Show(RewardedVideo)"));
        // The coins hook never asks whether a video is ready, which is why it calls Show even when
        // none is.
        Assert.DoesNotContain("CanShow(RewardedVideo)", coins.Service.Calls);
    }

    [Fact]
    public void The_gift_adds_75_coins_at_every_press_without_a_video()
    {
        using var world = new Hooked(Hook.Coins);

        ((RewMoney)world.Component).TextReward();
        ((RewMoney)world.Component).TextReward();

        // 1000 at the start plus two gifts of 75. A second press works like the first.
        Assert.Equal(1150, world.Wallet.money);
        Assert.DoesNotContain(world.Service.Calls, call => call.StartsWith("Show", StringComparison.Ordinal));
    }

    /// <summary>One hook in a bare world with a scripted service, a balance of 1000 and a flashlight with a low battery.</summary>
    private sealed class Hooked : IDisposable
    {
        /// <summary>
        /// The starting balance, also the baseline from which Rewards measures what was earned.
        /// </summary>
        private const int Coins = 1000;
        private readonly UiImage _battery;
        private int _refills;

        public Hooked(Hook hook, AdTypes ready = AdTypes.RewardedVideo)
        {
            World = new RunnerWorld();
            Service = new ScriptedAdService(World.Runtime) { Available = ready };
            // Service and balance are in place before the components are added, so those find them
            // when they start.
            World.Runtime.Ads = Service;
            World.Runtime.Store.SetInt("money", Coins);
            Wallet = World.Add(new Money());
            _battery = World.Gauge();
            // Any level below 1 would do: a refill is recognised by the gauge reaching full.
            _battery.FillAmount = 0.2f;
            var flashlight = World.Create("flashlight");
            flashlight.AddComponent(new Fonarik { battarey = _battery });
            Component = hook switch
            {
                Hook.Battery => World.Add(new RewardDeal { fonar = flashlight }),
                Hook.Coins => World.Add(new RewMoney()),
                _ => World.Add(new InitDeal()),
            };
            // Lets the component start, so that tests find its service calls made and its listener
            // registered.
            World.Frames(1);
        }

        public RunnerWorld World { get; }

        public ScriptedAdService Service { get; }

        public Money Wallet { get; }

        public Component Component { get; }

        public IReadOnlyList<string> Log => World.Runtime.Log.Recent;

        /// <summary>Rewards so far: battery refills seen, or coins earned, which must come 50 at a time.</summary>
        public int Rewards()
        {
            // The start-up hook takes the battery path too and gets 0, as nothing refills. Reading
            // also drains a full battery without adding to the count, so call this once, at the
            // end of a test.
            if (Component is not RewMoney) return _refills + Refilled();
            var earned = Wallet.money - Coins;
            // Guards the division: a gift of 75 mixed in would leave 25 over and fail here instead
            // of being rounded away.
            Assert.True(earned % 50 == 0, $"{earned} coins earned is no whole number of 50-coin videos");
            return earned / 50;
        }

        /// <summary>Counts a refill and drains the battery again, so the next one shows.</summary>
        public void Drain() => _refills += Refilled();

        private int Refilled()
        {
            // Sees only whether the gauge is full now, so two refills without a Drain between them
            // count as one.
            if (_battery.FillAmount < 1f) return 0;
            _battery.FillAmount = 0.2f;
            return 1;
        }

        public void Dispose() => World.Dispose();
    }
}

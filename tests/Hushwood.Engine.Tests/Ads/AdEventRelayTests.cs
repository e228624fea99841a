/*
 * Checks how rewarded-video events travel from an ad service to a listener in the game. Each test
 * registers one or more RecordingVideoListener components through the scripted service, raises
 * events on that service, and ticks the runtime, which is when they are delivered. The assertions
 * then read the calls, threads and frames the listeners wrote down. Raising alone delivers
 * nothing, so a test that forgets the tick sees empty lists.
 */
using Hushwood.Engine.Ads;

namespace Hushwood.Engine.Tests.Ads;

/// <summary>
/// The test framework builds a new instance for each test case, so runtime, service and listeners
/// are not shared between cases.
/// </summary>
public sealed class AdEventRelayTests : IDisposable
{
    private readonly GameRuntime _runtime = TestRuntime.Create();
    private readonly ScriptedAdService _ads;

    public AdEventRelayTests()
    {
        // The service is built around the runtime and then set as its Ads, so the runtime has to
        // exist first.
        _ads = new ScriptedAdService(_runtime);
        _runtime.Ads = _ads;
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Pairs each event with the text RecordingVideoListener writes for it. Events with a bool
    /// appear with both values, so a flag that is lost or inverted fails a case.
    /// </summary>
    public static TheoryData<RewardedVideoEvent, string> EveryEvent => new()
    {
        { RewardedVideoEvent.Loaded(precache: true), "OnVideoLoaded(True)" },
        { RewardedVideoEvent.Loaded(precache: false), "OnVideoLoaded(False)" },
        { RewardedVideoEvent.LoadFailed, "OnVideoLoadFailed()" },
        { RewardedVideoEvent.ShowFailed, "OnVideoShowFailed()" },
        { RewardedVideoEvent.Shown, "OnVideoShown()" },
        { RewardedVideoEvent.Clicked, "OnVideoClicked()" },
        { RewardedVideoEvent.Closed(finished: true), "OnVideoClosed(True)" },
        { RewardedVideoEvent.Closed(finished: false), "OnVideoClosed(False)" },
        { RewardedVideoEvent.Watched(2.5, "coins"), "OnVideoWatched(2.5, coins)" },
        { RewardedVideoEvent.Expired, "OnVideoExpired()" },
    };

    [Theory]
    [MemberData(nameof(EveryEvent))]
    public void EachRaisedEventReachesItsListenerCallWithItsArguments(RewardedVideoEvent raised, string expectedCall)
    {
        var listener = Listener("Hook");

        _ads.Raise(raised);
        _runtime.Tick(0.02f);

        Assert.Equal([expectedCall], listener.Calls);
    }

    [Fact]
    public void EventsPostedOnOtherThreadsWaitForTheNextTickAndArriveOnTheTickingThreadInOrder()
    {
        var listener = Listener("Hook");
        // Uses up frame 1, so the frame number 2 expected below can only come from the tick after
        // the events were posted.
        _runtime.Tick(0.02f);

        var service = new Thread(() =>
        {
            _ads.Raise(RewardedVideoEvent.Shown);
            _ads.Raise(RewardedVideoEvent.Watched(1, "reward"));
            _ads.Raise(RewardedVideoEvent.Closed(finished: true));
        });
        service.Start();
        // Join makes sure all three events are posted before the empty list is checked; otherwise
        // that check could pass just because the thread had not run yet.
        service.Join();

        Assert.Empty(listener.Calls);
        _runtime.Tick(0.02f);
        Assert.Equal(["OnVideoShown()", "OnVideoWatched(1, reward)", "OnVideoClosed(True)"], listener.Calls);
        Assert.All(listener.Threads, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
        Assert.All(listener.Frames, frame => Assert.Equal(2, frame));
    }

    [Fact]
    public void AnEventRaisedWhileDeliveringWaitsForTheNextFrame()
    {
        var listener = Listener("Hook");
        // AfterCall runs inside the delivery itself. The comparison limits it to the first event,
        // so the Closed it raises does not raise another.
        listener.AfterCall = call =>
        {
            if (call == "OnVideoShown()") _ads.Raise(RewardedVideoEvent.Closed(finished: false));
        };

        _ads.Raise(RewardedVideoEvent.Shown);
        _runtime.Tick(0.02f);
        Assert.Equal(["OnVideoShown()"], listener.Calls);

        _runtime.Tick(0.02f);
        Assert.Equal(["OnVideoShown()", "OnVideoClosed(False)"], listener.Calls);
    }

    /// <summary>
    /// Counts are totals over the whole test, so each step should raise exactly one of them by one:
    /// third, then second, then first, then second again.
    /// </summary>
    [Fact]
    public void EachEventGoesToTheNewestListenerWhoseObjectIsStillThere()
    {
        var first = Listener("First");
        var second = Listener("Second");
        var third = Listener("Third");

        RaiseShownAndTick();
        Assert.Equal((0, 0, 1), Counts());

        // With the newest listener's object gone, the event falls back to the one registered
        // before it.
        third.GameObject.Remove();
        _runtime.Tick(0.02f);
        RaiseShownAndTick();
        Assert.Equal((0, 1, 1), Counts());

        // Registering a listener again makes it the newest, even though second was registered
        // after it the first time.
        _ads.RegisterRewardedVideoListener(first);
        RaiseShownAndTick();
        Assert.Equal((1, 1, 1), Counts());

        // The listener is picked when the event is delivered, not when it was raised.
        _ads.Raise(RewardedVideoEvent.Shown);
        _ads.RegisterRewardedVideoListener(second);
        _runtime.Tick(0.02f);
        Assert.Equal((1, 2, 1), Counts());

        (int, int, int) Counts() => (first.Calls.Count, second.Calls.Count, third.Calls.Count);
    }

    [Fact]
    public void AnEventWithNoListenerAliveIsDropped()
    {
        var gone = Listener("Gone");
        gone.GameObject.Remove();
        _runtime.Tick(0.02f);

        // Nobody is there to hear this event. Late joins only after the tick, so its empty list
        // shows that the event was dropped and not kept for the next listener.
        RaiseShownAndTick();
        var late = Listener("Late");
        _runtime.Tick(0.02f);

        Assert.Empty(gone.Calls);
        Assert.Empty(late.Calls);
        // Proves that Late really was registered, so its silence is not due to a failed
        // registration.
        Assert.Same(late, _runtime.AdEvents.CurrentListener);
    }

    /// <summary>
    /// The log names a key only as the application key or another key, so its text never shows in
    /// the expected calls.
    /// </summary>
    [Fact]
    public void TheScriptedServiceWritesDownCallsWithoutTheKeyAndAnswersCanShowFromWhatIsAvailable()
    {
        var listener = Listener("Hook");
        _ads.SetTestingMode(false);
        _ads.DisableLocationCheck();
        _ads.SetMutedWhileCallsMuted(true);
        _ads.Initialize(_ads.ApplicationKey, AdTypes.Interstitial | AdTypes.RewardedVideo, null);
        _ads.Initialize("ffffffffffffffffffffffffffffffffffffffffffffffff", AdTypes.RewardedVideo, null);
        // Asked before and after Available is set, so the answer must change from false to true;
        // interstitials were not made available and stay false.
        var before = _ads.CanShow(AdTypes.RewardedVideo);
        _ads.Available = AdTypes.RewardedVideo;
        var after = _ads.CanShow(AdTypes.RewardedVideo);
        var interstitial = _ads.CanShow(AdTypes.Interstitial);
        _ads.Show(AdTypes.RewardedVideo);

        // The list starts with the registration made by the Listener helper, and CanShow is logged
        // whatever it answers.
        Assert.Equal(
            [
                "RegisterRewardedVideoListener(RecordingVideoListener)",
                "SetTestingMode(False)",
                "DisableLocationCheck()",
                "SetMutedWhileCallsMuted(True)",
                "Initialize(Interstitial, RewardedVideo, application key, no listener)",
                "Initialize(RewardedVideo, other key, no listener)",
                "CanShow(RewardedVideo)",
                "CanShow(RewardedVideo)",
                "CanShow(Interstitial)",
                "Show(RewardedVideo)",
            ],
            _ads.Calls);
        Assert.Equal((false, true, false), (before, after, interstitial));
        Assert.Same(listener, _runtime.AdEvents.CurrentListener);
    }

    /// <summary>
    /// Creates an object holding a recording listener and registers it at once, so the order of
    /// calls to this helper decides which listener is newest.
    /// </summary>
    private RecordingVideoListener Listener(string name)
    {
        var listener = _runtime.World.Create(name).AddComponent(new RecordingVideoListener());
        _ads.RegisterRewardedVideoListener(listener);
        return listener;
    }

    private void RaiseShownAndTick()
    {
        _ads.Raise(RewardedVideoEvent.Shown);
        _runtime.Tick(0.02f);
    }
}

using Hushwood.Engine;
using Hushwood.Engine.Ads;
using Hushwood.Engine.UI;
using Hushwood.Game.Ui;

namespace Hushwood.Desktop.Ads;

/// <summary>
/// Stands in for an advertising network on the desktop, in the window and headless alike. A
/// moment after initialisation a rewarded video is "loaded"; "can show" tells the truth; showing
/// plays a full-screen overlay with a countdown and a close button. Closing early ends the video
/// without a reward; watching it to the end raises the reward, then "closed", and the next video
/// loads. In testing mode a load fails one time in four, drawn from the game's random source, and
/// is retried. Time is the runtime's unscaled clock, so a paused game still plays the video and a
/// fixed frame time replays exactly. Only rewarded videos are served.
/// </summary>
public sealed class DesktopAdService : IAdService
{
    public const double RewardAmount = 1d;

    public const string RewardName = "reward";

    /// <summary>Draws above every game canvas.</summary>
    public const int OverlaySortOrder = 1000;

    private const int TestingFailureOdds = 4;

    private readonly GameRuntime _runtime;
    private readonly AdTimings _timings;
    private AdTypes _types;
    private bool _testingMode;
    private VideoPhase _phase;
    private float _timer;
    private AdOverlay? _overlay;

    public DesktopAdService(GameRuntime runtime, string applicationKey, AdTimings? timings = null)
    {
        _runtime = runtime;
        _timings = timings ?? new AdTimings();
        ApplicationKey = applicationKey;
    }

    /// <summary>The stand-in for this build: the build's key, or the one in HUSHWOOD_ADS_KEY.</summary>
    public static DesktopAdService ForBuild(GameRuntime runtime) =>
        new(runtime, AdsApplicationKey.Resolve(Environment.GetEnvironmentVariable(AdsApplicationKey.EnvironmentVariable)));

    public string ApplicationKey { get; }

    public void SetTestingMode(bool enabled) => _testingMode = enabled;

    // No location and no phone calls on the desktop: these only have to be accepted.
    public void DisableLocationCheck() { }

    public void SetMutedWhileCallsMuted(bool muted) { }

    public void Initialize(string applicationKey, AdTypes types, IAdInitializationListener? listener)
    {
        var valid = AdsApplicationKey.IsWellFormed(applicationKey);
        _runtime.Log.Info(valid
            ? $"ads stand-in: initialised for {types}, application key valid"
            : $"ads stand-in: application key not valid ({AdsApplicationKey.Length} lowercase hexadecimal digits expected), nothing will load");
        if (listener is not null) _runtime.AdEvents.PostInitialized(listener, valid);
        if (!valid) return;
        _types |= types;
        if ((_types & AdTypes.RewardedVideo) == 0 || _phase != VideoPhase.Idle) return;
        _overlay ??= CreateOverlay();
        Enter(VideoPhase.Loading, _timings.LoadDelay);
    }

    public void RegisterRewardedVideoListener(IRewardedVideoListener listener) => _runtime.AdEvents.Register(listener);

    public bool CanShow(AdTypes type) => type == AdTypes.RewardedVideo && _phase == VideoPhase.Ready;

    public void Show(AdTypes type)
    {
        if (type != AdTypes.RewardedVideo)
        {
            _runtime.Log.Info($"ads stand-in: no {type} to show");
            return;
        }
        if (_phase != VideoPhase.Ready)
        {
            Post(RewardedVideoEvent.ShowFailed);
            return;
        }
        Enter(VideoPhase.Showing, _timings.VideoLength);
        _overlay!.Show(_timer);
        Post(RewardedVideoEvent.Shown);
    }

    /// <summary>One frame of real time: loading, expiry and the playing video move on.</summary>
    internal void Advance(float deltaTime)
    {
        if (_phase == VideoPhase.Idle) return;
        _timer -= deltaTime;
        if (_phase == VideoPhase.Showing) _overlay!.Animate(_timings.VideoLength - _timer, _timer);
        if (_timer > 0f) return;
        switch (_phase)
        {
            case VideoPhase.Loading:
                FinishLoading();
                break;
            case VideoPhase.Ready:
                Post(RewardedVideoEvent.Expired);
                Enter(VideoPhase.Loading, _timings.LoadDelay);
                break;
            case VideoPhase.Showing:
                EndVideo(finished: true);
                break;
        }
    }

    private void FinishLoading()
    {
        if (_testingMode && _runtime.Random.Range(0, TestingFailureOdds) == 0)
        {
            Post(RewardedVideoEvent.LoadFailed);
            Enter(VideoPhase.Loading, _timings.RetryDelay);
            return;
        }
        Enter(VideoPhase.Ready, _timings.Lifetime);
        Post(RewardedVideoEvent.Loaded(precache: false));
    }

    private void EndVideo(bool finished)
    {
        _overlay!.Hide();
        if (finished) Post(RewardedVideoEvent.Watched(RewardAmount, RewardName));
        Post(RewardedVideoEvent.Closed(finished));
        Enter(VideoPhase.Loading, _timings.LoadDelay);
    }

    private void CloseEarly()
    {
        if (_phase == VideoPhase.Showing) EndVideo(finished: false);
    }

    private void ClickVideo()
    {
        if (_phase == VideoPhase.Showing) Post(RewardedVideoEvent.Clicked);
    }

    private void Enter(VideoPhase phase, float seconds)
    {
        _phase = phase;
        _timer = seconds;
    }

    private void Post(RewardedVideoEvent videoEvent) => _runtime.AdEvents.Post(videoEvent);

    /// <summary>A root that outlives scene loads: the overlay's canvas and the clock that drives us.</summary>
    private AdOverlay CreateOverlay()
    {
        var root = _runtime.World.Create("AdService");
        root.SurvivesSceneLoad = true;
        root.AddComponent(new Canvas { SortOrder = OverlaySortOrder, Modal = true });
        root.AddComponent(new AdServiceClock(this));
        return new AdOverlay(root, _timings.VideoLength, CloseEarly, ClickVideo);
    }
}

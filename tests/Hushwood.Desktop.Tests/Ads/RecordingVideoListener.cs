/*
 * Turns each ad callback into a value added to a list, so that a test can compare a whole
 * sequence, with its order and repeats, in one assertion. Video events and initialisation results
 * go to separate lists, so checks of one need not allow for the other.
 */
using Hushwood.Engine.Ads;
using Hushwood.Engine.Scenes;

namespace Hushwood.Desktop.Tests.Ads;

/// <summary>A hook stand-in that keeps every rewarded-video event it hears, and whether initialisation succeeded.</summary>
internal sealed class RecordingVideoListener : Behaviour, IRewardedVideoListener, IAdInitializationListener
{
    public List<RewardedVideoEvent> Events { get; } = new();

    /// <summary>
    /// Holds one entry a call, so a comparison with [true] also proves that the callback came
    /// exactly once.
    /// </summary>
    public List<bool> Initializations { get; } = new();

    public void OnAdsInitialized(bool succeeded) => Initializations.Add(succeeded);

    public void OnVideoLoaded(bool precache) => Events.Add(RewardedVideoEvent.Loaded(precache));

    public void OnVideoLoadFailed() => Events.Add(RewardedVideoEvent.LoadFailed);

    public void OnVideoShowFailed() => Events.Add(RewardedVideoEvent.ShowFailed);

    public void OnVideoShown() => Events.Add(RewardedVideoEvent.Shown);

    public void OnVideoClicked() => Events.Add(RewardedVideoEvent.Clicked);

    public void OnVideoClosed(bool finished) => Events.Add(RewardedVideoEvent.Closed(finished));

    public void OnVideoWatched(double amount, string name) => Events.Add(RewardedVideoEvent.Watched(amount, name));

    public void OnVideoExpired() => Events.Add(RewardedVideoEvent.Expired);
}

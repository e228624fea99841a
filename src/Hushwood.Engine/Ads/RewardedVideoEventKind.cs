namespace Hushwood.Engine.Ads;

/// <summary>The eight rewarded-video events, one per <see cref="IRewardedVideoListener"/> call.</summary>
public enum RewardedVideoEventKind
{
    Loaded,
    LoadFailed,
    ShowFailed,
    Shown,
    Clicked,
    Closed,
    Watched,
    Expired,
}

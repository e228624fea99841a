namespace Hushwood.Engine.Ads;

/// <summary>
/// Receives the rewarded-video events of the advertising service. Calls come on the main thread,
/// inside <see cref="GameRuntime.Tick"/> just after input dispatch, so a handler may change game
/// state directly.
/// </summary>
public interface IRewardedVideoListener
{
    /// <summary>A video is ready to show; <paramref name="precache"/> marks a cached, lower-value one.</summary>
    void OnVideoLoaded(bool precache);

    void OnVideoLoadFailed();

    /// <summary>A show was asked for but no video could be played.</summary>
    void OnVideoShowFailed();

    void OnVideoShown();

    void OnVideoClicked();

    /// <summary>The video went away; <paramref name="finished"/> is true when it was watched to the end.</summary>
    void OnVideoClosed(bool finished);

    /// <summary>The video was watched to the end: the only event that earns the reward.</summary>
    void OnVideoWatched(double amount, string name);

    /// <summary>A loaded video grew too old to show; the service loads another.</summary>
    void OnVideoExpired();
}

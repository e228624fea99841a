using Hushwood.Engine.Ads;
using Hushwood.Engine.Diagnostics;

namespace Hushwood.Game.Ads;

/// <summary>
/// What the game's ad hooks share: the same start-up of the service and the same log line for
/// every rewarded-video event but the one that earns the reward, which each hook answers itself.
/// </summary>
public interface IAdHook : IRewardedVideoListener
{
    EngineLog Log { get; }

    void IRewardedVideoListener.OnVideoLoaded(bool precache) => Log.Info("Video loaded");

    void IRewardedVideoListener.OnVideoLoadFailed() => Log.Info("Video failed");

    void IRewardedVideoListener.OnVideoShowFailed() => Log.Info("Video show failed");

    void IRewardedVideoListener.OnVideoShown() => Log.Info("Video shown");

    void IRewardedVideoListener.OnVideoClicked() => Log.Info("Video clicked");

    void IRewardedVideoListener.OnVideoClosed(bool finished) => Log.Info("Video closed");

    void IRewardedVideoListener.OnVideoExpired() => Log.Info("Video expired");

    /// <summary>Starts the service for <paramref name="types"/> and makes <paramref name="hook"/> its rewarded-video listener.</summary>
    static void Start(IAdHook hook, IAdService ads, bool testingMode, AdTypes types)
    {
        ads.SetTestingMode(testingMode);
        ads.DisableLocationCheck();
        ads.SetMutedWhileCallsMuted(true);
        // The key is a build setting that the service carries; the game never holds it.
        ads.Initialize(ads.ApplicationKey, types, null);
        ads.RegisterRewardedVideoListener(hook);
    }

    /// <summary>Shows a rewarded video when the service has one ready; otherwise nothing happens.</summary>
    static void ShowRewardedIfReady(IAdService ads)
    {
        if (ads.CanShow(AdTypes.RewardedVideo)) ads.Show(AdTypes.RewardedVideo);
    }
}

using Hushwood.Engine.Ads;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Ads;

/// <summary>Offers a rewarded video on the death screen; one watched to the end brings the runner back.</summary>
public sealed class AdsRespawn : Behaviour, IRewardedVideoListener
{
    private bool testingMode = false; // test advertisements only when a build turns this on
    public Vozrozhdenie? vozrozhd;

    protected override void OnStart()
    {
        var ads = Runtime.Ads;
        ads.SetTestingMode(testingMode);
        ads.DisableLocationCheck();
        ads.SetMutedWhileCallsMuted(true);
        // The key is a build setting that the service carries; the game never holds it.
        ads.Initialize(ads.ApplicationKey, AdTypes.RewardedVideo, null);
        ads.RegisterRewardedVideoListener(this);
    }

    public void ShowRewardAds()
    {
        if (Runtime.Ads.CanShow(AdTypes.RewardedVideo)) Runtime.Ads.Show(AdTypes.RewardedVideo);
    }

    public void OnVideoLoaded(bool precache) => Runtime.Log.Info("Video loaded");

    public void OnVideoLoadFailed() => Runtime.Log.Info("Video failed");

    public void OnVideoShowFailed() => Runtime.Log.Info("Video show failed");

    public void OnVideoShown() => Runtime.Log.Info("Video shown");

    public void OnVideoClicked() => Runtime.Log.Info("Video clicked");

    public void OnVideoClosed(bool finished) => Runtime.Log.Info("Video closed");

    public void OnVideoWatched(double amount, string name) => vozrozhd?.Respawn();

    public void OnVideoExpired() => Runtime.Log.Info("Video expired");
}

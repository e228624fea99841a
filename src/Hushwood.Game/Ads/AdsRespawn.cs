using Hushwood.Engine.Ads;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Ads;

/// <summary>Offers a rewarded video on the death screen; one watched to the end brings the runner back.</summary>
public sealed class AdsRespawn : Behaviour, IAdHook
{
    private bool testingMode = false; // test advertisements only when a build turns this on
    public Vozrozhdenie? vozrozhd;

    EngineLog IAdHook.Log => Runtime.Log;

    protected override void OnStart() => IAdHook.Start(this, Runtime.Ads, testingMode, AdTypes.RewardedVideo);

    public void ShowRewardAds() => IAdHook.ShowRewardedIfReady(Runtime.Ads);

    public void OnVideoWatched(double amount, string name) => vozrozhd?.Respawn();
}

using Hushwood.Engine.Ads;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Ads;

/// <summary>The battery offer of a level: a rewarded video watched to the end fills the flashlight.</summary>
public sealed class RewardDeal : Behaviour, IAdHook
{
    private bool testingMode = false; // test advertisements only when a build turns this on
    public GameObject? fonar;

    EngineLog IAdHook.Log => Runtime.Log;

    protected override void OnStart() => IAdHook.Start(this, Runtime.Ads, testingMode, AdTypes.RewardedVideo);

    public void ShowRewardAds() => IAdHook.ShowRewardedIfReady(Runtime.Ads);

    public void OnVideoWatched(double amount, string name) => fonar?.GetComponent<Fonarik>()?.AddFonar();
}

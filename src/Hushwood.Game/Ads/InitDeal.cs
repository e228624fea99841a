using System.Globalization;
using Hushwood.Engine.Ads;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Ads;

/// <summary>Starts the advertising service early, so videos are loaded by the time a reward is offered; it grants nothing.</summary>
public sealed class InitDeal : Behaviour, IAdHook
{
    private bool testingMode = false; // test advertisements only when a build turns this on

    EngineLog IAdHook.Log => Runtime.Log;

    protected override void OnStart() => IAdHook.Start(this, Runtime.Ads, testingMode, AdTypes.Interstitial | AdTypes.RewardedVideo);

    public void OnVideoWatched(double amount, string name) =>
        Runtime.Log.Info("Reward: " + amount.ToString(CultureInfo.CurrentCulture) + " " + name);
}

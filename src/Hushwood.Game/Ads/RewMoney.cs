using Hushwood.Engine.Ads;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Ads;

/// <summary>Free coins: 50 for a rewarded video watched to the end, 75 from its gift button with no video at all.</summary>
public sealed class RewMoney : Behaviour, IAdHook
{
    private const int VideoReward = 50;
    private const int GiftReward = 75;

    private bool testingMode = false; // test advertisements only when a build turns this on

    EngineLog IAdHook.Log => Runtime.Log;

    protected override void OnStart() => Initialize();

    /// <summary>Starts the service; a button may call it again.</summary>
    public void Initialize() => IAdHook.Start(this, Runtime.Ads, testingMode, AdTypes.Interstitial | AdTypes.RewardedVideo);

    /// <summary>Asks for a video without asking first whether one is ready; the service answers "show failed" if none is.</summary>
    public void ShowAd() => Runtime.Ads.Show(AdTypes.RewardedVideo);

    public void TextReward()
    {
        if (Money.instance is { } wallet) wallet.money = Saturating.Add(wallet.money, GiftReward);
    }

    public void OnVideoWatched(double amount, string name)
    {
        if (Money.instance is { } wallet) wallet.money = Saturating.Add(wallet.money, VideoReward);
    }
}

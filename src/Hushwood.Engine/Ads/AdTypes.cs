namespace Hushwood.Engine.Ads;

/// <summary>Kinds of advertisement; initialisation takes a set of them, showing takes one.</summary>
[Flags]
public enum AdTypes
{
    None = 0,
    Interstitial = 1,
    RewardedVideo = 2,
}

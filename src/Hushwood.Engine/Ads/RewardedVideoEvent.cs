using System.Globalization;

namespace Hushwood.Engine.Ads;

/// <summary>
/// One rewarded-video event with its arguments, as a value a service can queue from any thread.
/// <see cref="Flag"/> is the precache flag of <see cref="RewardedVideoEventKind.Loaded"/> and the
/// finished flag of <see cref="RewardedVideoEventKind.Closed"/>; amount and name belong to
/// <see cref="RewardedVideoEventKind.Watched"/>.
/// </summary>
public readonly record struct RewardedVideoEvent(RewardedVideoEventKind Kind, bool Flag = false, double Amount = 0d, string Name = "")
{
    public static RewardedVideoEvent Loaded(bool precache) => new(RewardedVideoEventKind.Loaded, precache);

    public static RewardedVideoEvent LoadFailed => new(RewardedVideoEventKind.LoadFailed);

    public static RewardedVideoEvent ShowFailed => new(RewardedVideoEventKind.ShowFailed);

    public static RewardedVideoEvent Shown => new(RewardedVideoEventKind.Shown);

    public static RewardedVideoEvent Clicked => new(RewardedVideoEventKind.Clicked);

    public static RewardedVideoEvent Closed(bool finished) => new(RewardedVideoEventKind.Closed, finished);

    public static RewardedVideoEvent Watched(double amount, string name) => new(RewardedVideoEventKind.Watched, Amount: amount, Name: name);

    public static RewardedVideoEvent Expired => new(RewardedVideoEventKind.Expired);

    /// <summary>Makes the listener call this event stands for.</summary>
    public void DeliverTo(IRewardedVideoListener listener)
    {
        switch (Kind)
        {
            case RewardedVideoEventKind.Loaded: listener.OnVideoLoaded(Flag); break;
            case RewardedVideoEventKind.LoadFailed: listener.OnVideoLoadFailed(); break;
            case RewardedVideoEventKind.ShowFailed: listener.OnVideoShowFailed(); break;
            case RewardedVideoEventKind.Shown: listener.OnVideoShown(); break;
            case RewardedVideoEventKind.Clicked: listener.OnVideoClicked(); break;
            case RewardedVideoEventKind.Closed: listener.OnVideoClosed(Flag); break;
            case RewardedVideoEventKind.Watched: listener.OnVideoWatched(Amount, Name); break;
            case RewardedVideoEventKind.Expired: listener.OnVideoExpired(); break;
            default: throw new InvalidOperationException($"unknown rewarded-video event {Kind}");
        }
    }

    /// <summary>Reads like the call: "Closed(False)", "Watched(1, reward)", "Shown".</summary>
    public override string ToString() => Kind switch
    {
        RewardedVideoEventKind.Loaded or RewardedVideoEventKind.Closed => $"{Kind}({Flag})",
        RewardedVideoEventKind.Watched => string.Create(CultureInfo.InvariantCulture, $"{Kind}({Amount}, {Name})"),
        _ => Kind.ToString(),
    };
}

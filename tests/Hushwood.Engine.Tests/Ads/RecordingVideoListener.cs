using Hushwood.Engine.Ads;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Ads;

/// <summary>Writes down each rewarded-video call it hears, as the call reads, with the thread and frame it came on.</summary>
internal sealed class RecordingVideoListener : Behaviour, IRewardedVideoListener
{
    public List<string> Calls { get; } = new();

    public List<int> Threads { get; } = new();

    public List<long> Frames { get; } = new();

    /// <summary>Runs after a call is written down, so a test can act from inside the delivery.</summary>
    public Action<string>? AfterCall { get; set; }

    public void OnVideoLoaded(bool precache) => Record($"OnVideoLoaded({precache})");

    public void OnVideoLoadFailed() => Record("OnVideoLoadFailed()");

    public void OnVideoShowFailed() => Record("OnVideoShowFailed()");

    public void OnVideoShown() => Record("OnVideoShown()");

    public void OnVideoClicked() => Record("OnVideoClicked()");

    public void OnVideoClosed(bool finished) => Record($"OnVideoClosed({finished})");

    public void OnVideoWatched(double amount, string name) => Record(FormattableString.Invariant($"OnVideoWatched({amount}, {name})"));

    public void OnVideoExpired() => Record("OnVideoExpired()");

    private void Record(string call)
    {
        Calls.Add(call);
        Threads.Add(Environment.CurrentManagedThreadId);
        Frames.Add(Runtime.Clock.FrameCount);
        AfterCall?.Invoke(call);
    }
}

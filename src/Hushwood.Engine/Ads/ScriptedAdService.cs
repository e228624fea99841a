namespace Hushwood.Engine.Ads;

/// <summary>
/// An advertising service for game tests: it writes down every call, answers "can show" from
/// <see cref="Available"/>, and raises whatever event a test asks for. Raised events travel like
/// a real service's, through <see cref="GameRuntime.AdEvents"/>, so they reach the listener in the
/// next <see cref="GameRuntime.Tick"/>. Showing does nothing by itself; the test raises the events
/// it wants to follow.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    /// <summary>A well-formed key of no account, the default for tests.</summary>
    public const string TestApplicationKey = "0123456789abcdef0123456789abcdef0123456789abcdef";

    private readonly GameRuntime _runtime;
    private readonly List<string> _calls = new();

    public ScriptedAdService(GameRuntime runtime, string applicationKey = TestApplicationKey)
    {
        _runtime = runtime;
        ApplicationKey = applicationKey;
    }

    public string ApplicationKey { get; }

    /// <summary>
    /// Every call so far, in order, such as "SetTestingMode(False)" or
    /// "Initialize(RewardedVideo, application key, no listener)". The key is written as
    /// "application key" when it is <see cref="ApplicationKey"/> and "other key" otherwise.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The types for which "can show" answers yes.</summary>
    public AdTypes Available { get; set; }

    /// <summary>Queues <paramref name="videoEvent"/> for the listener.</summary>
    public void Raise(RewardedVideoEvent videoEvent) => _runtime.AdEvents.Post(videoEvent);

    public void SetTestingMode(bool enabled) => _calls.Add($"SetTestingMode({enabled})");

    public void DisableLocationCheck() => _calls.Add("DisableLocationCheck()");

    public void SetMutedWhileCallsMuted(bool muted) => _calls.Add($"SetMutedWhileCallsMuted({muted})");

    public void Initialize(string applicationKey, AdTypes types, IAdInitializationListener? listener)
    {
        var key = applicationKey == ApplicationKey ? "application key" : "other key";
        _calls.Add($"Initialize({types}, {key}, {(listener is null ? "no listener" : "listener")})");
    }

    public void RegisterRewardedVideoListener(IRewardedVideoListener listener)
    {
        _calls.Add($"RegisterRewardedVideoListener({listener.GetType().Name})");
        _runtime.AdEvents.Register(listener);
    }

    public bool CanShow(AdTypes type)
    {
        _calls.Add($"CanShow({type})");
        return type != AdTypes.None && (Available & type) == type;
    }

    public void Show(AdTypes type) => _calls.Add($"Show({type})");
}

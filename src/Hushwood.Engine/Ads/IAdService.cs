namespace Hushwood.Engine.Ads;

/// <summary>
/// The advertising service as the game's ad hooks use it. Calls are made on the main thread.
/// An implementation posts its events to <see cref="GameRuntime.AdEvents"/> from whatever thread
/// it likes; the runtime hands them to the listener inside its next frame.
/// </summary>
public interface IAdService
{
    /// <summary>The application key this build was made with, for <see cref="Initialize"/>; never log it.</summary>
    string ApplicationKey { get; }

    /// <summary>Test advertisements only, which may also fail on purpose.</summary>
    void SetTestingMode(bool enabled);

    /// <summary>Stops the service asking for the device's location permission.</summary>
    void DisableLocationCheck();

    /// <summary>Whether video advertisements play silent while the device's calls are muted.</summary>
    void SetMutedWhileCallsMuted(bool muted);

    /// <summary>Starts serving the given types; may be called again, by several hooks. The listener, if any, hears once how it went.</summary>
    void Initialize(string applicationKey, AdTypes types, IAdInitializationListener? listener);

    /// <summary>Adds a listener for the rewarded-video events; see <see cref="AdEventRelay"/> for which one hears them.</summary>
    void RegisterRewardedVideoListener(IRewardedVideoListener listener);

    /// <summary>Whether an advertisement of <paramref name="type"/> (one type) is ready to show now.</summary>
    bool CanShow(AdTypes type);

    /// <summary>Shows an advertisement of <paramref name="type"/> (one type); a rewarded video that is not ready raises "show failed".</summary>
    void Show(AdTypes type);
}

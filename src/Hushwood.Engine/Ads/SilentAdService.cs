/*
 * Answers ad calls without doing anything: CanShow is false for every type, and the listeners
 * handed to Initialize and RegisterRewardedVideoListener are dropped, so nothing here ever calls
 * them back.
 */
namespace Hushwood.Engine.Ads;

/// <summary>The runtime's default: no advertisements, nothing ever ready, no events.</summary>
public sealed class SilentAdService : IAdService
{
    public string ApplicationKey => "";

    public void SetTestingMode(bool enabled) { }

    public void DisableLocationCheck() { }

    public void SetMutedWhileCallsMuted(bool muted) { }

    public void Initialize(string applicationKey, AdTypes types, IAdInitializationListener? listener) { }

    public void RegisterRewardedVideoListener(IRewardedVideoListener listener) { }

    public bool CanShow(AdTypes type) => false;

    public void Show(AdTypes type) { }
}

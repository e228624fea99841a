using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Ads;

/// <summary>
/// Carries advertising events from the service to the game. A service may post from any thread;
/// the runtime delivers everything posted so far once per frame, on the main thread, just after
/// input dispatch. Events posted while delivering wait for the next frame.
/// <para>
/// Several hooks in a scene register themselves. Each event goes to the most recently registered
/// listener that is still alive (a component whose object has not been removed), chosen when the
/// event is delivered: the hook of the scene the player is in answers, and when a scene goes, the
/// hooks that survive it answer again. Registering a listener again makes it the most recent.
/// With no live listener the event is dropped.
/// </para>
/// </summary>
public sealed class AdEventRelay
{
    private readonly object _gate = new();
    private readonly List<IRewardedVideoListener> _listeners = new();
    private List<RewardedVideoEvent> _pending = new();
    private List<RewardedVideoEvent> _delivering = new();
    private List<(IAdInitializationListener Listener, bool Succeeded)> _pendingInitialized = new();
    private List<(IAdInitializationListener Listener, bool Succeeded)> _deliveringInitialized = new();

    public void Register(IRewardedVideoListener listener)
    {
        lock (_gate)
        {
            _listeners.RemoveAll(IsGone);
            _listeners.Remove(listener);
            _listeners.Add(listener);
        }
    }

    /// <summary>Queues a rewarded-video event; safe from any thread.</summary>
    public void Post(RewardedVideoEvent videoEvent)
    {
        lock (_gate) _pending.Add(videoEvent);
    }

    /// <summary>Queues the end of an initialisation for its listener; safe from any thread.</summary>
    public void PostInitialized(IAdInitializationListener listener, bool succeeded)
    {
        lock (_gate) _pendingInitialized.Add((listener, succeeded));
    }

    /// <summary>How many listeners the relay holds, gone ones not yet dropped included.</summary>
    public int ListenerCount
    {
        get
        {
            lock (_gate) return _listeners.Count;
        }
    }

    /// <summary>The listener that would hear an event delivered now, if any.</summary>
    public IRewardedVideoListener? CurrentListener
    {
        get
        {
            lock (_gate) return LiveListener();
        }
    }

    internal void Deliver()
    {
        lock (_gate)
        {
            if (_pending.Count == 0 && _pendingInitialized.Count == 0) return;
            (_pending, _delivering) = (_delivering, _pending);
            (_pendingInitialized, _deliveringInitialized) = (_deliveringInitialized, _pendingInitialized);
        }
        try
        {
            foreach (var (listener, succeeded) in _deliveringInitialized) listener.OnAdsInitialized(succeeded);
            foreach (var videoEvent in _delivering)
                if (CurrentListener is { } listener) videoEvent.DeliverTo(listener);
        }
        finally
        {
            _delivering.Clear();
            _deliveringInitialized.Clear();
        }
    }

    /// <summary>Drops every listener whose object has been removed, so a scene that went keeps nothing alive here.</summary>
    internal void DropGone()
    {
        lock (_gate) _listeners.RemoveAll(IsGone);
    }

    private static bool IsGone(IRewardedVideoListener listener) => listener is Component { IsRemoved: true };

    private IRewardedVideoListener? LiveListener()
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (!IsGone(_listeners[i])) return _listeners[i];
            _listeners.RemoveAt(i);
        }
        return null;
    }
}

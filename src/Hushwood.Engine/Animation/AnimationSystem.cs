namespace Hushwood.Engine.Animation;

/// <summary>
/// The animators on active objects, advanced once a frame after the frame hooks. Animators join
/// when their object becomes active and leave when it is deactivated or removed; leaving during
/// the walk (an event handler hiding an object) leaves a gap that is closed after it.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<Animator?> _active = new();
    private bool _advancing;
    private bool _hasGaps;

    /// <summary>How many animators are registered.</summary>
    public int ActiveCount { get; private set; }

    internal void Register(Animator animator)
    {
        if (animator.RegistryIndex >= 0) return;
        animator.RegistryIndex = _active.Count;
        _active.Add(animator);
        ActiveCount++;
    }

    internal void Unregister(Animator animator)
    {
        var index = animator.RegistryIndex;
        if (index < 0) return;
        animator.RegistryIndex = -1;
        ActiveCount--;
        if (_advancing)
        {
            _active[index] = null;
            _hasGaps = true;
            return;
        }
        var last = _active.Count - 1;
        if (index != last)
        {
            var moved = _active[last]!;
            _active[index] = moved;
            moved.RegistryIndex = index;
        }
        _active.RemoveAt(last);
    }

    internal void Advance(float scaledDeltaTime)
    {
        _advancing = true;
        try
        {
            // Animators registered by an event handler are advanced in this same walk.
            for (var i = 0; i < _active.Count; i++) _active[i]?.Advance(scaledDeltaTime);
        }
        finally
        {
            _advancing = false;
        }
        if (_hasGaps) CloseGaps();
    }

    private void CloseGaps()
    {
        _active.RemoveAll(static a => a is null);
        for (var i = 0; i < _active.Count; i++) _active[i]!.RegistryIndex = i;
        _hasGaps = false;
    }
}

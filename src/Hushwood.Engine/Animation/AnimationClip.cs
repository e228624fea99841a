namespace Hushwood.Engine.Animation;

/// <summary>
/// Keyframed tracks and timed events, shared by every animator that plays it. Made with
/// <see cref="AnimationClipBuilder"/>. A looping clip wraps around; a clamped one holds its last
/// pose once played through.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] _tracks;
    private readonly AnimationEvent[] _events;

    internal AnimationClip(string name, float length, bool loop, AnimationTrack[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        _tracks = tracks;
        _events = events;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through; 0 for a clip that only holds a pose.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Events ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The time inside the clip reached after <paramref name="stateTime"/> seconds of playback.</summary>
    public float LocalTime(double stateTime)
    {
        if (Length <= 0f) return 0f;
        if (!Loop) return (float)Math.Min(stateTime, Length);
        return (float)(stateTime % Length);
    }

    /// <summary>Resolves each track's target under <paramref name="root"/>; null entries are skipped in playback.</summary>
    internal object?[] Bind(Scenes.GameObject root)
    {
        var targets = new object?[_tracks.Length];
        for (var i = 0; i < _tracks.Length; i++) targets[i] = _tracks[i].Bind(root);
        return targets;
    }

    internal void Apply(object?[] targets, float localTime)
    {
        for (var i = 0; i < _tracks.Length; i++)
            if (targets[i] is { } target) _tracks[i].Apply(target, localTime);
    }

    /// <summary>
    /// Calls the events passed over while playback moved from <paramref name="from"/> to
    /// <paramref name="to"/> seconds of state time: those in (from, to], with from below 0 meaning
    /// the state has just begun (so an event at 0 fires). A looping clip fires across the wrap;
    /// a frame longer than a whole loop fires each event at most twice. Stops early, returning
    /// false, when a handler moved the animator to another state.
    /// </summary>
    internal bool FireEvents(Animator animator, double from, double to)
    {
        if (_events.Length == 0 || to <= from) return true;
        if (Length <= 0f || !Loop) return FireRange(animator, from < 0 ? -1f : Clamp(from), Clamp(to));
        var fromLoop = from < 0 ? 0 : Math.Floor(from / Length);
        var toLoop = Math.Floor(to / Length);
        var fromLocal = from < 0 ? -1f : (float)(from - fromLoop * Length);
        var toLocal = (float)(to - toLoop * Length);
        if (fromLoop == toLoop) return FireRange(animator, fromLocal, toLocal);
        return FireRange(animator, fromLocal, Length) && FireRange(animator, -1f, toLocal);
    }

    private float Clamp(double time) => (float)Math.Min(time, Length);

    private bool FireRange(Animator animator, float after, float upTo)
    {
        var serial = animator.StateSerial;
        foreach (var e in _events)
        {
            if (e.Time <= after) continue;
            if (e.Time > upTo) break;
            e.Handler(animator);
            if (animator.StateSerial != serial) return false;
        }
        return true;
    }
}

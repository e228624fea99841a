using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>
/// Writes a clip in code: <c>new AnimationClipBuilder("jump").Position("Body", (0f, a), (0.4f, b)).Bool&lt;Rig&gt;("", static (rig, on) =&gt; rig.airborne = on, (0f, true), (0.8f, false)).Build()</c>.
/// Paths are relative to the animator's object ("" is the object itself). The length is the last
/// key or event time unless set.
/// </summary>
public sealed class AnimationClipBuilder(string name)
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;
    private bool _loop;

    public AnimationClipBuilder Position(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Track(new VectorTrack(path, TransformChannel.Position, keys));

    public AnimationClipBuilder Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Track(new VectorTrack(path, TransformChannel.Scale, keys));

    public AnimationClipBuilder Rotation(string path, params ReadOnlySpan<(float Time, Quaternion Value)> keys) =>
        Track(new RotationTrack(path, keys));

    /// <summary>A float field or property of the <typeparamref name="TComponent"/> at <paramref name="path"/>, written through <paramref name="set"/>, interpolated.</summary>
    public AnimationClipBuilder Float<TComponent>(string path, Action<TComponent, float> set, params ReadOnlySpan<(float Time, float Value)> keys) where TComponent : Component =>
        Track(MemberTrack<TComponent, float>.For(path, set, keys));

    /// <summary>A bool field or property, stepped: each key holds until the next.</summary>
    public AnimationClipBuilder Bool<TComponent>(string path, Action<TComponent, bool> set, params ReadOnlySpan<(float Time, bool Value)> keys) where TComponent : Component =>
        Track(MemberTrack<TComponent, bool>.For(path, set, keys));

    /// <summary>An int field or property, stepped.</summary>
    public AnimationClipBuilder Int<TComponent>(string path, Action<TComponent, int> set, params ReadOnlySpan<(float Time, int Value)> keys) where TComponent : Component =>
        Track(MemberTrack<TComponent, int>.For(path, set, keys));

    public AnimationClipBuilder Track(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Calls <paramref name="handler"/> each time playback passes <paramref name="time"/>.</summary>
    public AnimationClipBuilder Event(float time, Action<Animator> handler)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "event times must be finite and not negative");
        _events.Add(new AnimationEvent(time, handler));
        return this;
    }

    public AnimationClipBuilder Looping()
    {
        _loop = true;
        return this;
    }

    public AnimationClipBuilder Length(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a clip's length must be finite and not negative");
        _length = seconds;
        return this;
    }

    public AnimationClip Build()
    {
        var length = _length ?? 0f;
        if (_length is null)
        {
            foreach (var track in _tracks) length = Math.Max(length, track.Duration);
            foreach (var e in _events) length = Math.Max(length, e.Time);
        }
        // A stable sort keeps events at the same time in the order they were added.
        var events = _events.OrderBy(static e => e.Time).ToArray();
        return new AnimationClip(name, length, _loop, _tracks.ToArray(), events);
    }
}

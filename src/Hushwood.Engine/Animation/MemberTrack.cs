using System.Runtime.CompilerServices;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>
/// A field or property of a component on a node, written through a setter the clip's author gives
/// (<c>static (rig, value) =&gt; rig.Glow = value</c>), so the compiler sees every member a clip
/// drives: float values are interpolated linearly, bool and int values step (each key holds until
/// the next).
/// </summary>
public sealed class MemberTrack<TComponent, T> : AnimationTrack where TComponent : Component where T : struct
{
    private readonly Keyframes<T> _keys;
    private readonly Action<TComponent, T> _set;

    private MemberTrack(string path, Action<TComponent, T> set, ReadOnlySpan<(float Time, T Value)> keys) : base(path)
    {
        _set = set;
        _keys = new Keyframes<T>(keys);
    }

    public override float Duration => _keys.LastTime;

    /// <summary>A track that writes each sampled value through <paramref name="set"/> on the <typeparamref name="TComponent"/> at <paramref name="path"/>.</summary>
    public static MemberTrack<TComponent, T> For(string path, Action<TComponent, T> set, ReadOnlySpan<(float Time, T Value)> keys)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (typeof(T) != typeof(float) && typeof(T) != typeof(bool) && typeof(T) != typeof(int))
            throw new NotSupportedException($"member tracks drive float, bool or int values, not {typeof(T).Name}");
        return new MemberTrack<TComponent, T>(path, set, keys);
    }

    public T Sample(float time)
    {
        if (typeof(T) != typeof(float)) return _keys.Step(time);
        _keys.Locate(time, out var from, out var to, out var fraction);
        var a = _keys.ValueAt(from);
        var b = _keys.ValueAt(to);
        var mixed = Unsafe.As<T, float>(ref a) + (Unsafe.As<T, float>(ref b) - Unsafe.As<T, float>(ref a)) * fraction;
        return Unsafe.As<float, T>(ref mixed);
    }

    internal override object? Bind(GameObject root)
    {
        var node = FindNode(root);
        if (node is null) return null;
        foreach (var component in node.Components)
            if (component is TComponent match) return match;
        return null;
    }

    internal override void Apply(object target, float time) => _set((TComponent)target, Sample(time));
}

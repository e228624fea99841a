using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>
/// A public field or settable property of a component on a node: float values are interpolated
/// linearly, bool and int values step (each key holds until the next). The member is looked up
/// and its setter compiled once, when the track is made; playback is a plain delegate call.
/// </summary>
public sealed class MemberTrack<T> : AnimationTrack where T : struct
{
    private readonly Keyframes<T> _keys;
    private readonly Action<Component, T> _setter;

    private MemberTrack(string path, Type componentType, string memberName, Action<Component, T> setter, ReadOnlySpan<(float Time, T Value)> keys) : base(path)
    {
        ComponentType = componentType;
        MemberName = memberName;
        _setter = setter;
        _keys = new Keyframes<T>(keys);
    }

    public Type ComponentType { get; }

    public string MemberName { get; }

    public override float Duration => _keys.LastTime;

    /// <summary>A track on member <paramref name="memberName"/> of the <typeparamref name="TComponent"/> at <paramref name="path"/>.</summary>
    public static MemberTrack<T> For<TComponent>(string path, string memberName, ReadOnlySpan<(float Time, T Value)> keys) where TComponent : Component
    {
        if (typeof(T) != typeof(float) && typeof(T) != typeof(bool) && typeof(T) != typeof(int))
            throw new NotSupportedException($"member tracks drive float, bool or int values, not {typeof(T).Name}");
        return new MemberTrack<T>(path, typeof(TComponent), memberName, CompileSetter(typeof(TComponent), memberName), keys);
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
            if (ComponentType.IsInstanceOfType(component)) return component;
        return null;
    }

    internal override void Apply(object target, float time) => _setter((Component)target, Sample(time));

    private static Action<Component, T> CompileSetter(Type componentType, string memberName)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        MemberInfo? member = componentType.GetField(memberName, flags) is { IsInitOnly: false, IsLiteral: false } field && field.FieldType == typeof(T) ? field : null;
        if (member is null && componentType.GetProperty(memberName, flags) is { SetMethod.IsPublic: true } property && property.PropertyType == typeof(T)) member = property;
        if (member is null) throw new ArgumentException($"{componentType.Name} has no public writable {typeof(T).Name} field or property '{memberName}'", nameof(memberName));
        var owner = Expression.Parameter(typeof(Component), "owner");
        var value = Expression.Parameter(typeof(T), "value");
        var assign = Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(owner, componentType), member), value);
        return Expression.Lambda<Action<Component, T>>(assign, owner, value).Compile();
    }
}

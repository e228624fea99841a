using System.Collections.Concurrent;
using System.Reflection;

namespace Hushwood.Engine.Scenes;

/// <summary>Finds, once per behaviour type, which hooks it overrides, so empty hooks cost nothing.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    private static readonly (string Name, HookSet Flag)[] Hooks =
    [
        (nameof(Behaviour.OnCreate), HookSet.Create),
        (nameof(Behaviour.OnEnabled), HookSet.Enabled),
        (nameof(Behaviour.OnStart), HookSet.Start),
        (nameof(Behaviour.OnPhysicsStep), HookSet.PhysicsStep),
        (nameof(Behaviour.OnFrame), HookSet.Frame),
        (nameof(Behaviour.OnDisabled), HookSet.Disabled),
        (nameof(Behaviour.OnRemoved), HookSet.Removed),
        (nameof(Behaviour.OnTriggerEnter), HookSet.TriggerEnter),
        (nameof(Behaviour.OnTriggerStay), HookSet.TriggerStay),
        (nameof(Behaviour.OnTriggerLeave), HookSet.TriggerLeave),
    ];

    public static HookSet For(Type type) => Cache.GetOrAdd(type, Scan);

    private static HookSet Scan(Type type)
    {
        var set = HookSet.None;
        foreach (var (name, flag) in Hooks)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (method is not null && method.DeclaringType != typeof(Behaviour)) set |= flag;
        }
        return set;
    }
}

using System.Collections.Concurrent;
using System.ComponentModel;

namespace Hushwood.Engine.Scenes;

/// <summary>
/// Which hooks each behaviour type overrides, so empty hooks cost nothing. The hook generator
/// (src/Hushwood.HookGenerator, referenced by every project) writes one registration a behaviour
/// class into its assembly's module initializer; nothing here looks at types at run time, so a
/// trimmed or natively compiled build dispatches exactly like a JIT one.
/// </summary>
public static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookSet> Registered = new();

    /// <summary>Called by generated code only.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    public static void Register(Type type, HookSet hooks)
    {
        ArgumentNullException.ThrowIfNull(type);
        Registered[type] = hooks;
    }

    internal static HookSet For(Type type) =>
        Registered.TryGetValue(type, out var hooks)
            ? hooks
            : throw new InvalidOperationException($"behaviour {type.FullName} has no hook registration: its project must reference the hook generator as an analyzer");
}

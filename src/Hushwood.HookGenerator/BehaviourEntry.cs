using Microsoft.CodeAnalysis;

namespace Hushwood.HookGenerator;

/// <summary>One behaviour class: its full name, the hooks it overrides as HookSet bits, and whether generated code can name it.</summary>
internal sealed class BehaviourEntry(string typeName, int hooks, bool reachable, Location? location)
{
    public string TypeName { get; } = typeName;

    public int Hooks { get; } = hooks;

    public bool Reachable { get; } = reachable;

    public Location? Location { get; } = location;
}

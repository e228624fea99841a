/*
 * Appends one "name.hook" line per lifecycle call to a list supplied by the caller, so instances
 * sharing that list reveal the order in which their hooks ran relative to each other.
 */
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Scenes;

/// <summary>Writes every lifecycle hook it receives into a shared journal, tagged with its name.</summary>
internal sealed class RecordingBehaviour(string name, List<string> journal) : Behaviour
{
    public Action? OnStartAction { get; set; }

    protected internal override void OnCreate() => journal.Add($"{name}.create");

    protected internal override void OnEnabled() => journal.Add($"{name}.enable");

    protected internal override void OnStart()
    {
        // The entry goes in before the action runs, so anything the action adds to the journal
        // lands after "name.start".
        journal.Add($"{name}.start");
        OnStartAction?.Invoke();
    }

    protected internal override void OnPhysicsStep() => journal.Add($"{name}.physics");

    protected internal override void OnFrame() => journal.Add($"{name}.frame");

    protected internal override void OnDisabled() => journal.Add($"{name}.disable");

    protected internal override void OnRemoved() => journal.Add($"{name}.remove");
}

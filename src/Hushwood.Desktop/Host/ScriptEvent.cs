using System.Numerics;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Host;

/// <summary>One line of an input script: at frame <see cref="Frame"/>, a key change, a pointer
/// event or a button click. <see cref="Position"/> is null for a pointer-up given without one.</summary>
internal sealed record ScriptEvent(int Line, long Frame, ScriptVerb Verb)
{
    public Key Key { get; init; }

    public bool Down { get; init; }

    public int PointerId { get; init; }

    public PointerPhase Phase { get; init; }

    public Vector2? Position { get; init; }

    /// <summary>For a click: the name of the object whose button is pressed.</summary>
    public string Target { get; init; } = "";
}

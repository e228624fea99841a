namespace Hushwood.Engine.Navigation;

/// <summary>How far a path query got.</summary>
public enum NavPathStatus
{
    /// <summary>No walkable ground near the start: no path at all.</summary>
    None,

    /// <summary>The path reaches the destination, or the walkable point nearest to it.</summary>
    Complete,

    /// <summary>The destination cannot be reached (walled off, or a closed door in the way): the path ends at the reachable point nearest to it.</summary>
    Partial,
}

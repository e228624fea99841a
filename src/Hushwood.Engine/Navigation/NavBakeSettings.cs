using System.Numerics;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// How the walkable layout is baked: the cell size of its grid and the body it is baked for. The
/// layout keeps every walkable cell at least <see cref="AgentRadius"/> from walls and edges, with
/// <see cref="AgentHeight"/> of room overhead; neighbours differing by at most
/// <see cref="StepHeight"/> connect, which is how stairs are climbed.
/// </summary>
public sealed record NavBakeSettings
{
    public float CellSize { get; init; } = 0.25f;

    public float AgentRadius { get; init; } = 0.35f;

    public float AgentHeight { get; init; } = 1.8f;

    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steepest ground, in degrees from level, that counts as walkable.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Area to bake, on the ground plane; null bakes everything the static colliders cover.</summary>
    public (Vector2 Min, Vector2 Max)? Area { get; init; }

    internal void Validate()
    {
        if (!(CellSize >= 0.05f && CellSize <= 4f)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "cell size must be 0.05..4");
        if (!(AgentRadius >= 0f && float.IsFinite(AgentRadius))) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "must be finite and not negative");
        if (!(AgentHeight > 0f && float.IsFinite(AgentHeight))) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "must be positive and finite");
        if (!(StepHeight >= 0f && StepHeight < AgentHeight)) throw new ArgumentOutOfRangeException(nameof(StepHeight), StepHeight, "must be 0 or more and below the agent's height");
        if (!(MaxSlope >= 0f && MaxSlope < 90f)) throw new ArgumentOutOfRangeException(nameof(MaxSlope), MaxSlope, "must be 0..90 degrees");
    }
}

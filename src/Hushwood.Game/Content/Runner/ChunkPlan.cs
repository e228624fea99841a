namespace Hushwood.Game.Content.Runner;

/// <summary>One chunk of the pool: what lies on it, in the order it is laid.</summary>
internal sealed record ChunkPlan(string Name, IReadOnlyList<TrackPiece> Pieces);

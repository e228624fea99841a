namespace Hushwood.Engine.Platform;

/// <summary>The game's one source of uniform random numbers; seeded for deterministic runs.</summary>
public sealed class GameRandom
{
    private readonly Random _random;

    public GameRandom(int? seed) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float between the bounds, both included.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}

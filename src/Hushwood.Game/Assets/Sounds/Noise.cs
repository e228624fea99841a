namespace Hushwood.Game.Assets.Sounds;

/// <summary>Seeded randomness for one sound: white noise, slow wandering values and choices.</summary>
internal sealed class Noise(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>Uniform white noise in -1..1.</summary>
    public float White() => (float)(_random.NextDouble() * 2 - 1);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    public bool Chance(double probability) => _random.NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}

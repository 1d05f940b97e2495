/*
 * Draws from a generator whose sequence its seed fixes; Reseed replaces that generator, so reusing
 * a seed replays the sequence from its start.
 */
namespace SnackShop.Engine;

/// <summary>A reseedable random source over <see cref="System.Random"/>.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private Random _random = new(seed);

    public int NextInt(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    public double NextDouble() => _random.NextDouble();

    public void Reseed(int seed) => _random = new Random(seed);
}

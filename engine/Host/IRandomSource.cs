namespace SnackShop.Engine;

/// <summary>A seedable random sequence.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max).</summary>
    int NextInt(int minInclusive, int maxExclusive);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();

    void Reseed(int seed);
}
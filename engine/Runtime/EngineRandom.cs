using System.Numerics;

namespace SnackShop.Engine;

/// <summary>The game's random numbers, from the host's seeded source (a fixed seed under test).</summary>
public static class EngineRandom
{
    private static IRandomSource? s_fallback;

    private static IRandomSource Source => Runtime.Host?.Random ?? (s_fallback ??= new SeededRandom(Environment.TickCount));

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void Reseed(int seed) => Source.Reseed(seed);

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.NextInt(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((maxInclusive - minInclusive) * (float)Source.NextDouble());

    /// <summary>0..1.</summary>
    public static float Value => (float)Source.NextDouble();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            double angle = Source.NextDouble() * Math.PI * 2.0;
            double radius = Math.Sqrt(Source.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }

    public static Vector2 OnUnitCircle
    {
        get
        {
            double angle = Source.NextDouble() * Math.PI * 2.0;
            return new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
        }
    }

    internal static void Reset() => s_fallback = null;
}
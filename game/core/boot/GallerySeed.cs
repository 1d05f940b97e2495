using SnackShop.Engine;

/// <summary>
/// One seed for both random sources at the start of every gallery sheet, so that a sheet shows the same picture on
/// every run: where balls fall, which customer walks in, which reward turns up.
/// </summary>
public static class GallerySeed
{
    public const int Seed = 20260601;

    public static void Apply()
    {
        EngineRandom.Reseed(Seed);
        Orvo.Util.RandUtil.SetRandSeed(Seed);
    }
}
namespace SnackShop.Engine;

/// <summary>A burst of particles at a time of the system's cycle, repeated <see cref="Cycles"/> times every <see cref="Interval"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
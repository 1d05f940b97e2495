using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>How long a particle system plays before its last particle is gone.</summary>
public static class ParticleSystemExtension
{
    /// <summary>Seconds the system plays: 0 when it emits nothing, −1 when it loops for ever.</summary>
    public static float GetTime(this ParticleSystem system)
    {
        if (!system.EmissionEnabled)
        {
            return 0f;
        }

        if (system.Looping)
        {
            return -1f;
        }

        var delay = system.StartDelay.GetMaxValue();
        var life = system.StartLifetime.GetMaxValue();
        var rate = system.RatePerSecond.GetMinValue();

        // A steady stream keeps emitting for the whole cycle; bursts alone are over once their particles die.
        return rate > 0f ? delay + MathF.Max(system.Duration, life) : delay + life;
    }
}
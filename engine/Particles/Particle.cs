using System.Numerics;

namespace SnackShop.Engine;

/// <summary>One live particle, as <see cref="ParticleSystem.GetParticles"/> reads and <see cref="ParticleSystem.SetParticles"/> writes it.</summary>
public struct Particle
{
    /// <summary>In world space, or in the system's space when it simulates locally.</summary>
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Degrees about z.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;
    public float StartSize;
    public Color StartColor;
    public float StartLifetime;

    /// <summary>Seconds left; the particle dies at 0.</summary>
    public float RemainingLifetime;

    /// <summary>A fixed random number (0..1) of this particle, for settings picked between two values.</summary>
    public float Random;

    /// <summary>How far through its life it is, 0..1.</summary>
    public readonly float Age01 => StartLifetime <= 0f ? 1f : Mathx.Clamp01(1f - (RemainingLifetime / StartLifetime));
}
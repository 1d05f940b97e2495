using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Holds a scale vector and value for particle effects; it has no behaviour of its own.</summary>
public sealed class ParticleScaler : Behaviour
{
    public Vector3 ScaleVector = Vector3.One;

    public float ScaleValue = 1f;
}
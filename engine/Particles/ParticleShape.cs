namespace SnackShop.Engine;

/// <summary>Where particles start and which way they fly, in the system's xy plane.</summary>
public enum ParticleShapeKind
{
    /// <summary>From within <see cref="ParticleShape.Radius"/>, flying outward in any direction.</summary>
    Circle,

    /// <summary>From within <see cref="ParticleShape.Radius"/>, flying up (local +y) within <see cref="ParticleShape.Angle"/> degrees either side.</summary>
    Cone,

    /// <summary>From anywhere in a box of <see cref="ParticleShape.BoxWidth"/> by <see cref="ParticleShape.BoxHeight"/>, flying up.</summary>
    Box,
}

/// <summary>The emitter's shape.</summary>
public readonly record struct ParticleShape(ParticleShapeKind Kind = ParticleShapeKind.Cone, float Radius = 0f, float Angle = 25f, float BoxWidth = 1f, float BoxHeight = 1f)
{
    public static ParticleShape Point => new(ParticleShapeKind.Circle, 0f);
}
namespace SnackShop.Engine.Animation;

/// <summary>What a curve of an <see cref="AnimationClip"/> drives on its object.</summary>
public enum ClipProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>All three scale axes at once.</summary>
    LocalScale,

    /// <summary>Degrees about z.</summary>
    LocalRotationZ,
    AnchoredPositionX,
    AnchoredPositionY,

    /// <summary>The alpha of the object's sprite renderer, UI graphic or canvas group.</summary>
    Alpha,
    ColorR,
    ColorG,
    ColorB,

    /// <summary>Above 0.5 the object is active.</summary>
    Active,
}
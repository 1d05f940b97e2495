namespace SnackShop.Engine;

/// <summary>Whose axes a translation or rotation is measured along: the world's or the transform's own.</summary>
public enum Axes
{
    World,
    Local,
}
namespace SnackShop.Engine;

/// <summary>How a curve or clip behaves outside its key range.</summary>
public enum WrapMode
{
    Clamp,
    Loop,
    PingPong,
}
namespace Dunevolt.Game;

/// <summary>One battle slot: the place a cannon stands in, keyed by its index.</summary>
public sealed class TankSlot : SnackShop.Engine.Behaviour
{
    public int Index;
    public TankBase? Tank;

    public bool IsEmpty => Tank == null;
}
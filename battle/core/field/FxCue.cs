using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// A part of an effect template that plays by itself rather than through particles: the effects board
/// starts it once the instance is placed, with the seconds until the board takes the instance back
/// (negative while its owner keeps it).
/// </summary>
public abstract class FxCue : Behaviour
{
    public abstract void Play(float returnIn);
}
namespace SnackShop.Engine;

/// <summary>Device feedback a phone gives; hosts without a motor answer the way they can.</summary>
public static class Handheld
{
    /// <summary>Raised on each vibration request; the desktop host may nudge its window.</summary>
    public static event Action? Vibrated;

    public static void Vibrate() => Vibrated?.Invoke();
}
/// <summary>
/// The game's route to the platform log. Game classes carry their own <c>Log</c> methods, so this
/// name keeps the platform's log reachable from inside them.
/// </summary>
public static class GameLog
{
    public static void Info(string message) => SnackShop.Engine.Log.Info(message);

    public static void Warning(string message) => SnackShop.Engine.Log.Warning(message);

    public static void Error(string message) => SnackShop.Engine.Log.Error(message);

    public static void Exception(Exception e) => SnackShop.Engine.Log.Exception(e);
}
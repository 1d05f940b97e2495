using SnackShop.Engine;

/// <summary>Forwards the engine's log messages by level to replaceable callbacks of message and stack text.</summary>
public static class LogReciver
{
    public static Action<string, string> OnLog = static (_, _) => { };
    public static Action<string, string> OnLogError = static (_, _) => { };
    public static Action<string, string> OnLogWarning = static (_, _) => { };
    public static Action<string, string> OnLogException = static (_, _) => { };

    private static readonly Action<LogLevel, string, string> handler = static (type, condition, stackTrace) =>
        OnLogCallbackHandler(condition, stackTrace, type);

    static LogReciver() => Listen();

    /// <summary>Subscribes to the engine's log once; run again at every start, since a runtime reset drops the engine's listeners.</summary>
    [RunBeforeFirstScene]
    public static void Listen()
    {
        Log.MessageLogged -= handler;
        Log.MessageLogged += handler;
    }

    public static void OnLogCallbackHandler(string condition, string stackTrace, LogLevel type)
    {
        switch (type)
        {
            case LogLevel.Error:
                OnLogError(condition, stackTrace);
                break;
            case LogLevel.Warning:
                OnLogWarning(condition, stackTrace);
                break;
            case LogLevel.Info:
                OnLog(condition, stackTrace);
                break;
            case LogLevel.Exception:
                OnLogException(condition, stackTrace);
                break;
        }
    }
}
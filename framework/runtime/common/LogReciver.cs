using SnackShop.Engine;

/// <summary>Forwards the engine's log messages by level to replaceable callbacks of message and stack text.</summary>
public static class LogReciver
{
    public static Action<string, string> OnLog = static (_, _) => { };
    public static Action<string, string> OnLogError = static (_, _) => { };
    public static Action<string, string> OnLogWarning = static (_, _) => { };
    public static Action<string, string> OnLogException = static (_, _) => { };

    static LogReciver() => Log.MessageLogged += OnLogCallbackHandler;

    /// <summary>Subscribes to the engine's log; the first use of any member does the same.</summary>
    public static void Listen()
    {
    }

    public static void OnLogCallbackHandler(LogLevel type, string condition, string stackTrace)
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
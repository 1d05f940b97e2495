namespace SnackShop.Engine;

/// <summary>The severity of a log message.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine's log. Listeners get each message with its level and stack trace; <see cref="Enabled"/> false silences it.</summary>
public static class Log
{
    /// <summary>When false, messages reach no listener (the headless host still counts errors).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Also write each message to the standard error stream.</summary>
    public static bool WriteToConsole { get; set; }

    /// <summary>Raised for every message while <see cref="Enabled"/>: level, message, stack trace.</summary>
    public static event Action<LogLevel, string, string>? MessageLogged;

    /// <summary>Raised for every message regardless of <see cref="Enabled"/>; for hosts that police errors.</summary>
    internal static event Action<LogLevel, string, string>? Observed;

    public static void Info(object? message) => Write(LogLevel.Info, message?.ToString() ?? "null", "");

    public static void Warning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "null", "");

    public static void Error(object? message) => Write(LogLevel.Error, message?.ToString() ?? "null", Environment.StackTrace);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    private static void Write(LogLevel level, string message, string stackTrace)
    {
        try
        {
            Observed?.Invoke(level, message, stackTrace);
        }
        catch (System.Exception)
        {
            // A failing observer must not turn a log call into a crash.
        }

        if (!Enabled)
        {
            return;
        }

        if (WriteToConsole)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }

        Action<LogLevel, string, string>? handlers = MessageLogged;
        if (handlers is null)
        {
            return;
        }

        foreach (Action<LogLevel, string, string> handler in handlers.GetInvocationList().Cast<Action<LogLevel, string, string>>())
        {
            try
            {
                handler(level, message, stackTrace);
            }
            catch (System.Exception)
            {
                // Same as above: a listener's fault stays with the listener.
            }
        }
    }

    internal static void Reset()
    {
        Enabled = true;
        MessageLogged = null;
    }
}
namespace Orvo.Common;

/// <summary>Forwards the process's unhandled errors to a replaceable callback.</summary>
public static class ExceptionReciver
{
    public static Action<object?, Exception?> OnUnhandledException = static (_, _) => { };

    static ExceptionReciver() =>
        AppDomain.CurrentDomain.UnhandledException += (sender, e) => OnUnhandledException(sender, e.ExceptionObject as Exception);

    /// <summary>Subscribes to the process's event; the first use of any member does the same.</summary>
    public static void Listen()
    {
    }
}
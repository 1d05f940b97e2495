/*
 * Guards that throw when a condition is not met. The checks build an exception and hand it to
 * OnError, whose overloads go from exception to text to ErrorCode and end in a plain Exception, so
 * callers see that type whatever was passed in. Run works the other way and hands a caught error
 * to a handler.
 */
namespace Orvo.Common;

/// <summary>Checks that turn a failed precondition into a raised error carrying the framework's coded text.</summary>
public static class Error
{
    /// <summary>Replaceable by callers; none of the checks raise it.</summary>
    public static Action<Exception> OnErrorCallback = static _ => { };

    public static void OnError(ErrorCode errorCode) => throw new Exception(errorCode.ToString());

    public static void OnError(ErrorCode errorCode, Exception exception) => throw new Exception(errorCode.Desc, exception);

    /// <summary>
    /// Makes a new code with InternalError's number and the text as description, leaving the shared
    /// instance unchanged; "no cup" is raised as 500, the info text and "no cup", separated by
    /// tabs.
    /// </summary>
    public static void OnError(string error) =>
        OnError(new ErrorCode(ErrorCode.InternalError.Code, ErrorCode.InternalError.Enum, ErrorCode.InternalError.Info, error));

    /// <summary>
    /// The exception's full text becomes the description; the object itself is not attached as an
    /// inner exception.
    /// </summary>
    public static void OnError(Exception exception) => OnError(exception.ToString());

    public static void Check(bool check, string error)
    {
        if (!check)
        {
            OnError(new Exception(error));
        }
    }

    /// <summary>
    /// T shows only in the message text, so a catch for T does not see this failure.
    /// </summary>
    public static void Check<T>(bool check)
        where T : Exception, new()
    {
        if (!check)
        {
            OnError(new T());
        }
    }

    /// <summary>
    /// Overloads are picked by the argument's compile-time type: an empty string held as object
    /// passes here, because only null fails.
    /// </summary>
    public static void CheckNotNullOrEmpty(object? obj, string error)
    {
        if (obj is null)
        {
            Missing(error);
        }
    }

    public static void CheckNotNullOrEmpty(string? str, string error)
    {
        if (string.IsNullOrEmpty(str))
        {
            Missing(error);
        }
    }

    public static void CheckNotNullOrEmpty<T>(IList<T>? list, string error)
    {
        if (list is null || list.Count == 0)
        {
            Missing(error);
        }
    }

    public static void CheckNotNullOrEmpty<T>(T[]? array, string error)
    {
        if (array is null || array.Length == 0)
        {
            Missing(error);
        }
    }

    public static void CheckNullOrEmpty(object? obj, string error)
    {
        if (obj is not null)
        {
            Missing(error);
        }
    }

    public static void CheckNullOrEmpty(string? str, string error)
    {
        if (!string.IsNullOrEmpty(str))
        {
            Missing(error);
        }
    }

    public static void CheckNullOrEmpty<T>(IList<T>? list, string error)
    {
        if (list is { Count: > 0 })
        {
            Missing(error);
        }
    }

    public static void CheckNullOrEmpty<T>(T[]? array, string error)
    {
        if (array is { Length: > 0 })
        {
            Missing(error);
        }
    }

    public static void Run(Action action, Action<Exception> onError)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            onError(e);
        }
    }

    /// <summary>
    /// Errors of other types than T leave Run uncaught; the checks above throw a plain Exception,
    /// so a narrower T does not receive them.
    /// </summary>
    public static void Run<T>(Action action, Action<T> onError)
        where T : Exception
    {
        try
        {
            action();
        }
        catch (T e)
        {
            onError(e);
        }
    }

    private static void Missing(string error) => OnError(new ArgumentNullException(error));
}

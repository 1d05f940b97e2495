/*
 * Turns a handler method into a reusable caller that copes with a mismatch between the event's
 * arguments and the method's parameters. For returns the one cached instance per method under a
 * lock; EventDispatcher then calls Invoke, which passes the argument array whole or through
 * InvokeFitted, and stops its walk when the answer is true.
 */
using System.Reflection;

/// <summary>
/// A handler method prepared once: its parameters and a fast invoker, so that dispatching does
/// no reflection look-up after the method's first registration.
/// </summary>
internal sealed class HandlerInvoker
{
    static readonly Dictionary<MethodInfo, HandlerInvoker> cache = [];
    static readonly object gate = new();

    readonly MethodInvoker invoker;
    readonly bool takesArgumentArray;
    readonly bool returnsBool;

    public readonly ParameterInfo[] Parameters;

    HandlerInvoker(MethodInfo method)
    {
        Parameters = method.GetParameters();
        invoker = MethodInvoker.Create(method);
        // A sole object[] parameter receives the whole argument array, so such a handler sees the
        // full count, even when that is zero.
        takesArgumentArray = Parameters.Length == 1 && Parameters[0].ParameterType == typeof(object[]);
        returnsBool = method.ReturnType == typeof(bool);
    }

    public static HandlerInvoker For(MethodInfo method)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(method, out var found))
            {
                found = new HandlerInvoker(method);
                cache.Add(method, found);
            }
            return found;
        }
    }

    /// <summary>Calls the handler with the arguments fitted to its parameters; true when it consumed the event.</summary>
    public bool Invoke(object target, object[] args)
    {
        object? result;
        try
        {
            if (takesArgumentArray)
                result = invoker.Invoke(target, (object?)args);
            else
                result = InvokeFitted(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the handler's own exception with its stack trace, so the sender can catch
            // the real type; the throw below is never reached but ends the path for the compiler.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
        // A void handler yields null and so never stops the dispatch.
        return returnsBool && result is true;
    }

    /// <summary>
    /// Missing arguments become null and surplus ones are dropped: with three parameters and one
    /// argument, the handler gets that argument and two nulls. A null for a value type parameter
    /// arrives as its default, such as 0.
    /// </summary>
    object? InvokeFitted(object target, object[] args)
    {
        int count = Parameters.Length;
        switch (count)
        {
            case 0:
                return invoker.Invoke(target);
            case 1:
                return invoker.Invoke(target, Arg(args, 0));
            case 2:
                return invoker.Invoke(target, Arg(args, 0), Arg(args, 1));
            case 3:
                return invoker.Invoke(target, Arg(args, 0), Arg(args, 1), Arg(args, 2));
            case 4:
                return invoker.Invoke(target, Arg(args, 0), Arg(args, 1), Arg(args, 2), Arg(args, 3));
        }
        if (args.Length == count)
            return invoker.Invoke(target, new Span<object?>((object?[])args));
        var fitted = new object?[count];
        Array.Copy(args, fitted, Math.Min(count, args.Length));
        return invoker.Invoke(target, fitted.AsSpan());
    }

    static object? Arg(object[] args, int index) => index < args.Length ? args[index] : null;
}

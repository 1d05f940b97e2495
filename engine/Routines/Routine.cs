using System.Collections;

namespace SnackShop.Engine;

/// <summary>A running routine: a step function driven across frames by what it yields. Yield it from another routine to wait for its end.</summary>
public sealed class Routine : IWait
{
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal Routine(Behaviour owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>The method name it was started by, if started by name.</summary>
    public string? MethodName { get; }

    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone;

    bool IWait.KeepWaiting => !IsDone;

    internal RoutineWait Wait;
    internal double ResumeAt;
    internal long YieldTick;
    internal object? Awaited;

    /// <summary>Ends the routine; it will not step again.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Stack.Clear();
        Awaited = null;
        Owner.RoutineEnded(this);
    }
}

internal enum RoutineWait : byte
{
    NextFrame,
    Seconds,
    RealSeconds,
    Poll,
    EndOfFrame,
    FixedStep,
}
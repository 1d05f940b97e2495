namespace SnackShop.Engine;

/// <summary>Yielded by a routine: resume after this many seconds of scaled time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume after this many seconds of real (unscaled) time.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume at the end of this frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}

/// <summary>Yielded by a routine: resume after the next fixed step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();

    private WaitFixedStep()
    {
    }
}

/// <summary>Yielded by a routine: resume in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

/// <summary>Yielded by a routine: resume in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting => condition();
}
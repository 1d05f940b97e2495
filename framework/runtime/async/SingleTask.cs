namespace Orvo.Async;

/// <summary>One step of a task chain: an action run once, done when its condition holds.</summary>
public class SingleTask
{
    private bool _excute;

    public SingleTask()
        : this(null, null)
    {
    }

    public SingleTask(Action? action, Func<bool>? condition)
    {
        Action = static () => { };
        if (action is not null)
        {
            Action += action;
        }

        Condition = condition ?? _defaultCheck;
    }

    public Action Action { get; set; }

    public Func<bool> Condition { get; set; }

    public void Execute()
    {
        if (_excute)
        {
            return;
        }

        _excute = true;
        Action();
    }

    public bool Check() => Condition();

    public static bool _defaultCheck() => true;
}
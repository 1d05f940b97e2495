using SnackShop.Engine;

/// <summary>Runs an authored action a while after the component starts, is enabled or is disabled.</summary>
public sealed class DelayAction : Behaviour
{
    public enum StartType
    {
        Start = 0,
        Enable = 1,
        Disable = 2,
    }

    public float delay = 1;
    public StartType type;
    public event Action? action;

    protected override void OnFirstFrame()
    {
        if (type == StartType.Start)
            Trigger();
    }

    protected override void OnEnable()
    {
        if (type == StartType.Enable)
            Trigger();
    }

    protected override void OnDisable()
    {
        if (type == StartType.Disable)
            Trigger();
    }

    async void Trigger()
    {
        // A task wait on game time, so that it also resumes while this object is inactive.
        await GameDelay.Seconds(delay);
        action?.Invoke();
    }
}

/// <summary>Gives a saved field a display name in the editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RenameFieldAttribute(string fieldName) : Attribute
{
    public string FieldName { get; } = fieldName;
}

/// <summary>Profiler section markers; they do nothing in this build.</summary>
public static class ProfilerSample
{
    public static void BeginSample(string name) { }

    public static void BeginSample(string name, EngineObject target) { }

    public static void EndSample() { }
}
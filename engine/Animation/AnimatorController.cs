namespace SnackShop.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of an animator parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode = ConditionMode.If, float Threshold = 0f);

/// <summary>A state of an animator: a clip played at a speed.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed = 1f)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; set; } = speed;

    public float Length => Clip?.Length ?? 0f;
}

/// <summary>A move from one state (or from any, when <see cref="From"/> is null) to another when all conditions hold, optionally only after an exit time.</summary>
public sealed record AnimatorTransition(string? From, string To, AnimatorCondition[] Conditions, float? ExitTime = null);

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorParameterKind
{
    Bool,
    Trigger,
    Float,
    Int,
}

/// <summary>States, transitions and parameters shared by every animator that uses it. Built in code, registered by resource path.</summary>
public sealed class AnimatorController(string name)
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, (AnimatorParameterKind Kind, float Default)> _parameters = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyDictionary<string, (AnimatorParameterKind Kind, float Default)> Parameters => _parameters;

    public AnimatorController AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        _states[name] = new AnimatorState(name, clip, speed);
        DefaultState ??= name;
        return this;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public AnimatorController AddParameter(string name, AnimatorParameterKind kind, float defaultValue = 0f)
    {
        _parameters[name] = (kind, defaultValue);
        return this;
    }

    public AnimatorController AddTransition(string? from, string to, float? exitTime, params AnimatorCondition[] conditions)
    {
        _transitions.Add(new AnimatorTransition(from, to, conditions, exitTime));
        return this;
    }
}
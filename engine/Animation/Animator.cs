/*
 * Steps a state machine over animation clips. Assigning a controller seeds this animator's own
 * parameter values, while states and transitions stay in the shared controller. Play selects a
 * state and poses the object at once; each update then advances the time, fires the clip events
 * passed, samples the pose and finally looks for a transition, which goes back through Play. Game
 * code steers it by setting parameters and triggers between updates.
 */
namespace SnackShop.Engine.Animation;

/// <summary>What an animator is playing: the state, its clip length and how far through it is.</summary>
public readonly record struct AnimatorPlayback(string Name, float Length, float NormalizedTime, float Speed)
{
    public bool Is(string name) => Name == name;
}

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip each frame, and moves to
/// another state when a transition's conditions hold (triggers are used up by the move). Moves are immediate.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Names set since they were last consumed. Holds reads a name found here as 1, whatever
    /// _values has for it.
    /// </summary>
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _current;
    /// <summary>
    /// Seconds into the state, not wrapped, so a looping clip's normalized time keeps growing past
    /// 1 and an exit time of 2 means two full passes.
    /// </summary>
    private float _time;
    /// <summary>
    /// True from Play until the next update ends, so that events lying exactly at the starting time
    /// are included once.
    /// </summary>
    private bool _firstStep;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            // Cleared first, so an inactive animator gets its default state from OnEnable instead
            // of from here.
            _current = null;
            _values.Clear();
            _triggers.Clear();
            if (value is null)
            {
                return;
            }

            foreach ((string name, (AnimatorParameterKind _, float initial)) in value.Parameters)
            {
                _values[name] = initial;
            }

            if (value.DefaultState is { } first && IsActiveAndEnabled)
            {
                Play(first);
            }
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public AnimatorPlayback CurrentState => _current is null
        ? new AnimatorPlayback("", 0f, 0f, Speed)
        : new AnimatorPlayback(_current.Name, _current.Length, _current.Length <= 0f ? 1f : _time / _current.Length, _current.Speed * Speed);

    /// <summary>Jumps to a state by name at a point of its clip (0..1); false when there is no such state.</summary>
    public bool Play(string state, float normalizedTime = 0f)
    {
        if (_controller?.GetState(state) is not { } s)
        {
            Log.Warning($"animator on '{Name}' has no state '{state}'");
            return false;
        }

        _current = s;
        // A normalizedTime of 0.25 on a 2 second clip starts at 0.5 seconds. Playing the current
        // state again also rewinds it.
        _time = normalizedTime * s.Length;
        _firstStep = true;
        s.Clip?.Sample(SceneObject, s.Clip.WrapTime(_time));
        return true;
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void SetBool(string name, bool value) => _values[name] = value ? 1f : 0f;

    public bool GetBool(string name) => _values.GetValueOrDefault(name) != 0f;

    public void SetFloat(string name, float value) => _values[name] = value;

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public void SetInt(string name, int value) => _values[name] = value;

    /// <summary>
    /// All kinds share one float store, so a value set as 2.9 reads back as 2.
    /// </summary>
    public int GetInt(string name) => (int)_values.GetValueOrDefault(name);

    protected override void OnEnable()
    {
        // Re-enabling with a state already chosen resumes it at its kept time.
        if (_current is null && _controller?.DefaultState is { } first)
        {
            Play(first);
        }
    }

    protected override void OnUpdate()
    {
        if (_current is null)
        {
            return;
        }

        float dt = (UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime) * Speed * _current.Speed;
        float before = _time;
        _time += dt;
        if (_current.Clip is { } clip)
        {
            float from = clip.WrapTime(before), to = clip.WrapTime(_time);
            // A wrapped time that went backwards means the loop point was crossed. With length 1,
            // going from 0.9 to 1.1 fires 0.9 to 1, then 0 to 0.1 including events at 0.
            if (clip.WrapMode == WrapMode.Loop && to < from)
            {
                clip.FireEvents(SceneObject, from, clip.Length, _firstStep);
                clip.FireEvents(SceneObject, 0f, to, includeStart: true);
            }
            else
            {
                clip.FireEvents(SceneObject, from, to, _firstStep);
            }

            clip.Sample(SceneObject, clip.WrapTime(_time));
        }

        // Must come before TakeTransition, because Play sets the flag again for the new state.
        _firstStep = false;
        TakeTransition();
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        _current = null;
        _triggers.Clear();
    }

    private void TakeTransition()
    {
        if (_controller is null || _current is null)
        {
            return;
        }

        float normalized = _current.Length <= 0f ? 1f : _time / _current.Length;
        // List order is priority: the first transition that passes wins, and at most one is taken
        // per update.
        foreach (AnimatorTransition t in _controller.Transitions)
        {
            if (t.From is not null && t.From != _current.Name)
            {
                continue;
            }

            // Without this, an any-state transition whose conditions stay true would restart its
            // own target every frame.
            if (t.From is null && t.To == _current.Name)
            {
                continue;
            }

            if (t.ExitTime is { } exit && normalized < exit)
            {
                continue;
            }

            if (!Holds(t.Conditions))
            {
                continue;
            }

            foreach (AnimatorCondition c in t.Conditions)
            {
                // Does nothing for names that are not set triggers; bools and numbers keep their
                // values.
                _triggers.Remove(c.Parameter);
            }

            Play(t.To);
            return;
        }
    }

    /// <summary>
    /// All conditions must pass, so an empty array holds and leaves only the exit time to decide. A
    /// parameter never set counts as 0.
    /// </summary>
    private bool Holds(AnimatorCondition[] conditions)
    {
        foreach (AnimatorCondition c in conditions)
        {
            float v = _triggers.Contains(c.Parameter) ? 1f : _values.GetValueOrDefault(c.Parameter);
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }
}

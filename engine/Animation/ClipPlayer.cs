namespace SnackShop.Engine.Animation;

/// <summary>Plays clips on its object one at a time, sampled each frame (on real time when asked).</summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    private ClipState? _current;
    private bool _firstStep;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => _current is { Enabled: true };

    /// <summary>The state of a clip added by name, or null.</summary>
    public ClipState? this[string name] => _states.GetValueOrDefault(name);

    public void AddClip(AnimationClip clip) => _states[clip.Name] = new ClipState(clip);

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays a clip by name from its start; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out ClipState? state))
        {
            if (Clip?.Name != name)
            {
                return false;
            }

            AddClip(Clip);
            state = _states[name];
        }

        if (_current is not null && !ReferenceEquals(_current, state))
        {
            _current.Enabled = false;
            _current.Weight = 0f;
        }

        _current = state;
        state.Time = 0f;
        state.Enabled = true;
        state.Weight = 1f;
        _firstStep = true;
        state.Clip.Sample(SceneObject, 0f);
        return true;
    }

    public void Stop()
    {
        if (_current is null)
        {
            return;
        }

        _current.Enabled = false;
        _current.Weight = 0f;
        _current.Time = 0f;
    }

    /// <summary>The clip of the enabled state with the greatest weight above 0 (the first of equal weights), or null.</summary>
    public AnimationClip? PlayingClip
    {
        get
        {
            ClipState? best = null;
            foreach (ClipState state in _states.Values)
            {
                if (state.Enabled && state.Weight > (best?.Weight ?? 0f))
                {
                    best = state;
                }
            }

            return best?.Clip;
        }
    }

    /// <summary>Poses the object at the current clip's current time without advancing.</summary>
    public void Sample()
    {
        if (_current is not null)
        {
            _current.Clip.Sample(SceneObject, _current.Clip.WrapTime(_current.Time));
        }
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (_current is not { Enabled: true } state)
        {
            return;
        }

        float dt = UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        bool first = _firstStep;
        _firstStep = false;
        if (!state.Advance(SceneObject, dt, first))
        {
            state.Enabled = false;
        }
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        var own = new Dictionary<string, ClipState>(StringComparer.Ordinal);
        foreach ((string name, ClipState state) in _states)
        {
            own[name] = new ClipState(state.Clip) { Speed = state.Speed };
        }

        _states.Clear();
        foreach ((string name, ClipState state) in own)
        {
            _states[name] = state;
        }

        _current = null;
    }
}
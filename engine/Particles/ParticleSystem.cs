using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine;

/// <summary>
/// Emits, moves and draws particles: each lives for its lifetime, flies with its start speed in the shape's
/// direction, falls with gravity, and changes colour and size over its life. A cycle lasts <see cref="Duration"/>;
/// a looping system starts the next one, another stops emitting and is alive until its last particle dies.
/// Inside a screen canvas it draws in screen pixels like the UI around it.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = -9.81f;

    private static readonly List<ParticleSystem> s_children = [];

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _time;
    private float _delayLeft;
    private float _emitCarry;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private int[] _burstFired = [];

    // ---- settings ----

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds before the first cycle starts.</summary>
    public MinMaxCurve StartDelay { get; set; } = 0f;

    public MinMaxCurve StartLifetime { get; set; } = 5f;

    /// <summary>World units per second.</summary>
    public MinMaxCurve StartSpeed { get; set; } = 5f;

    /// <summary>World units.</summary>
    public MinMaxCurve StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public MinMaxCurve StartRotation { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    /// <summary>Multiplies the world's gravity (9.81 units/s² downwards).</summary>
    public MinMaxCurve GravityScale { get; set; } = 0f;

    /// <summary>Particles stay where they were emitted in the world (true) or move with the system (false).</summary>
    public bool SimulateInWorld { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Starts playing whenever the system is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Runs on real time, so it keeps moving while the game is paused or slowed.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Speed of the whole simulation.</summary>
    public float PlaybackSpeed { get; set; } = 1f;

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second, over the cycle (0..1).</summary>
    public MinMaxCurve RatePerSecond { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = new();

    /// <summary>Multiplies the colour over each particle's life (0..1).</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the size over each particle's life (0..1).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Degrees per second.</summary>
    public MinMaxCurve SpinSpeed { get; set; } = 0f;

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>The picture of a particle; a plain square when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Add light instead of blending (sparks, glows).</summary>
    public bool Additive { get; set; }

    // ---- state ----

    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _paused;

    public bool IsStopped => !_playing && _count == 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>Playing or still showing particles.</summary>
    public bool IsRunning(bool withChildren = true)
    {
        if (_playing || _count > 0)
        {
            return true;
        }

        return withChildren && AnyChild(static p => p.IsRunning(false));
    }

    public void Play(bool withChildren = true)
    {
        ForSelfAndChildren(withChildren, static p => p.PlaySelf());
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForSelfAndChildren(withChildren, clear ? static p => p.StopSelf(true) : static p => p.StopSelf(false));
    }

    public void Pause(bool withChildren = true) => ForSelfAndChildren(withChildren, static p => p._paused = true);

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForSelfAndChildren(withChildren, static p => p._count = 0);

    /// <summary>Emits this many particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            EmitOne();
        }
    }

    /// <summary>Advances the system by <paramref name="seconds"/> as if that much time had passed; with <paramref name="restart"/> it starts from the beginning first.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        SimulateSelf(seconds, restart);
        if (!withChildren)
        {
            return;
        }

        List<ParticleSystem> children = GatherChildren();
        foreach (ParticleSystem child in children)
        {
            child.SimulateSelf(seconds, restart);
        }

        children.Clear();
    }

    /// <summary>Copies the live particles into <paramref name="into"/> and returns how many were copied.</summary>
    public int GetParticles(Span<Particle> into)
    {
        int n = Math.Min(into.Length, _count);
        _particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of <paramref name="particles"/>; those with no lifetime left die.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles, int count)
    {
        count = Math.Min(Math.Min(count, particles.Length), Math.Max(0, MaxParticles));
        EnsureCapacity(count);
        _count = 0;
        for (int i = 0; i < count; i++)
        {
            if (particles[i].RemainingLifetime > 0f)
            {
                _particles[_count++] = particles[i];
            }
        }
    }

    // ---- lifecycle ----

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            _count = 0;
            PlaySelf();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _playing = false;
        _count = 0;
    }

    protected override void OnUpdate()
    {
        if (_paused || (!_playing && _count == 0))
        {
            return;
        }

        float dt = (UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime) * PlaybackSpeed;
        if (dt > 0f)
        {
            Advance(dt);
        }
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        _particles = new Particle[64];
        _count = 0;
        _burstFired = [];
        _playing = false;
        _emitting = false;
        _paused = false;
    }

    // Like the canvas it sits in: drawn in the screen pass only when there is no main camera to interleave with.
    public override bool IsScreenSpace => Camera.Main is null && InScreenCanvas();

    public override void Draw(DrawList list, in RenderView view)
    {
        if (_count == 0)
        {
            return;
        }

        bool inScreenCanvas = InScreenCanvas();
        if (inScreenCanvas && view.Camera is not null && view.Camera != Camera.Main)
        {
            return;
        }

        Matrix4x4 toScreen = inScreenCanvas ? Matrix4x4.Identity : view.WorldToScreen;
        Matrix4x4 space = SimulateInWorld ? Matrix4x4.Identity : Transform.LocalToWorld;
        Matrix4x4 m = space * toScreen;
        float unit = MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)));
        float scale = SimulateInWorld ? ScaleOf(Transform.LossyScale) * (inScreenCanvas ? 1f : view.PixelsPerUnit) : unit;
        DrawState state = MaterialState();
        if (Additive)
        {
            state.Flags |= DrawFlags.Additive;
        }

        Texture? texture = Sprite?.Texture;
        Rect uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            float age = p.Age01;
            float size = p.StartSize * (SizeOverLifetime?.Evaluate(age) ?? 1f) * scale * 0.5f;
            if (size <= 0f)
            {
                continue;
            }

            Color c = p.StartColor;
            if (ColorOverLifetime is { } g)
            {
                c *= g.Evaluate(age);
            }

            if (c.A <= 0f)
            {
                continue;
            }

            Vector3 centre3 = Vector3.Transform(p.Position, m);
            var centre = new Vector2(centre3.X, centre3.Y);
            float rad = -p.Rotation * Mathx.Deg2Rad;
            var right = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * size;
            var up = new Vector2(-right.Y, right.X);
            list.AddQuad(texture, centre - right - up, centre - right + up, centre + right + up, centre + right - up, uv, c, state);
        }
    }

    // ---- simulation ----

    private void PlaySelf()
    {
        if (_playing && !_paused)
        {
            return;
        }

        if (_paused)
        {
            _paused = false;
            return;
        }

        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
        _delayLeft = StartDelay.Evaluate(0f, EngineRandom.Value);
        ResetBursts();
    }

    private void StopSelf(bool clear)
    {
        _playing = false;
        _emitting = false;
        _paused = false;
        if (clear)
        {
            _count = 0;
        }
    }

    private void SimulateSelf(float seconds, bool restart)
    {
        if (restart)
        {
            _count = 0;
            PlaySelf();
        }
        else if (!_playing)
        {
            _playing = true;
            _emitting = true;
        }

        _paused = false;
        const float step = 1f / 60f;
        for (float left = seconds; left > 0f; left -= step)
        {
            Advance(MathF.Min(step, left));
        }
    }

    private void Advance(float dt)
    {
        UpdateParticles(dt);
        if (!_playing)
        {
            return;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        float duration = MathF.Max(0.0001f, Duration);
        while (dt > 0f && _emitting)
        {
            float step = MathF.Min(dt, duration - _time);
            EmitOver(_time, _time + step);
            _time += step;
            dt -= step;
            if (_time < duration - 1E-06f)
            {
                break;
            }

            if (Looping)
            {
                _time = 0f;
                ResetBursts();
            }
            else
            {
                _emitting = false;
            }
        }

        if (!_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    private void EmitOver(float from, float to)
    {
        if (!EmissionEnabled)
        {
            return;
        }

        float duration = MathF.Max(0.0001f, Duration);
        _emitCarry += RatePerSecond.Evaluate(from / duration, EngineRandom.Value) * (to - from);
        int whole = (int)_emitCarry;
        _emitCarry -= whole;
        Emit(whole);

        for (int b = 0; b < Bursts.Count; b++)
        {
            ParticleBurst burst = Bursts[b];
            while (_burstFired[b] < Math.Max(1, burst.Cycles))
            {
                float at = burst.Time + (_burstFired[b] * burst.Interval);
                if (at > to)
                {
                    break;
                }

                Emit(burst.Count);
                _burstFired[b]++;
            }
        }
    }

    private void ResetBursts()
    {
        if (_burstFired.Length != Bursts.Count)
        {
            _burstFired = new int[Bursts.Count];
        }
        else
        {
            Array.Clear(_burstFired);
        }
    }

    private void UpdateParticles(float dt)
    {
        float gravity = Gravity * GravityScale.Evaluate(_time / MathF.Max(0.0001f, Duration), 0.5f);
        float drag = MathF.Max(0f, 1f - (Drag * dt));
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.Velocity.Y += gravity * dt;
            p.Velocity *= drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void EmitOne()
    {
        int max = Math.Max(0, MaxParticles);
        if (_count >= max)
        {
            return;
        }

        EnsureCapacity(_count + 1);
        float t = _time / MathF.Max(0.0001f, Duration);
        (Vector2 offset, Vector2 direction) = Sample(Shape);
        float speed = StartSpeed.Evaluate(t, EngineRandom.Value);
        float lifetime = MathF.Max(0.0001f, StartLifetime.Evaluate(t, EngineRandom.Value));
        var position = new Vector3(offset, 0f);
        var velocity = new Vector3(direction * speed, 0f);
        if (SimulateInWorld)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        Color color = StartColorMax is { } maxColor ? Color.LerpUnclamped(StartColor, maxColor, EngineRandom.Value) : StartColor;
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = StartRotation.Evaluate(t, EngineRandom.Value),
            AngularVelocity = SpinSpeed.Evaluate(t, EngineRandom.Value),
            StartSize = StartSize.Evaluate(t, EngineRandom.Value),
            StartColor = color,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            Random = EngineRandom.Value,
        };
    }

    private static (Vector2 Offset, Vector2 Direction) Sample(in ParticleShape shape)
    {
        switch (shape.Kind)
        {
            case ParticleShapeKind.Circle:
                {
                    Vector2 dir = EngineRandom.OnUnitCircle;
                    return (dir * shape.Radius * MathF.Sqrt(EngineRandom.Value), dir);
                }

            case ParticleShapeKind.Box:
                {
                    var offset = new Vector2((EngineRandom.Value - 0.5f) * shape.BoxWidth, (EngineRandom.Value - 0.5f) * shape.BoxHeight);
                    return (offset, Vector2.UnitY);
                }

            default:
                {
                    float angle = EngineRandom.Range(-shape.Angle, shape.Angle) * Mathx.Deg2Rad;
                    var dir = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
                    float spread = EngineRandom.Range(-shape.Radius, shape.Radius);
                    return (new Vector2(spread, 0f), dir);
                }
        }
    }

    private void EnsureCapacity(int size)
    {
        if (_particles.Length < size)
        {
            Array.Resize(ref _particles, Math.Max(size, _particles.Length * 2));
        }
    }

    private bool InScreenCanvas()
    {
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.TryGetComponent(out Canvas canvas) && canvas.IsActiveAndEnabled)
            {
                return canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
            }
        }

        return false;
    }

    private static float ScaleOf(Vector3 s) => MathF.Abs(s.X);

    private void ForSelfAndChildren(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (!withChildren)
        {
            return;
        }

        List<ParticleSystem> children = GatherChildren();
        foreach (ParticleSystem child in children)
        {
            action(child);
        }

        children.Clear();
    }

    private bool AnyChild(Func<ParticleSystem, bool> test)
    {
        List<ParticleSystem> children = GatherChildren();
        bool any = false;
        foreach (ParticleSystem child in children)
        {
            if (test(child))
            {
                any = true;
                break;
            }
        }

        children.Clear();
        return any;
    }

    // The systems below this one, inactive ones included, in a list reused between calls (systems are driven from the
    // main thread, and no action on a child gathers again), so that real-time stepping each frame allocates nothing.
    private List<ParticleSystem> GatherChildren()
    {
        List<ParticleSystem> children = s_children;
        children.Clear();
        SceneObject.GetComponentsInChildren(children, includeInactive: true);
        children.Remove(this);
        return children;
    }
}
using Orvo.Pool;
using Orvo.Timers;
using Orvo.UI;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>
/// Plays a particle-effect template as a pooled child: restarts it on each play, returns it to the pool once it has
/// played, optionally keeps it moving on real time, and fades its emission in or out.
/// </summary>
public sealed class ParticleSpwaner : Behaviour
{
    private const string PoolName = "Effect";
    private const float DespawnMargin = 0.1f;

    private Routine? _fadeCoroutine;
    private Routine? _despawnCoroutine;

    public SceneObject? Effect;

    public bool RealTime;

    public bool AutoPlay;

    public Orvo.Pool.Pool? Pool { get; private set; }

    public SceneObject? Instance { get; private set; }

    public ParticleSystem[] Particles { get; private set; } = [];

    public Renderer[] Renderers { get; private set; } = [];

    /// <summary>Seconds the effect plays; −1 for a looping one.</summary>
    public float ParticleTime { get; private set; }

    protected override void OnCreate() => Pool = PoolManager.Ins?[PoolName];

    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            Play(true);
        }
    }

    protected override void OnDisable() => Unload();

    /// <summary>Spawns the effect under this object, unless one is out already; it waits inactive for <see cref="Play"/>.</summary>
    public void Load()
    {
        if (EngineObject.Alive(Instance) || Effect is null)
        {
            return;
        }

        Pool ??= PoolManager.Ins?[PoolName];
        Instance = Pool is not null ? Pool.Spawn(Effect, Transform) : SceneObject.Instantiate(Effect, Transform);
        Instance.Transform.ResetLocal();

        // A fresh copy of an inactive template is inactive too; the play time counts active systems only.
        Instance.SetActive(true);

        var systems = new List<ParticleSystem>();
        Instance.GetComponentsInChildren(systems, includeInactive: true);
        Particles = [.. systems];
        var renderers = new List<Renderer>();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        Renderers = [.. renderers];
        ParticleTime = Instance.GetParticleTime(true);

        var realTime = Instance.GetOrAddComponent<RealTimeParticle>();
        if (RealTime)
        {
            realTime.Load(true);
        }
        else
        {
            Instance.DestroyComponent<RealTimeParticle>();
        }

        Instance.SetActive(false);
    }

    /// <summary>Shows the effect from its start; with <paramref name="autoDespawn"/> it goes back to the pool once it has played.</summary>
    public void Play(bool autoDespawn)
    {
        Load();
        if (Instance is null)
        {
            return;
        }

        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        if (Instance.FindComponentInParents<UIBehaviour>() is not null)
        {
            UISorting.Sort(Instance);
            Instance.GetOrAddComponent<UIParticleScaler>();
        }

        Instance.Transform.ResetLocalPosition();
        Instance.SetActive(false);
        Instance.SetActive(true);

        if (ParticleTime > 0f && autoDespawn)
        {
            StopPending(ref _despawnCoroutine);
            _despawnCoroutine = Delay.Ins?.Invoke(Unload, ParticleTime + DespawnMargin, true, this);
        }
    }

    /// <summary>Returns the effect to the pool.</summary>
    public void Unload()
    {
        if (EngineObject.Alive(Instance))
        {
            if (Pool is not null && Pool.Contains(Instance))
            {
                Pool.Despawn(Instance);
            }
            else
            {
                SceneObject.Destroy(Instance!);
            }
        }

        Instance = null;
        Particles = [];
    }

    public void Stop()
    {
        StopPending(ref _despawnCoroutine);
        Unload();
    }

    /// <summary>Plays the effect and switches its emission on after <paramref name="time"/> seconds.</summary>
    public void FadeIn(float time)
    {
        Play(false);
        StopPending(ref _fadeCoroutine);
        _fadeCoroutine = Delay.Ins?.Invoke(() => SetEmission(true), time, true, this);
    }

    /// <summary>Switches the effect's emission off after <paramref name="time"/> seconds, letting live particles play out.</summary>
    public void FadeOut(float time)
    {
        if (Particles.Length == 0)
        {
            return;
        }

        StopPending(ref _fadeCoroutine);
        _fadeCoroutine = Delay.Ins?.Invoke(() => SetEmission(false), time, true, this);
    }

    private void SetEmission(bool on)
    {
        foreach (var system in Particles)
        {
            if (EngineObject.Alive(system))
            {
                system.EmissionEnabled = on;
            }
        }
    }

    private void StopPending(ref Routine? routine)
    {
        if (routine is not null)
        {
            StopRoutine(routine);
            routine = null;
        }
    }
}
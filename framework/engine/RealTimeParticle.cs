using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Moves the particle systems of its subtree on real time while the game is paused or slowed.</summary>
public sealed class RealTimeParticle : Behaviour
{
    private const float NormalScaleTolerance = 1e-6f;

    private float _deltaTime;
    private float _timeAtLastFrame;

    public ParticleSystem[] Particles { get; private set; } = [];

    public bool isRealTime;

    /// <summary>Turns real-time playback on (<paramref name="reload"/>) or off; on, the subtree's systems are gathered again.</summary>
    public void Load(bool reload)
    {
        isRealTime = reload;
        if (!reload && Particles.Length > 0)
        {
            return;
        }

        var systems = new List<ParticleSystem>();
        SceneObject.GetComponentsInChildren(systems, includeInactive: true);
        Particles = [.. systems];
    }

    protected override void OnCreate()
    {
        // Start the clock now, so the first frame does not fast-forward by the whole time since start-up.
        _timeAtLastFrame = GameTime.RealtimeSinceStartup;
        Load(true);
    }

    protected override void OnUpdate()
    {
        if (Particles.Length == 0 || !isRealTime)
        {
            return;
        }

        foreach (var system in Particles)
        {
            if (!EngineObject.Alive(system))
            {
                return;
            }

            var now = GameTime.RealtimeSinceStartup;
            _deltaTime = now - _timeAtLastFrame;
            _timeAtLastFrame = now;
            if (MathF.Abs(GameTime.TimeScale - 1f) < NormalScaleTolerance)
            {
                return;
            }

            system.Simulate(_deltaTime, withChildren: true, restart: false);
            system.Play();
        }
    }
}
/*
 * Waits out the delay after each enabling, then on every frame reads the particles into a buffer,
 * moves them part of the way to the target and writes them back.
 */
using System.Numerics;

using SnackShop.Engine;

/// <summary>Pulls the live particles of a particle system towards a target after a delay.</summary>
public class ParticleTarget : Behaviour
{
    public Transform? targetTransform;
    public float speed = 1f;
    public float delay = 1f;
    public ParticleSystem? particleSys;
    private Particle[] particles = [];
    private float timer;

    protected override void OnCreate()
    {
        particleSys ??= SceneObject.GetComponent<ParticleSystem>();
        // Without a target set, particles are drawn back to this object itself.
        targetTransform ??= Transform;
        if (particleSys is not null)
        {
            particles = new Particle[particleSys.MaxParticles];
        }
    }

    protected override void OnEnable() => timer = delay;

    protected override void OnUpdate()
    {
        timer -= GameTime.DeltaTime;
        if (timer > 0f || targetTransform is null || particleSys is null)
        {
            return;
        }
        // The buffer grows when MaxParticles has been raised since it was made, so it has room for
        // the full count.
        if (particles.Length < particleSys.MaxParticles)
        {
            particles = new Particle[particleSys.MaxParticles];
        }
        var count = particleSys.GetParticles(particles);
        var goal = targetTransform.Position;
        // The step is a share of the distance left, so particles slow down as they near the goal.
        // The clamp stops a long frame from overshooting it.
        var t = Math.Clamp(GameTime.DeltaTime * speed, 0f, 1f);
        for (var i = 0; i < count; i++)
        {
            particles[i].Position = Vector3.Lerp(particles[i].Position, goal, t);
        }
        particleSys.SetParticles(particles, count);
    }
}

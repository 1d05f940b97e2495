/*
 * Checks two particle helpers on a headless host: one that draws live particles to a target after
 * a delay, and one that scales effects to the screen's shape. Both tests add the helper while its
 * object is inactive and activate it afterwards, so it is enabled with the scene already built.
 */
using System.Numerics;

using Orvo.UI;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Widgets;

public class ParticleHelperTests
{
    [Fact]
    public void Particles_fly_freely_for_the_delay_and_are_pulled_to_the_target_after_it()
    {
        using var host = new HeadlessHost();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(10, 0, 0);
        var emitter = new SceneObject("emitter");
        emitter.SetActive(false);
        var system = emitter.AddComponent<ParticleSystem>();
        // Without a start speed, movement towards the target comes from the pull; the 10 s
        // lifetime outlasts the 2.9 s simulated.
        system.StartSpeed = 0f;
        system.StartLifetime = 10f;
        system.SimulateInWorld = true;
        var pull = emitter.AddComponent<ParticleTarget>();
        pull.targetTransform = target.Transform;
        pull.speed = 3f;
        emitter.SetActive(true);
        system.Emit(20);
        host.StepSeconds(0.9);
        var particles = new Particle[20];
        // The call fills the buffer and returns the live count, so only the first n slots may be
        // read.
        var n = system.GetParticles(particles);
        Assert.True(n > 0);
        Assert.All(particles[..n], p => Assert.True(p.Position.X < 2f));
        host.StepSeconds(2);
        n = system.GetParticles(particles);
        Assert.All(particles[..n], p => Assert.True(p.Position.X > 8f, $"particle only at {p.Position}"));
    }

    [Fact]
    public void Particle_scales_follow_the_screen_shape_without_compounding()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 2340, ScreenHeight = 1080 });
        var root = new SceneObject("fx");
        var child = new SceneObject("sparks");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<ParticleSystem>();
        root.SetActive(false);
        var scaler = root.AddComponent<UIParticleScaler>();
        root.SetActive(true);
        scaler.SetDesignSize(1280, 720);
        // The screen's aspect over the design's: (2340 / 1080) / (1280 / 720) = 1.21875.
        Assert.Equal(1.21875f, child.Transform.LocalScale.X, 4);
        // Scaling the already scaled child again would give about 1.485.
        scaler.Adapter();
        Assert.Equal(1.21875f, child.Transform.LocalScale.X, 4);
    }
}

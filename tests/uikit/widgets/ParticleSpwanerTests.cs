/*
 * Follows a spawner that plays copies of an effect template and takes them back into a pool.
 * BurstTemplate makes the effect and Spawner the object that plays it, both built inactive; only
 * the spawner is then activated. Time moves only through the host's steps, so the tests place
 * their checks before and after the moment a play runs out.
 */
using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Widgets;

public class ParticleSpwanerTests
{
    // A one-shot effect: a burst whose particles live one second, so it plays for 1 s.
    private static SceneObject BurstTemplate(bool looping = false)
    {
        var template = new SceneObject("burst");
        template.SetActive(false);
        var system = template.AddComponent<ParticleSystem>();
        system.Looping = looping;
        system.Duration = 0.5f;
        // With no steady rate, the 12 particles of the burst at time 0 are the only ones, which
        // fixes when the effect is over.
        system.RatePerSecond = 0f;
        system.StartLifetime = 1f;
        system.Bursts.Add(new ParticleBurst(0f, 12));
        return template;
    }

    private static ParticleSpwaner Spawner(SceneObject template, bool autoPlay = false)
    {
        var o = new SceneObject("spawner");
        // The object is off while its fields are set, because AutoPlay acts on enabling and needs
        // Effect by then.
        o.SetActive(false);
        var spawner = o.AddComponent<ParticleSpwaner>();
        spawner.Effect = template;
        spawner.AutoPlay = autoPlay;
        o.SetActive(true);
        return spawner;
    }

    [Fact]
    public void Playing_twice_restarts_one_instance_and_despawns_it_once_after_the_second_play()
    {
        using var host = new HeadlessHost();
        var spawner = Spawner(BurstTemplate());
        spawner.Play(true);
        var first = spawner.Instance;
        Assert.NotNull(first);
        // The burst starts at 0 and its particles live 1 s, so the play time is 1 and not the
        // system's Duration of 0.5.
        Assert.Equal(1f, spawner.ParticleTime);
        host.StepSeconds(0.6);
        spawner.Play(true);
        Assert.Same(first, spawner.Instance);
        Assert.True(first!.ActiveSelf);

        // Now 1.5 s after the first play, past its end at 1.0, but only 0.9 s into the second. A
        // despawn left over from the first play would show here.
        host.StepSeconds(0.9);
        Assert.Same(first, spawner.Instance);
        Assert.True(spawner.Particles[0].ParticleCount > 0);
        // 1.3 s after the second play its own despawn is due.
        host.StepSeconds(0.4);
        Assert.Null(spawner.Instance);
        Assert.False(first.ActiveSelf);
        // Inactive yet alive means returned to the pool, not destroyed.
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void Auto_play_spawns_on_enable_returns_to_the_pool_on_disable_and_reuses_the_copy()
    {
        using var host = new HeadlessHost();
        var spawner = Spawner(BurstTemplate(), autoPlay: true);
        var first = spawner.Instance;
        Assert.NotNull(first);
        host.StepSeconds(0.3);
        spawner.SceneObject.SetActive(false);
        Assert.Null(spawner.Instance);
        Assert.False(first!.ActiveSelf);

        spawner.SceneObject.SetActive(true);
        Assert.Same(first, spawner.Instance);
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void A_looping_effect_stays_until_stopped_and_fading_out_before_any_play_does_nothing()
    {
        using var host = new HeadlessHost();
        var spawner = Spawner(BurstTemplate(looping: true));
        // No instance exists yet, so the call must neither fail nor create one.
        spawner.FadeOut(0.1f);
        Assert.Null(spawner.Instance);

        spawner.Play(true);
        // -1 stands for a play without an end, so no despawn comes during the 5 s below.
        Assert.Equal(-1f, spawner.ParticleTime);
        host.StepSeconds(5);
        Assert.NotNull(spawner.Instance);
        spawner.FadeOut(0.2f);
        host.StepSeconds(0.3);
        // The fade turns emission off; the instance is given up by the explicit Stop.
        Assert.False(spawner.Particles[0].EmissionEnabled);
        spawner.Stop();
        Assert.Null(spawner.Instance);
    }
}

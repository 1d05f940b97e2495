/*
 * Covers the helpers that measure particle effects and curves, run particles and clips on real
 * time, manage clip events, and report on agents and rigid bodies. Each scene test builds a small
 * scene in its own HeadlessHost, advances it by frames or seconds, and reads the result from the
 * components. Time passes only when the host is stepped, so positions can be predicted from speed
 * and elapsed seconds.
 */
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Navigation;
using SnackShop.Engine.Physics;

namespace Orvo.Framework.Tests.Engine;

public sealed class EffectHelperTests
{
    /// <summary>
    /// Fixes the start delay at 0.5 and the lifetime at 1 to 3 seconds, so expected times in the
    /// tests are 0.5 plus the larger of the duration and 3.
    /// </summary>
    private static ParticleSystem System(SceneObject o, float duration, float rate, bool looping = false, bool emission = true)
    {
        var system = o.AddComponent<ParticleSystem>();
        system.Looping = looping;
        system.EmissionEnabled = emission;
        system.StartDelay = 0.5f;
        system.Duration = duration;
        system.StartLifetime = new MinMaxCurve(1f, 3f);
        system.RatePerSecond = rate;
        return system;
    }

    /// <summary>
    /// Durations of 2 and 5 give 0.5 + 3 = 3.5 and 0.5 + 5 = 5.5, and a zero rate changes nothing.
    /// A looping system has no end and gives -1, but disabled emission takes precedence over
    /// looping and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, false, true, 3.5f)]
    [InlineData(2f, 0f, false, true, 3.5f)]
    [InlineData(5f, 10f, false, true, 5.5f)]
    [InlineData(5f, 10f, true, true, -1f)]
    [InlineData(5f, 10f, true, false, 0f)]
    public void Particle_time_counts_delay_and_the_longer_of_cycle_and_life(float duration, float rate, bool looping, bool emission, float expected)
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("fx");
        System(o, duration, rate, looping, emission);
        Assert.Equal(expected, o.GetParticleTime(false), 4);
        Assert.Equal(expected, o.GetParticleTime(true), 4);
    }

    [Fact]
    public void Particle_time_with_children_takes_the_longest_active_system_and_is_minus_one_without_any()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("fx");
        Assert.Equal(-1f, root.GetParticleTime(true));
        // The looping root alone would give -1, yet with children included the longest finite time
        // wins: 0.5 + 9 = 9.5, and 0.5 + 3 = 3.5 once the long child is inactive.
        System(root, 1f, 10f, looping: true);
        var shortChild = new SceneObject("short");
        shortChild.Transform.SetParent(root.Transform, false);
        System(shortChild, 2f, 10f);
        var longChild = new SceneObject("long");
        longChild.Transform.SetParent(root.Transform, false);
        System(longChild, 9f, 10f);
        Assert.Equal(9.5f, root.GetParticleTime(true), 4);
        longChild.SetActive(false);
        Assert.Equal(3.5f, root.GetParticleTime(true), 4);
        // Without children only the looping root is measured, hence -1, the same answer as for an
        // object without a particle system.
        Assert.Equal(-1f, root.GetParticleTime(false));
    }

    [Fact]
    public void Curve_extremes_read_constants_or_keys_without_the_multiplier()
    {
        var curve = new AnimationCurve(new Keyframe(0, 2), new Keyframe(1, -1));
        var other = new AnimationCurve(new Keyframe(0, 4));
        Assert.Equal(3f, new MinMaxCurve(1f, 3f).GetMaxValue());
        Assert.Equal(1f, new MinMaxCurve(1f, 3f).GetMinValue());
        // The multiplier of 10 is left out: the result is the key value 2, not 20.
        Assert.Equal(2f, new MinMaxCurve(curve, 10f).GetMaxValue());
        Assert.Equal(-1f, new MinMaxCurve(curve, 10f).GetMinValue());
        // With two curves the extremes are taken over both: 4 comes from the second curve, -1 from
        // the first.
        Assert.Equal(4f, new MinMaxCurve(curve, other).GetMaxValue());
        Assert.Equal(-1f, new MinMaxCurve(curve, other).GetMinValue());
        // Without keys the search keeps its starting value, so callers receive float.MinValue and
        // not 0.
        Assert.Equal(float.MinValue, new AnimationCurve().GetMaxValue());
    }

    [Fact]
    public void Real_time_particles_move_while_the_game_is_paused_and_are_left_alone_at_normal_speed()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("fx");
        // The object stays inactive until its components are configured, so activation sees the
        // final settings.
        o.SetActive(false);
        var system = o.AddComponent<ParticleSystem>();
        // With no automatic emission the single emitted particle is the only one. It starts at the
        // origin, moves 2 units a second and outlives the two seconds of the test.
        system.RatePerSecond = 0f;
        system.StartSpeed = 2f;
        system.StartLifetime = 10f;
        system.Shape = ParticleShape.Point;
        o.AddComponent<RealTimeParticle>();
        o.SetActive(true);
        host.StepFrames(1);
        system.Emit(1);
        var one = new Particle[1];

        // Game time stands still, so the 2 units covered in this second must come from
        // RealTimeParticle.
        GameTime.TimeScale = 0f;
        host.StepSeconds(1);
        system.GetParticles(one);
        Assert.InRange(one[0].Position.Length(), 1.8f, 2.2f);

        // At normal speed the system moves itself from 2 to 4 units. If RealTimeParticle kept
        // advancing it as well, it would end near 6.
        GameTime.TimeScale = 1f;
        host.StepSeconds(1);
        system.GetParticles(one);
        Assert.InRange(one[0].Position.Length(), 3.8f, 4.2f);
    }

    [Fact]
    public void Real_time_animation_at_double_speed_ends_a_one_second_clip_after_half_a_real_second()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("anim");
        o.SetActive(false);
        var clip = new AnimationClip("grow", 1f).AddCurve(ClipProperty.LocalPositionX, AnimationCurve.Linear(0, 0, 1, 10));
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.SetSpeed(2f);
        var realTime = o.AddComponent<RealTimeAnimation>();
        o.SetActive(true);
        GameTime.TimeScale = 0f;
        Assert.True(realTime.IsPlaying);

        // A quarter of a real second at double speed is 0.5 in the clip, where the linear curve
        // gives X = 5. After 0.55 seconds the clip would stand at 1.1, past its end, so it has
        // stopped at X = 10.
        host.StepSeconds(0.25);
        Assert.InRange(o.Transform.LocalPosition.X, 4f, 6f);
        host.StepSeconds(0.3);
        Assert.False(realTime.IsPlaying);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Clip_events_are_added_and_removed_by_clip_name_and_the_playing_clip_is_reported()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("anim");
        var clip = new AnimationClip("wave", 1f);
        var player = o.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.AddEvent("wave", "OnWave", 0.5f);
        player.AddEvent("wave", "OnWave", 0.7f);
        // One call removes a single event of that name: the one at 0.5 goes and the one at 0.7
        // stays.
        player.RemoveEvent("wave", "OnWave");
        Assert.Equal(0.7f, Assert.Single(clip.Events).Time);
        Assert.Null(player.GetPlayingClip());
        player.Play("wave");
        Assert.Same(clip, player.GetPlayingClip());

        var blink = new AnimationClip("blink", 1f);
        player.AddClip(blink);
        player["blink"]!.Enabled = true;
        player["blink"]!.Weight = 1f;
        // An enabled clip with weight 1 does not displace the one already playing; it has to
        // outweigh it, as it does at 2.
        Assert.Same(clip, player.GetPlayingClip());
        player["blink"]!.Weight = 2f;
        Assert.Same(blink, player.GetPlayingClip());
        player["wave"]!.Enabled = false;
        // An enabled clip of weight 0 does not count as playing, and with the other clip disabled
        // nothing is left to report.
        player["blink"]!.Weight = 0f;
        Assert.Null(player.GetPlayingClip());
    }

    /// <summary>
    /// The limit is the stopping distance of 1 plus 0.5, so 1.4 lies inside it and 1.6 outside.
    /// </summary>
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void An_agent_has_arrived_within_its_stopping_distance_and_half_a_unit(float remaining, bool arrived)
    {
        using var host = new HeadlessHost();
        var agent = new SceneObject("walker").AddComponent<NavMeshAgent>();
        agent.StoppingDistance = 1f;
        // Stopping the agent keeps the remaining distance at the value under test.
        agent.IsStopped = true;
        agent.SetDestination(new System.Numerics.Vector3(remaining, 0, 0));
        Assert.Equal(arrived, agent.IsArrive());
    }

    [Fact]
    public void An_agent_walks_to_its_stopping_distance_and_arrives_there()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 10 });
        var agent = new SceneObject("walker").AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        agent.StoppingDistance = 1f;
        // An agent that was never given a destination counts as arrived.
        Assert.True(agent.IsArrive());
        agent.SetDestination(new System.Numerics.Vector3(0, 6, 0));
        Assert.False(agent.IsArrive());
        host.StepSeconds(1);
        Assert.Equal(2f, agent.Transform.Position.Y, 3);
        // At speed 2 these five seconds would allow 10 more units, but the agent halts 1 unit
        // short of the target at 6, which is Y = 5.
        host.StepSeconds(5);
        Assert.Equal(5f, agent.Transform.Position.Y, 3);
        Assert.True(agent.IsArrive());
    }

    [Fact]
    public void Only_an_object_under_the_physics_simulation_has_a_rigid_body()
    {
        using var host = new HeadlessHost();
        var ball = new SceneObject("ball");
        Assert.False(ball.HasRigidbody());
        var body = ball.AddComponent<Rigidbody2D>();
        Assert.True(ball.HasRigidbody());
        // DestroyNow takes effect at once, so the check below needs no frame step in between.
        SceneObject.DestroyNow(body);
        Assert.False(ball.HasRigidbody());
    }
}

/*
 * Checks particle emission, timing, motion and drawing by stepping a headless host and then
 * reading either the live particles or the draw list of the last frame. The System helper builds
 * an emitter whose settings are in place before it wakes up, and Emit adds particles without
 * waiting for a frame. Many tests set the rate to zero so that only bursts or Emit supply
 * particles and exact counts can be expected.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class ParticleTests
{
    /// <summary>
    /// The object is inactive while setup runs, because a component on an active object is created
    /// and enabled inside AddComponent, before its settings could be changed. Activating it
    /// afterwards starts the system with the finished settings.
    /// </summary>
    private static ParticleSystem System(Action<ParticleSystem> setup)
    {
        var obj = new SceneObject("fx");
        obj.SetActive(false);
        ParticleSystem ps = obj.AddComponent<ParticleSystem>();
        setup(ps);
        obj.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_one_shot_burst_plays_out_and_the_system_ends_with_its_last_particle()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        ParticleSystem ps = System(p =>
        {
            p.Looping = false;
            p.Duration = 1f;
            p.RatePerSecond = 0f;
            // Twelve particles come at 0 s; the second burst gives three at 0.5 s and, as its
            // second cycle, three more at 0.6 s.
            p.Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.1f)];
            p.StartLifetime = 0.3f;
        });

        host.StepFrame();
        Assert.Equal(12, ps.ParticleCount);
        host.StepSeconds(0.5);
        // At about 0.52 s the first twelve have outlived their 0.3 s, which leaves the three of
        // the second burst.
        Assert.Equal(3, ps.ParticleCount);
        host.StepSeconds(0.1);
        // At about 0.62 s both cycles are alive together: 3 + 3.
        Assert.Equal(6, ps.ParticleCount);
        Assert.True(ps.IsRunning());
        // The last particles die at about 0.9 s and the duration ends at 1 s, so by 1.4 s the
        // system has nothing left to do.
        host.StepSeconds(0.8);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsRunning());
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void A_rate_emits_that_many_particles_a_second_and_gravity_pulls_them_down()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        ParticleSystem ps = System(p =>
        {
            p.RatePerSecond = 20f;
            p.StartSpeed = 0f;
            // Longer than the test runs, so no particle dies and the count equals the number
            // emitted.
            p.StartLifetime = 10f;
            p.GravityScale = 1f;
            p.Shape = ParticleShape.Point;
        });

        host.StepSeconds(1);
        Assert.InRange(ps.ParticleCount, 19, 21);
        Span<Particle> buffer = new Particle[64];
        int n = ps.GetParticles(buffer);
        // Holds the lowest height found. With no start speed, the particle that has fallen longest
        // is the lowest one.
        float oldest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            oldest = MathF.Min(oldest, buffer[i].Position.Y);
        }

        Assert.InRange(oldest, -5.2f, -4.4f); // about 9.81 / 2 after a second of falling
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void At_time_scale_zero_only_an_unscaled_system_keeps_going(bool unscaled, int expected)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        ParticleSystem ps = System(p =>
        {
            p.RatePerSecond = 10f;
            p.StartLifetime = 10f;
            p.UseUnscaledTime = unscaled;
        });
        // Set only after the system has started, so the two cases differ only in which clock the
        // system reads.
        GameTime.TimeScale = 0f;
        host.StepSeconds(1);
        // One particle either way is allowed for rounding at the frame edges, and the lower limit
        // is kept from going below zero.
        Assert.InRange(ps.ParticleCount, Math.Max(0, expected - 1), expected + 1);
    }

    [Fact]
    public void Particles_written_back_move_and_those_out_of_life_are_dropped()
    {
        using var host = new HeadlessHost();
        ParticleSystem ps = System(p =>
        {
            p.RatePerSecond = 0f;
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
        });
        ps.Emit(4);
        // The buffer is larger than needed; n says how many entries are real and is handed back to
        // SetParticles, so the blank rest is not taken for particles.
        var buffer = new Particle[8];
        int n = ps.GetParticles(buffer);
        Assert.Equal(4, n);
        buffer[0].Position = new Vector3(3, 3, 0);
        // No life left, so this particle must vanish on writing back, which turns four into three.
        buffer[1].RemainingLifetime = 0f;
        ps.SetParticles(buffer, n);

        Assert.Equal(3, ps.ParticleCount);
        ps.GetParticles(buffer);
        // Dropping the second particle leaves the first one in its place, so the moved position is
        // still at index 0.
        Assert.Equal(new Vector3(3, 3, 0), buffer[0].Position);
    }

    [Fact]
    public void A_start_delay_holds_the_first_particles_back()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        ParticleSystem ps = System(p =>
        {
            p.StartDelay = 0.5f;
            p.RatePerSecond = 0f;
            // The burst time counts from the end of the delay, so a burst at 0 fires at 0.5 s:
            // none by 0.4 s, five by 0.6 s.
            p.Bursts = [new ParticleBurst(0f, 5)];
            p.StartLifetime = 5f;
        });
        host.StepSeconds(0.4);
        Assert.Equal(0, ps.ParticleCount);
        host.StepSeconds(0.2);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void Particles_draw_as_quads_of_their_size_through_the_camera()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Half the view height in world units: 12.8 units in all. At 100 pixels a unit that is
        // 1280 pixels.
        cam.OrthographicSize = 6.4f;
        ParticleSystem ps = System(p =>
        {
            p.RatePerSecond = 0f;
            p.StartSpeed = 0f;
            p.StartSize = 0.5f;
            p.StartLifetime = 5f;
            p.Shape = ParticleShape.Point;
            p.Additive = true;
        });
        ps.Emit(1);
        host.StepFrame();
        DrawList list = Runtime.LastDrawList;
        Assert.Equal(1, list.ItemCount);
        Assert.True((list.Items[0].Flags & DrawFlags.Additive) != 0);
        // Vertices 0 and 2 are opposite corners. The size of 0.5 units becomes 50 pixels, centred
        // on (360, 640), so the corners lie 25 pixels to either side.
        Assert.Equal(new Vector2(335, 615), list.Vertices[0].Position);
        Assert.Equal(new Vector2(385, 665), list.Vertices[2].Position);
    }

    [Fact]
    public void Colour_and_size_over_lifetime_shape_a_particle_halfway_through_its_life()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        var cam = new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        ParticleSystem ps = System(p =>
        {
            p.RatePerSecond = 0f;
            p.StartSpeed = 0f;
            p.StartSize = 1f;
            p.StartLifetime = 2f;
            p.StartColor = new Color(1f, 1f, 1f, 1f);
            p.Shape = ParticleShape.Point;
            var fade = new Gradient();
            // White to red leaves red at full and halves green by mid-life, while alpha falls from
            // 1 to 0 on its own keys.
            fade.SetKeys([new ColorStop(Color.White, 0f), new ColorStop(new Color(1f, 0f, 0f, 1f), 1f)], [new AlphaStop(1f, 0f), new AlphaStop(0f, 1f)]);
            p.ColorOverLifetime = fade;
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        ps.Emit(1);
        // One second of a two-second life is the halfway point. Green and alpha should then be
        // near 127, and the width near 50 pixels, half of the 100 that a size of 1 gives. The
        // ranges leave room for one frame more or less.
        host.StepSeconds(1);

        DrawList list = Runtime.LastDrawList;
        Assert.Equal(1, list.ItemCount);
        Color32 c = list.Vertices[0].Color;
        Assert.InRange(c.R, 250, 255);
        Assert.InRange(c.G, 118, 138);
        Assert.InRange(c.A, 118, 138);
        float width = list.Vertices[2].Position.X - list.Vertices[0].Position.X;
        Assert.InRange(width, 48f, 52f);
    }

    [Theory]
    [InlineData(ParticleShapeKind.Circle)]
    [InlineData(ParticleShapeKind.Cone)]
    public void Shapes_start_particles_within_their_radius_and_send_them_within_their_angle(ParticleShapeKind kind)
    {
        using var host = new HeadlessHost();
        ParticleSystem ps = System(p =>
        {
            p.RatePerSecond = 0f;
            p.StartSpeed = 1f;
            p.StartLifetime = 5f;
            p.Shape = new ParticleShape(kind, Radius: 0.5f, Angle: 20f);
        });
        // No frame is stepped, so positions and velocities are read just as the shape set them,
        // before any motion.
        ps.Emit(200);
        var particles = new Particle[200];
        Assert.Equal(200, ps.GetParticles(particles));
        bool anyDown = false;
        foreach (Particle p in particles)
        {
            Assert.True(p.Position.Length() <= 0.5001f, $"started at {p.Position}");
            Assert.Equal(1f, p.Velocity.Length(), 3);
            anyDown |= p.Velocity.Y < 0f;
            if (kind == ParticleShapeKind.Cone)
            {
                // Taking X over Y measures the angle from straight up, not from the X axis: up
                // gives 0 and down would give 180.
                float degrees = MathF.Atan2(MathF.Abs(p.Velocity.X), p.Velocity.Y) * Mathx.Rad2Deg;
                Assert.InRange(degrees, 0f, 20.01f);
            }
        }

        // A circle sends particles in all directions, so some of the 200 go down; a cone of 20
        // degrees around up sends none down.
        Assert.Equal(kind == ParticleShapeKind.Circle, anyDown);
    }

    [Fact]
    public void Inside_a_screen_canvas_particles_draw_in_screen_pixels_where_their_rect_sits()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<SnackShop.Engine.UI.Canvas>();
        var holder = new SceneObject("holder", rectTransform: true);
        RectTransform rt = holder.RectTransform!;
        rt.SetParent(canvas.Transform, false);
        // With both anchors in the parent's zero corner, the anchored position is simply the pixel
        // position on the screen.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(100, 200);
        host.StepFrame();

        var fx = new SceneObject("fx");
        fx.Transform.SetParent(holder.Transform, false);
        // Switched off before the component is added, for the same reason as in the System helper:
        // the settings must be complete when the system starts.
        fx.SetActive(false);
        ParticleSystem ps = fx.AddComponent<ParticleSystem>();
        ps.RatePerSecond = 0f;
        ps.StartSpeed = 0f;
        ps.StartSize = 20f;
        ps.StartLifetime = 5f;
        ps.Shape = ParticleShape.Point;
        fx.SetActive(true);
        ps.Emit(1);
        host.StepFrame();

        DrawList list = Runtime.LastDrawList;
        // Stays at -1 if nothing matches. The particle quad is recognised by having no texture and
        // exactly four vertices, and the last such item wins.
        int quad = -1;
        for (int i = 0; i < list.ItemCount; i++)
        {
            if (list.Items[i].Texture is null && list.Items[i].VertexCount == 4)
            {
                quad = i;
            }
        }

        Assert.True(quad >= 0);
        // Items share one vertex array, so a corner is found by adding its index to the item's
        // start. Corners 0 and 2 lie diagonally, and their average is the centre of the quad.
        DrawVertex a = list.Vertices[list.Items[quad].VertexStart];
        DrawVertex c = list.Vertices[list.Items[quad].VertexStart + 2];
        Assert.Equal(20f, MathF.Abs(c.Position.X - a.Position.X), 2);
        Assert.Equal(100f, (a.Position.X + c.Position.X) / 2f, 2);
        Assert.Equal(200f, (a.Position.Y + c.Position.Y) / 2f, 2);
    }
}

/*
 * Checks the 2D physics through scene objects: falling and bouncing, fast movers that could jump
 * over thin things, triggers, contact records, layers and queries. Ball, Wall and Field build the
 * scene, a handler component on one object writes down the contacts it is told about, and the host
 * steps the world. The host must exist before bodies are made, and transforms are moved between
 * steps, so the world sees a jump from one place to the next.
 */
using System.Numerics;

using SnackShop.Engine.Physics;

namespace SnackShop.Engine.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// Layer numbers are bit positions: a mask for one layer is 1 shifted left by its number, so
    /// layer 8 gives 256.
    /// </summary>
    const int BallLayer = 8;
    const int BulletLayer = 9;
    const int WallLayer = 10;

    static HeadlessHost Host(int frameRate = 50) => new(new HeadlessOptions { FrameRate = frameRate });

    /// <summary>
    /// Makes a solid ball that cannot spin and has no friction, so its motion comes only from
    /// gravity, velocity and bounce. Tests that need it to stay put set its gravity scale to zero.
    /// </summary>
    static SceneObject Ball(Vector2 at, float radius = 0.5f, float bounce = 0.8f)
    {
        var ball = new SceneObject("ball") { Layer = BallLayer };
        ball.Transform.Position = new Vector3(at, 0);
        var body = ball.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var collider = ball.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.SharedMaterial = new PhysicsMaterial2D { Bounciness = bounce, Friction = 0 };
        return ball;
    }

    /// <summary>
    /// Has a collider but no rigid body, so it stays where it is placed and does not fall.
    /// </summary>
    static SceneObject Wall(Vector2 center, Vector2 size, string name = "wall")
    {
        var wall = new SceneObject(name) { Layer = WallLayer };
        wall.Transform.Position = new Vector3(center, 0);
        wall.AddComponent<BoxCollider2D>().Size = size;
        return wall;
    }

    /// <summary>A closed box 10 wide and 12 high around the origin.</summary>
    static void Field()
    {
        // The ground is 1 thick and centred on -6.5, so its top is at -6; the side walls have
        // their inner faces at -5 and 5 in the same way. They are 14 high, which closes the
        // corners.
        Wall(new Vector2(0, -6.5f), new Vector2(12, 1), "ground");
        Wall(new Vector2(0, 6.5f), new Vector2(12, 1), "ceiling");
        Wall(new Vector2(-5.5f, 0), new Vector2(1, 14), "left");
        Wall(new Vector2(5.5f, 0), new Vector2(1, 14), "right");
    }

    sealed class ContactLog : Behaviour, IContactHandler2D
    {
        public readonly List<string> Entries = [];
        public bool DespawnOnTrigger;

        public void OnCollisionEnter2D(Collision2D collision) => Entries.Add("enter " + collision.Collider.Name);

        public void OnCollisionExit2D(Collision2D collision) => Entries.Add("exit " + collision.Collider.Name);

        public void OnTriggerEnter2D(Collider2D other)
        {
            Entries.Add("trigger " + other.Name);
            // Switches off the handler's own object while the physics is still reporting, which is
            // the case the despawn test needs.
            if (DespawnOnTrigger) SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Stores both the record it is handed and a copy of it, so a test can compare what happens to
    /// each after later contacts.
    /// </summary>
    sealed class KeptContacts : Behaviour, IContactHandler2D
    {
        public readonly List<Collision2D> Seen = [];
        public readonly List<Collision2D> Kept = [];

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Seen.Add(collision);
            Kept.Add(collision.Copy());
        }

        public void OnCollisionExit2D(Collision2D collision) { }

        public void OnTriggerEnter2D(Collider2D other) { }
    }

    [Fact]
    public void Contacts_reuse_one_record_and_a_kept_copy_holds_its_own_contact()
    {
        using var host = Host();
        Field();
        // The ball starts 0.1 above the ground and 1 unit from the left wall, so it meets both
        // within the 40 frames.
        var ball = Ball(new Vector2(-3.5f, -5.4f), radius: 0.5f);
        ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-6, 0);
        var log = ball.AddComponent<KeptContacts>();
        host.StepFrames(40);

        // The ball sits in the corner: it touched the ground and the left wall.
        Assert.Equal(["ground", "left"], log.Kept.Select(c => c.Collider.Name).Distinct().Order());
        // For the handler, Collider is what was hit and OtherCollider is the ball itself; the
        // single contact point names the two the other way round, as the next check shows.
        Assert.All(log.Kept, c => Assert.Equal("ball", c.OtherCollider.Name));
        Assert.All(log.Kept, c => Assert.Equal(c.Collider, Assert.Single(c.Contacts).OtherCollider));
        // The stored records are all one object that is refilled for each contact, so a handler
        // that wants to keep a contact has to copy it.
        Assert.Single(log.Seen.Distinct());
    }

    [Fact]
    public void A_ball_falls_with_its_gravity_scale_bounces_on_the_ground_and_reports_the_contact()
    {
        using var host = Host();
        Field();
        var ball = Ball(new Vector2(0, 3));
        var log = ball.AddComponent<ContactLog>();
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 2;

        host.StepFrames(5);
        Assert.True(ball.Transform.Position.Y < 3, "it falls");
        // Tracked after each frame, because the ball bounces and its final height would not show
        // how deep it went.
        var lowest = float.MaxValue;
        for (var i = 0; i < 200; i++)
        {
            host.StepFrames(1);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
        }

        Assert.Contains("enter ground", log.Entries);
        Assert.True(lowest > -6.0f - 0.5f - 0.05f, $"it never sinks into the ground ({lowest})");
    }

    /// <summary>
    /// The bullet covers 3.3 units a frame at 30 frames a second and still 0.69 at 144. Ball and
    /// bullet touch over only 0.5 units, so checking end positions alone could miss the hit at any
    /// of these rates.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_bullet_moved_by_its_transform_at_100_units_a_second_never_passes_through_a_small_ball(int frameRate)
    {
        using var host = Host(frameRate);
        var target = Ball(new Vector2(0, 0), radius: 0.2f);
        target.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        var bullet = new SceneObject("bullet") { Layer = BulletLayer };
        bullet.Transform.Position = new Vector3(0, -20.9f, 0);
        var trigger = bullet.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.05f;
        trigger.IsTrigger = true;
        var log = bullet.AddComponent<ContactLog>();

        var dt = 1f / frameRate;
        for (var i = 0; i < frameRate; i++)
        {
            // The bullet has no rigid body: the test moves its transform, and the world has to
            // sweep the path between the old and the new place.
            bullet.Transform.Position += new Vector3(0, 100 * dt, 0);
            host.StepFrames(1);
        }

        Assert.True(bullet.Transform.Position.Y > 50, "the bullet went past");
        // An exact list: the hit is reported once, even if the path touches the ball in more than
        // one step.
        Assert.Equal(["trigger ball"], log.Entries);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_small_solid_ball_thrown_at_60_units_a_second_bounces_off_a_thin_wall_and_a_slow_one_still_rests_on_it(int frameRate)
    {
        using var host = Host(frameRate);
        Wall(new Vector2(0, 3), new Vector2(4, 0.1f), "thin");
        // 1.2 units a step from here: no step ends with the ball touching the wall.
        var fast = Ball(new Vector2(-1, -2.5f), radius: 0.1f, bounce: 0.5f);
        // Dropped from just above the wall without bounce, to show that the handling of fast balls
        // does not disturb a ball at rest.
        var slow = Ball(new Vector2(1, 3.3f), radius: 0.1f, bounce: 0);
        fast.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        var log = fast.AddComponent<ContactLog>();
        fast.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 60);

        host.StepSeconds(0.5f);

        Assert.True(fast.Transform.Position.Y < 3, $"the fast ball passed through the wall to {fast.Transform.Position.Y}");
        Assert.Contains("enter thin", log.Entries);
        // The wall's top is at 3.05 and the radius is 0.1, so the ball rests at 3.15; 0.02 of
        // sinking is allowed.
        Assert.InRange(slow.Transform.Position.Y, 3.05f + 0.1f - 0.02f, 3.3f);
    }

    [Fact]
    public void A_trigger_that_despawns_itself_in_its_callback_is_safe_and_reports_nothing_more()
    {
        using var host = Host();
        var a = Ball(new Vector2(0, 0), radius: 0.3f);
        // Two overlapping balls lie on the bullet's path, so one sweep can meet both while the
        // first callback has already switched the bullet off.
        var b = Ball(new Vector2(0.1f, 0), radius: 0.3f);
        foreach (var ball in new[] { a, b }) ball.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        var bullet = new SceneObject("bullet") { Layer = BulletLayer };
        bullet.Transform.Position = new Vector3(0, -2, 0);
        var trigger = bullet.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.1f;
        var log = bullet.AddComponent<ContactLog>();
        log.DespawnOnTrigger = true;

        // This frame lets the world take in the bullet at -2; the jump to 2 is then swept as a
        // path through the balls.
        host.StepFrames(1);
        bullet.Transform.Position = new Vector3(0, 2, 0);
        host.StepFrames(3);

        Assert.False(bullet.ActiveSelf);
        Assert.NotEmpty(log.Entries);
        Assert.All(log.Entries, e => Assert.StartsWith("trigger", e));
        var count = log.Entries.Count;
        host.StepFrames(5);
        Assert.Equal(count, log.Entries.Count);
    }

    [Fact]
    public void A_trigger_switched_off_and_on_again_keeps_its_body_and_sweeps_only_from_where_it_comes_back()
    {
        using var host = Host();
        var ball = Ball(new Vector2(0, 0), radius: 0.3f);
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        var bullet = new SceneObject("bullet") { Layer = BulletLayer };
        bullet.Transform.Position = new Vector3(0, -3, 0);
        var trigger = bullet.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.05f;
        trigger.IsTrigger = true;
        var log = bullet.AddComponent<ContactLog>();
        host.StepFrames(2);
        var body = trigger.Shape!.Body.Body;
        // Counted while the bullet is present, to show later that switching it off and on neither
        // adds nor loses a body, and that destroying it removes exactly one.
        int bodies = PhysicsWorld.Instance.World.BodyList.Count;

        // Switched off below the ball and back on above it: the path between was never flown.
        bullet.SetActive(false);
        host.StepFrames(1);
        // Switching off keeps the solver body but disables it, so the same one can be taken up
        // again.
        Assert.False(body.Enabled);
        bullet.Transform.Position = new Vector3(0, 3, 0);
        bullet.SetActive(true);
        host.StepFrames(2);
        // Had the sweep started from the old place at -3, it would have crossed the ball and left
        // an entry here.
        Assert.Empty(log.Entries);
        Assert.Same(body, trigger.Shape!.Body.Body);
        Assert.True(trigger.Shape.Body.IsActive);
        // Only the world's own sweep reads a trigger without a rigid body: its solver body stays out of the broad phase.
        Assert.False(body.Enabled);
        Assert.Equal(0, body.FixtureList[0].ProxyCount);
        Assert.Equal(bodies, PhysicsWorld.Instance.World.BodyList.Count);

        // Back on at the ball itself: that is a touch, and flying on through reports it once.
        bullet.SetActive(false);
        // The centres are 0.1 apart and the radii add up to 0.35, so the bullet comes back already
        // touching the ball.
        bullet.Transform.Position = new Vector3(0, 0.1f, 0);
        bullet.SetActive(true);
        host.StepFrames(1);
        bullet.Transform.Position = new Vector3(0, 2, 0);
        host.StepFrames(2);
        Assert.Equal(["trigger ball"], log.Entries);

        // Destroyed, it leaves the world.
        SceneObject.Destroy(bullet);
        // Destroy takes effect at the end of a frame, so one must be stepped before the body is
        // gone.
        host.StepFrames(1);
        Assert.Equal(bodies - 1, PhysicsWorld.Instance.World.BodyList.Count);
    }

    [Fact]
    public void Split_balls_growing_from_nothing_on_one_spot_come_apart_and_stay_inside_the_field()
    {
        using var host = Host();
        Field();
        var balls = new List<SceneObject>();
        for (var i = 0; i < 12; i++)
        {
            // The centres differ by a thousandth, so each pair has a direction in which to be
            // pushed apart.
            var ball = Ball(new Vector2(0.001f * i, 2 + 0.001f * i), radius: 0.5f, bounce: 0.9f);
            // Zero size must be set before the first step, or the balls would begin as a full-size
            // heap.
            ball.Transform.LocalScale = Vector3.Zero;
            balls.Add(ball);
        }

        for (var frame = 0; frame < 25; frame++)
        {
            // Runs from 0.04 in the first frame to exactly 1 in the last, so the balls reach full
            // size after half a second.
            var scale = (frame + 1) / 25f;
            foreach (var ball in balls) ball.Transform.LocalScale = new Vector3(scale, scale, 1);
            host.StepFrames(1);
        }
        host.StepFrames(400);

        foreach (var ball in balls)
        {
            var p = ball.Transform.Position;
            // A ball of radius 0.5 fits up to 4.5 from the middle; the limit of 4.55 lets it press
            // 0.05 into a wall.
            Assert.InRange(p.X, -5f + 0.45f, 5f - 0.45f);
            Assert.InRange(p.Y, -6f + 0.45f, 6f - 0.45f);
        }
        for (var i = 0; i < balls.Count; i++)
            for (var j = i + 1; j < balls.Count; j++)
            {
                var d = Vector2.Distance(new Vector2(balls[i].Transform.Position.X, balls[i].Transform.Position.Y),
                    new Vector2(balls[j].Transform.Position.X, balls[j].Transform.Position.Y));
                // Full-size balls that just touch are 1 apart, so this allows an overlap of 0.1
                // where they are piled up.
                Assert.True(d > 0.9f, $"balls {i} and {j} still overlap ({d})");
            }
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other_and_queries_respect_the_mask()
    {
        using var host = Host();
        // Turns off contacts between the two layers only; the query below still finds the floor,
        // because it goes by its own mask.
        Physics2D.IgnoreLayerCollision(BallLayer, WallLayer);
        Wall(new Vector2(0, -1), new Vector2(10, 1), "floor");
        var ball = Ball(new Vector2(0, 0));
        host.StepFrames(100);
        Assert.True(ball.Transform.Position.Y < -3, "the ball fell through the ignored floor");

        var found = new List<Collider2D>();
        Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(0, -1), 0.2f, new LayerMask(1 << WallLayer), found));
        Assert.Equal("floor", found[0].Name);
        // The same spot with the ball layer's mask finds nothing: the floor is on another layer
        // and the ball has already fallen past.
        Assert.Equal(0, Physics2D.OverlapCircle(new Vector2(0, -1), 0.2f, new LayerMask(1 << BallLayer), found));
    }
}

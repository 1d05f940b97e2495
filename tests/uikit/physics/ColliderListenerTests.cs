/*
 * Checks that ColliderListener hands 3D trigger and collision contacts to its subscribers, and
 * that they fall silent when removed. The tests place colliders by hand at worked-out distances,
 * step a HeadlessHost so that physics sees the new positions, and compare the log the handlers
 * wrote. No object gets a rigid body, so the shapes stay where they are put.
 */
using System.Numerics;

using Orvo.Physical;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Orvo.UI.Tests.Physics;

/// <summary>The 3D listener passes on the contacts of the collider on its object, as the 2D one does.</summary>
public class ColliderListenerTests
{
    /// <summary>
    /// Counts the fixed steps the host really ran, so that the expected number of stays need not
    /// rest on an assumed step rate.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public int Steps;

        protected override void OnFixedStep() => Steps++;
    }

    [Fact]
    public void A_ball_moved_through_a_trigger_box_enters_once_stays_each_step_and_leaves_once()
    {
        using var host = new HeadlessHost();
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Centred on the origin, the box reaches from -2 to 2 in X and from -0.5 to 0.5 in Y; the
        // ball at Y 3 has its lowest point at 2.75, well clear.
        box.Size = new Vector3(4, 1, 1);
        var listener = zone.AddComponent<ColliderListener>();
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var log = new List<string>();
        Action<Collider> enter = c => log.Add("enter " + c.Name);
        Action<Collider> stay = c => log.Add("stay " + c.Name);
        Action<Collider> exit = c => log.Add("exit " + c.Name);
        listener.onTriggerEnter += enter;
        listener.onTriggerStay += stay;
        listener.onTriggerExit += exit;
        var clock = new SceneObject("clock").AddComponent<StepCounter>();

        host.StepSeconds(0.2);
        Assert.Empty(log);
        ball.Transform.Position = new Vector3(1.5f, 0.6f, 0); // 0.15 into the box's top face
        int before = clock.Steps;
        host.StepSeconds(0.5);
        int inside = clock.Steps - before;
        Assert.True(inside > 2);
        Assert.Equal("enter ball", log[0]);
        // The first step inside reports the enter and each later one a stay, so 25 steps would
        // give one enter and 24 stays.
        Assert.Equal(inside - 1, log.Count(l => l == "stay ball"));
        ball.Transform.Position = new Vector3(1.5f, 0.8f, 0); // 0.05 above it: apart
        host.StepSeconds(0.2);
        Assert.Equal("exit ball", log[^1]);
        Assert.Single(log, l => l.StartsWith("exit", StringComparison.Ordinal));

        log.Clear();
        listener.onTriggerEnter -= enter;
        ball.Transform.Position = Vector3.Zero;
        host.StepSeconds(0.1);
        // Only the enter handler was removed; the stay shows that the ball did go in and that the
        // other handlers still listen.
        Assert.DoesNotContain("enter ball", log);
        Assert.Contains("stay ball", log);

        log.Clear();
        // The ball is inside at this point, so leaving and coming back would log an exit and new
        // stays if any handler were left.
        listener.Clear();
        ball.Transform.Position = new Vector3(0, 3, 0);
        host.StepSeconds(0.1);
        ball.Transform.Position = Vector3.Zero;
        host.StepSeconds(0.1);
        Assert.Empty(log);
    }

    [Fact]
    public void Two_solid_balls_touch_as_a_collision_told_to_both_and_one_switched_off_leaves_without_an_exit()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        a.AddComponent<SphereCollider>().Radius = 1;
        var heardByA = a.AddComponent<ColliderListener>();
        var b = new SceneObject("b");
        // The reaches are 1 and 2, together 3, so at a distance of 2.5 the balls overlap by 0.5.
        b.Transform.Position = new Vector3(0, 0, 2.5f);
        b.Transform.LocalScale = new Vector3(2, 2, 2); // radius 1 at scale 2: reaches 2 from its centre
        var bCollider = b.AddComponent<SphereCollider>();
        bCollider.Radius = 1;
        var heardByB = b.AddComponent<ColliderListener>();
        var log = new List<string>();
        // In the collision each side receives, Collider is the other ball and OtherCollider the
        // listener's own.
        heardByA.onCollisionEnter += c => log.Add($"A enter {c.Collider.Name} own {c.OtherCollider.Name}");
        heardByB.onCollisionEnter += c => log.Add($"B enter {c.Collider.Name} own {c.OtherCollider.Name}");
        heardByA.onCollisionExit += c => log.Add("A exit");
        heardByA.onTriggerEnter += c => log.Add("A trigger");

        host.StepSeconds(0.1);
        Assert.Equal(["A enter b own a", "B enter a own b"], log);

        log.Clear();
        bCollider.Enabled = false;
        host.StepSeconds(0.1);
        Assert.Empty(log);
        // Moved while the collider is still off, so no step sees it switched on and touching;
        // neither a new enter nor a late exit may follow.
        b.Transform.Position = new Vector3(0, 0, 3.1f); // 3.1 apart, reach 3: no longer touching
        bCollider.Enabled = true;
        host.StepSeconds(0.1);
        Assert.Empty(log);
        host.AssertNoErrors();
    }
}

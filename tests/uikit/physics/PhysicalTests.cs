/*
 * Checks the 2D contact listener and the orbiting component on a HeadlessHost with running
 * physics. The listener tests let a body fall through or onto a collider, or hold one still inside
 * a trigger, then remove handlers or switch objects off and see which events go on. Counters and
 * logs are reset between phases, so each assertion covers only the steps since the last reset.
 */
using System.Numerics;

using Orvo.Physical;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Orvo.UI.Tests.Physics;

public class PhysicalTests
{
    [Fact]
    public void A_listener_passes_on_trigger_contacts_to_its_subscribers_until_they_leave()
    {
        using var host = new HeadlessHost();
        var zone = new SceneObject("zone");
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        zone.GetComponent<BoxCollider2D>()!.Size = new Vector2(4, 1);
        var listener = zone.AddComponent<ColliderListener2D>();
        var ball = new SceneObject("ball");
        // Gravity does the moving here: the ball touches the zone from Y 0.75 down to -0.75, half
        // the box's height plus the radius, and is out below it before the 2 seconds end.
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;

        var log = new List<string>();
        Action<Collider2D> enter = c => log.Add("enter " + c.Name);
        Action<Collider2D> stay = _ => log.Add("stay");
        Action<Collider2D> exit = c => log.Add("exit " + c.Name);
        listener.onTriggerEnter2D += enter;
        listener.onTriggerStay2D += stay;
        listener.onTriggerExit2D += exit;
        host.StepSeconds(2);
        Assert.Equal("enter ball", log[0]);
        Assert.Contains("stay", log);
        Assert.Equal("exit ball", log[^1]);

        log.Clear();
        listener.onTriggerEnter2D -= enter;
        // The enter handler is already gone, so this call has to drop the remaining two, stay and
        // exit.
        listener.Claer();
        ball.Transform.Position = new Vector3(0, 3, 0);
        // Without this the ball would start the second drop with the speed gained in the first.
        ball.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        host.StepSeconds(2);
        Assert.Empty(log);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;

        protected override void OnFixedStep() => Steps++;
    }

    [Fact]
    public void A_collider_switched_off_inside_a_trigger_stops_staying_and_stays_once_a_step_when_it_comes_back()
    {
        using var host = new HeadlessHost();
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(4, 4);
        var listener = zone.AddComponent<ColliderListener2D>();
        var bullet = new SceneObject("bullet");
        // A kinematic body is not pulled by gravity, so the bullet rests at the zone's centre and
        // only switching it off ends the contact.
        bullet.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        bullet.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var counter = new SceneObject("counter").AddComponent<StepCounter>();
        int enters = 0, stays = 0;
        listener.onTriggerEnter2D += _ => enters++;
        listener.onTriggerStay2D += _ => stays++;
        host.StepSeconds(0.5f);
        Assert.Equal(1, enters);
        Assert.True(stays > 0);

        bullet.SetActive(false);
        stays = 0;
        host.StepSeconds(0.5f);
        Assert.Equal(0, stays);

        bullet.SetActive(true);
        host.StepSeconds(0.2f);
        // Coming back counts as a new contact, hence a second enter.
        Assert.Equal(2, enters);
        stays = 0;
        counter.Steps = 0;
        host.StepSeconds(1);
        // One stay per step, with a step's leeway: for 50 steps 49 or 50 pass, while a contact
        // registered twice on the return would give about 100.
        Assert.InRange(stays, counter.Steps - 1, counter.Steps);
    }

    [Fact]
    public void A_removed_subscriber_hears_no_more_collisions_and_a_body_switched_off_stops_staying()
    {
        using var host = new HeadlessHost();
        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        var listener = floor.AddComponent<ColliderListener2D>();
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var log = new List<string>();
        Action<Collision2D> stay = c => log.Add("stay " + c.Collider.Name);
        listener.onCollisionEnter2D += c => log.Add("enter " + c.Collider.Name);
        listener.onCollisionStay2D += stay;
        host.StepSeconds(2);
        Assert.Equal("enter ball", log[0]);
        Assert.Equal("stay ball", log[^1]);

        // The enter handler stays subscribed, so the empty log also shows that the resting ball
        // does not begin its contact anew.
        listener.onCollisionStay2D -= stay;
        log.Clear();
        host.StepSeconds(0.5f);
        Assert.Empty(log);

        var stays = 0;
        // A fresh subscriber proves that the contact was still being reported, so the silence
        // before came from the removal alone.
        listener.onCollisionStay2D += _ => stays++;
        host.StepSeconds(0.2f);
        Assert.True(stays > 0);
        ball.SetActive(false);
        stays = 0;
        host.StepSeconds(0.5f);
        Assert.Equal(0, stays);
    }

    [Fact]
    public void An_orbit_starts_at_its_scaled_radius_and_turns_at_its_speed()
    {
        using var host = new HeadlessHost();
        var centre = new SceneObject("centre");
        var moon = new SceneObject("moon");
        moon.Transform.Position = new Vector3(1, 0, 0);
        var orbit = moon.AddComponent<Revolution>();
        orbit.RevolutionTarget = centre.Transform;
        orbit.RevolutionSelf = moon.Transform;
        // Called once both transforms are set and the moon stands at its starting place, as the
        // orbit is measured from them.
        orbit.Measure();
        orbit.RevolutionSpeed = 90f;
        host.StepSeconds(1);
        var p = moon.Transform.Position;
        // After one second at speed 90 the moon has made a quarter turn, which takes X from 1 to
        // 0. Y and Z of 2 each put it about 2.83 from the centre, not the 1 it was placed at.
        // Values are compared to one decimal.
        Assert.Equal(0f, p.X, 1);
        Assert.Equal(2f, p.Y, 1);
        Assert.Equal(2f, p.Z, 1);
    }
}

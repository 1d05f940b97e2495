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
        listener.onTriggerEnter2D = (Action<Collider2D>)Delegate.Remove(listener.onTriggerEnter2D, enter)!;
        listener.Claer();
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        host.StepSeconds(2);
        Assert.Empty(log);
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
        orbit.Measure();
        orbit.RevolutionSpeed = 90f;
        host.StepSeconds(1);
        var p = moon.Transform.Position;
        Assert.Equal(0f, p.X, 1);
        Assert.Equal(2f, p.Y, 1);
        Assert.Equal(2f, p.Z, 1);
    }
}
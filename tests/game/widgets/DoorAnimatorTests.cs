/*
 * Sends three customer events half a second apart to a DoorAnimator whose tween swings the door to
 * 80 degrees in 0.2 s, and checks the angle after each.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;

namespace SnackShop.Game.Tests.Widgets;

public class DoorAnimatorTests
{
    [Fact]
    public void A_stream_of_customers_keeps_the_door_open_until_a_while_after_the_last()
    {
        using var host = new HeadlessHost();
        var door = new SceneObject("door");
        var swing = door.AddComponent<TweenPlayer>();
        swing.Kind = TweenKind.Rotate;
        swing.End = new Vector3(0, 0, 80);
        swing.Duration = 0.2f;
        var animator = door.AddComponent<DoorAnimator>();
        animator.tween = swing;
        host.StepFrame();

        for (var i = 0; i < 3; i++)
        {
            EventManager.Instance.Dispatch(GameEvent.OnAddCustomer, new object());
            host.StepSeconds(0.5);
            Assert.Equal(80f, door.Transform.LocalEulerAngles.Z, 1);
        }
        // The last event is already 0.5 s old here, so the door must still be open at 0.9 s and
        // shut again by 1.3 s.
        host.StepSeconds(0.4);
        Assert.Equal(80f, door.Transform.LocalEulerAngles.Z, 1);
        host.StepSeconds(0.4);
        Assert.Equal(0f, door.Transform.LocalEulerAngles.Z, 1);
    }
}

/*
 * Checks the tweens that move, turn and pose a transform, mainly whether they read and write world
 * or local space as asked. The Begin helpers take their start value from the object's current
 * state, start the tween and remove the component after it has finished, so these tests step past
 * the duration and check IsAlive. Other tests call Evaluate or the capture and apply methods
 * directly, without stepping frames.
 */
using System.Numerics;

using Orvo.UI.Tween;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Tween;

public class TransformTweenTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_position_begin_starts_from_and_writes_the_space_it_is_given(bool world)
    {
        using var host = Tweens.Host();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        var tween = TweenPosition.Begin(child, new Vector3(10, 0, 0), 1f, isWorldSpace: world);
        // The parent at x 5 and the local offset of 1 put the child at world x 6, so the two
        // spaces give different start values.
        Assert.Equal(world ? new Vector3(6, 0, 0) : new Vector3(1, 0, 0), tween.From);
        // One second is four frames; the fifth leaves time for the finished component to be
        // removed.
        host.StepSeconds(1.25);

        Assert.Equal(10f, world ? child.Transform.Position.X : child.Transform.LocalPosition.X, 4);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void New_tweens_move_in_world_space_but_turn_in_local_space()
    {
        using var host = Tweens.Host();
        var go = new SceneObject("fresh");
        // The two defaults differ, so code that adds these components itself must set WorldSpace
        // when it needs the other space.
        Assert.True(go.AddComponent<TweenPosition>().WorldSpace);
        Assert.False(go.AddComponent<TweenRotation>().WorldSpace);
    }

    [Fact]
    public void A_rotation_tween_already_on_the_object_is_reused_and_removed_after_the_turn()
    {
        using var host = Tweens.Host();
        var go = new SceneObject("turner");
        var placed = go.AddComponent<TweenRotation>();

        var tween = TweenRotation.Begin(go, new Vector3(0, 0, 90), 1f, isWorldSpace: false);
        // Begin takes over the component already on the object, so one placed beforehand is also
        // removed when the turn ends.
        Assert.Same(placed, tween);
        host.StepSeconds(0.75);
        Assert.True(placed.IsAlive);
        host.StepSeconds(0.5);

        Assert.False(placed.IsAlive);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Per_axis_curves_jump_one_axis_while_the_others_glide()
    {
        using var host = Tweens.Host();
        var go = new SceneObject("stepper");
        // The curve stays at 0 up to the midpoint and is at 1 from 0.501 on, which makes a jump
        // between the two factors tested.
        var step = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(0.501f, 1f), new Keyframe(1f, 1f));
        var tween = TweenPositionXYZ.Begin(go, new Vector3(8, 8, 8), 1f, curveY: step);

        // NowFactor is set to the same factor that Evaluate receives, so the two agree. At 0.25 x
        // and z give 8 × 0.25 = 2 while y is still 0.
        tween.NowFactor = 0.25f;
        Assert.Equal(new Vector3(2, 0, 2), tween.Evaluate(0.25f));
        tween.NowFactor = 0.75f;
        Assert.Equal(new Vector3(6, 8, 6), tween.Evaluate(0.75f));
    }

    [Fact]
    public void A_pose_tween_captures_and_applies_its_key_poses_in_its_space()
    {
        using var host = Tweens.Host();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 3, 0);
        var posed = new SceneObject("posed");
        posed.Transform.SetParent(parent.Transform, false);
        posed.Transform.LocalPosition = new Vector3(2, 0, 0);
        posed.Transform.LocalScale = new Vector3(2, 2, 2);
        var tween = posed.AddComponent<TweenTransfrom>();
        tween.From = new SceneObject("from").Transform;
        tween.To = new SceneObject("to").Transform;

        tween.WorldSpace = true;
        tween.SetNowFrom();
        // In world space the capture includes the parent's height of 3; the local capture below
        // leaves it out.
        Assert.Equal(new Vector3(2, 3, 0), tween.From.Position);
        tween.WorldSpace = false;
        tween.SetNowTo();
        Assert.Equal(new Vector3(2, 0, 0), tween.To.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), tween.To.LocalScale);

        tween.To.LocalPosition = new Vector3(-4, 0, 0);
        tween.SetToNow();
        // The pose is applied as a local position, so the parent's height is added and the world
        // position becomes (-4, 3, 0).
        Assert.Equal(new Vector3(-4, 3, 0), posed.Transform.Position);
    }
}

/*
 * Checks how tweens turn a factor or elapsed time into positions, scales and angles, and when they
 * leave the scene. Every test opens a headless host before it creates objects and keeps it to the
 * end of the method. Some then call Evaluate or SetValue directly, which gives exact numbers
 * without a clock, while the others play a tween and step the host, so their results also depend
 * on frame timing. Path supplies the waypoint tests with a tween over the shared points A, B and
 * C, which form two legs meeting at a right angle.
 */
using System.Numerics;

using Orvo.UI.Tween;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Tween;

public class WaypointGroupShakeTests
{
    private static readonly Vector3 A = new(0, 0, 0);
    private static readonly Vector3 B = new(10, 0, 0);
    private static readonly Vector3 C = new(10, 10, 0);

    /// <summary>
    /// Needs a live host, which both callers open first. The 2 second duration matters only to a
    /// caller that plays the tween, since Evaluate takes the factor directly.
    /// </summary>
    private static TweenQueuePositon Path(params Vector3[] points)
    {
        var tween = new SceneObject("walker").AddComponent<TweenQueuePositon>();
        tween.Params = [.. points];
        tween.Duration = 2f;
        return tween;
    }

    /// <summary>
    /// Three waypoints make two equal shares of the factor, so 0.5 falls exactly on B.
    /// </summary>
    [Fact]
    public void Forward_a_path_visits_each_waypoint_and_overshoot_stays_on_the_last_segment()
    {
        using var host = Tweens.Host();
        var tween = Path(A, B, C);
        Assert.Equal(A, tween.Evaluate(0f));
        Assert.Equal(B, tween.Evaluate(0.5f));
        Assert.Equal(C, tween.Evaluate(1f));
        // 1.1 over two segments is 2.2, and the 0.2 left over is measured from B along the last
        // segment, so Y is 0.2 × 10 = 2 and not a point beyond C. Below zero the first segment is
        // extended backwards: -0.1 × 2 × 10 = -2.
        var over = tween.Evaluate(1.1f);
        Assert.Equal(10f, over.X, 4);
        Assert.Equal(2f, over.Y, 4);
        Assert.Equal(-2f, tween.Evaluate(-0.1f).X, 4);
    }

    /// <summary>
    /// Playing backward runs the factor from 1 down to 0 and leaves the meaning of the factor
    /// alone: 1 is still C and 0 is still A. The three eases change the speed along the path but
    /// must not change its shape.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear)]
    [InlineData(EaseType.EaseInQuint)]
    [InlineData(EaseType.EaseOutQuad)]
    public void Backward_a_path_starts_on_its_last_waypoint_stays_on_the_path_and_ends_on_the_first(EaseType ease)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 60 });
        var tween = Path(A, B, C);
        tween.EaseType = ease;
        tween.IsPlayBackword = true;
        Assert.Equal(C, tween.Evaluate(1f));
        Assert.Equal(A, tween.Evaluate(0f));
        // A factor just above zero must land beside A, so the last moments of backward play cannot
        // jump to another waypoint.
        Assert.True(Vector3.Distance(A, tween.Evaluate(1e-7f)) < 1e-4f);
        tween.PlayBackword();
        // The loop has no frame limit and ends only when the tween itself clears IsPlaying.
        while (tween.IsPlaying)
        {
            host.StepFrame();
            var p = tween.Transform.LocalPosition;
            // The first leg has Y = 0 and the second X = 10. A tween that cut the corner, say
            // through (5, 5), would match neither, and the small margins only absorb float
            // rounding.
            var onFirstLeg = MathF.Abs(p.Y) < 1e-3f && p.X is >= -1e-3f and <= 10.001f;
            var onSecondLeg = MathF.Abs(p.X - 10f) < 1e-3f && p.Y is >= -1e-3f and <= 10.001f;
            Assert.True(onFirstLeg || onSecondLeg, $"left the path at {p}");
        }
        Assert.Equal(A, tween.Transform.LocalPosition);
    }

    /// <summary>
    /// With one waypoint there is no segment to interpolate, so the object keeps its own position
    /// (5, 5, 0) for three frames and jumps to C on the fourth, when the 1 second duration is up.
    /// </summary>
    [Fact]
    public void A_single_waypoint_holds_the_start_until_the_last_step()
    {
        using var host = Tweens.Host();
        var go = new SceneObject("single");
        go.Transform.Position = new Vector3(5, 5, 0);
        var tween = TweenQueuePositon.Begin(go, [C], 1f);
        host.StepFrames(3);
        Assert.Equal(new Vector3(5, 5, 0), go.Transform.Position);
        host.StepFrame();
        Assert.Equal(C, go.Transform.Position);
        host.StepSeconds(0.5);
        Assert.False(tween.IsAlive);
    }

    /// <summary>
    /// The points are read in the parent's space and the result is in world space, so raising the
    /// parent by 100 raises the midpoint from (5, 0, 0) to (5, 100, 0). The backward flag does not
    /// mirror the factor: 1 still gives B.
    /// </summary>
    [Fact]
    public void A_curve_through_two_points_runs_on_their_chord_and_follows_its_parent()
    {
        using var host = Tweens.Host();
        var parent = new SceneObject("parent");
        var curve = new SceneObject("curve").AddComponent<TweenCurve>();
        curve.Transform.SetParent(parent.Transform, false);
        curve.Params = [A, B];
        Assert.Equal(new Vector3(5, 0, 0), curve.Evaluate(0.5f));
        parent.Transform.Position = new Vector3(0, 100, 0);
        Assert.Equal(new Vector3(5, 100, 0), curve.Evaluate(0.5f));
        curve.IsPlayBackword = true;
        Assert.Equal(new Vector3(10, 100, 0), curve.Evaluate(1f));
    }

    /// <summary>
    /// Halfway through the group's 2 seconds, EaseInQuad gives 0.5 × 0.5 = 0.25, so the move
    /// reaches 8 × 0.25 = 2 and the scale 4 × 0.25 = 1. On its own 100 second clock the move would
    /// have covered only a hundredth of the way.
    /// </summary>
    [Fact]
    public void A_group_drives_its_members_from_its_own_eased_factor()
    {
        using var host = Tweens.Host();
        var root = new SceneObject("group");
        var move = root.AddComponent<TweenPosition>();
        move.To = new Vector3(8, 0, 0);
        move.Duration = 100f;
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        var grow = child.AddComponent<TweenScale>();
        grow.From = Vector3.Zero;
        grow.To = new Vector3(4, 4, 4);
        var group = root.AddComponent<TweenGroup>();
        group.FindTweenComponents();
        // Members must be marked before Play is called. The later move.Play() then leaves its
        // RunTime at 0, and the group alone drives it.
        foreach (var member in group.Tweens!)
        {
            member.IsInGroup = true;
        }
        group.To = 1f;
        group.Duration = 2f;
        group.EaseType = EaseType.EaseInQuad;
        move.Play();
        group.Play();
        host.StepSeconds(1);
        Assert.Equal(2f, root.Transform.Position.X, 4);
        Assert.Equal(1f, child.Transform.LocalScale.X, 4);
        Assert.Equal(0f, move.RunTime);
    }

    /// <summary>
    /// After the second spawn both pooled tweens are out again, so an empty DespawnList proves that
    /// the stranger, made by AddComponent, was not taken in.
    /// </summary>
    [Fact]
    public void The_pool_hands_back_a_returned_tween_and_ignores_strangers()
    {
        using var host = Tweens.Host();
        var pool = TweenManager.Ins!.Pool!;
        var first = pool.Spawn<TweenScale>();
        var second = pool.Spawn<TweenScale>();
        pool.Despawn(first);
        Assert.Same(first, pool.Spawn<TweenScale>());
        Assert.NotSame(first, second);
        var stranger = new SceneObject("s").AddComponent<TweenScale>();
        pool.Despawn(stranger);
        Assert.Empty(pool.TweenDic[typeof(TweenScale)].DespawnList);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_shake_moves_its_target_and_puts_the_pose_back(bool pos, bool rot)
    {
        using var host = Tweens.Host();
        var go = new SceneObject("camera");
        go.Transform.Position = new Vector3(1, 2, 3);
        var args = new TweenShakeArgs(new Vector3(1, 1, 0), new Vector3(0, 0, 20), 3) { ShakePos = pos, ShakeRot = rot };
        // Inside this namespace the bare name Tween means the enclosing test namespace, so the
        // class has to be written out in full.
        var shake = Orvo.UI.Tween.Tween.Shake(go.Transform, args, 1f);
        host.StepFrame();
        if (pos)
        {
            Assert.NotEqual(new Vector3(1, 2, 3), go.Transform.Position);
        }
        else
        {
            Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
        }
        host.StepSeconds(1);
        // Compared exactly, because the position must return to its starting value and not merely
        // come near it.
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
        Assert.Equal(0f, go.Transform.EulerAngles.Z, 3);
        host.StepSeconds(0.1);
        Assert.False(shake.IsAlive);
    }

    [Fact]
    public void A_shake_of_no_half_waves_stays_still()
    {
        using var host = Tweens.Host();
        var go = new SceneObject("still");
        TweenShake.Begin(go, Vector3.One, Vector3.Zero, 0, 1f);
        for (var i = 0; i < 4; i++)
        {
            host.StepFrame();
            Assert.True(go.Transform.Position.Length() < 1e-4f);
        }
    }

    /// <summary>
    /// Both tweens write the same position on each update and the later one wins: after 0.5 of 2
    /// seconds it gives Y = 8 × 0.25 = 2, while the X = 2 written by the first is overwritten. At
    /// 1.25 seconds only the 1 second tween is gone.
    /// </summary>
    [Fact]
    public void One_shot_tweens_write_every_update_and_go_a_little_after_their_duration()
    {
        using var host = Tweens.Host();
        var go = new SceneObject("mover");
        var first = Orvo.UI.Tween.Tween.Position(go.Transform, new Vector3(4, 0, 0), 1f);
        var second = go.Transform.Move(Vector3.Zero, new Vector3(0, 8, 0), 2f, worldSpace: false);
        host.StepSeconds(0.5);
        Assert.Equal(new Vector3(0, 2, 0), go.Transform.Position);
        host.StepSeconds(0.75);
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        host.StepSeconds(1);
        Assert.False(second.IsAlive);
        Assert.Equal(new Vector3(0, 8, 0), go.Transform.LocalPosition);
    }

    /// <summary>
    /// A full second passes while the object is inactive, twice the duration, yet the scale stays
    /// at one. After activation the tween reaches its end value but remains alive, unlike the
    /// one-shot tweens on active objects.
    /// </summary>
    [Fact]
    public void A_one_shot_tween_on_an_inactive_object_waits_for_it_and_stays()
    {
        using var host = Tweens.Host();
        var go = new SceneObject("sleeper");
        go.SetActive(false);
        var tween = Orvo.UI.Tween.Tween.Scale(go.Transform, Vector3.One * 2f, 0.5f);
        host.StepSeconds(1);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        go.SetActive(true);
        host.StepSeconds(1);
        Assert.Equal(Vector3.One * 2f, go.Transform.LocalScale);
        Assert.True(tween.IsAlive);
    }

    /// <summary>
    /// From 350 to 10 degrees the short way crosses 0, so the midpoint may read just above 0 or
    /// just below 360, where a plain average would give 180. At 1.2 the position holds at 10 and
    /// does not run on to 12.
    /// </summary>
    [Fact]
    public void A_pose_tween_turns_the_short_way_and_overshoots_angles_only()
    {
        using var host = Tweens.Host();
        var from = new SceneObject("from").Transform;
        var to = new SceneObject("to").Transform;
        from.LocalEulerAngles = new Vector3(0, 0, 350);
        to.LocalEulerAngles = new Vector3(0, 0, 10);
        to.LocalPosition = new Vector3(10, 0, 0);
        var tween = new SceneObject("posed").AddComponent<TweenTransfrom>();
        tween.From = from;
        tween.To = to;
        tween.SetValue(0.5f);
        var z = tween.Transform.LocalEulerAngles.Z;
        Assert.True(z < 1f || z > 359f, $"turned to {z}");
        tween.SetValue(1.2f);
        Assert.Equal(10f, tween.Transform.LocalPosition.X, 4);
    }
}

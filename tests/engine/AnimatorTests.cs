/*
 * Plays clips and state machines on a headless host and checks the pose, the events and the
 * current state after a known amount of stepped time. The host runs at 50 frames a second, so a
 * frame is 0.02 seconds and every expected pose can be worked out from the linear curves. Each
 * test starts its host before it creates scene objects, then alternates between changing the
 * player or animator and stepping time. Two helpers supply a half-second clip and the parent and
 * child it poses.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;

namespace SnackShop.Engine.Tests;

public sealed class AnimatorTests
{
    private static HeadlessHost Host() => new(new HeadlessOptions { FrameRate = 50 });

    /// <summary>
    /// The unnamed curve drives the object itself; the one given "Lid" drives the child of that
    /// name, so this clip only fits objects built like Box. Both curves end at 0.5 seconds, which
    /// becomes the clip's length.
    /// </summary>
    private static AnimationClip Squash(string name = "Squash") =>
        new AnimationClip(name)
            .AddCurve(ClipProperty.LocalScale, AnimationCurve.Linear(0f, 1f, 0.5f, 0.5f))
            .AddCurve("Lid", ClipProperty.LocalRotationZ, AnimationCurve.Linear(0f, 0f, 0.5f, 90f));

    private static SceneObject Box()
    {
        var box = new SceneObject("box");
        new SceneObject("Lid").Transform.SetParent(box.Transform);
        return box;
    }

    [Fact]
    public void A_clip_poses_its_object_and_children_over_time_and_fires_its_events_once()
    {
        using HeadlessHost host = Host();
        SceneObject box = Box();
        var fired = new List<float>();
        AnimationClip clip = Squash().AddEvent(0.25f, () => fired.Add(GameTime.Time));
        ClipPlayer player = box.AddComponent<ClipPlayer>();
        player.Clip = clip;
        Assert.True(player.Play());

        host.StepSeconds(0.3);
        // At 0.3 of 0.5 seconds the scale has gone from 1 to 1 - 0.3 = 0.7, and the lid has turned
        // 0.6 * 90 = 54 degrees.
        Assert.Equal(0.7f, box.Transform.LocalScale.X, 3);
        Assert.Equal(54f, box.Transform.Find("Lid")!.LocalEulerAngles.Z, 1);
        Assert.Single(fired);
        // This takes the total to 0.8 seconds, past the end: the last pose must stay, and the
        // event at 0.25 must not fire again.
        host.StepSeconds(0.5);
        Assert.False(player.IsPlaying);
        Assert.Equal(0.5f, box.Transform.LocalScale.X, 3);
        Assert.Single(fired);
        Assert.Null(player.PlayingClip);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_pass_and_plays_on_real_time_when_asked()
    {
        using HeadlessHost host = Host();
        int events = 0;
        var clip = new AnimationClip("Spin") { WrapMode = WrapMode.Loop }
            .AddCurve(ClipProperty.LocalRotationZ, AnimationCurve.Linear(0f, 0f, 1f, 360f))
            .AddEvent(0.5f, () => events++);
        var obj = new SceneObject("spinner");
        ClipPlayer player = obj.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.UseUnscaledTime = true;
        player.Play();
        // With game time frozen, only the unscaled clock can move the clip. Three seconds cover
        // three one-second passes, with events at 0.5, 1.5 and 2.5.
        GameTime.TimeScale = 0f;
        host.StepSeconds(3);
        Assert.Equal(3, events);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void An_animator_moves_between_states_on_triggers_bools_and_exit_times()
    {
        using HeadlessHost host = Host();
        // The first state added is the starting one. A transition from null can leave any state,
        // and the 1f on the last one is a share of the clip, not seconds: "Pop" ends after its 0.4
        // seconds.
        var controller = new AnimatorController("Bin")
            .AddState("Closed", new AnimationClip("Closed", 0.2f))
            .AddState("Open", Squash("Open"))
            .AddState("Pop", new AnimationClip("Pop", 0.4f))
            .AddParameter("open", AnimatorParameterKind.Bool)
            .AddParameter("pop", AnimatorParameterKind.Trigger)
            .AddTransition("Closed", "Open", null, new AnimatorCondition("open"))
            .AddTransition("Open", "Closed", null, new AnimatorCondition("open", ConditionMode.IfNot))
            .AddTransition(null, "Pop", null, new AnimatorCondition("pop"))
            .AddTransition("Pop", "Closed", 1f);
        SceneObject box = Box();
        Animator animator = box.AddComponent<Animator>();
        animator.Controller = controller;
        Assert.Equal("Closed", animator.CurrentState.Name);

        animator.SetBool("open", true);
        host.StepFrame();
        Assert.True(animator.CurrentState.Is("Open"));
        Assert.Equal(0.5f, animator.CurrentState.Length);

        animator.SetTrigger("pop");
        host.StepFrame();
        Assert.Equal("Pop", animator.CurrentState.Name);
        host.StepFrame();
        Assert.Equal("Pop", animator.CurrentState.Name); // the trigger was used up

        // Turned off before "Pop" ends, because "Closed" would otherwise move straight on to
        // "Open".
        animator.SetBool("open", false);
        host.StepSeconds(0.5);
        Assert.Equal("Closed", animator.CurrentState.Name);

        Assert.False(animator.Play("Missing"));
        // The start point is also a share of the clip: 0.5 of half a second is 0.25 seconds, so
        // the scale is 0.75. The pose is applied at once, with no frame stepped.
        Assert.True(animator.Play("Open", 0.5f));
        Assert.Equal(0.75f, box.Transform.LocalScale.X, 3);
    }
}

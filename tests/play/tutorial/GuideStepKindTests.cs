/*
 * Tries out each kind of tutorial step by itself, on controls made for the test and placed on the
 * main screen. MakeTarget adds a button and tags it with a key, Step builds the step that looks
 * the target up by that key, and Lesson hangs the steps under an unlock trigger, which Play starts
 * at once. The sequences run as LinkGameGuide, which Veteran takes out of the finished lessons, so
 * Finished tells whether the step under test has ended. Taps go to Finger, the place where the
 * overlay itself points.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>The step kinds on the live overlay, each in a one-step sequence over buttons of the main screen.</summary>
[Collection(ShopRun.Collection)]
public class GuideStepKindTests
{
    /// <summary>
    /// Counts clicks and long presses apart, so a test can tell which of the two a step passed on.
    /// </summary>
    sealed class Target : Behaviour, ILongPressable
    {
        public int Clicks, LongPresses;

        public void DoLongPress() => LongPresses++;
    }

    static Target MakeTarget(string key, float x, float y)
    {
        var main = UIManager.Instance!.GetView(WindowType.Main)!;
        // The click handler needs the target, and the target can be added only once the button
        // exists. The variable is therefore captured while still null and filled in before any tap
        // can arrive.
        Target? target = null;
        var button = Ui.Button(main.Transform, key, "Art/UI/btn_green", x, y, 120, 80, () => target!.Clicks++);
        target = button.SceneObject.AddComponent<Target>();
        GuideTargets.Tag(button.SceneObject, key);
        return target;
    }

    /// <summary>A sequence of the given steps, played at once, under the unlock trigger that no configured lesson uses.</summary>
    static GuideTrigger Play(params GuideItem[] steps)
    {
        var trigger = Lesson(steps);
        Assert.True(trigger.Play());
        return trigger;
    }

    /// <summary>
    /// Only sets the lesson up, so that a test can leave it waiting for its event. The steps are
    /// put under the root and switched off, and guideStep is set, before Init, which therefore
    /// finds the sequence complete.
    /// </summary>
    static UnlockGuideTrigger Lesson(params GuideItem[] steps)
    {
        var view = GuideView.Instance!;
        var root = new SceneObject("KindLesson", true);
        root.Transform.SetParent(view.triggerRoot, false);
        var trigger = root.AddComponent<UnlockGuideTrigger>();
        foreach (var step in steps)
        {
            step.Transform.SetParent(root.Transform, false);
            step.SceneObject.SetActive(false);
        }
        trigger.guideStep = GuideStep.LinkGameGuide;
        trigger.Init(view);
        return trigger;
    }

    /// <summary>
    /// The step gets an invisible raycast area of 200 by 200, so it can receive touches itself and
    /// pass them on to its target.
    /// </summary>
    static T Step<T>(string name) where T : GuideItem, new()
    {
        var obj = new SceneObject(name, true);
        obj.AddComponent<Orvo.UI.Empty4Raycast>().RaycastTarget = true;
        obj.RectTransform!.SizeDelta = new Vector2(200, 200);
        return obj.AddComponent<T>();
    }

    static ShopRun Veteran()
    {
        var prefs = new MemoryPreferences();
        using (var first = new ShopRun(prefs))
        {
            // Without this removal the lesson would count as learned from the start, and Finished
            // would be true before any step had played.
            ModelManager.Instance.GetModel<GuideModel>().finished.Remove(nameof(GuideStep.LinkGameGuide));
            first.Host.StepSeconds(6);
        }
        return new ShopRun(prefs, tutorial: true);
    }

    /// <summary>
    /// Computed at each use, so it follows the finger when a step moves on to another target.
    /// </summary>
    static Vector2 Finger => GuideView.ScreenOf(GuideView.Instance!.clickFinger.Transform);

    static bool Finished => GuideController.Ins.IsFinished(GuideStep.LinkGameGuide);

    /// <summary>
    /// A click count of 0 still needs one tap, the same as 1; with 3 the step is unfinished before
    /// each of the three taps and ends on the third.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_tap_step_passes_each_tap_to_its_target_and_ends_on_the_last_one_it_needs(int clickTimes, int needed)
    {
        using var run = Veteran();
        var target = MakeTarget("KindTap", 360, 700);
        var step = Step<ClickGuideItemView>("Tap");
        step.targetIdentity = GuideTargets.Key("KindTap");
        step.clickTimes = clickTimes;
        Play(step);
        run.Host.StepSeconds(1);
        for (int i = 1; i <= needed; i++)
        {
            Assert.False(Finished);
            run.Host.Tap(Finger);
            run.Host.StepFrames(2);
            Assert.Equal(i, target.Clicks);
        }
        Assert.True(Finished);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
    }

    [Fact]
    public void A_multi_target_step_highlights_and_passes_a_tap_to_each_target_in_turn()
    {
        using var run = Veteran();
        var first = MakeTarget("KindA", 200, 700);
        var second = MakeTarget("KindB", 520, 900);
        var step = Step<MutiTargetClickGuideItemView>("Taps");
        step.targets = [GuideTargets.Key("KindA"), GuideTargets.Key("KindB")];
        Play(step);
        run.Host.StepSeconds(1);
        Assert.Equal(first.Transform, step.target);
        run.Host.Tap(Finger);
        // Gives the finger time to reach the second target, because the next tap goes wherever
        // Finger is then.
        run.Host.StepSeconds(1);
        Assert.Equal((1, 0), (first.Clicks, second.Clicks));
        Assert.Equal(second.Transform, step.target);
        Assert.False(Finished);
        run.Host.Tap(Finger);
        run.Host.StepFrames(2);
        Assert.Equal((1, 1), (first.Clicks, second.Clicks));
        Assert.True(Finished);
    }

    [Fact]
    public void A_long_press_step_needs_more_than_a_second_held_still_and_then_presses_the_control_beneath()
    {
        using var run = Veteran();
        var target = MakeTarget("KindPress", 360, 700);
        var step = Step<LongPressGuideItemView>("Press");
        step.targetIdentity = GuideTargets.Key("KindPress");
        Play(step);
        run.Host.StepSeconds(1);
        var at = Finger;

        // Held 0.9 s and let go: the click cancels it.
        run.Host.MovePointer(at);
        run.Host.SetButton(0, true);
        run.Host.StepSeconds(0.9);
        run.Host.SetButton(0, false);
        run.Host.StepFrames(2);
        Assert.False(step.IsPressed);
        Assert.Equal(0, target.LongPresses);

        // Moved well away while held: cancelled.
        run.Host.SetButton(0, true);
        run.Host.StepFrames(2);
        // The hold that follows lasts 1.2 seconds, long enough to count if the pointer had stayed,
        // so only the move of 80 pixels can have cancelled it.
        run.Host.MovePointer(at + new Vector2(0, 80));
        run.Host.StepSeconds(1.2);
        Assert.Equal(0, target.LongPresses);
        run.Host.SetButton(0, false);
        run.Host.StepFrames(2);

        // Held still past a second: the long press happens before the release.
        run.Host.MovePointer(at);
        run.Host.SetButton(0, true);
        run.Host.StepSeconds(1.2);
        Assert.Equal(1, target.LongPresses);
        Assert.True(Finished);
        run.Host.SetButton(0, false);
        run.Host.StepFrames(2);
        // Letting go after a long press must not reach the button as a click as well.
        Assert.Equal(0, target.Clicks);
    }

    [Fact]
    public void A_step_with_an_event_ending_ends_when_that_event_comes_and_not_before()
    {
        using var run = Veteran();
        MakeTarget("KindEvent", 360, 700);
        var step = Step<ClickGuideItemView>("Wait");
        step.targetIdentity = GuideTargets.Key("KindEvent");
        // The ending is added before Play, so the step starts with it in place. A different event
        // is sent first, to show that only the named one ends the step.
        step.SceneObject.AddComponent<EventEndGuideTrigger>().endTrigger = EventItem.Of(GameEvent.OnSetTank);
        Play(step);
        run.Host.StepSeconds(1);
        EventManager.Instance.Dispatch(GameEvent.OnTankUpgrade, (object)null!);
        Assert.False(Finished);
        EventManager.Instance.Dispatch(GameEvent.OnSetTank, (object)null!);
        Assert.True(Finished);
    }

    [Fact]
    public void An_unlock_trigger_plays_when_the_announcement_of_its_own_unlock_ends_and_keeps_waiting_while_another_step_shows()
    {
        using var run = Veteran();
        var talk = Step<TalkGuideItemView>("Talk");
        talk.talkText = "The workshop is open!";
        var trigger = Lesson(talk);
        trigger.type = UnlockType.Develop;
        void Announce(UnlockType type) => EventManager.Instance.Dispatch(ViewEvent.OnNewUIOpen, UnLockController.Ins.GetInfo(type)!);

        // The announcement is of another unlock than the trigger's type, so it must be ignored.
        Announce(UnlockType.Lottery);
        Assert.False(GuideView.IsGuiding);

        // With another step current in the view the lesson is refused, even though the unlock is
        // its own, and the controller must not count it as started.
        var other = Step<TalkGuideItemView>("OtherStep");
        GuideView.currentGuide = other;
        Announce(UnlockType.Develop);
        Assert.Equal(GuideStep.None, GuideController.Ins.CurrentGuide);
        GuideView.currentGuide = null;

        // The refused announcement did not use up the trigger, so the next one of the same unlock
        // plays the lesson.
        Announce(UnlockType.Develop);
        Assert.Same(talk, GuideView.currentGuide);
        run.Host.StepSeconds(1);
        // Two taps may be needed: one completes a line that is still being typed, and the next
        // closes the bubble and so ends the step.
        GuideView.Instance!.OnClickTalkMask();
        GuideView.Instance!.OnClickTalkMask();
        Assert.True(Finished);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
    }
}

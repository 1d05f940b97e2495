/*
 * Checks the tutorial overlay piece by piece on a running main screen: the touch mask, the talk
 * bubble, the tap-driven dialogue and the finger that hints at a merge. Tests of the mask and the
 * bubble start as a new player, while those of the finger and the dialogue start through Veteran,
 * so that no lesson gets in the way. Most call the overlay's objects directly and then step the
 * simulated time, since typing, hints and their delays move on only as frames run.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>The overlay's touch mask and talk bubble on the live main screen.</summary>
[Collection(ShopRun.Collection)]
public class GuideOverlayTests
{
    [Fact]
    public void The_mask_takes_touches_outside_its_holes_and_a_hole_added_twice_goes_with_one_removal()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        run.Host.WaitUntil(() => GuideView.IsGuiding);
        var mask = GuideMask.Instance!;
        var bin = run.Bin();
        var rect = (RectTransform)bin.Transform;
        var point = run.ScreenOf(bin);
        // True means that the mask takes the touch itself; false, inside a hole, lets it through
        // to the control beneath.
        Assert.True(mask.IsRaycastLocationValid(point, null));

        mask.AddMask(rect);
        // A repeated add must not be counted, or the single removal below would leave the hole
        // open.
        mask.AddMask(rect);
        Assert.False(mask.IsRaycastLocationValid(point, null));
        mask.RemoveMask(rect);
        Assert.True(mask.IsRaycastLocationValid(point, null));
    }

    [Fact]
    public void The_auto_merge_button_waits_hidden_until_its_lesson_shows_it()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        run.Host.WaitUntil(() => GuideView.Instance != null);
        run.Host.StepSeconds(1);
        // The trigger may itself be inactive, so the search has to include inactive objects.
        var trigger = SceneObject.FindObjectOfType<AutoMergeGuideTrigger>(includeInactive: true)!;
        Assert.NotNull(trigger.btn);
        Assert.Equal("AutoMerge", trigger.btn!.Name);
        Assert.False(trigger.btn.ActiveSelf, "a new shop has no auto-merge button yet");
    }

    [Fact]
    public void The_merge_hint_finger_stops_when_a_window_comes_over_the_table()
    {
        using var run = Veteran();
        var board = run.Board;
        // Two idle elements of the same level make a pair that can be merged, which is what the
        // finger points out.
        foreach (var slot in board.tableSlots.Where(s => s.element == null).Take(2))
            board.AddElementOnTable(new Element(1) { state = Element.State.Idle }, slot);
        var reminder = SceneObject.FindObjectOfType<FingerReminder>()!;
        run.Host.WaitUntil(() => reminder.fingerImage.SceneObject.ActiveInHierarchy, reminder.checkTime + 5);

        Tap(run, "ButtomGroup/Menu");
        Assert.Equal(WindowType.Menu, UIManager.CurrentWindowType);
        Assert.False(reminder.fingerImage.SceneObject.ActiveInHierarchy, "the finger goes with the table out of sight");
    }

    /// <summary>
    /// The first part of the path is found in the whole scene and the rest below it:
    /// "ButtomGroup/Menu" gives "ButtomGroup" and "Menu". The path needs at least one slash, and
    /// further ones stay in the second part.
    /// </summary>
    static void Tap(ShopRun run, string path)
    {
        var parts = path.Split('/', 2);
        run.Host.Tap(SceneObject.Find(parts[0])!.Transform.Find(parts[1])!);
        run.Host.StepSeconds(0.5);
    }

    [Fact]
    public void The_talk_bubble_ignores_early_taps_completes_its_text_then_closes_and_calls_back()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        run.Host.WaitUntil(() => GuideView.Instance != null);
        var view = GuideView.Instance!;
        int called = 0;
        view.SetTalk("Snacks taste better together!", () => called++);
        run.Host.StepSeconds(0.2);
        view.OnClickTalkMask();
        Assert.True(view.talkObj.ActiveSelf);
        Assert.Equal("", view.talkText.Value);

        // By 0.6 seconds the typing has begun. The text component already holds the whole line, so
        // progress is read from CurrentNum: the line has 29 characters, and 1 to 28 means partly
        // typed.
        run.Host.StepSeconds(0.4);
        Assert.True(view.typewriting.isShowing);
        Assert.Equal("Snacks taste better together!", view.talkText.Value);
        Assert.InRange(view.typewriting.CurrentNum, 1, 28);
        view.OnClickTalkMask();
        Assert.True(view.talkObj.ActiveSelf);
        Assert.False(view.typewriting.isShowing);
        Assert.Equal(29, view.typewriting.CurrentNum);
        Assert.Equal(0, called);

        // The tap before only completed the line; this one closes the bubble, and only now does
        // the callback run.
        view.OnClickTalkMask();
        Assert.False(view.talkObj.ActiveSelf);
        Assert.Equal(1, called);
    }

    /// <summary>A saved game past every lesson, played with the tutorial's overlay up.</summary>
    static ShopRun Veteran()
    {
        var prefs = new MemoryPreferences();
        using (var first = new ShopRun(prefs))
            first.Host.StepSeconds(6);
        return new ShopRun(prefs, tutorial: true);
    }

    static readonly Vector2 Anywhere = new(360, 640);

    [Fact]
    public void A_tap_driven_dialogue_moves_on_only_for_taps_after_each_line_is_typed_and_a_caption_ignores_taps()
    {
        using var run = Veteran();
        var story = GuideView.Instance!.storyView;
        int ended = 0;
        story.StartTalk(260, () => ended++);
        run.Host.StepFrames(2);
        run.Host.Tap(Anywhere);
        Assert.Equal(1, story.index);
        Assert.True(story.tSpeak.isShowing, "still typing");

        // Four seconds are enough to type a line, so this tap moves on to the second one. The next
        // tap comes at once, while that line is being typed, and must not end the dialogue.
        run.Host.StepSeconds(4);
        run.Host.Tap(Anywhere);
        Assert.Equal(2, story.index);
        run.Host.Tap(Anywhere);
        Assert.Equal(0, ended);
        run.Host.StepSeconds(4);
        run.Host.Tap(Anywhere);
        Assert.Equal(1, ended);
        Assert.False(story.SceneObject.ActiveSelf);

        // A caption has no ending of its own by taps: it stays up, the earlier callback is not
        // called again, and it has to be hidden by code.
        story.ShowStory(261);
        run.Host.StepSeconds(4);
        run.Host.Tap(Anywhere);
        Assert.True(story.SceneObject.ActiveSelf);
        Assert.Equal(1, ended);
        story.Hide();
    }

    [Fact]
    public void The_merge_hint_waits_out_a_link_game_then_comes_after_its_quiet_time_and_lasts_three_seconds()
    {
        using var run = Veteran();
        var board = run.Board;
        foreach (var slot in board.tableSlots.Where(s => s.element == null).Take(2))
            board.AddElementOnTable(new Element(1) { state = Element.State.Idle }, slot);
        Assert.NotNull(board.FindCanMergeElement());
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
        var finger = SceneObject.FindObjectOfType<FingerReminder>()!.fingerImage.SceneObject;

        EventManager.Instance.Dispatch(GameEvent.OnLinkGameStart, 7);
        // 300 steps of 0.1 make 30 seconds, longer than the 25 allowed for the hint afterwards, so
        // it would have shown if the link game did not hold it back. Checking at each step also
        // catches a brief appearance.
        for (int i = 0; i < 300; i++)
        {
            run.Host.StepSeconds(0.1);
            Assert.False(finger.ActiveSelf, "no hint over the link game");
        }
        LinkGameController.Instance!.Close();
        run.Host.StepFrames(2);

        run.Host.WaitUntil(() => finger.ActiveSelf, 25);
        // Visible after 2.5 seconds and gone after 3.5, which brackets the three seconds; the 15
        // seconds that follow show that it does not come straight back.
        run.Host.StepSeconds(2.5);
        Assert.True(finger.ActiveSelf);
        run.Host.StepSeconds(1);
        Assert.False(finger.ActiveSelf);
        run.Host.StepSeconds(15);
        Assert.False(finger.ActiveSelf);
    }
}

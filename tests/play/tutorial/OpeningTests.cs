/*
 * Runs a new player's game with the tutorial on and checks two things that share the screen with
 * the lessons. A GuideFollower brings each game to the wanted lesson; one test then taps the shop
 * bar's free card and compares board and money, while the other watches the battle's digits frame
 * by frame.
 */
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>What a new player sees around the opening's lessons: the shop bar's gift and the first battle's count-down.</summary>
[Collection(ShopRun.Collection)]
public class OpeningTests
{
    [Fact]
    public void The_level_2_gift_card_shown_during_the_opening_gives_its_snack_free_when_tapped()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var follower = new GuideFollower(run);
        follower.FollowUntil(() => GuideView.currentGuide?.SceneObject.Name == "OpenFirst" && !GuideView.Instance!.talkObj.ActiveSelf, null, 30);
        run.Host.StepSeconds(0.5);
        var cards = new List<ShopBarItem>();
        SceneObject.FindObjectsOfType(cards, false);
        // Single also fails the test if no visible level 2 card is found, or more than one.
        var card = cards.Single(i => i.Level == 2 && i.SceneObject.ActiveInHierarchy);
        Assert.True(card.freeCost_lab.Enabled);
        var money = run.State.CurrentMoney.Value;
        int level2 = run.Board.tableElements.Values.Count(e => e.Level == 2);

        run.Host.Tap(run.ScreenOf(card));
        run.Host.StepSeconds(0.5);

        Assert.Equal(level2 + 1, run.Board.tableElements.Values.Count(e => e.Level == 2));
        // Nothing is paid for it (the idle money may still come in).
        Assert.True(run.State.CurrentMoney.Value >= money);
        // Taking the gift must not count as the lesson's own tap, so the same guide item is still
        // current.
        Assert.Equal("OpenFirst", GuideView.currentGuide?.SceneObject.Name);
    }

    [Fact]
    public void No_count_down_digit_stands_under_the_first_battle_lesson()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var follower = new GuideFollower(run);
        follower.Finish(GuideStep.StartGuide);
        var guide = GuideController.Ins;
        var seen = new List<string>();
        // Four seconds of the lesson's first line, longer than the whole count-down.
        for (int i = 0; i < 240; i++)
        {
            // Looking after each single frame catches even a digit that shows for one frame only.
            run.Host.StepFrame();
            if (UIDunevolt.Current is { } battle && guide.IsGuiding && guide.CurrentGuide == GuideStep.MergeGuide)
                foreach (var digit in new[] { battle.Text3, battle.Text2, battle.Text1 })
                    if (digit.ActiveInHierarchy)
                        seen.Add(digit.Name);
        }
        // Without this check the empty list would also pass if the lesson had never come up.
        Assert.Equal(GuideStep.MergeGuide, guide.CurrentGuide);
        Assert.Empty(seen);
    }
}

/*
 * Follows the earnings boost from the main screen to its purchase: a tap on the gold-a-second
 * figure opens the event window, and a tap on its diamond button takes the price, starts the buff
 * and closes the window. The balance is set by hand first, so the expected remainder is known.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

/// <summary>The earnings event: the gold-a-second figure offers it, and three diamonds buy the earnings boost.</summary>
[Collection(ShopRun.Collection)]
public class EarningEventTests
{
    [Fact]
    public void A_tap_on_the_gold_a_second_opens_the_earnings_event_and_three_diamonds_buy_the_boost()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        run.State.Diamond.Value = 10;
        run.Host.Tap(SceneObject.Find("PerSecond")!.Transform);
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.EarningEvent);
        run.Host.StepSeconds(0.5);
        var window = (EarningEventView)UIManager.CurrentWindow!;
        Assert.False(BuffController.Ins.HasBuff(BuffType.EarningsMultiplied));
        run.Host.Tap(FindButton(window, "Diamond"));
        run.Host.StepSeconds(0.5);
        Assert.Equal(10 - EarningEventView.DiamondPrice, run.State.Diamond.Value);
        Assert.True(BuffController.Ins.HasBuff(BuffType.EarningsMultiplied));
        // The purchase itself has to close the window; nothing in the test does so.
        Assert.NotEqual(WindowType.EarningEvent, UIManager.CurrentWindowType);
        run.Host.AssertNoErrors();
    }

    /// <summary>
    /// Looks the button up by object name among the window's components and throws when none
    /// matches, so a renamed button fails here and not at a later assertion.
    /// </summary>
    static Transform FindButton(UIWindow window, string name)
    {
        var buttons = new List<Button>();
        window.SceneObject.GetComponentsInChildren(buttons);
        return buttons.First(b => b.SceneObject.Name == name).Transform;
    }
}

/*
 * Plays the main screen's shop bar with taps and drags and reads the result from its live buttons.
 * Tests put the store level, best snack or purse in place directly, then dispatch the event that
 * goes with the change or open the level-up window. Windows that come up are closed before the bar
 * is used. Live gives the active buttons in sibling order, and FaceOf boils a card down to a Face,
 * a record compared by value, so one assertion covers its whole look.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The main screen's shop bar: a looping row of every level the shop sells, at rest on the best gold level.</summary>
[Collection(ShopRun.Collection)]
public class ShopBarTests
{
    static ShopBarView Bar() => SceneObject.FindObjectOfType<ShopBarView>()!;

    /// <summary>The bar's live buy buttons in their sibling order.</summary>
    static List<ShopBarItem> Live(ShopBarView bar)
    {
        // Inactive children and those without a ShopBarItem are passed over. The grid can
        // therefore have more children than this list has entries.
        var grid = bar.scrollLoop.gridRect!;
        var items = new List<ShopBarItem>();
        for (int i = 0; i < grid.ChildCount; i++)
            if (grid.GetChild(i).SceneObject is { ActiveSelf: true } obj && obj.GetComponent<ShopBarItem>() is { } item)
                items.Add(item);
        return items;
    }

    /// <summary>
    /// Tests the button's one screen point against the scroll viewport, not its whole rectangle, so
    /// a button cut by the edge can still count as in view.
    /// </summary>
    static bool InView(ShopBarView bar, ShopBarItem item) =>
        Ui.ContainsScreenPoint(bar.scrollLoop.scrollRect!.RectTransform, HeadlessHost.ScreenPointOf(item.Transform));

    [Fact]
    public void The_bar_holds_every_level_the_shop_sells_rests_on_the_best_gold_level_and_recycles_a_few_buttons()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var shop = ShopController.Ins;
        // The order matters: the store level first, then the best snack read from CurrentInfo,
        // then the event, so that listeners find both values in place.
        ModelManager.Instance.GetModel<StoreModel>().StoreLevel = 3;
        run.Board.MaxElementLevel = shop.CurrentInfo.MaxSnackLv;
        EventManager.Instance.Dispatch(ShopEvent.OnShopLevelUp);
        run.CloseWindowsByTappingOutside();
        run.Host.StepSeconds(1);

        var bar = Bar();
        var selling = shop.GetSellingGoods();
        Assert.Equal(shop.CurrentInfo.MinSnackLv, selling[0].level);
        Assert.Equal(GameModel.ElementLevelCount, selling[^1].level);
        Assert.Equal(selling.Count, bar.scrollLoop.ItemCount);
        var live = Live(bar);
        // Fewer live buttons than levels shows that buttons are reused instead of one being made
        // per level.
        Assert.True(live.Count < selling.Count, $"{live.Count} buttons for {selling.Count} levels");
        // Comparing the levels with their own sorted copy proves the sibling order is ascending,
        // for example 4, 5, 6 and not 5, 6, 4.
        Assert.Equal(live.Select(i => i.Level).Order(), live.Select(i => i.Level));
        var best = Assert.Single(live, i => i.Level == shop.MaxGlodCanBuyLevel);
        Assert.True(InView(bar, best), "the best gold level is off the bar");

        // A tap on the best gold level's button buys it.
        run.State.CurrentMoney.Value = Money.FromDouble(1e12);
        // Counted before the tap, since the purchase is recognised by the table growing by exactly
        // one.
        int before = run.Board.tableElements.Count;
        run.Host.Tap(best.Transform);
        run.Host.WaitUntil(() => run.Board.tableElements.Count == before + 1);
        Assert.Contains(run.Board.tableElements.Values, e => e.Level == shop.MaxGlodCanBuyLevel);

        // Dragged to its end, the bar shows the top levels with the same few buttons, still in level order.
        var middle = HeadlessHost.ScreenPointOf(bar.scrollLoop.scrollRect!.Transform);
        for (int i = 0; i < 8; i++)
            run.Host.Drag(middle + new Vector2(250, 0), middle - new Vector2(250, 0), steps: 8);
        // Eight leftward drags of 500 pixels each have gone before. The pause lets the bar come to
        // rest before its buttons are read again.
        run.Host.StepSeconds(2);
        live = Live(bar);
        Assert.Contains(live, i => i.Level == selling[^1].level);
        Assert.Equal(live.Select(i => i.Level).Order(), live.Select(i => i.Level));
        // Reuse has a ceiling: after all that scrolling the grid, counting hidden children too,
        // holds no more than TotleCacheCount.
        Assert.True(bar.scrollLoop.gridRect!.ChildCount <= bar.scrollLoop.TotleCacheCount);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void The_shop_level_up_effect_waits_on_its_queue_until_the_main_screen_is_in_front()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var shop = ShopController.Ins;
        // The best snack and a large purse are set before the window opens, so that it has a
        // level-up button to offer; First below throws if none is active.
        run.Board.MaxElementLevel = shop.CurrentInfo.MaxSnackLv;
        run.State.CurrentMoney.Value = Money.FromDouble(1e12);
        var effect = Bar().effectObj!;
        Assert.False(effect.ActiveSelf);

        var view = (ShopLevelUpView)UIManager.Instance!.ShowView(WindowType.ShopLevelUp)!;
        run.Host.StepSeconds(0.5);
        run.Host.Tap(view.items.First(i => i.lvup_btn.ActiveInHierarchy).lvup_btn.Transform);
        run.Host.StepSeconds(1);
        Assert.Equal(2, shop.CurShopLevel);
        // The purchase leaves a window in front of the main screen. That is the state in which the
        // effect has to stay hidden, with its one task still pending on the queue.
        Assert.NotEqual(WindowType.Main, UIManager.CurrentWindowType);
        Assert.False(effect.ActiveSelf, "the effect played behind the level-up windows");
        Assert.Equal(1, TaskQueueManager.Instance.Pending(ShopBarView.EffectQueue));

        run.CloseWindowsByTappingOutside();
        // Two frames are enough for the queue to notice the main screen and start the effect.
        run.Host.StepFrames(2);
        Assert.True(effect.ActiveSelf);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void A_jump_to_the_best_gold_level_while_the_bar_is_still_gliding_leaves_that_level_centred()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var shop = ShopController.Ins;
        ModelManager.Instance.GetModel<StoreModel>().StoreLevel = 3;
        run.Board.MaxElementLevel = shop.CurrentInfo.MaxSnackLv;
        EventManager.Instance.Dispatch(ShopEvent.OnShopLevelUp);
        run.CloseWindowsByTappingOutside();
        run.Host.StepSeconds(1);
        var bar = Bar();
        var viewport = bar.scrollLoop.scrollRect!.RectTransform;
        var middle = HeadlessHost.ScreenPointOf(viewport);

        // A quick swipe leaves the bar gliding; a new best snack brings it back to the best gold level at once.
        run.Host.Drag(middle + new Vector2(120, 0), middle - new Vector2(120, 0), steps: 3);
        // Dispatched straight after the swipe, with no frames stepped in between, so the jump
        // meets a bar that still has speed. Leftover speed would carry the level off centre during
        // the two seconds that follow.
        EventManager.Instance.Dispatch(GameEvent.OnElementMaxLevelUpdate);
        run.Host.StepSeconds(2);

        var best = Assert.Single(Live(bar), i => i.Level == shop.MaxGlodCanBuyLevel);
        // Signed distance in screen pixels: positive means the button rests right of the
        // viewport's middle. Less than one pixel either way passes.
        float off = HeadlessHost.ScreenPointOf(best.Transform).X - middle.X;
        Assert.True(MathF.Abs(off) < 1, $"the best gold level rests {off:0.#} px from the bar's middle");
        run.Host.AssertNoErrors();
    }

    /// <summary>What a card shows in each state: its back, payment icon, price or free word, and its tags.</summary>
    readonly record struct Face(bool Shown, string? Back, string? Pay, string? Price, bool FreeWord, bool GiftTag);

    static Face FaceOf(ShopBarItem item)
    {
        // A card with its content hidden gives the same empty Face whatever its children still
        // hold from an earlier level.
        if (!item.contentObj.ActiveSelf)
            return new Face(false, null, null, null, false, false);
        // Null stands for a part that isn't showing: the price when its object is inactive, the
        // payment icon when its image is disabled. A gold card of level 1 becomes shown, green,
        // coin, "100", no free word, no gift tag.
        bool priced = item.cost.SceneObject.ActiveSelf;
        return new Face(true, item.bg_img.Sprite?.Name, item.buyType_image.Enabled ? item.buyType_image.Sprite?.Name : null,
            priced ? item.cost.SceneObject.GetComponent<Text>()!.Value : null,
            item.freeCost_lab.Enabled && item.freeCost_lab.SceneObject.ActiveInHierarchy, item.freeTag_lab.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Each_card_wears_its_state_gold_diamonds_video_gift_or_nothing_above_the_diamond_level()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        // A best snack of 7 with four made: diamonds buy up to 5, gold up to 3, and level 3 is free for a video.
        run.Board.MaxElementLevel = 7;
        // The level was written straight to the board, so this event is what makes the bar redraw
        // its cards.
        EventManager.Instance.Dispatch(GameEvent.OnElementMaxLevelUpdate);
        run.CloseWindowsByTappingOutside();
        var bar = Bar();
        // ToDictionary throws if two live buttons share a level, and the lookups below throw if a
        // level has no live button, so both cases fail the test.
        var faces = Live(bar).ToDictionary(i => i.Level, FaceOf);
        const string Green = "Art/UI/btn_green", Red = "Art/UI/btn_strawberry";
        Assert.Equal(new Face(true, Green, "Art/Icons/coin", "100", false, false), faces[1]);
        Assert.Equal(new Face(true, Green, "Art/Icons/coin", "215", false, false), faces[2]);
        Assert.Equal(new Face(true, Red, "Art/Icons/video", null, true, true), faces[3]);
        Assert.Equal(new Face(true, Green, "Art/Icons/diamond", "9", false, false), faces[4]);
        Assert.Equal(new Face(true, Green, "Art/Icons/diamond", "12", false, false), faces[5]);
        // Level 6 lies above the diamond limit of 5 but still has a button in the row; only its
        // content is hidden.
        Assert.False(faces[6].Shown);
        foreach (var item in Live(bar).Where(i => i.contentObj.ActiveSelf))
        {
            Assert.True(item.eleShadow!.Enabled && item.eleShadow.Sprite?.Name == "Art/Snacks/snack_shadow", "level " + item.Level + " stands on no shadow");
            Assert.False(item.redLine!.Enabled);
            // A price stands beside its payment icon, under the snack.
            if (item.cost.SceneObject.ActiveSelf)
            {
                var price = HeadlessHost.ScreenPointOf(item.cost.Transform);
                var pay = HeadlessHost.ScreenPointOf(item.buyType_image.Transform);
                var snack = HeadlessHost.ScreenPointOf(item.elementSprite.Transform);
                // Screen Y grows upwards, so under the snack means a smaller Y. With the price at
                // Y 100, the icon must lie between 98 and 102 and the snack above 130.
                Assert.True(MathF.Abs(price.Y - pay.Y) < 2 && price.X > pay.X && price.Y < snack.Y - 30, $"level {item.Level}'s price stands at {price}, its icon at {pay}, its snack at {snack}");
            }
        }

        // A tap on the diamond card of level 4 pays its diamonds.
        long diamonds = run.State.Diamond.Value = 100;
        run.Host.Tap(Live(bar).Single(i => i.Level == 4).Transform);
        run.Host.StepSeconds(0.5);
        // The level-4 card showed a price of 9, so 100 diamonds become 91.
        Assert.Equal(diamonds - 9, run.State.Diamond.Value);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void The_first_lessons_free_card_of_level_2_is_a_gift_with_no_price_and_no_payment_icon()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        // The card is a gift only within the lesson, so the test waits for StartGuide to be the
        // running step before it reads the bar.
        run.Host.WaitUntil(() => GuideController.Ins.IsGuiding && GuideController.Ins.CurrentGuide == GuideStep.StartGuide);
        run.Host.StepSeconds(1);
        var card = Live(Bar()).Single(i => i.Level == 2);
        Assert.Equal(new Face(true, "Art/UI/btn_strawberry", null, null, true, true), FaceOf(card));
    }
}

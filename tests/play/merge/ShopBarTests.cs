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
        var grid = bar.scrollLoop.gridRect!;
        var items = new List<ShopBarItem>();
        for (int i = 0; i < grid.ChildCount; i++)
            if (grid.GetChild(i).SceneObject is { ActiveSelf: true } obj && obj.GetComponent<ShopBarItem>() is { } item)
                items.Add(item);
        return items;
    }

    static bool InView(ShopBarView bar, ShopBarItem item) =>
        Ui.ContainsScreenPoint(bar.scrollLoop.scrollRect!.RectTransform, HeadlessHost.ScreenPointOf(item.Transform));

    [Fact]
    public void The_bar_holds_every_level_the_shop_sells_rests_on_the_best_gold_level_and_recycles_a_few_buttons()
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
        var selling = shop.GetSellingGoods();
        Assert.Equal(shop.CurrentInfo.MinSnackLv, selling[0].level);
        Assert.Equal(GameModel.ElementLevelCount, selling[^1].level);
        Assert.Equal(selling.Count, bar.scrollLoop.ItemCount);
        var live = Live(bar);
        Assert.True(live.Count < selling.Count, $"{live.Count} buttons for {selling.Count} levels");
        Assert.Equal(live.Select(i => i.Level).Order(), live.Select(i => i.Level));
        var best = Assert.Single(live, i => i.Level == shop.MaxGlodCanBuyLevel);
        Assert.True(InView(bar, best), "the best gold level is off the bar");

        // A tap on the best gold level's button buys it.
        run.State.CurrentMoney.Value = Money.FromDouble(1e12);
        int before = run.Board.tableElements.Count;
        run.Host.Tap(best.Transform);
        run.Host.WaitUntil(() => run.Board.tableElements.Count == before + 1);
        Assert.Contains(run.Board.tableElements.Values, e => e.Level == shop.MaxGlodCanBuyLevel);

        // Dragged to its end, the bar shows the top levels with the same few buttons, still in level order.
        var middle = HeadlessHost.ScreenPointOf(bar.scrollLoop.scrollRect!.Transform);
        for (int i = 0; i < 8; i++)
            run.Host.Drag(middle + new Vector2(250, 0), middle - new Vector2(250, 0), steps: 8);
        run.Host.StepSeconds(2);
        live = Live(bar);
        Assert.Contains(live, i => i.Level == selling[^1].level);
        Assert.Equal(live.Select(i => i.Level).Order(), live.Select(i => i.Level));
        Assert.True(bar.scrollLoop.gridRect!.ChildCount <= bar.scrollLoop.TotleCacheCount);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void The_shop_level_up_effect_waits_on_its_queue_until_the_main_screen_is_in_front()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var shop = ShopController.Ins;
        run.Board.MaxElementLevel = shop.CurrentInfo.MaxSnackLv;
        run.State.CurrentMoney.Value = Money.FromDouble(1e12);
        var effect = Bar().effectObj!;
        Assert.False(effect.ActiveSelf);

        var view = (ShopLevelUpView)UIManager.Instance!.ShowView(WindowType.ShopLevelUp)!;
        run.Host.StepSeconds(0.5);
        run.Host.Tap(view.items.First(i => i.lvup_btn.ActiveInHierarchy).lvup_btn.Transform);
        run.Host.StepSeconds(1);
        Assert.Equal(2, shop.CurShopLevel);
        Assert.NotEqual(WindowType.Main, UIManager.CurrentWindowType);
        Assert.False(effect.ActiveSelf, "the effect played behind the level-up windows");
        Assert.Equal(1, TaskQueueManager.Instance.Pending(ShopBarView.EffectQueue));

        run.CloseWindowsByTappingOutside();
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
        EventManager.Instance.Dispatch(GameEvent.OnElementMaxLevelUpdate);
        run.Host.StepSeconds(2);

        var best = Assert.Single(Live(bar), i => i.Level == shop.MaxGlodCanBuyLevel);
        float off = HeadlessHost.ScreenPointOf(best.Transform).X - middle.X;
        Assert.True(MathF.Abs(off) < 1, $"the best gold level rests {off:0.#} px from the bar's middle");
        run.Host.AssertNoErrors();
    }
}
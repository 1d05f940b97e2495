using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The prices a player reads are the prices a player pays, wherever the same snack is offered.</summary>
[Collection(ShopRun.Collection)]
public class ShownPricesTests
{
    static ShopBarItem? BarItem(int level)
    {
        var bar = new List<ShopBarItem>();
        SceneObject.FindObjectsOfType(bar);
        return bar.FirstOrDefault(b => b.SceneObject.ActiveInHierarchy && LevelOf(b.level) == level && b.cost.SceneObject.ActiveInHierarchy);
    }

    static string Shown(PriceTextCtr cost) => cost.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>The level a label such as "LV.3" or "Lv.3" names.</summary>
    static int LevelOf(Text label) =>
        int.Parse(new string(label.Value.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);

    static int QuickLevel(QuickBuyItem quick) => LevelOf(quick.level);

    [Fact]
    public void After_a_discount_is_bought_the_shop_bar_and_quick_buy_show_one_price_and_that_price_is_paid()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        run.CloseWindowsByTappingOutside();
        StateController.Ins.AddMoney(BigInteger.Pow(10, 9));

        // The discount technology, bought in its window by a tap.
        run.Host.Tap(run.ScreenOf(SceneObject.Find("Technology")!.Transform));
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Store);
        run.Host.StepSeconds(0.5);
        var items = new List<TechnologyItemView>();
        SceneObject.FindObjectsOfType(items);
        var discount = items.First(i => i.buy.SceneObject.ActiveInHierarchy && i.Data is { BuffName1: (int)TechnologyType.Discount });
        run.Host.Tap(run.ScreenOf(discount.buy.Transform));
        var tech = ModelManager.Instance.GetModel<TechnologyModel>();
        run.Host.WaitUntil(() => tech.OwnedLevel(TechnologyType.Discount) == 1);
        run.CloseWindowsByTappingOutside();
        run.Host.StepFrames(2);

        // The bar's card of the quick-buy level reads as the quick buy does, less its "$".
        var quick = SceneObject.FindObjectOfType<QuickBuyItem>()!;
        var same = BarItem(QuickLevel(quick));
        Assert.NotNull(same);
        Assert.Equal(quick.price.Value, "$" + Shown(same.cost));
        // That card's price is the undiscounted one less 2.5 %, and tapping it takes that gold.
        string shown = Shown(same.cost);
        var before = run.State.CurrentMoney.Value;
        var price = ShopController.Ins.GetGoodsByLevel(LevelOf(same.level))!.currentPrice;
        Assert.Equal(Extend.NumberToString(price, false), shown);
        run.Host.Tap(run.ScreenOf(same.Transform));
        run.Host.StepSeconds(0.5);
        Assert.Equal(before - price, run.State.CurrentMoney.Value);
    }

    /// <summary>
    /// Levels 1 to 3 sell for gold at a best snack of level 7. The discount's first level takes 2.5 %, the fraction
    /// of a gold piece dropped (a price under 100 reads with one decimal); a second level-2 purchase costs 8 % more.
    /// </summary>
    static readonly (int Level, string Full, string Discounted)[] FirstPrices = [(1, "100", "97.0"), (2, "215", "209"), (3, "462", "450")];

    const string SecondLevel2 = "226"; // 215 × 1.08 × 0.975 = 226.4

    /// <summary>Every place the snack's gold price shows on the main screen and in the snack store, against the expected text.</summary>
    static void AssertEveryPriceReads(ShopRun run, IReadOnlyDictionary<int, string> expected, string when)
    {
        var quick = SceneObject.FindObjectOfType<QuickBuyItem>()!;
        int quickLevel = QuickLevel(quick);
        Assert.True(expected.ContainsKey(quickLevel), when + ": quick buy offers level " + quickLevel);
        Assert.True("$" + expected[quickLevel] == quick.price.Value, $"{when}: quick buy of level {quickLevel} reads {quick.price.Value}, not ${expected[quickLevel]}");
        foreach (var (level, text) in expected)
            if (BarItem(level) is { } item)
                Assert.True(text == Shown(item.cost), $"{when}: the bar's level {level} reads {Shown(item.cost)}, not {text}");

        UIManager.Instance!.ShowView(WindowType.Store, StoreView.PanelName);
        run.Host.StepSeconds(0.5);
        var rows = new List<StoreItemView>();
        SceneObject.FindObjectsOfType(rows);
        int seen = 0;
        foreach (var row in rows.Where(r => r.SceneObject.ActiveInHierarchy))
        {
            int level = int.Parse(row.level.Value, System.Globalization.CultureInfo.InvariantCulture);
            if (!expected.TryGetValue(level, out var text))
                continue;
            seen++;
            Assert.True(text == Shown(row.cost), $"{when}: the store's level {level} reads {Shown(row.cost)}, not {text}");
        }
        Assert.True(seen > 0, when + ": no store row of a gold level in view");
        run.CloseWindowsByTappingOutside();
    }

    [Fact]
    public void A_snack_reads_one_price_on_the_bar_quick_buy_and_store_through_a_discount_a_scroll_a_language_and_a_restart()
    {
        var prefs = new MemoryPreferences();
        var expected = FirstPrices.ToDictionary(p => p.Level, p => p.Full);
        using (var run = new ShopRun(prefs))
        {
            run.OpenStartingBoxes();
            run.CloseWindowsByTappingOutside();
            StateController.Ins.AddMoney(BigInteger.Pow(10, 9));
            run.Board.MaxElementLevel = 7;
            // The shop's video snack, offered at the best gold level, was just taken: every gold level shows a price.
            ModelManager.Instance.GetModel<StoreModel>().lastVideoTime = TimeManager.Now;
            EventManager.Instance.Dispatch(GameEvent.OnElementMaxLevelUpdate);
            run.Host.StepFrames(2);
            Assert.Equal(3, ShopController.Ins.MaxGlodCanBuyLevel);
            AssertEveryPriceReads(run, expected, "before the discount");

            // The discount bought by a tap on its card in the technology bar across the snack store.
            UIManager.Instance!.ShowView(WindowType.Store, StoreView.PanelName);
            run.Host.StepSeconds(0.5);
            var cards = new List<TechnologyBarItem>();
            SceneObject.FindObjectsOfType(cards);
            var card = cards.First(c => c.SceneObject.ActiveInHierarchy && c.data is { BuffName1: (int)TechnologyType.Discount, Level: 1 });
            run.Host.Tap(run.ScreenOf(card.content_obj.Transform));
            run.Host.StepFrames(2);
            Assert.Equal(1, ModelManager.Instance.GetModel<TechnologyModel>().OwnedLevel(TechnologyType.Discount));
            run.CloseWindowsByTappingOutside();
            expected = FirstPrices.ToDictionary(p => p.Level, p => p.Discounted);
            AssertEveryPriceReads(run, expected, "after the discount");

            // Dragged to its top levels and back, the bar's recycled cards read the same.
            var bar = SceneObject.FindObjectOfType<ShopBarView>()!;
            var middle = HeadlessHost.ScreenPointOf(bar.scrollLoop.scrollRect!.Transform);
            for (int i = 0; i < 6; i++)
                run.Host.Drag(middle + new Vector2(250, 0), middle - new Vector2(250, 0), steps: 8);
            run.Host.StepSeconds(1.5);
            for (int i = 0; i < 8; i++)
                run.Host.Drag(middle - new Vector2(250, 0), middle + new Vector2(250, 0), steps: 8);
            run.Host.StepSeconds(1.5);
            Assert.NotNull(BarItem(2));
            AssertEveryPriceReads(run, expected, "after a scroll");

            // A bar tap on level 2 takes the gold its card shows, and the card then reads the next price.
            var money = run.State.CurrentMoney.Value;
            run.Host.Tap(run.ScreenOf(BarItem(2)!.Transform));
            run.Host.StepSeconds(0.5);
            Assert.Equal(money - 209, run.State.CurrentMoney.Value);
            expected[2] = SecondLevel2;
            AssertEveryPriceReads(run, expected, "after a level-2 purchase");

            GameTexts.CurrentLanguage = GameTexts.ChineseSimplified;
            run.Host.StepFrames(2);
            AssertEveryPriceReads(run, expected, "in Chinese");
            GameTexts.CurrentLanguage = GameTexts.English;
            GameManager.Instance!.SaveData();
        }

        // Started again on the same save, the discount is in every price from the first frame on.
        using (var again = new ShopRun(prefs))
        {
            again.CloseWindowsByTappingOutside();
            Assert.Equal(1, ModelManager.Instance.GetModel<TechnologyModel>().OwnedLevel(TechnologyType.Discount));
            AssertEveryPriceReads(again, expected, "after a restart");
            var money = again.State.CurrentMoney.Value;
            again.Host.Tap(again.ScreenOf(SceneObject.FindObjectOfType<QuickBuyItem>()!.Transform));
            again.Host.StepSeconds(0.5);
            Assert.Equal(money - 97, again.State.CurrentMoney.Value);
        }
    }

    [Fact]
    public void When_a_fifth_top_snack_moves_the_best_gold_level_quick_buy_shows_the_level_and_price_a_tap_then_pays()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var store = ModelManager.Instance.GetModel<StoreModel>();
        store.StoreLevel = ShopController.Ins.GetAllShopLevelInfo().Count;
        run.Board.MaxElementLevel = GameModel.ElementLevelCount;
        run.Board.maxLvElementCount.Value = 4;
        EventManager.Instance.Dispatch(ShopEvent.OnShopLevelUp);
        run.CloseWindowsByTappingOutside();
        StateController.Ins.AddMoney(BigInteger.Pow(10, 30));
        run.Host.StepFrames(2);
        var quick = SceneObject.FindObjectOfType<QuickBuyItem>()!;
        int before = QuickLevel(quick);

        // The fifth snack of the top level: diamonds and gold each reach one level higher.
        run.Board.maxLvElementCount.Value = 5;
        EventManager.Instance.Dispatch(GameEvent.OnMaxLevelCountUpdate);
        run.Host.StepFrames(2);
        int level = ShopController.Ins.QuickBuyLevel();
        Assert.NotEqual(before, level);
        Assert.Equal(level, QuickLevel(quick));
        var price = ShopController.Ins.GetGoodsByLevel(level)!.currentPrice;
        Assert.Equal("$" + Extend.NumberToString(price, false), quick.price.Value);
        var money = run.State.CurrentMoney.Value;
        run.Host.Tap(run.ScreenOf(quick.Transform));
        run.Host.StepSeconds(0.5);
        Assert.Equal(money - price, run.State.CurrentMoney.Value);
    }
}
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The prices a player reads are the prices a player pays, wherever the same snack is offered.</summary>
[Collection(ShopRun.Collection)]
public class ShownPricesTests
{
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
        var discount = items.First(i => i.buy.SceneObject.ActiveInHierarchy && i.precent.Value.StartsWith('-'));
        run.Host.Tap(run.ScreenOf(discount.buy.Transform));
        var tech = ModelManager.Instance.GetModel<TechnologyModel>();
        run.Host.WaitUntil(() => tech.OwnedLevel(TechnologyType.Discount) == 1);
        run.CloseWindowsByTappingOutside();
        run.Host.StepFrames(2);

        var quick = SceneObject.FindObjectOfType<QuickBuyItem>()!;
        var bar = new List<ShopBarItem>();
        SceneObject.FindObjectsOfType(bar);
        var same = bar.FirstOrDefault(b => b.level.Value == quick.level.Value);
        if (same != null)
            Assert.Equal(quick.price.Value, same.cost.SceneObject.GetComponent<Text>()!.Value);
        // A gold offer of the bar: its tag, the price it shows and the gold it takes.
        same ??= bar.First(b => b.cost.SceneObject.ActiveInHierarchy);
        string shown = same.cost.SceneObject.GetComponent<Text>()!.Value;
        var before = run.State.CurrentMoney.Value;
        int level = int.Parse(new string(same.level.Value.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
        var price = ShopController.Ins.GetGoodsByLevel(level)!.currentPrice;
        Assert.Equal(Extend.NumberToString(price, false), shown);
        run.Host.Tap(run.ScreenOf(same.Transform));
        run.Host.StepSeconds(0.5);
        Assert.Equal(before - price, run.State.CurrentMoney.Value);
    }
}
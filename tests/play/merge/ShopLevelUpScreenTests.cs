using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The shop level-up window's rows: every level ahead whose condition is met offers its button, and rates carry their sign.</summary>
[Collection(ShopRun.Collection)]
public class ShopLevelUpScreenTests
{
    [Fact]
    public void Every_level_ahead_whose_snack_is_reached_offers_the_level_up_and_any_of_them_raises_the_shop_by_one()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var shop = ShopController.Ins;
        Assert.Equal(1, shop.CurShopLevel);
        // The snack of shop level 3's cap is reached: levels 2, 3 and 4 are open to a level-up, the rest wait.
        int reached = shop.GetShopLevelData(3)!.MaxSnackLv;
        run.Board.MaxElementLevel = reached;
        run.State.CurrentMoney.Value = Money.FromDouble(1e15);
        var view = (ShopLevelUpView)UIManager.Instance!.ShowView(WindowType.ShopLevelUp)!;
        run.Host.StepSeconds(0.5);

        var rows = view.items.Where(i => i.SceneObject.ActiveSelf).ToList();
        var ahead = rows.Where(r => Level(r) > 1).ToList();
        Assert.NotEmpty(ahead);
        foreach (var row in ahead)
        {
            bool met = shop.GetShopLevelData(Level(row) - 1)!.MaxSnackLv <= reached;
            Assert.Equal(met, row.lvup_btn.ActiveSelf);
            Assert.Equal(!met, row.lock_btn.ActiveSelf);
        }
        Assert.Equal(3, ahead.Count(r => r.lvup_btn.ActiveSelf));

        // The button of a level two ahead raises the shop by one level, from the current one.
        var third = ahead.First(r => Level(r) == 4);
        run.Host.Tap(third.lvup_btn.Transform);
        run.Host.StepFrames(2);
        Assert.Equal(2, shop.CurShopLevel);
        run.Host.AssertNoErrors();
    }

    static int Level(ShopLevelUpItem row) => row.Level;
}
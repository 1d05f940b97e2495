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

    [Fact]
    public void A_reached_level_hides_its_new_rates_and_shows_its_own_rates_in_the_old_column()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var shop = ShopController.Ins;
        run.Board.MaxElementLevel = shop.GetShopLevelData(1)!.MaxSnackLv;
        run.State.CurrentMoney.Value = Money.FromDouble(1e15);
        shop.LevelUp();
        run.Host.StepFrames(2);
        Assert.Equal(2, shop.CurShopLevel);
        run.CloseWindowsByTappingOutside();
        var view = (ShopLevelUpView)UIManager.Instance!.ShowView(WindowType.ShopLevelUp)!;
        run.Host.StepSeconds(0.5);

        // Charm of shop levels 1, 2 and 3: 0 %, 5 % and 10 %.
        var rows = view.items.Where(i => i.SceneObject.ActiveSelf).ToDictionary(Level);
        foreach (var (level, charm) in new[] { (1, "+0%"), (2, "+5%") })
        {
            var row = rows[level];
            Assert.False(row.new_cha_lab.SceneObject.ActiveSelf);
            Assert.False(row.new_dis_lab.SceneObject.ActiveSelf);
            Assert.False(row.new_ear_lab.SceneObject.ActiveSelf);
            Assert.True(row.old_cha_lab.SceneObject.ActiveSelf);
            Assert.Equal(charm, row.old_cha_lab.Value);
            var own = shop.GetShopLevelData(level);
            Assert.Equal(ShopLevelUpItem.Discount(own), row.old_dis_lab.Value);
            Assert.Equal(ShopLevelUpItem.Earnings(own), row.old_ear_lab.Value);
            Assert.False(row.lvup_btn.ActiveSelf);
            Assert.False(row.lock_btn.ActiveSelf);
        }
        // The next level still compares its rates with the level before it.
        var next = rows[3];
        Assert.True(next.new_cha_lab.SceneObject.ActiveSelf);
        Assert.Equal("+10%", next.new_cha_lab.Value);
        Assert.Equal("+5%", next.old_cha_lab.Value);
        run.Host.AssertNoErrors();
    }

    static int Level(ShopLevelUpItem row) => row.Level;
}
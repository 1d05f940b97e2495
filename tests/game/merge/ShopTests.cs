/*
 * Checks the shop: which levels may be bought, how prices move, why purchases are refused, what
 * quick buy picks and when the shop itself levels up. ShopController works on the goods of the
 * store model, the player's balances and the board, so tests set those directly before calling it.
 * Prices are read from the goods again after each change, because they depend on the purchase
 * count and the discount technology.
 */
using System.Numerics;

namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class ShopTests
{
    /// <summary>
    /// The columns are the highest level, the count of top-level elements, and the levels buyable
    /// for diamonds and for gold. In these rows three more top-level elements raise both limits by
    /// one, and gold stays two levels behind diamonds.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 4, 2)]
    [InlineData(6, 9, 6, 4)]
    [InlineData(6, 6, 5, 3)]
    public void Buyable_levels_follow_the_highest_level_and_the_top_level_count(int m, int c, int diamonds, int gold)
    {
        using var w = new MergeWorld();
        w.Board.MaxElementLevel = m;
        w.Board.maxLvElementCount.Value = c;
        Assert.Equal(diamonds, w.Shop.MaxDimondCanBuyLevel);
        Assert.Equal(gold, w.Shop.MaxGlodCanBuyLevel);
    }

    [Fact]
    public void Each_gold_purchase_raises_the_price_and_a_diamond_purchase_does_not()
    {
        using var w = new MergeWorld();
        w.State.CurrentMoney.Value = BigInteger.Pow(10, 12);
        w.State.Diamond.Value = 1000;
        w.Board.MaxElementLevel = 6;
        var goods = w.Shop.GetGoodsByLevel(2)!;
        var first = goods.currentPrice;
        // Before the first purchase the price is the plain table price.
        Assert.Equal(Money.FromDouble(GameModel.GetElementByCfg(2).sanckGold), first);
        w.Shop.BuyElement(2, BuyType.Glod, BuyOut.Shop);
        Assert.Equal(1, goods.buyTimes);
        // One purchase multiplies the price by 1 plus the configured increase.
        Assert.Equal(Money.Times(first, 1f + w.Basic.increase2), goods.currentPrice);

        w.Shop.BuyElement(3, BuyType.Dimond, BuyOut.Shop);
        // The purchase count drives the gold price, so a diamond purchase must leave it at zero.
        Assert.Equal(0, w.Shop.GetGoodsByLevel(3)!.buyTimes);
        Assert.Equal(1000 - GameModel.GetElementByCfg(3).sanckDemond, w.State.Diamond.Value);
        Assert.Equal(2, w.Board.tableElements.Count);
        Assert.All(w.Board.tableElements.Values, e => Assert.Equal(Element.State.Idle, e.state));
    }

    [Fact]
    public void A_refused_purchase_changes_nothing()
    {
        using var w = new MergeWorld();
        w.State.CurrentMoney.Value = 0;
        w.Shop.BuyElement(1, BuyType.Glod, BuyOut.Shop);
        Assert.Empty(w.Board.tableElements);
        Assert.Equal(0, w.Shop.GetGoodsByLevel(1)!.buyTimes);

        // Ample gold rules out a lack of money as the reason for the next two refusals.
        w.State.CurrentMoney.Value = BigInteger.Pow(10, 20);
        w.Events.Clear();
        w.Shop.BuyElement(w.Shop.CurrentInfo.MaxSnackLv + 1, BuyType.Glod, BuyOut.Shop);
        Assert.Equal(MessageType.ShopLevelLimt, Assert.Single(w.Of(GameEvent.GameMessage))[0]);

        foreach (var slot in w.Board.tableSlots)
            w.Board.AddElementOnTable(new Element(1), slot);
        w.Events.Clear();
        w.Shop.BuyElement(1, BuyType.Glod, BuyOut.Shop);
        Assert.Equal(MessageType.NoTableSlot, Assert.Single(w.Of(GameEvent.GameMessage))[0]);
    }

    [Fact]
    public void A_guide_purchase_places_a_free_box()
    {
        using var w = new MergeWorld();
        w.State.CurrentMoney.Value = 0;
        w.Shop.BuyElement(2, BuyType.Guide, BuyOut.Shop);
        var e = Assert.Single(w.Board.tableElements.Values);
        // No gold is needed, but unlike a paid purchase the element arrives boxed.
        Assert.Equal(Element.State.Boxing, e.state);
        Assert.Equal(Element.SourceType.Buy, e.sourceType);
    }

    [Fact]
    public void The_discount_technology_lowers_every_price()
    {
        using var w = new MergeWorld();
        var goods = w.Shop.GetGoodsByLevel(4)!;
        var full = goods.currentPrice;
        w.Tech.curLevels[TechnologyType.Discount] = 1;
        float rate = w.Tech.GetCurDiscountRate();
        // With a zero rate the comparison below would hold even if the discount were ignored.
        Assert.True(rate > 0);
        Assert.Equal(Money.Times(full, 1f - rate), goods.currentPrice);
    }

    [Fact]
    public void Quick_buy_compares_costs_at_full_size()
    {
        using var w = new MergeWorld();
        w.Board.MaxElementLevel = 9;
        w.Board.maxLvElementCount.Value = 9;
        int top = w.Shop.MaxGlodCanBuyLevel;
        int low = Math.Max(1, top - 4);
        // Every candidate costs far beyond 64 bits; the lower levels have been bought more, so the top level is cheapest.
        for (int lv = low; lv <= top; lv++)
            w.Shop.GetGoodsByLevel(lv)!.buyTimes = 2000 + (top - lv) * 50;
        // Costs above 2^64 make sure that a comparison narrowed to 64 bits would be caught.
        for (int lv = low; lv <= top; lv++)
            Assert.True(w.Shop.GetGoodsByLevel(lv)!.originalPrice > BigInteger.Pow(2, 64));
        Assert.Equal(top, w.Shop.QuickBuyLevel());

        // With the lowest level cheapest again, it wins.
        w.Shop.GetGoodsByLevel(low)!.buyTimes = 0;
        Assert.Equal(low, w.Shop.QuickBuyLevel());
    }

    [Fact]
    public void The_shop_levels_up_only_once_the_cap_is_reached_and_paid()
    {
        using var w = new MergeWorld();
        var info = w.Shop.CurrentInfo;
        w.State.CurrentMoney.Value = Money.FromDouble(info.Cost) * 2;
        // There is gold for two upgrades, but no element has reached the cap yet, so this call
        // must change nothing.
        w.Shop.LevelUp();
        Assert.Equal(1, w.Shop.CurShopLevel);

        w.Board.MaxElementLevel = info.MaxSnackLv;
        Assert.True(w.Shop.CanLevelUp);
        w.Events.Clear();
        w.Shop.LevelUp();
        Assert.Equal(2, w.Shop.CurShopLevel);
        Assert.Equal(1, w.Count(ShopEvent.OnShopLevelUp));
        // Starting from twice the cost, exactly one cost is left, which also shows that the
        // refused attempt took no gold.
        Assert.Equal(Money.FromDouble(info.Cost), w.State.CurrentMoney.Value);
        Assert.True(w.Shop.CurrentInfo.MaxSnackLv > info.MaxSnackLv);
        // The new lower bound is five below the previous cap but at least 1: a cap of 8 would give
        // 3, a cap of 4 would give 1.
        Assert.Equal(Math.Max(1, info.MaxSnackLv - 5), w.Shop.CurrentInfo.MinSnackLv);
    }

    [Fact]
    public void The_last_shop_level_cannot_level_up()
    {
        using var w = new MergeWorld();
        w.Store.StoreLevel = w.Shop.shopLevelDatas.Count;
        // The highest level is reached, so a missing element cannot be the reason for the refusal.
        w.Board.MaxElementLevel = GameModel.ElementLevelCount;
        Assert.False(w.Shop.CanLevelUp);
    }

    [Fact]
    public void Goods_beyond_the_table_do_not_exist()
    {
        using var w = new MergeWorld();
        int before = w.Store.datas.Count;
        Assert.Null(w.Shop.GetGoodsByLevel(GameModel.ElementLevelCount + 1));
        // Looking up a level past the table must not leave a new entry behind in the store, which
        // is part of the models that are saved.
        Assert.Equal(before, w.Store.datas.Count);
    }
}

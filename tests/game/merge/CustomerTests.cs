/*
 * Checks what a customer collects from the shelves, what the bill pays, and how a customer kind is
 * drawn. A customer adds up its cost shelf by shelf through TakeGoodsFromShelf, and PayBill then
 * turns that cost into gold and an event.
 */
using System.Numerics;

namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class CustomerTests
{
    [Fact]
    public void A_customer_past_six_full_shelves_pays_all_twelve_earnings_once_and_the_snacks_stay()
    {
        using var w = new MergeWorld();
        while (w.Board.UnlockedShelfSlotCount() < 12)
            w.Board.AddShelfSlot();
        // An element on sale keeps its table slot, so twelve on the shelves also need twelve table
        // positions.
        while (w.Board.normaltableSlots.Count < GameModel.MaxNormalSlots)
            w.Board.AddTableSlot();
        for (int pos = 0; pos < 12; pos++)
            w.Place(pos + 1, pos, Element.State.Selling);
        var customer = new Customer();
        double expected = 0;
        foreach (var e in w.Board.GetSellingElements())
            expected += e.Vo.sanckEarning;
        // A negative entry in posID marks a path point without a shelf; the others give the shelf
        // to take from.
        for (int point = 0; point < CustomerPath.posID.Length; point++)
            if (CustomerPath.posID[point] >= 0)
                customer.TakeGoodsFromShelf(w.Board, CustomerPath.posID[point]);
        Assert.Equal(expected, customer.cost);
        Assert.Equal(12, customer.goods.Count);
        Assert.Equal(12, w.Board.GetSellingElements().Count);

        var before = w.State.CurrentMoney.Value;
        w.Events.Clear();
        w.Game.PayBill(customer.cost);
        var factor = 1 + BuffController.Ins.GetValueByType(BuffType.EarningsMultiplied);
        // The buff factor is applied to the double first and the product converted once;
        // converting earlier could drop a fraction that the factor would have raised to whole
        // gold.
        Assert.Equal(before + Money.FromDouble(expected * factor), w.State.CurrentMoney.Value);
        Assert.Single(w.Of(GameStateEvent.OnEarnMoney));
    }

    [Fact]
    public void An_empty_basket_pays_and_announces_nothing()
    {
        using var w = new MergeWorld();
        var customer = new Customer();
        Assert.False(customer.TakeGoodsFromShelf(w.Board, 0));
        Assert.False(customer.TakeGoodsFromShelf(w.Board, 5));
        w.Events.Clear();
        w.Game.PayBill(customer.cost);
        Assert.Empty(w.Of(GameStateEvent.OnEarnMoney));
    }

    [Theory]
    [InlineData(7.5f, 2)]
    [InlineData(9.9f, 3)]
    [InlineData(0f, 1)]
    public void Customer_kinds_are_drawn_by_weight(float r, int expected)
    {
        var rows = new[] { Guest(1, 5), Guest(2, 3), Guest(3, 2) };
        // Weights 5, 3 and 2 form the bands 0 to 5, 5 to 8 and 8 to 10, so 7.5 draws kind 2 and
        // 9.9 kind 3. A draw equal to the total lies past the last band and gives null.
        Assert.Equal(10f, CustomerPath.MaxRate(rows));
        Assert.Equal(expected, CustomerPath.Pick(rows, r)!.id);
        Assert.Null(CustomerPath.Pick(rows, 10f));
    }

    static GameConfig.GuestVaule Guest(int id, float weight) => MergeWorld.GuestRow(id, weight);
}

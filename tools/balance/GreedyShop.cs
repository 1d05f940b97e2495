/*
 * Plays the shop against its models and controllers directly, in fixed steps of game time with no
 * screen. Play starts the world, registers this object as an event listener, then alternates one
 * controller update with one round of moves in PlayOnce. Income arrives on another path: the
 * add-customer event calls OnAddCustomer, which empties the shelf into a bill. All of it works on
 * shared singletons, so ShopWorld.Start has to come before the models are fetched, and two runs
 * must not overlap.
 */
using System.Globalization;

using SnackShop.Testing;

namespace SnackShop.Balance;

/// <summary>A player that opens every box, merges every pair, buys the quick-buy level, levels the shop and keeps the best snacks on sale.</summary>
public sealed class GreedyShop
{
    const float Step = 0.1f;
    int customers;
    int lastLevel = 1;

    public static List<string> Run(int minutes) => new GreedyShop().Play(minutes);

    List<string> Play(int minutes)
    {
        ShopWorld.Start();
        new EvnetListener(this).Register();
        var board = ModelManager.Instance.GetModel<GameModel>();
        var state = ModelManager.Instance.GetModel<StateModel>();
        var tech = ModelManager.Instance.GetModel<TechnologyModel>();
        var lines = new List<string>();
        int next = 1;
        // Adding 0.1f over and over gathers rounding error, so the bound has a little slack for
        // the last step.
        for (float t = Step; t <= minutes * 60 + 0.01f; t += Step)
        {
            ControllerManager.Instance.Update(Step);
            PlayOnce(board, state, tech);
            if (t >= next * 60)
            {
                lines.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{next,3} min: highest snack {board.MaxElementLevel,2}, player level {state.Level.Value,2}, shop level {ShopController.Ins.CurShopLevel}, gold {Extend.NumberToString(state.CurrentMoney.Value)}, customers {customers}, table {board.normaltableSlots.Count}, shelf slots {board.UnlockedShelfSlotCount()}"));
                // Rows come at minutes 1 to 10, then 20, 30 and so on: a run of 60 minutes gives
                // 15 rows.
                next += next < 10 ? 1 : 10;
            }
        }
        SingletonManager.ResetAll();
        return lines;
    }

    void PlayOnce(GameModel board, StateModel state, TechnologyModel tech)
    {
        var game = GameController.Ins;
        var shop = ShopController.Ins;
        foreach (var e in board.tableElements.Values.ToList())
            if (e.state == Element.State.Boxing)
                e.state = Element.State.Idle;
        // The shelf is cleared first, so that the last placing step can choose the best snacks
        // afresh.
        foreach (var e in board.GetSellingElements())
            game.TakeOffElement(e);
        // The table is queried again after each merge, since a result can pair in turn: four
        // snacks of level 1 become two of level 2, then one of level 3. Snacks at the shop's cap
        // are left out, which also lets the loop end.
        while (board.tableElements.Values.Where(e => e.state == Element.State.Idle && e.Level < shop.CurrentInfo.MaxSnackLv && GameModel.IsLevelValid(e.Level))
            .GroupBy(e => e.Level).FirstOrDefault(g => g.Count() >= 2) is { } pair)
        {
            var two = pair.Take(2).ToList();
            game.MergeElement(two[1], two[0]);
        }
        if (board.FindEmptyTableSlot() == null)
            game.DeleteElement(board.tableElements.Values.OrderBy(e => e.Level).First());
        if (shop.CanLevelUp)
            shop.LevelUp();
        int quick = shop.QuickBuyLevel();
        if (quick > 0 && state.CurrentMoney.Value >= shop.GetGoodsByLevel(quick)!.currentPrice)
            shop.QuickBuy();
        // Gold is read again for each row, so an earlier purchase counts: a price of 100 needs 300
        // in hand.
        foreach (var row in tech.GetDisplayList().Where(tech.IsCanBuy).ToList())
            if (state.CurrentMoney.Value >= Money.FromDouble(row.BuffPrice) * 3)
                TechnologyController.Ins.OnBuyTechnology(row);
        // Highest level first, looking for a free slot each time; once the shelf is full, the rest
        // stay on the table.
        foreach (var e in board.tableElements.Values.Where(e => e.state == Element.State.Idle).OrderByDescending(e => e.Level).ToList())
            if (board.FindEmptyShelfSlot() is { } slot)
                game.DropElementToShelf(e, slot);
        // Several levels gained within one step lead to a single SetRewards call.
        if (state.Level.Value != lastLevel)
        {
            lastLevel = state.Level.Value;
            game.SetRewards();
        }
    }

    /// <summary>Customers pay at once for everything on sale: the walk through the shop takes no time here.</summary>
    [ListenEventType(GameEvent.OnAddCustomer)]
    public void OnAddCustomer()
    {
        customers++;
        var customer = new Customer();
        var board = ModelManager.Instance.GetModel<GameModel>();
        for (int pos = 0; pos < GameModel.ShelfPositions; pos++)
            customer.TakeGoodsFromShelf(board, pos);
        // The cost is read only after the loop has visited all shelf positions.
        GameController.Ins.PayBill(customer.cost);
    }
}

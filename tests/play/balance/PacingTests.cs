using System.Numerics;

using SnackShop.Balance;

namespace SnackShop.Play.Tests.Balance;

/// <summary>
/// The pacing that the balance tool measures, kept from sliding back: a new player's first quarter hour, and the last
/// snack from a crowded table at the top shop level. Both are played by the tool's sensible player.
/// </summary>
[Collection(Merge.ShopRun.Collection)]
public class PacingTests
{
    const double Minute = 60;

    [Fact]
    public void A_new_player_merges_battles_and_never_waits_five_minutes_for_something_new()
    {
        const double played = 15 * Minute;
        var pacing = new Pacing();
        double longestBattle;
        using (var player = new SensiblePlayer(pacing))
        {
            player.Open();
            player.Play(played, played);
            longestBattle = player.LongestBattle;
        }

        // A battle level lasts well under a minute; one that runs on has stopped moving.
        Assert.True(longestBattle <= 2 * Minute, $"a battle ran for {longestBattle:0} s:\n" + string.Join("\n", pacing.Battles));
        // The opening sends a new player to the first battle before the first merge, which the shop's lesson brings after it.
        Assert.True(pacing.FirstMerge <= 90, $"first merge at {pacing.FirstMerge} s");
        Assert.True(pacing.FirstBattle <= 10 * Minute, $"first battle at {pacing.FirstBattle} s");
        var (gap, from) = pacing.LongestGap(played, withBattles: false);
        Assert.True(gap <= 5 * Minute, $"{gap / Minute:0.0} min without a new snack, level or unlock from {Pacing.Clock(from)}:\n"
            + string.Join("\n", pacing.Marks.Select(m => Pacing.Clock(m.Seconds) + "  " + m.What)) + "\n" + string.Join("\n", pacing.Battles));
    }

    [Fact]
    public void From_a_crowded_table_at_the_top_shop_level_the_last_snack_is_reached()
    {
        var pacing = new Pacing();
        using var player = new SensiblePlayer(pacing) { Tutorial = false };
        player.Open();
        var board = ModelManager.Instance.GetModel<GameModel>();
        var shop = ShopController.Ins;
        ModelManager.Instance.GetModel<StoreModel>().StoreLevel = shop.GetAllShopLevelInfo().Count;
        shop.SetSkins();
        while (board.normaltableSlots.Count < GameModel.MaxNormalSlots)
            board.AddTableSlot();
        while (board.UnlockedShelfSlotCount() < 12)
            board.AddShelfSlot();
        foreach (var e in board.tableElements.Values.ToList())
            board.RemoveElementOnTable(e);
        board.queue.Clear();

        // Low snacks of a long game fill the shelves and every free slot but the four best.
        int last = GameModel.ElementLevelCount;
        int[] low = [3, 4, 5, 6, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 20];
        int[] best = [last - 1, last - 2, last - 3, last - 4];
        foreach (int level in best.Concat(low))
            board.AddElementOnTable(new Element(level) { state = Element.State.Idle }, board.FindEmptyTableSlot()!);
        foreach (var junk in board.tableElements.Values.Where(e => e.Level < best[^1]).Take(board.UnlockedShelfSlotCount()).ToList())
            GameController.Ins.DropElementToShelf(junk, board.FindEmptyShelfSlot()!);
        StateController.Ins.AddMoney(BigInteger.Pow(10, 30));
        Assert.Null(board.FindEmptyTableSlot());

        for (int minutes = 0; minutes < 8 && !player.ReachedLastSnack; minutes++)
            player.Play(Minute, Minute);
        Assert.True(player.ReachedLastSnack, "best snack " + board.MaxElementLevel + "; the table: " + player.Row());
    }
}
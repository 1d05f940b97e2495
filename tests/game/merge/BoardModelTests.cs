/*
 * Checks the board model in a started game: slot numbering and growth, what a slot accepts, how
 * the automatic pair is chosen, the offline earning speed and the slots a loaded game is given.
 * Each test opens its own MergeWorld, which starts the game, empties the starting queue, records
 * events and resets the singletons on disposal. Those singletons are process-wide, so the class
 * joins a shared xUnit collection, whose tests do not run in parallel with each other. Expected
 * sizes are mostly worked out from the configuration, so a table edit moves them too.
 */
namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class BoardModelTests
{
    [Fact]
    public void A_new_board_has_its_normal_slots_then_the_member_slots_and_two_open_shelves()
    {
        using var w = new MergeWorld();
        var basic = w.Basic;
        Assert.Equal(basic.DefaultField, w.Board.normaltableSlots.Count);
        Assert.Equal(Enumerable.Range(0, basic.DefaultField), w.Board.normaltableSlots.Select(s => s.pos));
        Assert.Equal(Enumerable.Range(basic.DefaultField, 3), w.Board.viptableSlots.Select(s => s!.pos));
        Assert.Equal(basic.DefaultShelf, w.Board.UnlockedShelfSlotCount());
        // Shelves hold two slots each, so an odd count rounds up: three open slots need two
        // shelves.
        Assert.Equal((basic.DefaultShelf + 1) / 2, w.Board.shelfes.Count);

        // The new normal slot takes the position the first member slot had, and the three member
        // slots move up by one, which keeps positions contiguous.
        w.Board.AddTableSlot();
        Assert.Equal(basic.DefaultField, w.Board.normaltableSlots[^1].pos);
        Assert.Equal(Enumerable.Range(basic.DefaultField + 1, 3), w.Board.viptableSlots.Select(s => s!.pos));
    }

    [Fact]
    public void The_grid_stops_at_sixteen_normal_slots()
    {
        using var w = new MergeWorld();
        while (w.Board.normaltableSlots.Count < GameModel.MaxNormalSlots)
            w.Board.AddTableSlot();
        // Filling the grid dispatched its own events; they are dropped so that the count below
        // covers just the refused call.
        w.Events.Clear();
        w.Board.AddTableSlot();
        Assert.Equal(GameModel.MaxNormalSlots, w.Board.normaltableSlots.Count);
        Assert.Equal(0, w.Count(GameEvent.OnAddTableSlot));
        // Sixteen normal slots occupy 0 to 15, so the refused call must leave the member slots at
        // 16 to 18.
        Assert.Equal(new[] { 16, 17, 18 }, w.Board.viptableSlots.Select(s => s!.pos));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Levels_outside_the_table_never_reach_the_board(int pastTheLast)
    {
        using var w = new MergeWorld();
        // 0 below the first row; 1 one past the table's last row.
        int level = pastTheLast == 0 ? 0 : GameModel.ElementLevelCount + pastTheLast;
        var slot = w.Board.normaltableSlots[0];
        w.Board.AddElementOnTable(new Element(level), slot);
        Assert.Null(slot.element);
        // Slot and dictionary both record what stands on the table, so a refusal has to leave both
        // untouched.
        Assert.Empty(w.Board.tableElements);
    }

    [Fact]
    public void An_occupied_slot_refuses_a_second_element()
    {
        using var w = new MergeWorld();
        var first = w.Place(2, 0);
        w.Board.AddElementOnTable(new Element(3), w.Board.normaltableSlots[0]);
        Assert.Same(first, w.Board.normaltableSlots[0].element);
        Assert.Single(w.Board.tableElements);
    }

    [Fact]
    public void The_automatic_pair_is_the_lowest_idle_pair_in_table_order()
    {
        using var w = new MergeWorld();
        // The level 3 pair is placed first and at lower positions, so neither insertion order nor
        // position alone could explain the level 2 pair winning.
        w.Place(3, 5);
        w.Place(3, 2);
        var seven = w.Place(2, 7);
        var nine = w.Place(2, 9);
        var pair = w.Board.FindCanMergeElement();
        Assert.NotNull(pair);
        Assert.Same(seven, pair[0]);
        Assert.Same(nine, pair[1]);
    }

    [Theory]
    [InlineData(Element.State.Selling)]
    [InlineData(Element.State.Boxing)]
    public void Only_neighbours_in_level_order_pair_and_a_pair_with_a_busy_element_is_passed_over(Element.State between)
    {
        using var w = new MergeWorld();
        w.Place(4, 0);
        w.Place(4, 1, between);
        w.Place(4, 2);
        // The two idle level-4 snacks are not neighbours: each stands beside the busy one.
        Assert.Null(w.Board.FindCanMergeElement());

        // The scan must go on past level 4 after finding no idle neighbours there, and reach the
        // level 5 pair.
        var d = w.Place(5, 3);
        var e = w.Place(5, 4);
        Assert.Equal(new[] { d, e }, w.Board.FindCanMergeElement());
    }

    [Fact]
    public void A_pair_at_the_last_level_is_never_offered_but_each_arrival_there_is_counted()
    {
        using var w = new MergeWorld();
        int top = GameModel.ElementLevelCount;
        w.Place(top, 0);
        w.Place(top, 1);
        Assert.Null(w.Board.FindCanMergeElement());
        // The count rises on arrival at the last level, with one event each, although such a pair
        // can never merge.
        Assert.Equal(2, w.Board.maxLvElementCount.Value);
        Assert.Equal(2, w.Count(GameEvent.OnMaxLevelCountUpdate));
    }

    [Fact]
    public void Offline_speed_takes_the_best_elements_that_fit_the_shelves_and_the_battle_slots()
    {
        using var w = new MergeWorld();
        // Three shelf slots in all (one of them locked): two shelves, the second with its second slot locked.
        w.Board.shelfes.Clear();
        w.Board.shelfes.Add(Shelf.Create(0));
        w.Board.shelfes[0].shelfSlots[1].isLock = false;
        var second = Shelf.Create(1);
        second.shelfSlots.RemoveAt(1);
        w.Board.shelfes.Add(second);
        w.Place(5, 0);
        w.Place(5, 1);
        w.Place(4, 2);
        w.Place(1, 3);
        w.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        // Three shelf slots take the levels 5, 5 and 4 and leave out level 1; the battle slot adds
        // the earning of its TankLevel, 2. Nothing has been put on sale, so idle elements count as
        // well.
        double expected = (Row(5).sanckEarning * 2 + Row(4).sanckEarning + Row(2).sanckEarning)
            / w.Basic.DefaultCustomerSpeed * w.Basic.OfflineRevenue;
        Assert.Equal(expected, w.Board.GetOffLineEarningSpeed(), 6);
    }

    [Fact]
    public void A_loaded_board_is_topped_up_to_what_the_player_level_grants_and_never_shrinks()
    {
        using var w = new MergeWorld();
        w.State.Level.Value = 12;
        int table = w.Basic.DefaultField, shelf = w.Basic.DefaultShelf;
        // Grants add up over the rows from the first to level 12, and a negative field counts as
        // zero.
        foreach (var row in MergeWorld.Rows(w.Config<GameConfig.LevelValueCfg>()).Where(r => r.id <= 12))
        {
            table += Math.Max(0, row.SyntheticField);
            shelf += Math.Max(0, row.ShelfField);
        }
        w.Board.OnDeSerialized();
        Assert.Equal(table, w.Board.normaltableSlots.Count);
        Assert.Equal(shelf, w.Board.UnlockedShelfSlotCount());

        // Level 1 grants fewer slots than the board now has; the extra ones stay, since elements
        // may stand on them.
        w.State.Level.Value = 1;
        w.Board.OnDeSerialized();
        Assert.Equal(table, w.Board.normaltableSlots.Count);
    }

    [Fact]
    public void The_tables_never_open_more_slots_than_the_shop_has()
    {
        using var w = new MergeWorld();
        var levels = MergeWorld.Rows(w.Config<GameConfig.LevelValueCfg>());
        // AddTableSlot refuses silently at the limit, so a table that granted more would cost the
        // player a slot without any error. This guards the data, not the code.
        Assert.True(w.Basic.DefaultField + levels.Sum(r => Math.Max(0, r.SyntheticField)) <= GameModel.MaxNormalSlots);
        Assert.True(w.Basic.DefaultShelf + levels.Sum(r => Math.Max(0, r.ShelfField)) <= GameModel.ShelfPositions * 2);
    }

    static GameConfig.ElemtValue Row(int level) => GameModel.GetElementByCfg(level);
}

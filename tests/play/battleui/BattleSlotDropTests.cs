/*
 * Plays a battle by pointer, dragging snacks and cannons between the table and the battle slots
 * and tapping cannons and the field. Enter writes the saved cannons first and then starts the
 * battle, OnTable adds snacks to the running table, and Drag performs the gesture. A cannon is
 * known in three places, the saved records of the board, the scene's slot and the mode's
 * dictionary, and the tests check that these agree after a move. Skills are compared as objects,
 * because a skill has to keep its cool-down when its cannon changes.
 */
using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The player's hand in a battle: snacks and cannons dragged between the table and the battle slots, and taps.</summary>
[Collection(ShopRun.Collection)]
public class BattleSlotDropTests
{
    /// <summary>
    /// Looked up on each use, as the scene belongs to the current run.
    /// </summary>
    static List<TankSlot> Slots => DunevoltScene.Ins!.TankSlotList;

    /// <summary>
    /// Keyed by slot index; an empty slot has no entry, which is why the tests ask ContainsKey.
    /// </summary>
    static Dictionary<int, SavedTankData> Saved(ShopRun run) => run.Board.TankSlots;

    static UIDunevolt Enter(ShopRun run, params (int Slot, int Level, SkillType Skill)[] cannons)
    {
        // Snacks put on the table below the highest level reached open no new-snack window over the battle.
        run.Board.MaxElementLevel = Math.Max(run.Board.MaxElementLevel, 12);
        // The records are replaced before the battle is entered, because its cannons come from
        // them.
        run.Board.TankSlots.Clear();
        foreach (var (slot, level, skill) in cannons)
            run.Board.TankSlots[slot] = new SavedTankData { TankLevel = level, TankSkill = skill };
        run.Host.StepFrames(2);
        return BattleScreens.EnterLevel(run);
    }

    /// <summary>A snack of the level put on a free cell of the table and shown there.</summary>
    static TableSlotItem OnTable(ShopRun run, MergeTable table, int level)
    {
        // The snack is added through the board, and the frames that follow let the table show it
        // before its cell is looked up.
        var element = new Element(level) { state = Element.State.Idle };
        run.Board.AddElementOnTable(element, run.Board.FindEmptyNormalTableSlot()!);
        run.Host.StepFrames(2);
        return table.CellOf(element) ?? throw new InvalidOperationException("the table shows no cell for the snack");
    }

    static void Drag(ShopRun run, Component from, Component to)
    {
        run.Host.Drag(run.ScreenOf(from), run.ScreenOf(to), 8);
        run.Host.StepFrames(3);
    }

    /// <summary>
    /// Asks the slot for its present cannon each time, since a swap or merge can change which one
    /// stands there. An empty slot makes it throw.
    /// </summary>
    static TankTouch TouchOf(int slot) => Slots[slot].CurTank!.Model.Touch!;

    [Fact]
    public void A_snack_on_a_cannon_of_another_level_swaps_with_it_and_a_cannon_goes_back_to_the_table()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var table = Enter(run, (1, 5, SkillType.Bomb)).Table;

        // A level-3 snack dropped on a level-5 cannon: the slot gets a level-3 cannon without skill and the snack's
        // cell a level-5 snack.
        var cell = OnTable(run, table, 3);
        // Kept before the drag, because afterwards the cell holds a different snack and this one
        // could no longer be reached through it.
        var three = cell.tableSlot!.element!;
        Drag(run, cell.curElement.drag, table.SlotAreas[1]);
        Assert.Equal(3, Saved(run)[1].TankLevel);
        Assert.Equal(SkillType.None, Saved(run)[1].TankSkill);
        Assert.Null(Slots[1].CurTank!.Skill.CurSkill);
        Assert.Equal(3, BattleScreens.Mode.TankDict[1].Data.ID);
        Assert.Equal(5, cell.tableSlot.element!.Level);
        Assert.DoesNotContain(three, run.Board.tableElements.Values);

        // The cannon dragged onto an empty cell goes back to the table as a snack of its level.
        var empty = table.Controller!.slotItems.First(i => i.tableSlot is { element: null, isvip: false } && i.SceneObject.ActiveInHierarchy);
        Drag(run, TouchOf(1), empty);
        Assert.False(Saved(run).ContainsKey(1));
        Assert.Null(Slots[1].CurTank);
        Assert.False(BattleScreens.Mode.TankDict.ContainsKey(1));
        Assert.Equal(3, empty.tableSlot!.element!.Level);

        // A level-4 cannon dropped on a level-4 snack: the slot empties and the cell holds a level-5 snack.
        BattleSlots.Set(2, 4);
        var four = OnTable(run, table, 4);
        Drag(run, TouchOf(2), four);
        Assert.Null(Slots[2].CurTank);
        Assert.Equal(5, four.tableSlot!.element!.Level);

        // A snack of a cannon's level merges into it: the snack leaves the table and the cannon is one level up.
        BattleSlots.Set(3, 2);
        var two = OnTable(run, table, 2);
        // Held for the check below that the merged snack has really left the table.
        var snack = two.tableSlot!.element!;
        Drag(run, two.curElement.drag, table.SlotAreas[3]);
        Assert.Equal(3, Saved(run)[3].TankLevel);
        Assert.DoesNotContain(snack, run.Board.tableElements.Values);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void Cannons_dragged_between_slots_swap_move_and_merge_and_their_skill_objects_go_with_them()
    {
        using var run = new ShopRun(new MemoryPreferences());
        // Slots 0 and 3 hold cannons of the same level for the merge, slot 1 one of another level
        // for the swap, and slot 4 stays empty for the move.
        Enter(run, (0, 3, SkillType.Bomb), (1, 5, SkillType.Freeze), (3, 3, SkillType.None));
        var table = UIDunevolt.Current!.Table;
        // The skill objects are remembered to prove below that they travel along; a new skill of
        // the same type would fail Assert.Same.
        var bomb = Slots[0].CurTank!.Skill.CurSkill!;
        var freeze = Slots[1].CurTank!.Skill.CurSkill!;

        // A cannon on a cannon of another level: they swap places, each with its own skill.
        Drag(run, TouchOf(0), table.SlotAreas[1]);
        Assert.Equal((5, SkillType.Freeze), (Saved(run)[0].TankLevel, Saved(run)[0].TankSkill));
        Assert.Equal((3, SkillType.Bomb), (Saved(run)[1].TankLevel, Saved(run)[1].TankSkill));
        Assert.Same(freeze, Slots[0].CurTank!.Skill.CurSkill);
        Assert.Same(bomb, Slots[1].CurTank!.Skill.CurSkill);
        // The cannon itself has to stand at its new slot, not only be recorded there.
        Assert.Equal(Slots[1].TankSlotTrans.Position.X, Slots[1].CurTank!.Transform.Position.X, 3);

        // A cannon on an empty slot moves there with its skill; the saved record moves with it.
        Drag(run, TouchOf(1), table.SlotAreas[4]);
        Assert.False(Saved(run).ContainsKey(1));
        Assert.Equal((3, SkillType.Bomb), (Saved(run)[4].TankLevel, Saved(run)[4].TankSkill));
        Assert.Same(bomb, Slots[4].CurTank!.Skill.CurSkill);

        // Two cannons of one level merge into the target, which keeps its skill, with the merge's experience.
        var state = run.State;
        // Experience and player level are read just before the merge, the only step whose gain is
        // checked.
        double exp = state.Exp.Value;
        int playerLevel = state.Level.Value;
        Drag(run, TouchOf(3), table.SlotAreas[4]);
        Assert.False(Saved(run).ContainsKey(3));
        Assert.Equal((4, SkillType.Bomb), (Saved(run)[4].TankLevel, Saved(run)[4].TankSkill));
        Assert.Same(bomb, Slots[4].CurTank!.Skill.CurSkill);
        // The sum is checked only if the player's level stayed the same, since a level-up may
        // change the experience left. The gain is the reached level's ExpGet times 1.2, so 10
        // would give 12.
        if (state.Level.Value == playerLevel)
            Assert.Equal(exp + GameModel.GetElementByCfg(4).ExpGet * 1.2f, state.Exp.Value, 3);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void At_the_highest_snack_level_two_equal_cannons_swap_instead_of_merging()
    {
        using var run = new ShopRun(new MemoryPreferences());
        int top = GameController.Ins.GetMaxLevel();
        Enter(run, (0, top, SkillType.Bomb), (1, top, SkillType.None));
        // The refused merge reports this error. It has to be announced before the drag, or
        // AssertNoErrors at the end would fail on it.
        run.Host.ExpectError(TankSlot.MaxLevelError);
        // Both cannons have the same level, so the levels alone cannot show a swap; the skill
        // changing slots does.
        var bomb = Slots[0].CurTank!.Skill.CurSkill!;
        Drag(run, TouchOf(0), UIDunevolt.Current!.Table.SlotAreas[1]);
        Assert.Equal(top, Saved(run)[0].TankLevel);
        Assert.Equal(top, Saved(run)[1].TankLevel);
        Assert.Same(bomb, Slots[1].CurTank!.Skill.CurSkill);
        Assert.Null(Slots[0].CurTank!.Skill.CurSkill);
        // The slot's own merge refuses to go past the highest level.
        Assert.Null(Slots[1].UpgradeTank());
        Assert.Equal(top, Saved(run)[1].TankLevel);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void Two_snacks_merge_on_the_table_during_a_battle()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var table = Enter(run, (2, 3, SkillType.None)).Table;
        var first = OnTable(run, table, 2);
        var second = OnTable(run, table, 2);
        // Taken before the drag, as the first cell gives the snack up in the merge.
        var moved = first.tableSlot!.element!;
        Drag(run, first.curElement.drag, second);
        Assert.DoesNotContain(moved, run.Board.tableElements.Values);
        Assert.Equal(3, second.tableSlot!.element!.Level);
        // The merge on the table must leave the battle running.
        Assert.Equal(GamePhase.Gaming, BattleScreens.Mode.GamePhase);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void Skill_objects_and_their_cool_downs_carry_into_the_next_level_a_retry_and_a_merge()
    {
        using var run = new ShopRun(new MemoryPreferences());
        Enter(run, (2, 3, SkillType.Bomb));
        var skill = Slots[2].CurTank!.Skill.CurSkill!;
        // The cool-down is cleared so that the cast succeeds at once and starts a fresh one, whose
        // end is then compared.
        skill.ClearColdDown();
        Assert.True(skill.Cast());
        float canCast = skill.CanCastTime;
        var mode = (GameModeLevel)BattleScreens.Mode;

        mode.StartLevel();
        Assert.Same(skill, Slots[2].CurTank!.Skill.CurSkill);
        // The link has to hold both ways: the cannon now in the slot has the old skill, and the
        // skill points to that cannon.
        Assert.Same(Slots[2].CurTank, skill.CurTank);
        // An equal time means that the cool-down was neither restarted nor dropped by the new
        // level.
        Assert.Equal(canCast, skill.CanCastTime);
        Assert.False(skill.IsReady);
        Assert.Equal(SkillType.Bomb, Saved(run)[2].TankSkill);

        mode.RestartLevel();
        Assert.Same(skill, Slots[2].CurTank!.Skill.CurSkill);
        Assert.Equal(canCast, skill.CanCastTime);

        // The slot's merge returns the cannon that now stands there, and the skill must have been
        // handed on to it.
        var merged = Slots[2].UpgradeTank()!;
        Assert.Same(skill, merged.Skill.CurSkill);
        Assert.Same(merged, skill.CurTank);
        Assert.Equal(canCast, skill.CanCastTime);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void A_tap_on_a_cannon_casts_its_skill_and_closes_the_skill_table()
    {
        using var run = new ShopRun(new MemoryPreferences());
        Enter(run, (2, 3, SkillType.Bomb));
        var sent = new List<GameEvent>();
        // Registered only after the battle has been entered, so events sent on the way in are not
        // in the list.
        var listener = new Recorder(sent);
        var skill = Slots[2].CurTank!.Skill.CurSkill!;
        skill.ClearColdDown();
        run.Host.StepFrames(1);
        run.Host.Tap(run.ScreenOf(TouchOf(2)));
        run.Host.StepFrames(1);
        // The order counts as well: the click is reported first, then the skill table is told to
        // close.
        Assert.Equal([GameEvent.OnTankClicked, GameEvent.CloseSkillTable], sent);
        // The skill was ready before the tap, so being on cool-down now shows that the tap cast
        // it.
        Assert.False(skill.IsReady);
        listener.Dispose();
    }

    sealed class Recorder : IDisposable
    {
        readonly List<GameEvent> sent;
        readonly EvnetListener listener;

        public Recorder(List<GameEvent> sent)
        {
            this.sent = sent;
            listener = new EvnetListener(this);
            listener.Register();
        }

        [ListenEventType(GameEvent.OnTankClicked)]
        void Clicked(object[] args) => sent.Add(GameEvent.OnTankClicked);

        [ListenEventType(GameEvent.CloseSkillTable)]
        void Closed(object[] args) => sent.Add(GameEvent.CloseSkillTable);

        /// <summary>
        /// Takes the listener off again, so it receives no events after the test.
        /// </summary>
        public void Dispose() => listener.DeRegister();
    }

    [Fact]
    public void A_tap_moves_the_hidden_cannon_to_the_point_fires_one_row_at_the_nearest_ball_and_is_reported()
    {
        using var run = new ShopRun(new MemoryPreferences());
        Enter(run, (2, 3, SkillType.None));
        var events = new List<string>();
        var previous = GameHooks.AnalyticsEvent;
        // Wraps the hook instead of replacing it, so the earlier receiver still gets each event;
        // the finally block puts it back, as the hook is static.
        GameHooks.AnalyticsEvent = (name, args) =>
        {
            events.Add(name);
            previous(name, args);
        };
        try
        {
            var hidden = BattleScreens.Mode.HiddenTank!;
            // Row and depth are noted before the tap: firing has to move the row index on, while
            // the cannon's Z must stay the same.
            int row = hidden.Attack.MainWeapon.BulletCreateRowIndex;
            float depth = hidden.Transform.Position.Z;
            var point = new Vector2(200, 500);
            // The screen point is turned into a field point by the battle window, which gives the
            // place where the hidden cannon should end up.
            var world = UIDunevolt.Current!.ScreenToField(point);
            run.Host.Tap(point);
            run.Host.StepFrames(1);
            Assert.Equal(world.X, hidden.Transform.Position.X, 2);
            Assert.Equal(world.Y, hidden.Transform.Position.Y, 2);
            Assert.Equal(depth, hidden.Transform.Position.Z);
            Assert.NotEqual(row, hidden.Attack.MainWeapon.BulletCreateRowIndex);
            Assert.Contains("ClickCannon", events);
        }
        finally
        {
            GameHooks.AnalyticsEvent = previous;
        }
    }

    [Fact]
    public void With_no_cannons_the_hidden_cannon_follows_the_highest_snack_of_the_main_board()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var table = Enter(run).Table;
        OnTable(run, table, 6);
        // Called by hand after the snack is added, so the hidden cannon is brought up to date
        // before its level is read.
        DunevoltScene.Ins!.UpdateHiddenTank();
        // The table may already hold a snack above level 6, so the expected level is the higher of
        // the two.
        Assert.Equal(Math.Max(6, GameController.Ins.GetHightestLvElement()!.Level), BattleScreens.Mode.HiddenTank!.Data.ID);
        Assert.Empty(BattleScreens.Mode.TankDict);
    }
}

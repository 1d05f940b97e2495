using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

[Collection(ShopRun.Collection)]
public class CannonDepthTests
{
    static int Order(TankBase tank) => tank.Model.View!.SiblingIndex;

    [Fact]
    public void Cannons_take_rising_depths_as_they_are_placed_and_the_nearer_draws_over_the_farther()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots.Clear();
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 3 };
        run.Host.StepFrames(2);
        var window = BattleScreens.EnterLevel(run);
        var slots = DunevoltScene.Ins!.TankSlotList;
        var first = slots[0].CurTank!;
        var second = slots[1].CurTank!;
        Assert.Equal(-99, first.Transform.Position.Z);
        Assert.Equal(-98, second.Transform.Position.Z);
        // The hidden cannon took the next depth after the run's cannons.
        Assert.Equal(-97, BattleScreens.Mode.HiddenTank!.Transform.Position.Z);

        // A cannon placed later stands farther back: the earlier cannons draw over it.
        var snack = new Element(2) { state = Element.State.Idle };
        run.Board.AddElementOnTable(snack, run.Board.FindEmptyTableSlot()!);
        run.Host.StepFrames(1);
        run.Host.StepFrames(1);
        Assert.True(slots[2].OnDrop(window.Table.CellOf(snack)!.curElement.SceneObject, new SnackShop.Engine.Events.PointerEventData()));
        var third = slots[2].CurTank!;
        Assert.True(third.Transform.Position.Z > second.Transform.Position.Z);
        Assert.True(Order(first) > Order(second));
        Assert.True(Order(second) > Order(third));

        // The depth stays with the cannon as it stands in its slot and fires at a tapped point.
        run.Host.StepSeconds(0.5);
        Assert.Equal(-99, first.Transform.Position.Z);
        var hidden = BattleScreens.Mode.HiddenTank!;
        float depth = hidden.Transform.Position.Z;
        hidden.Attack.AttackAtPos(new System.Numerics.Vector3(1, 3, 0));
        Assert.Equal(depth, hidden.Transform.Position.Z);
    }

    [Fact]
    public void The_depth_counter_wraps_back_to_the_farthest_after_the_nearest()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots.Clear();
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        run.Host.StepFrames(2);
        BattleScreens.EnterLevel(run);
        DunevoltScene.TankZIndex = -2;
        BattleSlots.Set(1, 2);
        Assert.Equal(-2, DunevoltScene.Ins!.TankSlotList[1].CurTank!.Transform.Position.Z);
        // The hidden cannon, made again for the new cannon, took the depth after the wrap.
        Assert.Equal(-99, BattleScreens.Mode.HiddenTank!.Transform.Position.Z);
        Assert.Equal(-98, DunevoltScene.TankZIndex);
    }
}
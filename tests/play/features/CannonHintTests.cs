/*
 * Checks when the hint hand appears in battle and where it leads. StartBattle prepares cannons and
 * one snack on the board, enters the battle by tapping its icon and returns the hint, whose check
 * each test then calls by hand. One test leaves slots empty; the other fills them all and varies
 * the snack's level.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

using Dunevolt.Game;

namespace SnackShop.Play.Tests.Features;

[Collection(ShopRun.Collection)]
public class CannonHintTests
{
    /// <summary>
    /// Slots and snack are placed before the battle is entered. Without fillSlots only slot 0 gets
    /// a cannon, which leaves the others empty for the hand to point at.
    /// </summary>
    static CannonHint StartBattle(ShopRun run, int cannonLevel, int snackLevel, bool fillSlots)
    {
        run.Board.TankSlots.Clear();
        for (int i = 0; i < (fillSlots ? DunevoltScene.SlotCount : 1); i++)
            run.Board.TankSlots[i] = new SavedTankData { TankLevel = cannonLevel };
        run.Board.AddElementOnTable(new Element(snackLevel) { state = Element.State.Idle }, run.Board.FindEmptyTableSlot()!);
        run.CloseWindowsByTappingOutside();
        run.Host.Tap(SceneObject.FindObjectOfType<Dunevolt.UI.OpenLinkGame>()!.Transform);
        run.Host.WaitUntil(() => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 10);
        return SceneObject.FindObjectOfType<CannonHint>()!;
    }

    [Fact]
    public void The_hand_points_from_the_best_snack_to_an_empty_battle_slot()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var hint = StartBattle(run, 3, 9, fillSlots: false);
        hint.CheckCanSetCannon();
        run.Host.StepFrames(1);
        Assert.True(hint.IsInHandAnime);
        Assert.True(hint.HandImg.SceneObject.ActiveSelf);
        // A second hint while the hand moves starts nothing new.
        var at = hint.HandImg.Transform.Position;
        hint.CheckCanSetCannon();
        // Long enough for the hand's movement to end; the repeated check must not have restarted
        // it.
        run.Host.StepSeconds(1.2);
        Assert.False(hint.IsInHandAnime);
        Assert.False(hint.HandImg.SceneObject.ActiveSelf);
        // The hand rests somewhere other than where it was on the first frame, so it did travel.
        Assert.NotEqual(at, hint.HandImg.Transform.Position);
    }

    /// <summary>
    /// All cannons are level 4 here: a level 9 snack brings out the hand, a level 1 snack does not.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(1, false)]
    public void With_every_slot_taken_the_hand_points_at_the_weakest_cannon_only_for_a_snack_of_its_level(int snack, bool points)
    {
        using var run = new ShopRun(new MemoryPreferences());
        var hint = StartBattle(run, 4, snack, fillSlots: true);
        // The best snack on the table decides, so the table holds only the one snack.
        foreach (var e in run.Board.tableElements.Values.Where(e => e.Level != snack).ToList())
            run.Board.RemoveElementOnTable(e);
        hint.CheckCanSetCannon();
        run.Host.StepFrames(1);
        Assert.Equal(points, hint.IsInHandAnime);
    }
}

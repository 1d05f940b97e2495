/*
 * Merges a level 4 cannon in a running battle and follows the animation to its end. While it
 * plays, the new cannon's object is inactive and two pictures of the old snack show over the
 * field; afterwards the cannon is active again and must fire. Bullets are counted per cannon,
 * frame by frame, to prove the pause.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

[Collection(ShopRun.Collection)]
public class MergeAnimeTests
{
    static readonly List<BulletBase> bullets = [];

    /// <summary>
    /// Counts only active bullets that belong to this cannon. The shared list is cleared on each
    /// call, so bullets of earlier frames are not counted again.
    /// </summary>
    static int BulletsOf(TankBase tank)
    {
        bullets.Clear();
        SceneObject.FindObjectsOfType(bullets);
        return bullets.Count(b => b.Tank == tank && b.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Two_cannons_merged_in_battle_show_their_snacks_meeting_over_the_slot_while_the_new_cannon_rests_then_it_fires()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 4 };
        run.Host.StepFrames(2);
        var window = BattleScreens.EnterLevel(run);
        var slot = DunevoltScene.Ins!.TankSlotList[1];

        BattleSlots.Merge(1, 5);
        var tank = slot.CurTank!;
        Assert.True(window.MergeAnime.ActiveInHierarchy);
        Assert.False(tank.SceneObject.ActiveSelf);
        var pictures = new List<Image>();
        window.MergeAnime.GetComponentsInChildren(pictures);
        Assert.Equal(2, pictures.Count);
        // Both pictures show level 4, the snacks going in, not the level 5 that comes out.
        var sprite = Ui.SnackIcon(4);
        Assert.All(pictures, p => Assert.Same(sprite, p.Sprite));

        // Put away for the animation, the cannon fires nothing; back, it fires again.
        int during = 0;
        // At 60 frames a second, 50 frames are about 0.83 seconds; the half second after them
        // carries the run past the animation's end.
        for (int frame = 0; frame < 50; frame++)
        {
            run.Host.StepFrame();
            during += BulletsOf(tank);
        }
        Assert.Equal(0, during);
        run.Host.StepSeconds(0.5);
        Assert.False(window.MergeAnime.ActiveSelf);
        Assert.True(tank.SceneObject.ActiveSelf);
        Assert.False(tank.Model.IsHidden);
        run.Host.WaitUntil(() => BulletsOf(tank) > 0, 3);
        Assert.Equal(5, run.Board.TankSlots[1].TankLevel);
    }
}

/*
 * Enters a battle level, spawns one effect on the field and follows it from its view on screen to
 * its return to the pool. The level and the tank in slot 1 are set before EnterLevel, and the
 * effect is spawned after it, so that the battle window and field are there to hold it.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.Battle;

/// <summary>The battle core's effects on the real battle window.</summary>
[Collection(ShopRun.Collection)]
public class BattleEffectsTests
{
    [Fact]
    public void A_ball_burst_plays_on_the_field_above_the_battle_window_and_goes_back_to_the_pool()
    {
        using var run = new ShopRun(new MemoryPreferences());
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(4);
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 1 };
        var battle = EnterLevel(run);
        var obj = FxBoard.SpawnFx(FxSetting.Ins.DespawnOf(3), new Vector3(0, 1, 0), 0, 0)!;
        run.Host.StepFrames(3);
        var fx = obj.GetComponent<BlastParticle>()!;
        var window = battle.SceneObject.GetComponentInParent<Canvas>()!;
        Assert.Same(FieldView.Root, fx.View!.Parent);
        Assert.True(fx.View.SceneObject.ActiveInHierarchy);
        // The view sits at the field point converted to UI coordinates by the same ToUi mapping.
        Assert.Equal(FieldView.ToUi(new Vector3(0, 1, 0)), fx.View.AnchoredPosition);
        Assert.All(fx.Particles, p =>
        {
            Assert.True(p.ParticleCount > 0);
            Assert.True(p.SortingOrder > window.SortingOrder);
        });
        // Just past the effect's own running time, its view must be inactive and the object gone
        // from the pool's live ones.
        run.Host.StepSeconds(fx.Time + 0.2);
        Assert.False(fx.View.SceneObject.ActiveSelf);
        Assert.DoesNotContain(obj, FxBoard.Ins!.FxPool.Live());
    }
}

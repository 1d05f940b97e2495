using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>A tap on the field fires the hidden cannon's row from the tapped point at the nearest ball.</summary>
[Collection(ShopRun.Collection)]
public class TapFireTests
{
    static Vector2 ScreenOfField(UIDunevolt battle, Vector3 field)
    {
        var canvas = battle.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        return UISpace.CanvasWorldToScreen(canvas, battle.FieldToCanvas(field));
    }

    [Fact]
    public void A_tap_on_a_ball_hits_it_at_its_centre_or_off_it()
    {
        Orvo.Util.RandUtil.SetRandSeed(7);
        using var run = new ShopRun(new MemoryPreferences());
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(4);
        // No cannon in the slots: only the hidden copy of the board's best snack fires, and only when tapped.
        run.Board.TankSlots.Clear();
        var battle = EnterLevel(run);
        Assert.NotNull(Mode.HiddenTank);

        // Off the centre, but on the ball (the smallest, a burst piece, is more than 0.22 across).
        foreach (var beside in (ReadOnlySpan<Vector3>)[Vector3.Zero, new Vector3(0.1f, -0.2f, 0)])
        {
            EnemyBase? ball = null;
            Wait(run, () => (ball = DunevoltScene.Ins!.EnemyList.Find(b => b.Move.IsInGameView && b.Health.IsAlive && b.Transform.Position.Y < 3.5f)) != null, 20);
            int hp = ball!.Health.Hp, spawn = ball.SpawnNumber, damage = Mode.Status.DamageCount;
            run.Host.Tap(ScreenOfField(battle, ball.Transform.Position + beside));
            run.Host.StepFrames(3);
            // The ball took the row: fewer hit points, or it split or burst and left.
            Assert.True(Mode.Status.DamageCount > damage, $"a tap {beside} from the ball dealt no damage");
            Assert.True(!ball.IsActiveAndEnabled || ball.SpawnNumber != spawn || ball.Health.Hp < hp);
        }
    }
}
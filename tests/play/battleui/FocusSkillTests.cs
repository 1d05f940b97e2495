using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The focus meter charged by taps on the field and its icon dragged by pointer onto a ball, with real physics.</summary>
[Collection(ShopRun.Collection)]
public class FocusSkillTests
{
    /// <summary>A point of the open sky, in screen pixels (origin at the bottom left).</summary>
    static readonly Vector2 Sky = new(360, 700);

    static Vector2 ScreenOfField(UIDunevolt battle, Vector3 field)
    {
        var canvas = battle.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        return UISpace.CanvasWorldToScreen(canvas, battle.FieldToCanvas(field));
    }

    static EnemyBase? BallInView() =>
        DunevoltScene.Ins!.EnemyList.FirstOrDefault(b => b.Move.IsInGameView && b.Health.IsAlive && b.Transform.Position.Y < 4 && b.Transform.Position.Y > -2);

    [Fact]
    public void A_full_meter_dragged_onto_a_ball_turns_every_cannon_on_it_until_it_breaks_and_a_release_over_the_sky_keeps_the_charge()
    {
        Orvo.Util.RandUtil.SetRandSeed(41);
        using var run = new ShopRun(new MemoryPreferences());
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(4);
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 1 };
        run.Board.TankSlots[3] = new SavedTankData { TankLevel = 1 };
        var battle = EnterLevel(run);
        var focus = battle.Focus;
        var home = run.ScreenOf(focus);

        // Not full: the icon stays home and time runs on.
        run.Host.Drag(home, Sky, 4);
        Assert.Equal(1, GameTime.TimeScale);
        Assert.False(focus.IsDragging);
        Assert.Equal(Vector2.Zero, focus.SkillImg.RectTransform!.AnchoredPosition);

        // Taps on the field charge it.
        int taps = (int)MathF.Ceiling(FocusSkillItem.MaxCharge / SkillSetting.Ins.FocusSkillAdd);
        for (int i = 0; i < taps; i++)
        {
            Assert.False(focus.IsReady);
            run.Host.Tap(Sky);
        }
        Assert.True(focus.IsReady);
        Assert.True(focus.FocusSetVFX.ActiveSelf);

        // Released over the sky: nothing is focused, the charge stays and time is back.
        Wait(run, () => BallInView() != null, 20);
        var empty = new Vector2(40, 460);
        Assert.Null(FocusSkillItem.BallAt(empty));
        run.Host.Drag(home, empty, 4);
        Assert.Equal(1, GameTime.TimeScale);
        Assert.True(focus.IsReady);
        Assert.Null(focus.FocusEnemy);
        // The icon is home and its glow off; the next tap on the field lights the full meter again.
        Assert.False(focus.FocusSetVFX.ActiveSelf);
        run.Host.Tap(Sky);
        Assert.True(focus.FocusSetVFX.ActiveSelf);

        // Dragged onto a ball (the sturdiest in view, so that the cannons don't break it during the drag): time runs at a
        // tenth while the icon follows the pointer, and the ball under it turns yellow.
        var ball = DunevoltScene.Ins!.EnemyList.Where(b => b.Move.IsInGameView && b.Health.IsAlive && b.Transform.Position.Y < 4 && b.Transform.Position.Y > -2)
            .MaxBy(b => b.Health.Hp)!;
        ball.Health.Hp = Math.Max(ball.Health.Hp, 30);
        run.Host.MovePointer(home);
        run.Host.SetButton(0, true);
        run.Host.StepFrame();
        for (int i = 0; i < 6; i++)
        {
            run.Host.MovePointer(ScreenOfField(battle, ball.Transform.Position));
            run.Host.StepFrame();
            Assert.Equal(FocusSkillItem.DragTimeScale, GameTime.TimeScale);
        }
        Assert.Same(ball, focus.TempEnemy);
        Assert.NotNull(ball.Model.Tint);
        run.Host.SetButton(0, false);
        run.Host.StepFrame();

        Assert.Equal(1, GameTime.TimeScale);
        Assert.Same(ball, focus.FocusEnemy);
        Assert.Same(ball, TankTracker.TargetEnemy);
        Assert.Null(ball.Model.Tint);
        Assert.Equal(1, Mode.Status.FocusSkillCount);
        Assert.True(focus.FocusDuringVFX.ActiveSelf);
        run.Host.StepFrames(2);
        if (ball.Health.IsAlive)
            Assert.True(Vector3.Distance(battle.FieldToCanvas(ball.Transform.Position), focus.SkillImg.Transform.Position) < 1f);

        // The ball breaks: the meter starts again from empty and the icon comes home.
        Wait(run, () => focus.FocusEnemy == null, 30);
        Assert.Equal(0, focus.Slider.Value);
        Assert.False(focus.IsReady);
        Assert.Equal(Vector2.Zero, focus.SkillImg.RectTransform!.AnchoredPosition);
        Assert.False(focus.FocusDuringVFX.ActiveSelf);
    }
}
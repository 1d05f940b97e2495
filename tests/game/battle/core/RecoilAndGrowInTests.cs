using System.Numerics;

using Dunevolt.Game;

using Orvo.UI.Tween;

using SnackShop.Engine;
using SnackShop.Game.Tests.Battle.Skills;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>The barrel's kick when a row leaves and the grow-in of every ball taken from the pool.</summary>
[Collection(GameState.Name)]
public class RecoilAndGrowInTests
{
    [Fact]
    public void A_fired_row_kicks_the_barrel_back_and_it_returns_to_rest_within_the_row_time()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var tank = field.Tank(0, rate: 5);
        field.Ball(100000, new Vector2(0, 2));
        var weapon = tank.Attack.MainWeapon;
        var barrel = tank.Model.Barrel!;
        var rest = weapon.WeaponInitLocalPos;
        Assert.Equal(rest, barrel.LocalPosition);

        // Wait for a row, then look at the barrel in the next frame: it stands behind its rest, against the cannon's up direction.
        int row = weapon.BulletCreateRowIndex;
        field.Host.WaitUntil(() => weapon.BulletCreateRowIndex != row, 2);
        field.Host.StepFrames(1);
        var kick = barrel.LocalPosition - rest;
        var up = tank.Transform.Up;
        Assert.True(kick.Length() > 1, $"the barrel stays at rest ({kick})");
        Assert.True(Vector2.Dot(new Vector2(kick.X, kick.Y), new Vector2(up.X, up.Y)) < 0, $"the barrel kicks forward ({kick}, up {up})");
        Assert.True(kick.Length() <= Math.Abs(AnimaSetting.Ins.TankRecoilForce) * FieldView.PixelsPerUnit + 1e-3f);

        // The cannon stops firing: the kick runs out and the barrel is back exactly at rest.
        weapon.SetEnable(false, true);
        field.Host.StepSeconds(weapon.BulletCreateIntervialTime + 0.05);
        Assert.Equal(rest, barrel.LocalPosition);
        Assert.False(weapon.AnimaTweenPos!.IsPlaying);
    }

    [Fact]
    public void A_ball_grows_in_from_nothing_over_half_a_second_also_when_it_comes_back_from_the_pool_mid_growth()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var ball = field.Ball(50, new Vector2(0, 2));
        AssertGrowsIn(field, ball);

        // Pooled before its grow-in has ended, then taken again: it starts from nothing once more, with one grow-in only.
        var second = field.Ball(50, new Vector2(1, 2));
        field.Host.StepSeconds(0.2);
        Assert.InRange(second.Transform.LocalScale.X, 0.2f, 0.6f);
        field.Scene.Pool.Despawn(second.SceneObject);
        field.Host.StepFrames(1);
        var reused = field.Ball(50, new Vector2(1, 2));
        Assert.Same(second, reused);
        AssertGrowsIn(field, reused);
        Assert.Empty(Tweens(reused));

        // The art's own scale tween is there for effects but the battle never plays it.
        Assert.NotNull(reused.Model.AnimaScale);
        Assert.False(reused.Model.AnimaScale!.IsPlaying);
    }

    static void AssertGrowsIn(BattleField field, EnemyBase ball)
    {
        Assert.Equal(0, ball.Transform.LocalScale.X);
        field.Host.StepFrames(1);
        Assert.Single(Tweens(ball));
        field.Host.StepSeconds(0.25);
        Assert.InRange(ball.Transform.LocalScale.X, 0.4f, 0.65f);
        Assert.Equal(ball.Transform.LocalScale.X, ball.Transform.LocalScale.Y);
        field.Host.StepSeconds(0.3);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
        Assert.Empty(Tweens(ball));
    }

    static List<TweenScale> Tweens(EnemyBase ball)
    {
        var list = new List<TweenScale>();
        ball.SceneObject.GetComponents(list);
        list.RemoveAll(t => !t.IsAlive);
        return list;
    }
}
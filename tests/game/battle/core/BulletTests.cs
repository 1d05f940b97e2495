/*
 * Checks three things about bullets: how a row spreads sideways after leaving the muzzle, how a
 * homing bullet picks its target, and which event a hit raises. Bullets are made directly through
 * the weapons of cannons that don't fire by themselves, so a test knows which bullets exist.
 * Spread is measured from the angle and muzzle position a bullet stored at its shot, and hits are
 * counted from the health the ball lost.
 */
using System.Numerics;
using System.Reflection;

using Dunevolt.Game;

using SnackShop.Game.Tests.Battle.Skills;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>Rows of bullets across the barrel, homing bullets and what a hit tells the battle screen.</summary>
[Collection(GameState.Name)]
public class BulletTests
{
    /// <summary>Sideways offset of a bullet from the barrel's axis at the shot, positive to the barrel's right.</summary>
    static float Side(BulletBase b)
    {
        // Degrees become radians, and the barrel's right is (cos, sin) of its turn: (1, 0) when
        // upright, (0.87, 0.5) at 30 degrees. The dot product drops the distance flown along the
        // barrel and keeps the sideways part.
        float a = b.SpawnWeaponAngle * MathF.PI / 180;
        var right = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var p = b.Transform.Position - b.SpawnMuzzlePosition;
        return Vector2.Dot(new Vector2(p.X, p.Y), right);
    }

    /// <summary>
    /// Columns stand 0.15 apart and are centred on the barrel: two lie at ±0.075, three at -0.15, 0
    /// and 0.15. The turned case shows that the spread follows the barrel, not the screen.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, new[] { 0f })]
    [InlineData(2, 0f, new[] { -0.075f, 0.075f })]
    [InlineData(3, 30f, new[] { -0.15f, 0f, 0.15f })]
    public void A_row_leaves_the_muzzle_as_one_point_and_opens_to_columns_a_fifteenth_apart_over_a_tenth_of_a_second(int columns, float turn, float[] offsets)
    {
        using var field = new BattleField();
        var tank = field.Tank(0, fire: false);
        tank.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var weapon = tank.Attack.MainWeapon;
        var row = new List<BulletBase>();
        for (int c = 0; c < columns; c++)
        {
            var bullet = weapon.CreateBullet(new BulletData { Power = 1, FiringRate = 1 });
            bullet.SetIndex(0, c, columns);
            // Slowed, so that the row stays on the field while it opens.
            bullet.Movement.Velocity *= 0.01f;
            row.Add(bullet);
        }
        Assert.All(row, b => Assert.Equal(turn, b.SpawnWeaponAngle, 3));
        Assert.All(row, b => Assert.Equal(turn, b.Transform.EulerAngles.Z, 2));

        field.Host.StepSeconds(0.05);
        // While the row opens, the offset grows in proportion to the bullet's age: at half the
        // collect time a column has reached half its place.
        for (int c = 0; c < columns; c++)
            Assert.Equal(offsets[c] * row[c].Timer / BulletBase.CollectTime, Side(row[c]), 0.001);
        // Makes sure that the check above fell in the middle of the opening, not at its start or
        // end.
        Assert.InRange(row[0].Timer, 0.03f, 0.07f);

        // The row is now about 0.15 seconds old, past the collect time, and the offsets must have
        // stopped growing.
        field.Host.StepSeconds(0.1);
        for (int c = 0; c < columns; c++)
            Assert.Equal(offsets[c], Side(row[c]), 0.001);
    }

    [Fact]
    public void A_homing_bullet_starts_on_the_focused_ball_and_without_one_takes_the_nearest()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, fire: false);
        field.Host.StepFrames(1);
        var near = field.Ball(100, new Vector2(tank.Transform.Position.X, 0));
        var far = field.Ball(100, new Vector2(2.5f, 4));
        field.Host.StepFrames(2);
        var weapon = tank.Attack.SubWeapons[0];
        var data = new BulletData { BulletType = BulletType.Track, Power = 1, FiringRate = 1 };

        // The focus has to be set before the bullet is made, as the target is read at creation.
        // The far ball is focused on purpose, since the nearest would be taken anyway.
        TankTracker.SetTargetEnemy(far);
        var focused = (BulletTrack)weapon.CreateBullet(data);
        Assert.Same(far, focused.Target);
        Assert.True(focused.HasTrackTarget);

        TankTracker.RemoveTargetEnemy();
        var free = (BulletTrack)weapon.CreateBullet(data);
        Assert.Null(free.Target);
        // Without a focus the bullet is born with no target and looks for one on its first frame.
        field.Host.StepFrames(1);
        Assert.Same(near, free.Target);
        Assert.Same(near.Transform, free.Movement.Target);
    }

    /// <summary>
    /// Receives the event. The dispatcher is given the object and its method separately, hence the
    /// lookup by reflection.
    /// </summary>
    public sealed class Recorder(List<bool> seen)
    {
        public void On(bool full) => seen.Add(full);
    }

    [Fact]
    public void Each_hit_tells_the_battle_screen_the_damage_count_changed()
    {
        using var field = new BattleField();
        var seen = new List<bool>();
        var method = typeof(Recorder).GetMethod(nameof(Recorder.On), BindingFlags.Instance | BindingFlags.Public)!;
        EventManager.Instance.GetDispatcher<GameEvent>().AddListener(GameEvent.DamageCount, new Recorder(seen), method, int.MaxValue);
        var tank = field.Tank(0, fire: false);
        // Straight above the cannon, in the path of the bullets.
        var ball = field.Ball(1000, new Vector2(tank.Transform.Position.X, -1));
        field.Host.StepFrames(2);
        for (int i = 0; i < 3; i++)
        {
            var bullet = tank.Attack.MainWeapon.CreateBullet(new BulletData { Power = 10, FiringRate = 1 });
            bullet.SetIndex(0, 0, 1);
            bullet.Movement.Velocity = new Vector2(0, 10);
            field.Host.StepSeconds(0.6);
        }
        // Health lost divided by the weapon's power gives the number of hits. One of the three
        // shots may miss, so the number of events is compared with the hits, not with the shots.
        int hits = (1000 - ball.Health.Hp) / tank.Attack.MainWeapon.Power;
        Assert.InRange(hits, 2, 3);
        Assert.Equal(Enumerable.Repeat(false, hits), seen);
    }
}

using SnackShop.Engine;
using SnackShop.Game.Tests.Battle.Skills;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Props;

// Inside the namespace, so that the battle's types come before the main game's of the same names.
using Dunevolt.Game;

/// <summary>The props on real cannons of a running battle: what each changes, and that switching it off takes back exactly that.</summary>
[Collection(GameState.Name)]
public class PropTests
{
    [Theory]
    [InlineData(4, 5, 1)]
    [InlineData(30, 10, 15)]
    [InlineData(1, 1, 1)]
    [InlineData(7, 3, 1)]
    public void Side_launchers_fire_a_twentieth_of_the_cannons_damage_a_second_and_at_least_one(int power, int rate, int expected) =>
        Assert.Equal(expected, PropSubWeapon.SubPower(power, rate));

    [Fact]
    public void Every_equipment_row_names_a_prop_class_and_nothing_else_is_made_by_name()
    {
        using var field = new BattleField();
        var rows = ConfigManager.Instance.GetConfig<GameConfig.PropValueCfg>()!.configs;
        Assert.Equal(12, rows.Count);
        foreach (var row in rows)
        {
            var prop = PropFactory.Create(row.Type, row.Level);
            Assert.NotNull(prop);
            Assert.Equal(row.Level, prop.Level);
            Assert.Equal(row.Type, prop.GetType().Name["Prop".Length..]);
        }
        // Only concrete props of the game: not the bases, not other types that happen to share the prefix.
        foreach (var name in new[] { "Base", "Buff`2", "Type", "Factory", "Setting", "", "Shield, mscorlib" })
            Assert.Null(PropFactory.Create(name, 1));
    }

    static T On<T>(TankBase tank, int level = 1) where T : PropBase, new()
    {
        var prop = new T { Level = level };
        prop.Enable(tank);
        return prop;
    }

    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 15)]
    public void A_power_prop_multiplies_the_bullets_power_and_gives_it_back_when_switched_off(int level, int power)
    {
        using var field = new BattleField();
        var tank = field.Tank(0, power: 10);
        var prop = On<PropPowerUp>(tank, level);
        Assert.Equal(power, tank.Attack.MainWeapon.Power);
        prop.Disable();
        Assert.Equal(10, tank.Attack.MainWeapon.Power);
        Assert.Null(prop.Buff);
    }

    [Fact]
    public void A_fire_rate_prop_raises_the_rate_until_switched_off_also_under_a_skill_buff()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, rate: 10);
        var prop = On<PropFiringRateUp>(tank);
        Assert.Equal(12, tank.Attack.MainWeapon.FiringRate);
        var skill = new BuffPowerUp();
        skill.Init(tank, new BuffPowerUpdData { AtkUpRate = 2 });
        tank.Buff.AddBuff(skill);
        prop.Disable();
        Assert.Equal(10, tank.Attack.MainWeapon.FiringRate);
        Assert.Equal(20, tank.Attack.MainWeapon.Power);
    }

    [Fact]
    public void A_shield_prop_without_a_duration_holds_until_switched_off_and_takes_off_only_its_own_shield()
    {
        using var field = new BattleField();
        var tank = field.Tank(0);
        var first = On<PropShield>(tank);
        Assert.Equal(1, (int)tank.Health.ShieldHp);
        field.Host.StepSeconds(30);
        Assert.True(first.Buff!.Active);
        Assert.Equal(1, (int)tank.Health.ShieldHp);

        var second = On<PropShield>(tank, 2);
        // A shield replaces the running one of its kind, so the first prop's shield is already down.
        Assert.False(first.Buff!.Active);
        first.Disable();
        Assert.True(second.Buff!.Active);
        Assert.Equal(2, (int)tank.Health.ShieldHp);
        second.Disable();
        Assert.Equal(0, (int)tank.Health.ShieldHp);
    }

    [Theory]
    [InlineData(1, new[] { true, false })]
    [InlineData(2, new[] { true, true })]
    public void Side_launchers_arm_one_sub_weapon_per_level_with_homing_bullets(int level, bool[] armed)
    {
        using var field = new BattleField();
        var tank = field.Tank(0, power: 30, rate: 10);
        var prop = On<PropSubWeapon>(tank, level);
        Assert.Equal(armed, tank.Attack.SubWeapons.Select(w => w.Enable));
        var bullet = tank.Attack.SubWeapons[0].BulletData!;
        Assert.Equal(BulletType.Track, bullet.BulletType);
        Assert.Equal(15, bullet.Power);
        Assert.Equal(PropSubWeapon.SubFiringRate, bullet.FiringRate);
        prop.Disable();
        Assert.All(tank.Attack.SubWeapons, w => Assert.False(w.Enable));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    public void A_spread_prop_adds_side_bullets_to_every_volley_while_the_main_weapon_shoots(int level, int perVolley)
    {
        using var field = new BattleField();
        var tank = field.Tank(0, rate: 1);
        var prop = On<PropSpreadBullet>(tank, level);
        var spread = new List<BulletSpread>();
        // Nothing while the cannon does not shoot.
        field.Host.StepSeconds(1);
        SceneObject.FindObjectsOfType(spread);
        Assert.Empty(spread);

        // A ball straight above gives the cannon something to shoot at without turning it.
        var p = tank.Transform.Position;
        field.Ball(100_000, new System.Numerics.Vector2(p.X, p.Y + 6));
        int shot = 0;
        var angles = new HashSet<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            prop.Update();
            // A bullet made this frame has not flown yet.
            spread.Clear();
            SceneObject.FindObjectsOfType(spread);
            foreach (var bullet in spread.Where(b => b.Timer == 0))
            {
                shot++;
                // Measured from the barrel, which follows the ball as it drifts.
                float z = Mathx.DeltaAngle(tank.Transform.EulerAngles.Z, bullet.Transform.EulerAngles.Z);
                angles.Add(MathF.Round(MathF.Abs(z)));
            }
            field.Host.StepFrame();
        }
        // One volley every fifteenth of a second, so 15 volleys a second at the most.
        Assert.InRange(shot, 14 * perVolley, 15 * perVolley);
        float step = PropSetting.Ins.BulletSpreadAngle[level - 1];
        Assert.Equal(level == 1 ? [MathF.Round(7 * step)] : new[] { MathF.Round(6 * step), MathF.Round(7 * step) }, angles.Order());
    }
}
/*
 * Checks that battle buffs change a cannon's or a ball's values by the right amount and hand back
 * exactly that when they end, whether alone, stacked, timed, replaced or overlapping at random.
 * Small helpers build a buff and bind it to its target with Init; the change itself comes when the
 * test passes the buff to the target's Buff holder with AddBuff. A test then reads the values,
 * ends the buff by Disable, by RemoveBuff or by stepping the host past its duration, and reads
 * them again. The tests open a BattleField of their own but reach shared statics through it, so
 * the class belongs to the GameState collection, whose tests xUnit does not run in parallel with
 * one another.
 */
using System.Numerics;

using CsCheck;

using SnackShop.Engine;
using SnackShop.Game.Tests.Core;

using Color = SnackShop.Engine.Color;

namespace SnackShop.Game.Tests.Battle.Skills;

// Inside the namespace, so that the battle's buff types come before the main game's of the same names.
using Dunevolt.Game;

/// <summary>Battle buffs on real cannons and balls: what they change, and that they undo exactly that.</summary>
[Collection(GameState.Name)]
public class BattleBuffTests
{
    /// <summary>
    /// Here the rate is the whole factor: 1.5 turns a power of 10 into 15. A duration of 0 means
    /// the buff lasts until it is taken off. The buff is only bound to the cannon, so the caller
    /// still has to add it.
    /// </summary>
    static BuffPowerUp Power(TankBase tank, float rate, float duration = 0, float skill = 0)
    {
        var buff = new BuffPowerUp();
        buff.Init(tank, new BuffPowerUpdData { AtkUpRate = rate, SkillUpRate = skill, Duration = duration });
        return buff;
    }

    /// <summary>
    /// Unlike in Power, the rate is the part added to one: 0.3 turns a firing rate of 7 into 7 *
    /// 1.3 = 9.1, rounded up to 10, and 1 doubles it to 14.
    /// </summary>
    static BuffFiringRateUp Rate(TankBase tank, float rate, float duration = 0)
    {
        var buff = new BuffFiringRateUp { Color = Color.FromHex("#ff8a3d") };
        buff.Init(tank, new BuffFiringRateUpData { UpRate = rate, Duration = duration });
        return buff;
    }

    /// <summary>
    /// A buff type of its own next to BuffFiringRateUp, so that the random overlaps can run two
    /// kinds that both work on the cannon's firing rate.
    /// </summary>
    static BuffRewardFiringRateUp Reward(TankBase tank, float rate, float duration = 0)
    {
        var buff = new BuffRewardFiringRateUp();
        buff.Init(tank, new BuffRewardFiringRateUpData { UpRate = rate, Duration = duration });
        return buff;
    }

    /// <summary>
    /// The value is a factor on the ball's speed: 0.5 leaves half of it. As with the cannon buffs,
    /// a duration of 0 has no end of its own.
    /// </summary>
    static BuffSpeedChange Slow(EnemyBase ball, float value, float duration) => Init(new BuffSpeedChange(), ball, new BuffSpeedChangeData { ChangeValue = value, Duration = duration, Color = Color.FromHex("#b48cff") });

    static BuffStill Freeze(EnemyBase ball, float duration) => Init(new BuffStill(), ball, new BuffStillData { Duration = duration, Color = Color.FromHex("#9fe8ff") });

    /// <summary>
    /// Returns the buff in its own type, so that the one-line helpers can bind and return it in a
    /// single expression. The target is a plain object, so the compiler does not check that a buff
    /// meets the right kind of target.
    /// </summary>
    static T Init<T>(T buff, object target, BuffData data) where T : BuffBase
    {
        buff.Init(target, data);
        return buff;
    }

    /// <summary>
    /// Reads the bullet's data, not the weapon's own Power, so a buff that failed to reach the
    /// bullets would show.
    /// </summary>
    static int PowerOf(TankBase tank) => tank.Attack.MainWeapon.BulletData!.Power;

    static int RateOf(TankBase tank) => tank.Attack.MainWeapon.BulletData!.FiringRate;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Power_ups_stack_and_each_takes_off_only_its_own_share_in_either_order(bool firstEndsFirst)
    {
        using var field = new BattleField();
        var tank = field.Tank(0, power: 10);
        // Both buffs are bound before either is added, so neither can have settled its share from
        // the power it saw at Init.
        var a = Power(tank, 1.5f, skill: 0.2f);
        var b = Power(tank, 1.5f, skill: 0.3f);
        tank.Buff.AddBuff(a);
        Assert.Equal(15, PowerOf(tank));
        tank.Buff.AddBuff(b);
        // The second factor works on the already raised power: 15 * 1.5 = 22.5, rounded up to 23.
        // The first buff's share is thus 5 and the second's 8, although their rates are equal.
        Assert.Equal(23, PowerOf(tank));
        Assert.Equal(23, tank.Attack.MainWeapon.Power);
        // The skill bonuses add up instead of multiplying: 0.2 + 0.3.
        Assert.Equal(0.5f, tank.Attack.SkillUpRate, 4);
        (firstEndsFirst ? a : b).Disable();
        // Taking off a share is a subtraction, not a division: 23 - 5 = 18 when the first ends
        // first, 23 - 8 = 15 when the second does. Dividing would bring rounding errors that keep
        // the power from returning to 10.
        Assert.Equal(firstEndsFirst ? 18 : 15, PowerOf(tank));
        (firstEndsFirst ? b : a).Disable();
        Assert.Equal(10, PowerOf(tank));
        Assert.Equal(0, tank.Attack.SkillUpRate, 4);
        // The list for the kind is read by its key after both buffs have ended, and must hold
        // nothing.
        Assert.Empty(tank.Buff.BuffsDict[BuffType.PowerUp]);
    }

    /// <summary>
    /// Fire rate buffs replace each other, where power-ups stack. The order matters: the old buff
    /// has to give its rate back before the new one reads the rate to raise.
    /// </summary>
    [Fact]
    public void A_second_fire_rate_buff_undoes_the_first_before_raising_the_restored_rate()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, rate: 7);
        var first = Rate(tank, 0.3f);
        tank.Buff.AddBuff(first);
        Assert.Equal(10, RateOf(tank));
        Assert.Equal(10, tank.Attack.MainWeapon.FiringRate);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1.3f), tank.Model.TankScale);
        tank.Buff.AddBuff(Rate(tank, 1f));
        Assert.False(first.Active);
        // 7 * 2 = 14. Raising the rate still held by the first buff would give 10 * 2 = 20.
        Assert.Equal(14, RateOf(tank));
        Assert.Single(tank.Buff.BuffsDict[BuffType.FiringRateUp]);
        // The barrel's size is the same for a rate of 0.3 and a rate of 1, and it must not grow
        // twice, to 1.69, when one buff follows another.
        Assert.Equal(new Vector3(1.3f, 1.3f, 1.3f), tank.Model.TankScale);
        tank.Buff.RemoveBuff(BuffType.FiringRateUp);
        Assert.Equal(7, RateOf(tank));
        Assert.Equal(Vector3.One, tank.Model.TankScale);
        Assert.Equal(Color.White, tank.Model.TankColor);
    }

    /// <summary>
    /// Removes the buff by its instance, where the test before removes by kind. Both ways have to
    /// undo the rate and the barrel's size and colour.
    /// </summary>
    [Fact]
    public void A_fire_rate_buff_taken_out_on_its_own_gives_the_barrel_its_look_back()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, rate: 7);
        var buff = Rate(tank, 0.3f);
        tank.Buff.AddBuff(buff);
        // The way a prop takes off the buff it put on.
        tank.Buff.RemoveBuff(buff);
        Assert.Equal(7, RateOf(tank));
        Assert.Equal(Vector3.One, tank.Model.TankScale);
        Assert.Equal(Color.White, tank.Model.TankColor);
    }

    [Fact]
    public void A_timed_buff_ends_on_the_first_frame_its_timer_passes_its_duration_and_a_lasting_one_stays()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, rate: 7);
        var timed = Rate(tank, 0.3f, duration: 0.5f);
        var lasting = Power(tank, 2);
        tank.Buff.AddBuff(timed);
        tank.Buff.AddBuff(lasting);
        // At 60 frames a second this is 27 frames, short of the 30 that make up half a second. The
        // next step adds 6 and so passes the end.
        field.Host.StepSeconds(0.45);
        Assert.True(timed.Active);
        field.Host.StepSeconds(0.1);
        Assert.False(timed.Active);
        Assert.Equal(7, RateOf(tank));
        Assert.True(timed.Timer > 0.5f);
        field.Host.StepSeconds(5);
        Assert.True(lasting.Active);
        Assert.Equal(20, PowerOf(tank));
        // Ending a buff that has already ended and starting one that is already running must both
        // do nothing. Otherwise the rate would drop below 7 or the power would double again to 40.
        timed.Disable();
        lasting.Enable();
        Assert.Equal(7, RateOf(tank));
        Assert.Equal(20, PowerOf(tank));
    }

    [Fact]
    public void A_shield_of_any_strength_shows_the_full_bubble_and_takes_it_away_when_it_ends()
    {
        using var field = new BattleField();
        var tank = field.Tank(0);
        var shield = Init(new BuffShield(), tank, new BuffShieldData { Hp = 1 });
        tank.Buff.AddBuff(shield);
        Assert.Equal(1, (int)tank.Health.ShieldHp);
        Assert.True(tank.Model.ShieldShown);
        Assert.Equal(1, SkillFx.CountOf(SkillFx.Shield));
        Assert.Equal(["TankShield2"], ShieldLooks(tank));
        // New arguments change the look of the running shield. The effect count stays at one, so
        // the old look has to go when the new one comes.
        shield.UpdateArgs([(Orvo.Security.cInt)1]);
        Assert.Equal(1, SkillFx.CountOf(SkillFx.Shield));
        Assert.Equal(["TankShield1"], ShieldLooks(tank));
        tank.Buff.RemoveBuff(BuffType.Shield);
        Assert.Equal(0, (int)tank.Health.ShieldHp);
        Assert.False(tank.Model.ShieldShown);
        Assert.Empty(ShieldLooks(tank));
        Assert.Equal(0, SkillFx.CountOf(SkillFx.Shield));
    }

    /// <summary>The shield effects of the effect settings that stand on the cannon now.</summary>
    static List<string> ShieldLooks(TankBase tank)
    {
        // Looks only at direct children of the cannon that are switched on. A name counts up to
        // its first space, so whatever follows a space does not affect the comparison.
        var found = new List<string>();
        for (int i = 0; i < tank.Transform.ChildCount; i++)
            if (tank.Transform.GetChild(i).SceneObject is { ActiveSelf: true, Name: var name } && name.StartsWith("TankShield", StringComparison.Ordinal))
                found.Add(name.Split(' ')[0]);
        return found;
    }

    /// <summary>
    /// Freeze and slow both act on the speed, so neither may simply write back the speed it found.
    /// If the freeze ends first, the ball goes on at half speed; if the slow ends first, it stays
    /// at 0 until the freeze is over.
    /// </summary>
    [Fact]
    public void A_ball_held_by_slow_and_freeze_falls_again_at_its_own_speed_whichever_ends_first()
    {
        using var field = new BattleField();
        foreach (bool freezeEndsFirst in new[] { true, false })
        {
            // Both rounds run on the same field, each with a new ball, so the second does not
            // depend on how the first ended.
            var ball = field.Ball(50, new Vector2(0, 2));
            float own = ball.Move.Speed;
            var slow = Slow(ball, 0.5f, 0);
            var freeze = Freeze(ball, 0);
            ball.Buff.AddBuff(slow);
            Assert.Equal(own * 0.5f, ball.Move.Speed, 4);
            ball.Buff.AddBuff(freeze);
            Assert.Equal(0, ball.Move.Speed);
            Assert.True(ball.Move.IsStill);
            (freezeEndsFirst ? (BuffBase)freeze : slow).Disable();
            Assert.Equal(freezeEndsFirst ? own * 0.5f : 0, ball.Move.Speed, 4);
            (freezeEndsFirst ? (BuffBase)slow : freeze).Disable();
            Assert.Equal(own, ball.Move.Speed, 4);
            Assert.False(ball.Move.IsStill);
            Assert.Null(ball.Model.Tint);
        }
    }

    /// <summary>One buff of a random overlap: its kind, the frame it starts and how many frames it lasts.</summary>
    public record struct Overlap(int Kind, int Start, int Frames);

    /// <summary>
    /// The bounds are inclusive. Kinds 2 and 3 both fall to the last arm of the switches below, so
    /// that buff comes up twice as often as either of the others. A start of at most 40 and a
    /// length of at most 40 frames put the last end near frame 80, inside the 90 frames each plan
    /// runs.
    /// </summary>
    static readonly Gen<Overlap[]> Overlaps = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 40], Gen.Int[1, 40], (k, s, f) => new Overlap(k, s, f)).Array[1, 6];

    /// <summary>
    /// Plays random plans of one to six buffs and compares the ball's speed with a small model
    /// after each frame, then checks that nothing is left over.
    /// </summary>
    [Fact]
    public void Overlapping_ball_buffs_in_any_order_always_leave_the_speed_its_buffs_give_and_restore_it_when_they_end()
    {
        using var field = new BattleField();
        var ball = field.Ball(50, new Vector2(0, 2));
        float own = ball.Move.BaseSpeed;
        Overlaps.Sample(plan =>
        {
            // The plans share one ball, so its buff holder is set up anew before each.
            ball.Buff.Init();
            ball.Buff.Refresh();
            var running = new List<(BuffBase Buff, float Value)>();
            for (int frame = 0; frame < 90; frame++)
            {
                // Buffs due in this frame are added before the host steps, so the check after the
                // step already sees them at work.
                foreach (var o in plan)
                    if (o.Start == frame)
                    {
                        float duration = o.Frames / 60f;
                        BuffBase buff = o.Kind switch
                        {
                            0 => Slow(ball, 0.5f, duration),
                            1 => Slow(ball, 0.25f, duration),
                            _ => Freeze(ball, duration),
                        };
                        ball.Buff.AddBuff(buff);
                        running.Add((buff, o.Kind switch { 0 => 0.5f, 1 => 0.25f, _ => 0 }));
                    }
                field.Host.StepFrames(1);
                // The model asks each buff whether it is still active, so a buff that ran out and
                // one that was replaced drop out alike. Active slows multiply: 0.5 and 0.25
                // together would leave an eighth of the speed. One active freeze overrides them
                // with 0.
                float expected = own;
                bool still = false;
                foreach (var (buff, value) in running)
                    if (buff.Active)
                    {
                        if (buff is BuffStill)
                            still = true;
                        else
                            expected *= value;
                    }
                Assert.Equal(still ? 0 : expected, ball.Move.Speed, 4);
            }
            // After 90 frames each buff of the plan has run out, so the ball must be back at its
            // own speed, moving and without a tint.
            Assert.Equal(own, ball.Move.Speed, 4);
            Assert.False(ball.Move.IsStill);
            // CsCheck would otherwise run plans on several threads at once, and they would step
            // the same host and buff the same ball.
            Assert.Null(ball.Model.Tint);
        }, iter: 60, threads: 1);
    }

    /// <summary>
    /// Checks only the end state. The cannon is not reset between plans, so a unit of power or rate
    /// lost to rounding in one plan would still be missing in the next.
    /// </summary>
    [Fact]
    public void Overlapping_cannon_buffs_in_any_order_leave_power_rate_look_and_skill_bonus_as_they_were()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, power: 10, rate: 7);
        Overlaps.Sample(plan =>
        {
            for (int frame = 0; frame < 90; frame++)
            {
                foreach (var o in plan)
                    if (o.Start == frame)
                    {
                        float duration = o.Frames / 60f;
                        tank.Buff.AddBuff(o.Kind switch
                        {
                            0 => Power(tank, 1.5f, duration, 0.25f),
                            1 => Rate(tank, 0.3f, duration),
                            _ => Reward(tank, 0.5f, duration),
                        });
                    }
                field.Host.StepFrames(1);
            }
            Assert.Equal(10, PowerOf(tank));
            Assert.Equal(7, RateOf(tank));
            Assert.Equal(0, tank.Attack.SkillUpRate, 4);
            Assert.Equal(Vector3.One, tank.Model.TankScale);
            Assert.Equal(Color.White, tank.Model.TankColor);
        }, iter: 60, threads: 1);
    }

    /// <summary>
    /// The buffs have no duration and are still running when the cannon and the ball go back to the
    /// pool, so nothing but the reuse itself can clear them.
    /// </summary>
    [Fact]
    public void A_cannon_and_a_ball_reused_from_the_pool_start_their_next_life_without_the_old_buffs()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, power: 10, rate: 7);
        tank.Buff.AddBuff(Power(tank, 3));
        tank.Buff.AddBuff(Rate(tank, 1));
        var ball = field.Ball(50, new Vector2(0, 2));
        ball.Buff.AddBuff(Freeze(ball, 0));
        field.Scene.DespawnTank(tank);
        field.Scene.Pool.Despawn(ball.SceneObject);
        field.Scene.RemoveEnemy(ball);
        var again = field.Tank(1, power: 10, rate: 7);
        var ball2 = field.Ball(50, new Vector2(0, 2));
        // Without these two checks the rest could pass on newly made objects and prove nothing
        // about reuse.
        Assert.Same(tank, again);
        Assert.Same(ball, ball2);
        Assert.Equal(10, PowerOf(again));
        Assert.Equal(7, RateOf(again));
        Assert.Equal(Vector3.One, again.Model.TankScale);
        // The whole dictionary has to be empty here, with no list left over for any kind.
        Assert.Empty(again.Buff.BuffsDict);
        Assert.Equal(ball2.Move.BaseSpeed, ball2.Move.Speed);
        Assert.False(ball2.Move.IsStill);
        Assert.Null(ball2.Model.Tint);
    }
}

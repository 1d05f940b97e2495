/*
 * Raises the main weapon's bullet power and the cannon's skill bonus on enable and takes the same
 * amounts off on disable. The amounts are kept as differences, so overlapping buffs can end in any
 * order.
 */
namespace Dunevolt.Game;

/// <summary>Multiplies a cannon's bullet power and adds to its skill bonus; several stack.</summary>
public sealed class BuffPowerUp : BuffBase
{
    public float AtkUpRate;
    public float SkillUpRate;
    public int OriPower;
    public int AtkChange;
    public float SkillChange;

    public override BuffType Type => BuffType.PowerUp;

    protected override void InitImpl(object target, BuffData data)
    {
        var record = Record<BuffPowerUpdData>(data);
        AtkUpRate = record.AtkUpRate;
        SkillUpRate = record.SkillUpRate;
        AllowMultiple = true;
    }

    protected override void EnableImpl()
    {
        if (TargetTank is not { } tank || tank.Attack.MainWeapon.BulletData is not { } bullet)
            return;
        OriPower = bullet.Power;
        // A rate of 1.5 on power 5 gives 7.5, rounded up to 8, so 3 is added; a second such buff
        // starts from 8 and adds 4.
        AtkChange = (int)MathF.Ceiling(AtkUpRate * OriPower) - OriPower;
        bullet.Power += AtkChange;
        tank.Attack.MainWeapon.SetBullet(bullet);
        tank.Attack.SkillUpRate += SkillUpRate;
        // Stays 0 when enabling stopped early for want of a bullet, so disabling then subtracts
        // nothing.
        SkillChange = SkillUpRate;
    }

    protected override void DisableImpl()
    {
        if (TargetTank is not { } tank || tank.Attack.MainWeapon.BulletData is not { } bullet)
            return;
        bullet.Power -= AtkChange;
        tank.Attack.MainWeapon.SetBullet(bullet);
        tank.Attack.SkillUpRate -= SkillChange;
    }
}

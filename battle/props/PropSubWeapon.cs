namespace Dunevolt.Game;

/// <summary>Arms the cannon's side launchers, one per prop level, with homing bullets of a twentieth of its damage a second.</summary>
public sealed class PropSubWeapon : PropBase
{
    public const int SubFiringRate = 3;
    public const float PowerShare = 0.05f;

    public override PropType Type => PropType.SubWeapon;

    public override void Enable(object target)
    {
        base.Enable(target);
        if (TargetTank is not { } tank)
            return;
        var record = new BulletData
        {
            BulletType = BulletType.Track,
            SkinName = tank.Model.BulletSkin,
            FiringRate = SubFiringRate,
            Level = Level,
            Power = SubPower(tank.Data.Power, tank.Data.FiringRate),
        };
        tank.Attack.SetSubBullet(record);
        tank.Attack.SetSubWeapon(true, Level);
        // A cannon already firing takes the launchers along at once rather than at its next attack.
        if (tank.Attack.IsAttacking)
            foreach (var sub in tank.Attack.SubWeapons)
                sub.ShootStart();
    }

    /// <summary>The whole part of a twentieth of the cannon's damage a second, at least 1.</summary>
    public static int SubPower(int power, int firingRate) => Math.Max(1, (int)(power * firingRate * PowerShare));

    public override void Disable()
    {
        if (TargetTank is { } tank)
            tank.Attack.SetSubWeapon(false, Level);
    }
}
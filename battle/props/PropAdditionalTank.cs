using System.Numerics;

namespace Dunevolt.Game;

/// <summary>
/// A helper barrel beside the cannon that fires along with it at half its rate: at half the cannon's
/// power at level 1, at its full power from level 2.
/// </summary>
public sealed class PropAdditionalTank : PropBase
{
    static readonly Vector3 HelperOffset = new(0.62f, -0.45f, 0);
    const string HelperArt = "Art/Battle/cannon_barrel";

    public WeaponBase? Helper;
    int _look = -1;

    public override PropType Type => PropType.AdditionalTank;

    public override void Enable(object target)
    {
        base.Enable(target);
        if (TargetTank is not { } tank)
            return;
        Helper = new WeaponBase(tank) { MuzzleOffset = HelperOffset };
        Helper.SetBullet(new BulletData
        {
            BulletType = BulletType.Line,
            SkinName = tank.Model.BulletSkin,
            Level = Level,
            Power = HelperPower(tank.Data.Power, Level),
            FiringRate = Math.Max(1, tank.Data.FiringRate / 2),
        });
        Helper.SetEnable(true, false);
        _look = SkillFx.Timed(HelperArt, tank.Transform, HelperOffset + new Vector3(0, 0.2f, 0), new Vector2(0.22f, 0.5f), float.MaxValue, SnackShop.Engine.Color.White);
    }

    /// <summary>Half the cannon's power at level 1 (at least 1), the full power from level 2.</summary>
    public static int HelperPower(int power, int level) => level >= 2 ? power : Math.Max(1, power / 2);

    public override void Update()
    {
        if (TargetTank is not { } tank || Helper == null)
            return;
        var main = tank.Attack.MainWeapon;
        if (main.IsShooting && !Helper.IsShooting)
            Helper.ShootStart();
        else if (!main.IsShooting && Helper.IsShooting)
            Helper.ShootEnd();
        Helper.Update();
    }

    public override void Disable()
    {
        Helper?.SetEnable(false, false);
        Helper = null;
        SkillFx.Stop(ref _look);
    }
}
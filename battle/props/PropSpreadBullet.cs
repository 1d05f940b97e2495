namespace Dunevolt.Game;

/// <summary>
/// Side volleys while the main weapon shoots: up to 15 a second, each two bullets at the outer columns of a
/// 15-column fan, from level 2 on two more just inside them.
/// </summary>
public sealed class PropSpreadBullet : PropBase
{
    public const int Columns = 15;

    float _timer;
    float _intervialTime;
    int _shootingRate = 15;
    BulletData? _spreadBulletData;

    public override PropType Type => PropType.SpreadBullet;

    public override void Enable(object target)
    {
        base.Enable(target);
        if (TargetTank is not { } tank)
            return;
        var main = tank.Attack.MainWeapon.BulletData;
        _spreadBulletData = new BulletData
        {
            BulletType = BulletType.Spread,
            SkinName = tank.Model.BulletSkin,
            Level = Level,
            Power = main?.Power ?? tank.Data.Power,
            FiringRate = main?.FiringRate ?? tank.Data.FiringRate,
        };
        _timer = 0;
        _intervialTime = 1f / _shootingRate;
    }

    public override void Update()
    {
        if (TargetTank is not { } tank || _spreadBulletData == null)
            return;
        var weapon = tank.Attack.MainWeapon;
        if (!weapon.Enable || !weapon.IsShooting || weapon.BulletData == null)
            return;
        _timer += SnackShop.Engine.GameTime.DeltaTime;
        if (_timer < _intervialTime)
            return;
        _timer -= _intervialTime;
        Shoot(weapon);
    }

    /// <summary>One side volley: the outer pair, and from level 2 the pair inside it.</summary>
    void Shoot(WeaponBase weapon)
    {
        if (Level <= 0 || _spreadBulletData == null)
            return;
        weapon.CreateBullet(_spreadBulletData).SetIndex(1, Columns - 1, Columns);
        weapon.CreateBullet(_spreadBulletData).SetIndex(1, 0, Columns);
        if (Level < 2)
            return;
        weapon.CreateBullet(_spreadBulletData).SetIndex(1, Columns - 2, Columns);
        weapon.CreateBullet(_spreadBulletData).SetIndex(1, 1, Columns);
    }
}
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// The cannon's weapons and its attack switch: the main weapon always, and two homing guns beside the
/// barrel that skills and props arm for a while.
/// </summary>
public sealed class TankAttack : CharacterAttack<TankBase>
{
    public WeaponBase MainWeapon = null!;

    /// <summary>The two homing guns beside the barrel.</summary>
    public WeaponBase[] SubWeapons = [];

    /// <summary>Where the sub-weapons' bullets leave, from the cannon's muzzle.</summary>
    static readonly Vector3[] SubMuzzleOffsets = [new(-0.45f, -0.35f, 0), new(0.45f, -0.35f, 0)];

    /// <summary>The main weapon, then the sub-weapons.</summary>
    public List<WeaponBase> Weapons = [];
    public bool IsAttacking;
    public float SkillUpRate;
    public bool EnableSubWeapon;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MainWeapon == null)
            AutoCacheWeapon();
        var tank = GetComponent<TankBase>()!;
        foreach (var weapon in Weapons)
            weapon.Tank = tank;
    }

    /// <summary>
    /// Wires a template: the weapon on the part named "MainWeapon" and those on the first parts whose names hold
    /// "SubWeapon_1" and "SubWeapon_2", each found or added; a cannon without such parts carries them itself.
    /// </summary>
    public void AutoCacheWeapon()
    {
        MainWeapon = WeaponOn(TankBase.FindPart(Transform, "MainWeapon"));
        SubWeapons = [WeaponOn(TankBase.FindPart(Transform, "SubWeapon_1", fuzzy: true), 0), WeaponOn(TankBase.FindPart(Transform, "SubWeapon_2", fuzzy: true), 1)];
        Weapons.Clear();
        Weapons.Add(MainWeapon);
        Weapons.AddRange(SubWeapons);
    }

    WeaponBase WeaponOn(Transform? part, int sub = -1)
    {
        var obj = part != null ? part.SceneObject : SceneObject;
        // Without parts the three weapons share the cannon's own object, one component each.
        var weapon = part != null ? obj.GetComponent<WeaponBase>() ?? obj.AddComponent<WeaponBase>() : obj.AddComponent<WeaponBase>();
        weapon.MuzzleOffset = sub >= 0 ? SubMuzzleOffsets[sub] : Vector3.Zero;
        return weapon;
    }

    public override void Init(object[] args)
    {
        var data = new BulletData
        {
            BulletType = Base.Data.BulletType,
            FiringRate = Base.Data.FiringRate,
            Power = Base.Data.Power,
            Level = 1,
            SkinName = Base.Model.BulletSkin,
        };
        AttackEnd();
        if (Base.Model.Barrel != null)
            MainWeapon.SetArt(Base.Model.Barrel);
        MainWeapon.SetBullet(data);
        MainWeapon.SetEnable(true, true);
        SkillUpRate = 0;
        foreach (var weapon in Weapons)
            weapon.Tank = Base;
        SetSubWeapon(false, 0);
        foreach (var sub in SubWeapons)
        {
            sub.BulletData = null;
            sub.EndShootTime = -1;
        }
    }

    /// <summary>One frame of firing, run by the cannon after its tracker.</summary>
    public void Update()
    {
        MainWeapon.Update();
        foreach (var sub in SubWeapons)
            sub.Update();
    }

    public void SetMainBullet(BulletData data) => MainWeapon.SetBullet(data);

    public void SetSubBullet(BulletData data)
    {
        foreach (var sub in SubWeapons)
            sub.SetBullet(data);
    }

    /// <summary>Enables the first <paramref name="count"/> sub-weapons and disables the others.</summary>
    public void SetSubWeapon(bool enable, int count)
    {
        EnableSubWeapon = enable;
        for (int i = 0; i < SubWeapons.Length; i++)
            SubWeapons[i].SetEnable(enable && i < count, false);
    }

    public void AttackStart()
    {
        if (Base.IsPickUp || Base.Hp <= 0 || IsAttacking)
            return;
        IsAttacking = true;
        MainWeapon.ShootStart();
        if (EnableSubWeapon)
            foreach (var sub in SubWeapons)
                sub.ShootStart();
        Base.Tracker.IsTracking = true;
    }

    public void AttackEnd()
    {
        if (!IsAttacking)
            return;
        IsAttacking = false;
        MainWeapon.ShootEnd();
        foreach (var sub in SubWeapons)
            sub.ShootEnd();
        Base.Tracker.IsTracking = false;
    }

    /// <summary>
    /// The hidden cannon answers a tap: it stands at the tapped point (keeping its own depth), turns to the nearest
    /// ball and fires one row at once, whatever its timer says.
    /// </summary>
    public void AttackAtPos(Vector3 position)
    {
        Transform.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
        Base.Tracker.FindEnemy(false);
        MainWeapon.CreateBulletRow();
    }

    public float GetSkillDamage(float damageRate) => MainWeapon.Power * damageRate * (SkillUpRate + 1);
}
using System.Numerics;

namespace Dunevolt.Game;

/// <summary>
/// The cannon's weapons and its attack switch: the main weapon always, and two homing guns beside the
/// barrel that skills and props arm for a while.
/// </summary>
public sealed class TankAttack : CharacterAttack<TankBase>
{
    public WeaponBase MainWeapon { get; private set; } = null!;

    /// <summary>The two homing guns beside the barrel.</summary>
    public WeaponBase[] SubWeapons { get; private set; } = [];

    /// <summary>The main weapon, then the sub-weapons.</summary>
    public readonly List<WeaponBase> Weapons = [];
    public bool IsAttacking;
    public float SkillUpRate;
    public bool EnableSubWeapon;

    protected override void OnCreate()
    {
        base.OnCreate();
        var tank = GetComponent<TankBase>()!;
        MainWeapon = new WeaponBase(tank);
        SubWeapons = [new(tank) { MuzzleOffset = new Vector3(-0.45f, -0.35f, 0) }, new(tank) { MuzzleOffset = new Vector3(0.45f, -0.35f, 0) }];
        Weapons.Add(MainWeapon);
        Weapons.AddRange(SubWeapons);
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
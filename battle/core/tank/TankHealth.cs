using Orvo.Security;

namespace Dunevolt.Game;

/// <summary>A cannon's hit points, its shield points and its invulnerability.</summary>
public sealed class TankHealth : CharacterHealth<TankBase>
{
    public cInt Hp = 1;
    public cInt ShieldHp = 0;
    public bool IsInvincible;

    /// <summary>The cannon still has hit points (the component itself may outlive them).</summary>
    public new bool IsAlive => Hp > 0;

    public bool IsDie => Hp <= 0;

    public bool HasShield => ShieldHp > 0;

    public override void Init(object[] args) => Init();

    public void Init()
    {
        Hp = 1;
        ShieldHp = 0;
        IsInvincible = false;
    }

    /// <summary>Damage to the cannon: the shield takes what it can, the rest comes off the hit points; at none left the cannon dies.</summary>
    public void Hit(int damage)
    {
        if (TestSetting.Ins.Invincible || IsInvincible || Hp <= 0)
            return;
        if (ShieldHp > 0)
        {
            int before = ShieldHp;
            int absorbed = Math.Min(before, damage);
            ShieldHp = before - absorbed;
            var shield = Base.Buff.GetActive(BuffType.Shield);
            shield?.UpdateArgs([ShieldHp]);
            Base.Model.SetShield(true, ShieldHp);
            if (ShieldHp <= 0)
            {
                ShieldHp = 0;
                Base.Buff.RemoveBuff(BuffType.Shield);
            }
            damage -= before;
            if (damage <= 0)
                return;
        }
        Hp = Math.Max(0, Hp - damage);
        if (Hp <= 0)
            Die();
    }

    /// <summary>A follower cannon leaves the field with its death effect; a master cannon stays.</summary>
    public void Die()
    {
        if (Base.IsMaster)
            return;
        Base.Model.SetProjector(false);
        Base.Control.QuitFollowQueue();
        DunevoltScene.Ins?.DespawnTank(Base);
        Base.Effect.SpawnFx(FxSetting.Ins.AdditionalTankDeath, 0, 0, 10);
    }

    /// <summary>Back with one hit point and a short invulnerability.</summary>
    public void Revive()
    {
        Hp = 1;
        var buff = new BuffInvincible();
        buff.Init(Base, new BuffData { Duration = TankSetting.Ins.ReviveInvincibleTime });
        Base.Buff.AddBuff(buff);
        FxBoard.SpawnFx(FxSetting.Ins.TankRevive, Transform, Transform.Position, 0, 0);
    }
}
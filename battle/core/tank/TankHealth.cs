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
        Hp = Base?.Data.Hp ?? 1;
        ShieldHp = 0;
        IsInvincible = false;
    }
}
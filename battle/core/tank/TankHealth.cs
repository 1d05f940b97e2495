using Orvo.Security;

namespace Dunevolt.Game;

/// <summary>A cannon's shield points and its invulnerability.</summary>
public sealed class TankHealth
{
    public cInt ShieldHp = 0;
    public bool IsInvincible;

    public void Init()
    {
        ShieldHp = 0;
        IsInvincible = false;
    }
}
namespace Dunevolt.Game;

/// <summary>The effect templates of the battle core, by resource path; the battle's effects are spawned from these.</summary>
public sealed class FxSetting : SettingBase<FxSetting>
{
    public string TankShieldBreak = "";
    public string TankRevive = "";
    public string AdditionalTankDeath = "";

    /// <summary>The burst of a ball leaving the field, by the ball's level (0 for the pieces).</summary>
    public string[] EnemyDespawn = [];
    public string EnemyContactGround = "";
    public string BulletHit = "";
    public string VFXUpgradeTank = "";

    /// <summary>The burst of a ball of the level; the largest one for a level past the list.</summary>
    public string DespawnOf(int level) => EnemyDespawn.Length == 0 ? "" : EnemyDespawn[Math.Clamp(level, 0, EnemyDespawn.Length - 1)];
}
namespace Dunevolt.Game;

/// <summary>The effect templates of the battle core, by resource path; the battle's effects are spawned from these.</summary>
public sealed class FxSetting : SettingBase<FxSetting>
{
    /// <summary>The shield's bubble at its last hit and while it takes two; the shield buff spawns them.</summary>
    public string TankShield1 = "";
    public string TankShield2 = "";
    public string TankShieldBreak = "";
    public string TankRevive = "";
    public string AdditionalTankDeath = "";

    /// <summary>The burst of a ball leaving the field, by the ball's level (0 for the pieces).</summary>
    public string[] EnemyDespawn = [];
    public string EnemyContactGround = "";
    public string BulletHit = "";
    public string VFXUpgradeTank = "";

    // The skills' and the mine's effects.
    public string VFXBomb = "";
    public string VFXElectrostaticField = "";
    public string VFXFreeze = "";
    public string VFXSpawnMine = "";
    public string VFXDespawnMine = "";
    public string VFXParticleCannon = "";
    public string VFXPowerUp = "";
    public string VFXPushBack = "";
    public string VFXResetColdDown = "";
    public string VFXSlowDown = "";
    public string VFXToxicSmog = "";

    /// <summary>The glow on a slot's skill widget while its skill can be cast.</summary>
    public string VFXCanUseSkill = "";

    /// <summary>The burst of a ball of the level; the largest one for a level past the list.</summary>
    public string DespawnOf(int level) => EnemyDespawn.Length == 0 ? "" : EnemyDespawn[Math.Clamp(level, 0, EnemyDespawn.Length - 1)];
}
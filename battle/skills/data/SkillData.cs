using System.Text.Json.Serialization;

namespace Dunevolt.Game;

/// <summary>
/// The authored numbers of one skill type: whether it is offered, its cool-down, the cannon level that
/// unlocks it, its icon, how far it can be upgraded, what each upgrade level adds and what it costs.
/// </summary>
public abstract class SkillData
{
    public bool EnableSkill = true;
    public int ColdDown;
    public int Level;
    public string Icon = "";
    public int MaxLevel;
    public float DamageAdd;
    public float DurationAdd;
    public float ColdDownReduce;
    public float Cost;
    public float CostUpRate;
    public string Description = "";

    [JsonIgnore]
    public virtual SkillType Type => SkillType.None;

    /// <summary>Fills the named parameters of the skill's description.</summary>
    public virtual void SetSkillDescParam(SkillDescParams param) { }

    /// <summary>The player's upgrade level of this type; reading a type never upgraded records 0 for it.</summary>
    public float GetSkillLevel() => SkillLevels.Of(Type);

    public float GetDamageAddRate() => DamageAdd * GetSkillLevel();

    public float GetDurationAddRate() => DurationAdd * GetSkillLevel();

    public float GetColdDownReduceRate() => ColdDownReduce * GetSkillLevel();

    /// <summary>1 + the damage added by the upgrades.</summary>
    [JsonIgnore]
    public float UpDamageRate => 1 + GetDamageAddRate();

    /// <summary>The coins the upgrade from the level costs, before rounding.</summary>
    public float PriceAt(int level) => Cost * MathF.Pow(1 + CostUpRate, level);

    /// <summary>The coins paid for the upgrade from the level.</summary>
    public long PaidPriceAt(int level) => (long)MathF.Ceiling(PriceAt(level));
}
/*
 * Holds the records that SkillSetting carries as fields, one class per skill type. Type is the key
 * under which SkillSetting.Init files a record and SkillLevels finds the player's upgrades, so two
 * records must not share one: the dictionary's Add would throw. SetSkillDescParam hands the
 * record's numbers to the description under fixed names, fractions through Percent and plain
 * values through Number. Figures multiplied by an upgrade rate follow the player's current level;
 * the others show the authored value.
 */
using System.Text.Json.Serialization;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

public sealed class SkillParticleCannonData : SkillData
{
    public float DamageRate, Degree, Delay, Duration;

    [JsonIgnore] public override SkillType Type => SkillType.ParticleCannon;

    /// <summary>
    /// A DamageRate of 2 with DamageAdd 0.1 at level 3 is 2 × 1.3, shown as 260%.
    /// </summary>
    public override void SetSkillDescParam(SkillDescParams param) => param.Percent("damage_rate", DamageRate * UpDamageRate);
}

public sealed class SkillElectrostaticFieldData : SkillData
{
    public float DamageRate, Duration;
    public Color Color = Color.White;

    [JsonIgnore] public override SkillType Type => SkillType.ElectrostaticField;

    public override void SetSkillDescParam(SkillDescParams param)
    {
        param.Percent("damage_rate", DamageRate * UpDamageRate);
        param.Number("duration", Duration);
    }
}

public sealed class SkillBlastShootData : SkillData
{
    public float Duration, UpRate;
    public Color Color = Color.White;

    [JsonIgnore] public override SkillType Type => SkillType.BlastShoot;

    public override void SetSkillDescParam(SkillDescParams param)
    {
        param.Percent("fire_rate", UpRate);
        // Just the share added by upgrades, as this record has no damage rate of its own:
        // DamageAdd 0.1 shows 0% at level 0 and 30% at level 3.
        param.Percent("damage_rate", GetDamageAddRate());
    }
}

public sealed class SkillMineData : SkillData
{
    public float DamageRate, Num, Delay, CheckRadius, DamageRadius, MaxTime;
    /// <summary>
    /// Keeps the mine item's own path unless the settings name another.
    /// </summary>
    public string MinePrefab = ItemMine.Path;

    [JsonIgnore] public override SkillType Type => SkillType.Mine;

    public override void SetSkillDescParam(SkillDescParams param)
    {
        param.Number("num", Num);
        param.Percent("damage_rate", DamageRate * UpDamageRate);
    }
}

public sealed class SkillFreezeData : SkillData
{
    public float Duration, DamageRate;
    public Color Color = Color.White;

    [JsonIgnore] public override SkillType Type => SkillType.Freeze;

    public override void SetSkillDescParam(SkillDescParams param) => param.Number("duration", Duration);
}

public sealed class SkillBombData : SkillData
{
    public float DamageRate;

    [JsonIgnore] public override SkillType Type => SkillType.Bomb;

    public override void SetSkillDescParam(SkillDescParams param) => param.Percent("damage_rate", DamageRate * UpDamageRate);
}

public sealed class SkillSlowDownData : SkillData
{
    public float Duration, SpeedRate;
    public Color Color = Color.White;

    [JsonIgnore] public override SkillType Type => SkillType.SlowDown;

    public override void SetSkillDescParam(SkillDescParams param)
    {
        // The text gives the speed taken away, not the speed left: a SpeedRate of 0.7 shows as
        // 30%.
        param.Percent("speed_rate", 1 - SpeedRate);
        param.Number("duration", Duration);
    }
}

public sealed class SkillResetColdDownData : SkillData
{
    [JsonIgnore] public override SkillType Type => SkillType.ResetColdDown;

    /// <summary>
    /// The authored cool-down, before the reduction that SkillBase.ColdDownLength applies for the
    /// player's level.
    /// </summary>
    public override void SetSkillDescParam(SkillDescParams param) => param.Number("colddown", ColdDown);
}

public sealed class SkillToxicSmogData : SkillData
{
    public float DamageRate, Duration;
    public Color Color = Color.White;

    [JsonIgnore] public override SkillType Type => SkillType.ToxicSmog;

    public override void SetSkillDescParam(SkillDescParams param)
    {
        param.Percent("damage_rate", DamageRate * UpDamageRate);
        param.Number("duration", Duration);
    }
}

public sealed class SkillPushBackData : SkillData
{
    [JsonIgnore] public override SkillType Type => SkillType.PushBack;

    public override void SetSkillDescParam(SkillDescParams param) => param.Number("colddown", ColdDown);
}

public sealed class SkillPowerUpData : SkillData
{
    public float Duration, AtkUpRate, SkillUpRate;

    [JsonIgnore] public override SkillType Type => SkillType.PowerUp;

    public override void SetSkillDescParam(SkillDescParams param)
    {
        param.Number("colddown", ColdDown);
        // Both rates are shown as they stand, without upgrades: an AtkUpRate of 1.5 reads 150%, a
        // SkillUpRate of 0.2 reads 20%.
        param.Percent("atk_up", AtkUpRate);
        param.Percent("skill_up", SkillUpRate);
    }
}

public sealed class SkillSubWeaponData : SkillData
{
    public float Duration, DamageRate;

    [JsonIgnore] public override SkillType Type => SkillType.SubWeapon;

    public override void SetSkillDescParam(SkillDescParams param)
    {
        // UpDamageRate is 1 at level 0, so a DamageRate of 0.5 shows 50%. Reading it for a skill
        // never upgraded also stores level 0 in the game model, through SkillLevels.Of.
        param.Percent("damage_rate", DamageRate * UpDamageRate);
        param.Number("duration", Duration);
    }
}

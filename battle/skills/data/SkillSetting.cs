using System.Reflection;

namespace Dunevolt.Game;

/// <summary>The battle settings asset of the skills, with the list by unlock level and the look-up by type.</summary>
public sealed class SkillSetting : SettingBase<SkillSetting>
{
    public SkillParticleCannonData ParticleCannonData = new();
    public SkillElectrostaticFieldData ElectrostaticFieldData = new();
    public SkillBlastShootData BlastShootData = new();
    public SkillMineData MineData = new();
    public SkillFreezeData FreezeData = new();
    public SkillBombData BombData = new();
    public SkillSlowDownData SlowDownData = new();
    public SkillResetColdDownData ResetColdDownData = new();
    public SkillToxicSmogData ToxicSmogData = new();
    public SkillPushBackData PushBackData = new();
    public SkillPowerUpData PowerUpData = new();
    public SkillSubWeaponData SubWeaponData = new();

    /// <summary>The charge one tap of the focus item adds.</summary>
    public int FocusSkillAdd;

    public List<SkillData> SkillList { get; private set; } = [];
    public Dictionary<SkillType, SkillData> SkillDic { get; private set; } = [];

    /// <summary>Every public field holding a skill's settings, in declaration order; read once.</summary>
    static readonly FieldInfo[] SkillFields =
    [
        .. typeof(SkillSetting).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(SkillData).IsAssignableFrom(f.FieldType))
            .OrderBy(f => f.MetadataToken),
    ];

    public override void Init()
    {
        SkillDic = [];
        // A stable sort, so that skills of one unlock level keep the asset's order; a field left empty by the
        // asset is an error of the asset, named here rather than at the battle's first look-up.
        SkillList =
        [
            .. SkillFields
                .Select(f => f.GetValue(this) as SkillData ?? throw new InvalidDataException($"SkillSetting.{f.Name} is empty"))
                .OrderBy(s => s.Level),
        ];
        foreach (var skill in SkillList)
            SkillDic.Add(skill.Type, skill);
    }
}
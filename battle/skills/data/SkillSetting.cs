namespace Dunevolt.Game;

/// <summary>The battle settings asset of the twelve skills, with the list by unlock level and the look-up by type.</summary>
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

    public override void Init()
    {
        SkillList =
        [
            ParticleCannonData, ElectrostaticFieldData, BlastShootData, MineData, FreezeData, BombData,
            SlowDownData, ResetColdDownData, ToxicSmogData, PushBackData, PowerUpData, SubWeaponData,
        ];
        // A stable sort, so that skills of one unlock level keep the asset's order.
        SkillList = [.. SkillList.OrderBy(s => s.Level)];
        SkillDic = [];
        foreach (var skill in SkillList)
            SkillDic.Add(skill.Type, skill);
    }
}
/// <summary>The tutorial's guided sequences; saved and compared by member name.</summary>
public enum GuideStep
{
    None = -1,
    StartGuide = 0,
    DrawGuide = 1,
    BoostsGuide = 2,
    RankGuide = 3,
    RandowEventGuide = 4,
    CharmGuide = 5,
    LinkGameGuide = 6,
    MergeGuide = 7,
    OnLineGuide = 8,
    EndlessGuide = 9,
    ChooseSkillGuide = 10,
    CastSkillGuide = 11,
    FocusGuide = 12,
    GetGoldGuide = 13,
    BossFightGuide = 14,
    UpgradeSkillGuide = 15,
}
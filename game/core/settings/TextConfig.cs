/// <summary>Translation helpers and the description term of each reward type.</summary>
public sealed partial class TextConfig : BaseScriptConfig<TextConfig>
{
    public Dictionary<RewardType, string> rewardDesDic = [];

    public Dictionary<RewardType, string> RewardDesDic => rewardDesDic;

    /// <summary>The text of a term in the current language, or null when it has none.</summary>
    public static string? GetTranslation(string name) => GameTexts.Get(name);

    public static string GetLevelString(int level) => "Lv." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The value shown in a reward's description.</summary>
    public static string RewardValueText(RewardType type, double value) => type switch
    {
        RewardType.EarningBuff or RewardType.SpeedBuff => "",
        RewardType.Glod => Extend.NumberToString(value, false),
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
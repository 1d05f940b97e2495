using Orvo.Util;

using SnackShop.Engine.UI;

public sealed partial class TextConfig
{
    public static void SetTextTerm(Text text, string name)
    {
        var localized = text.SceneObject.GetOrAddComponent<LocalizedText>();
        localized.SecondaryTerm = "Font";
        localized.Term = name;
    }

    public static void SetTextTerm(Text text, string name, string[] param)
    {
        SetParam(text, param);
        SetTextTerm(text, name);
    }

    /// <summary>Sets name/value pairs as parameters of the text's translation; an empty or odd list is ignored.</summary>
    public static void SetParam(Text text, string[] param)
    {
        if (param.Length == 0 || param.Length % 2 != 0)
            return;
        var localized = text.SceneObject.GetOrAddComponent<LocalizedText>();
        for (int i = 0; i < param.Length; i += 2)
            localized.SetParameter(param[i], param[i + 1]);
    }

    public static void SetSnacksTerm(Text text, int id)
    {
        var row = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?[id];
        if (row != null)
            SetTextTerm(text, row.name_keys);
    }

    public static void SetLevelText(Text? text, int level)
    {
        if (text != null)
            text.Value = GetLevelString(level);
    }

    /// <summary>"Version:" and the application version, the label in the current language.</summary>
    public static void SetVersionText(Text text) => text.Value = (GetTranslation("ui/version") ?? "Version:") + SnackShop.Engine.Application.Version;

    public static void SetRewardDes(Text text, RewardData reward)
    {
        if (reward.type == RewardType.Avatar)
        {
            var row = ConfigManager.Instance.GetConfig<GameConfig.AvatarInfoCfg>()?[(int)reward.value];
            if (row != null)
                SetTextTerm(text, row.name_Keys);
            return;
        }
        // One of a kind reads in the singular where the language has a form for it ("1 box").
        string term = Instance.rewardDesDic[reward.type];
        if (reward.value == 1 && GetTranslation(term + "_one") != null)
            term += "_one";
        SetTextTerm(text, term, ["value", RewardValueText(reward.type, reward.value)]);
    }
}
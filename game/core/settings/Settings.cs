/// <summary>Sound file names of the effects and music tracks.</summary>
public sealed class AudioConfig : BaseScriptConfig<AudioConfig>
{
    public Dictionary<AudioManager.BGM, string> bgmNames = [];
    public Dictionary<AudioManager.Clip, string> clipNames = [];
}

/// <summary>The window template (a layout resource path) of each window type.</summary>
public sealed class UIConfig : BaseScriptConfig<UIConfig>
{
    public Dictionary<WindowType, string> uiWindows = [];
}

/// <summary>The tutorial view template.</summary>
public sealed class GuideConfig : BaseScriptConfig<GuideConfig>
{
    public string guideView = "";
}

/// <summary>Reward icons indexed by reward type value.</summary>
public sealed class RewardTypeConfig : BaseScriptConfig<RewardTypeConfig>
{
    public List<string> rewardSprites = [];
}
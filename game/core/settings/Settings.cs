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

/// <summary>The tutorial view template and, in creation order, the template of each guided sequence.</summary>
public sealed class GuideConfig : BaseScriptConfig<GuideConfig>
{
    public string guideView = "";
    public Dictionary<GuideStep, string> triggers = [];
}

/// <summary>Reward icons indexed by reward type value.</summary>
public sealed class RewardTypeConfig : BaseScriptConfig<RewardTypeConfig>
{
    public List<string> rewardSprites = [];

    /// <summary>The picture of a reward: the avatar's or the element's own for those kinds, else the kind's icon.</summary>
    public SnackShop.Engine.Sprite? GetRewardSprite(RewardData reward) => reward.type switch
    {
        RewardType.Avatar => SpriteConfig.Instance?.GetAvatarSprite((int)reward.value),
        RewardType.Element => SpriteConfig.Instance?.GetElementSprite((int)reward.value),
        _ => (int)reward.type < rewardSprites.Count ? SnackShop.Engine.Resources.Load<SnackShop.Engine.Sprite>(rewardSprites[(int)reward.type]) : null,
    };

    /// <summary>Puts the reward's picture into the image; a missing picture leaves the image as it is.</summary>
    public void SetRewardSprite(SnackShop.Engine.UI.Image image, RewardData reward)
    {
        if (GetRewardSprite(reward) is { } sprite)
            image.Sprite = sprite;
    }
}
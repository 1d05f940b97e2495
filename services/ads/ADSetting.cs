using Orvo.SDK;

namespace Orvo.AD;

/// <summary>The ad network's application id and the placements of each format with their ad-unit ids.</summary>
public sealed class ADSetting : SettingBase<ADSetting>
{
    public string AppID = "";
    public List<ADLocationParam> Banners = [];
    public List<ADLocationParam> Interstitials = [];
    public List<ADLocationParam> RewardedVideos = [];
}

/// <summary>One placement: its key and its ad-unit ids in the order they are tried.</summary>
public sealed class ADLocationParam
{
    public string Key = "";
    public List<string> IDs = [];
}

public enum ADLocationType
{
    None = -1,
    Banner = 10,
    Interstitial = 20,
    RewardedVideo = 30,
    NativeAd = 40,
}
/*
 * Answers ad requests locally, inside the call itself, with no network and no waiting. The channel
 * passes the loaded ADSetting to the base channel and then starts a load; the location types only
 * choose which source class a placement builds. ADEditorSourceBase holds the behaviour, and its
 * three subclasses change just the reported type, which also shapes a unit's Name.
 */
using Orvo.SDK;

namespace Orvo.AD;

/// <summary>A channel of instant fake ads for running without any network; the game never creates it.</summary>
public sealed class ADEditor : ADChannelBase<ADEditorLocationBanner, ADEditorLocationInterstitial, ADEditorLocationRewardedVideo>
{
    public override void Init(object[] args)
    {
        var setting = SettingBase<ADSetting>.Ins;
        // With no setting loaded the base gets an empty array rather than an array holding null.
        OnInit(setting == null ? [] : [setting]);
        Load();
    }

    public override bool IsInterstitialReady() => true;
}

public sealed class ADEditorLocationBanner : ADLocationBase<ADEditorSourceBanner>;

public sealed class ADEditorLocationInterstitial : ADLocationBase<ADEditorSourceInterstitial>;

public sealed class ADEditorLocationRewardedVideo : ADLocationBase<ADEditorSourceRewardedVideo>;

/// <summary>An always-ready fake unit that completes every request at once.</summary>
public class ADEditorSourceBase : ADSourceBase
{
    public override ADLocationType Type => ADLocationType.None;

    public override bool IsReady => true;

    public override void Init(object[] args)
    {
        IsInited = true;
        OnInited(true);
    }

    public override void Load(Action<bool>? onDone)
    {
        OnLoaded(true);
        onDone?.Invoke(true);
    }

    public override void Show(Action<bool>? onDone)
    {
        // The order is shown, then the caller's completion, then the result, so the completion has
        // already run when OnResult listeners are told.
        OnShowed();
        onDone?.Invoke(true);
        OnResult(true);
    }

    public override void Close() => OnCloseed();
}

public sealed class ADEditorSourceBanner : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.Banner;
}

public sealed class ADEditorSourceInterstitial : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.Interstitial;
}

public sealed class ADEditorSourceRewardedVideo : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.RewardedVideo;
}

/*
 * Starts the live ad network from the settings that ADManager passes in, then hands them to the
 * base channel and begins loading. The network is initialised first because the units call it in
 * their own Init.
 */
using Orvo.SDK;

namespace Orvo.AD;

/// <summary>The live channel: binds the ad layer to the ad network SDK.</summary>
public sealed class ADTarvel : ADChannelBase<AdTarvelLocationBanner, AdTarvelLocationInterstitial, AdTarvelLocationRewardedVideo>
{
    public override void Init(object[] args)
    {
        // Without an ADSetting as first argument the channel stops here, before the network is
        // touched or anything is loaded.
        if (args.Length == 0 || args[0] is not ADSetting setting)
        {
            SDKDebug.Error("AD", "cfg is null.");
            return;
        }
        SDKDebug.Log("AD", "Tarvel Init Start.");
        AdNetwork.Current.Initialize(setting.AppID);
        OnInit([setting]);
        SDKDebug.Log("AD", "Tarvel Init Success.");
        Load();
    }
}

public sealed class AdTarvelLocationBanner : ADLocationBase<AdTarvelSourceBanner>;

public sealed class AdTarvelLocationInterstitial : ADLocationBase<AdTarvelSourceInterstitial>;

public sealed class AdTarvelLocationRewardedVideo : ADLocationBase<AdTarvelSourceRewardedVideo>;

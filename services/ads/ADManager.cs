using Orvo.SDK;

namespace Orvo.AD;

/// <summary>Creates the run's one ad channel and loads its settings.</summary>
public static class ADManager
{
    public static ADChannelBase? Instance { get; private set; }

    public static void Init()
    {
        SDKDebug.Log("AD", "Init.");
        SDKDebug.Log("AD", "Init AD Mobile.");
        var channel = new ADTarvel();
        Instance = channel;
        var setting = SettingBase<ADSetting>.Load(nameof(ADTarvel));
        if (setting == null)
        {
            SnackShop.Engine.Log.Error("ADSetting not found!!!");
            return;
        }
        channel.Init([setting]);
    }

    /// <summary>Drops the channel so that a test can start the layer again.</summary>
    public static void Reset() => Instance = null;
}
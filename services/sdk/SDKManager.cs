using SnackShop.Engine;

namespace Orvo.SDK;

/// <summary>Sets up the platform SDK bridge on first use; nothing in the game calls it.</summary>
public static class SDKManager
{
    static SDKBase? instance;

    public static SDKBase Instance
    {
        get
        {
            if (instance == null || !instance.IsAlive) Setup();
            return instance!;
        }
    }

    static void Setup()
    {
        SDKDebug.Log("SDKManager Init");
        var host = new SceneObject("SDKManager") { Hidden = true };
        SceneObject.KeepAcrossScenes(host);
        instance = host.AddComponent<SDKBase>();
        SDKDebug.Log("Platform : " + "Without SDK" + "\t Channel ：" + instance.GetChannelName());
        var sdk = instance;
        sdk.Init(_ =>
        {
            sdk.CheckUpdate();
            if (!sdk.IsLogIn) sdk.Login("", LoginCallBack);
        });
    }

    public static void LoginCallBack(bool result)
    {
        if (!result) return;
        Instance.ShowFloatWindow();
        Instance.PushPlayerInfo(SDKPlayerInfo.Get);
    }

    /// <summary>Forgets the bridge so that a test can start it again.</summary>
    public static void Reset() => instance = null;
}
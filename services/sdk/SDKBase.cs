/*
 * Defines the platform SDK's operations with defaults that need no platform behind them: most
 * requests do nothing and most getters return fixed values. SDKManager adds this component to a
 * hidden object kept across scenes, then calls Init with a callback that checks for updates and
 * logs in. Init only stores that callback; OnInit is what runs it. Subclasses override the
 * operations their platform supports.
 */
using SnackShop.Engine;

namespace Orvo.SDK;

/// <summary>The platform-neutral face of the maker's platform SDK, and its default on every platform but Android.</summary>
public class SDKBase : Behaviour
{
    public bool IsInited { get; set; }

    public bool IsLogIn { get; set; }

    public bool IsSwitchAccount { get; set; }

    public string UserID { get; set; } = "";

    /// <summary>
    /// Starts as an empty action, as OnLogined does, so handlers can call it without a null check.
    /// </summary>
    public Action<bool> OnInited = _ => { };

    public Action<bool> OnLogined = _ => { };

    public virtual void Init(Action<bool>? onDone)
    {
        if (onDone != null) OnInited = onDone;
    }

    public virtual void OnInit(string result)
    {
        IsInited = false;
        OnInited(false);
    }

    public virtual void CheckUpdate() { }

    public virtual void OnCheckUpdate(string result) { }

    public virtual void Login(SDKLoginType type, string account, Action<bool>? onDone)
    {
        // Other log-in types do nothing here, and their onDone is not called.
        if (type == SDKLoginType.Channel) Login(account, onDone);
    }

    public virtual void Login(string account, Action<bool>? onDone) { }

    public virtual void OnLogin(string result) { }

    public virtual void SwitchAccount(string account) { }

    public virtual void OnSwitchAccount(string result) { }

    public virtual void Logout()
    {
        UserID = "";
        IsLogIn = false;
    }

    public virtual void OnLogout(string result) { }

    public virtual void OnDownloadStart(string result) { }

    public virtual void OnDownloadSuccess(string result) { }

    public virtual void OnDownloadFail(string result) { }

    public virtual void OnDownLoadProgress(string result) { }

    public virtual void ShowFloatWindow() { }

    public virtual void HideFloatWindow() { }

    public virtual void PushPlayerInfo(SDKPlayerInfo? info) { }

    public virtual void OnPushPlayerInfo(string result) { }

    /// <summary>
    /// With no platform to ask, this goes straight to OnExitGame and quits; the Android override
    /// waits for a reply first.
    /// </summary>
    public virtual void ExitGame() => OnExitGame("");

    public virtual void OnExitGame(string result) => Application.Quit();

    public virtual bool IsSupport(string method) => false;

    public virtual string GetDeviceID() => "";

    public virtual string GetUserID() => UserID;

    /// <summary>
    /// Joins two virtual getters, so an override of either changes the result. With the defaults
    /// and a UserID of "42" it is "0_42"; with no user it is "0_".
    /// </summary>
    public virtual string GetLoginID() => GetChannelID().ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + GetUserID();

    public virtual int GetChannelID() => 0;

    public virtual string GetChannelName() => "Default";

    public virtual int GetCityId() => 999999;

    public virtual int GetProvinceId() => 999998;

    public virtual int GetNetworkID() => 0;

    public virtual string GetVersionCode() => "1.0.0";

    public virtual string GetTitleName() => "Orvo Game Tools";

    /// <summary>
    /// True means some network interface is up, not that the internet can be reached.
    /// </summary>
    public virtual bool IsNetworkConnected() => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();

    public virtual int GetChannelType() => 1;
}

/// <summary>
/// Adds nothing, so it behaves exactly as SDKBase does.
/// </summary>
public class SDKEditorBase : SDKBase;

public class SDKiOSBase : SDKBase;

public class SDKWindowsBase : SDKBase;

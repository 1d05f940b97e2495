/*
 * Passes platform requests to a Java object by method name and handles the replies in the On
 * methods. A request such as Init or Login returns no outcome; that is read later from the string
 * given to the matching On method. SDKResult.OnResult parses it as JSON, runs the success action
 * for code 0 and otherwise the failure action, if there is one. The getters differ: they return
 * Java's answer directly.
 */
using Orvo.CrossPlatform;

using SnackShop.Engine;

namespace Orvo.SDK;

/// <summary>The Android face of the platform SDK: every call goes to the maker's Java class by method name.</summary>
public class SDKAndroidBase : SDKBase
{
    AndroidHelper? _androidHelper;

    /// <summary>
    /// Created on the first request, so constructing the component does not yet touch the Java
    /// class.
    /// </summary>
    AndroidHelper Helper => _androidHelper ??= new AndroidHelper(SDKGlobal.DefaultSDKPackageName, "getInstance");

    public override void Init(Action<bool>? onDone)
    {
        // Stored before the Java call so that a reply finds it; null keeps the callback set
        // earlier.
        if (onDone != null) OnInited = onDone;
        SDKDebug.Log("init");
        Helper.Invoke("init");
    }

    /// <summary>
    /// IsInited is set before the callback runs, so the callback already sees it as true. A
    /// non-zero code or a malformed reply quits the application.
    /// </summary>
    public override void OnInit(string result) =>
        SDKResult.OnResult(nameof(OnInit), result, _ =>
        {
            IsInited = true;
            OnInited(true);
        }, (_, _) => Application.Quit());

    public override void CheckUpdate()
    {
        SDKDebug.Log("checkUpdate");
        Helper.Invoke("checkUpdate");
    }

    public override void OnCheckUpdate(string result) => SDKResult.OnResult(nameof(OnCheckUpdate), result, null, null);

    public override void Login(string account, Action<bool>? onDone)
    {
        if (onDone != null) OnLogined = onDone;
        SDKDebug.Log("Login " + account);
        Helper.Invoke("login", [account]);
    }

    public override void Login(SDKLoginType type, string account, Action<bool>? onDone)
    {
        if (type == SDKLoginType.Channel)
        {
            Login(account, onDone);
            return;
        }
        // Other types send their enum number ahead of the account, for example 2 for ChatApp.
        Helper.Invoke("login", [(int)type, account]);
    }

    /// <summary>
    /// Code 0 alone is not a log-in: a reply of {"code":0} without a playerID still reports false.
    /// </summary>
    public override void OnLogin(string result) =>
        SDKResult.OnResult(nameof(OnLogin), result, reply =>
        {
            if (!string.IsNullOrEmpty(reply.Get("playerID", "")))
            {
                OnLogined(true);
                return;
            }
            SDKDebug.Error("Login SDK Fail ! plsyrtID is null !");
            OnLogined(false);
        }, (_, _) => OnLogined(false));

    public override void Logout()
    {
        SDKDebug.Log("Logout");
        Helper.Invoke("logout");
    }

    /// <summary>
    /// The user state is cleared only by a successful reply; after a failed one UserID and IsLogIn
    /// stay as they were.
    /// </summary>
    public override void OnLogout(string result) =>
        SDKResult.OnResult(nameof(OnLogout), result, _ =>
        {
            UserID = "";
            IsLogIn = false;
        }, null);

    public override void SwitchAccount(string account)
    {
        SDKDebug.Log("SwitchAccount " + account);
        Helper.Invoke("login", [account]);
    }

    public override void OnSwitchAccount(string result) =>
        SDKResult.OnResult(nameof(OnSwitchAccount), result, _ =>
        {
            // Feeding OnLogout a ready-made success reply clears the old user's state without
            // asking Java to log out. The log-in that follows passes null, which keeps the current
            // OnLogined callback.
            OnLogout(SDKResult.Success.ToString());
            Login("", null);
        }, null);

    public override void ShowFloatWindow()
    {
        SDKDebug.Log("ShowFloatWindow ");
        Helper.Invoke("showFloatWindow");
    }

    public override void HideFloatWindow()
    {
        SDKDebug.Log("HideFloatWindow ");
        Helper.Invoke("hideFloatWindow");
    }

    public override void PushPlayerInfo(SDKPlayerInfo? info)
    {
        SDKDebug.Log("PushPlayerInfo ");
        // SDKPlayerInfo.Get gives null when building the record fails, and then nothing is sent.
        if (info == null) return;
        Helper.Invoke("pushPlayerInfo", [info.ToString()]);
    }

    public override void OnPushPlayerInfo(string result) => SDKResult.OnResult(nameof(OnPushPlayerInfo), result, null, null);

    public override void ExitGame()
    {
        SDKDebug.Log("Exit Game");
        Helper.Invoke("exitGame");
    }

    public override void OnExitGame(string result) => SDKResult.OnResult(nameof(OnExitGame), result, _ => Application.Quit(), null);

    public override string GetUserID() => Helper.Invoke<string>("getUserID");

    public override bool IsSupport(string method) => Helper.Invoke<bool>("isSupport", [method]);

    public override string GetVersionCode() => Helper.Invoke<string>("getVersionCode");

    public override int GetNetworkID() => Helper.Invoke<int>("getNetworkID");

    public override string GetDeviceID()
    {
        // A non-empty UserID is returned without a Java call; otherwise Java's answer is stored
        // there and reused until OnLogout clears it.
        if (!string.IsNullOrEmpty(UserID)) return UserID;
        UserID = Helper.Invoke<string>("getDeviceID");
        return UserID;
    }

    public override int GetChannelID() => Helper.Invoke<int>("getChannelID");

    public override string GetChannelName() => Helper.Invoke<string>("getChannelName");

    public override int GetProvinceId() => Helper.Invoke<int>("getProvinceId");

    public override int GetCityId() => Helper.Invoke<int>("getCityId");
}

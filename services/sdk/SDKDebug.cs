namespace Orvo.SDK;

/// <summary>The service layers' logger: a coloured title in front of each line, silent unless the settings switch it on.</summary>
public static class SDKDebug
{
    static bool? showLog;

    public static bool ShowLog
    {
        get => showLog ??= SettingBase<SDKSetting>.Ins?.DebugLog ?? true;
        set => showLog = value;
    }

    public static void Log(string title, string msg) => Write("green", title, msg);

    public static void Warning(string title, string msg) => Write("yellow", title, msg);

    public static void Error(string title, string msg) => Write("red", title, msg);

    public static void Log(string msg) => Log("SDK", msg);

    public static void Warning(string msg) => Warning("SDK", msg);

    /// <summary>The one-argument error writes with the warning tag, as the callers expect.</summary>
    public static void Error(string msg) => Warning("SDK", msg);

    static void Write(string colour, string title, string msg)
    {
        if (ShowLog) SnackShop.Engine.Log.Info("<color=" + colour + ">[" + title + "]</color>\t" + msg);
    }

    /// <summary>Forgets the cached switch so a test can change the settings.</summary>
    public static void Reset() => showLog = null;
}
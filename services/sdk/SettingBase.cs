using System.Text.Json;

using SnackShop.Engine;

namespace Orvo.SDK;

/// <summary>
/// A settings asset of the service layers, found by file name in the debug folder (while the debug mode is on),
/// then the Android folder, then the plain settings folder, and cached on first use.
/// </summary>
public abstract class SettingBase<T> where T : SettingBase<T>
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    public static T? Instance { get; private set; }

    public static T? Ins => Instance ??= Load(typeof(T).Name);

    public static T? Load(string fileName)
    {
        T? found = null;
        if (fileName != nameof(SDKSetting) && SettingBase<SDKSetting>.Ins is { DebugMode: true })
            found = LoadAt("Setting/Debug/" + fileName);
        found ??= LoadAt("Setting/Android/" + fileName);
        found ??= LoadAt("Setting/" + fileName);
        return found;
    }

    public static void Unload() => Instance = null;

    public static void Reload() => Instance = null;

    static T? LoadAt(string path)
    {
        var text = Resources.LoadText(path);
        if (text == null) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            SnackShop.Engine.Log.Error($"{path}: {e.Message}");
            return null;
        }
    }
}

/// <summary>Debug switches and store identity of the service layers.</summary>
public sealed class SDKSetting : SettingBase<SDKSetting>
{
    public bool DebugMode;
    public bool DebugLog = true;
    public string PackageName = "";
    public string StoreAppID = "";

    /// <summary>Addresses of the maker's social page: the social app's package name, its app-link and the web page.</summary>
    public string SocialAppPackage = "";
    public string SocialAppUrl = "";
    public string SocialWebUrl = "";

    public string AppMarketUrl => string.Format(System.Globalization.CultureInfo.InvariantCulture, "market://details?id={0}", PackageName);
}

/// <summary>Share texts; nothing in the game reads them.</summary>
public sealed class ShareSetting : SettingBase<ShareSetting>
{
    public string ShareUrl = "";
    public string ShareTitle = "";
    public string ShareDesc = "";
}

public static class SDKGlobal
{
    public const string DefaultSDKPackageName = "com.Orvo.SDK.SDKManager";
}
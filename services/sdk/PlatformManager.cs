using Orvo.CrossPlatform;

using SnackShop.Engine;

namespace Orvo.SDK;

/// <summary>Opens the game's store page and the maker's social page; no screen calls it.</summary>
public sealed class PlatformManager : Singleton<PlatformManager>
{
    public void OpenAppMarket() => openAPPinMarket(SettingBase<SDKSetting>.Ins?.PackageName ?? Application.Identifier);

    public void openAPPinMarket(string appid) => Application.OpenUrl("market://details?id=" + Uri.EscapeDataString(appid));

    public void OpenSocialPage()
    {
        var setting = SettingBase<SDKSetting>.Ins;
        if (setting == null) return;
        Application.OpenUrl(JudgeHaveApp(setting.SocialAppPackage) ? setting.SocialAppUrl : setting.SocialWebUrl);
    }

    const string PackageManagerClass = "android.content.pm.PackageManager";

    /// <summary>Whether a package of that name is installed, by the platform's package list; false where the platform has none.</summary>
    public bool JudgeHaveApp(string pageName)
    {
        if (string.IsNullOrEmpty(pageName)) return false;
        string[] installed;
        try
        {
            installed = new JavaClass(PackageManagerClass).CallStatic<string[]>("getInstalledPackages", 0) ?? [];
        }
        catch (JavaException)
        {
            return false;
        }
        for (var i = 0; i < installed.Length; i++)
            if (installed[i] == pageName) return true;
        return false;
    }
}
using Orvo.CrossPlatform;

using SnackShop.Engine;

namespace Orvo.SDK;

/// <summary>Opens the game's store page (the rating prompt sends the player there) and the maker's social page.</summary>
public sealed class PlatformManager : Singleton<PlatformManager>
{
    public void OpenAppMarket() => openAPPinMarket(SettingBase<SDKSetting>.Ins?.PackageName ?? Application.Identifier);

    /// <summary>Opens the store page of the app; where no store app can take the address, the visit is kept in the local service record.</summary>
    public void openAPPinMarket(string appid)
    {
        string url = "market://details?id=" + Uri.EscapeDataString(appid);
        if (!Application.OpenUrl(url))
            PhoneServices.RecordAnalytics("store", "OpenStorePage", [new("url", url)]);
    }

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
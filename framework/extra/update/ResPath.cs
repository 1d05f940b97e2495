using Orvo.Security;

using SnackShop.Engine;

namespace Orvo.Update;

/// <summary>Where downloaded resources live and how a resource path names its file there.</summary>
public static class ResPath
{
    public const string VersionFileNameWithoutExtrnsion = "Version";
    public const string Extension = ".asset";

    /// <summary>The update folder under the persistent data folder, created when missing.</summary>
    public static string UpdatePath => Ensure(Path.Combine(Application.PersistentDataPath, "Update"));

    /// <summary>The streaming-assets folder of the built-in content, created when missing.</summary>
    public static string AssetBundlePath => Ensure(Path.Combine(Resources.ContentRoot, "StreamingAssets"));

    public static string VersionFileName => VersionFileNameWithoutExtrnsion + Extension;

    public static string VersionFilePath => Path.Combine(AssetBundlePath, VersionFileName);

    static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A file's resource key: its path relative to the update folder, with forward slashes and without ".asset".</summary>
    public static string GetResPath(string fullPath)
    {
        var path = FormatAssetPath(fullPath.Replace(FormatAssetPath(UpdatePath, false), "").Replace(UpdatePath, ""), false);
        if (path.StartsWith('/')) path = path[1..];
        return path.Replace(Extension, "");
    }

    /// <summary>The hashed name of a resource path: its folder, then the MD5 of its lower-cased file name, then its extension.</summary>
    public static string GetEncryptFilePath(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
        var folder = Path.GetDirectoryName(path) ?? "";
        return FormatAssetPath(Path.Combine(folder, MD5Util.GetMD5(name) + Path.GetExtension(path)), false);
    }

    public static string FormatAssetPath(string filePath, bool lowerFileName)
    {
        var path = filePath;
        if (lowerFileName) path = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileName(path).ToLowerInvariant());
        return path.Replace('\\', '/').Replace("//", "/").Trim();
    }

    public static string ReExtension(string path, string extension)
    {
        var dot = path.LastIndexOf('.');
        return (dot >= 0 ? path[..dot] : path) + extension;
    }

    /// <summary>Whether a resource path stays inside its folder: relative, and with no parent steps.</summary>
    public static bool IsSafe(string path) =>
        !string.IsNullOrWhiteSpace(path) && !Path.IsPathRooted(path) && !path.Replace('\\', '/').Split('/').Contains("..");
}
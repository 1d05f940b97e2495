using System.Globalization;

using Orvo.Data.Json;
using Orvo.Update;

using SnackShop.Engine;

namespace Orvo.Local;

public enum LanguageEnum
{
    ZH_CN = 1000,
    ZH_TW = 1001,
    EN_US = 2000,
    JA_JP = 3000,
}

/// <summary>
/// The framework's localisation: four languages, the current one kept in the preference store, one key-to-text dictionary
/// per language, change notices for the localised components, and per-language resource folders.
/// </summary>
public static class Localization
{
    public const string LanguageSaveKey = "Orvo.Localization.Language";

    public static readonly Dictionary<LanguageEnum, string> LanguagePath = [];
    public static readonly Dictionary<LanguageEnum, Dictionary<string, string>> LanguageDics = [];
    static Dictionary<string, string> _languageDic = [];
    static LanguageEnum _language;

    public static event Action<LanguageEnum, LanguageEnum> OnLanguageChanged = static (_, _) => { };

    public static string? CurrentPath { get; private set; }

    public static bool IsInited { get; private set; }

    public static bool IsLoaded { get; private set; }

    public static LanguageEnum SysLanguage { get; private set; }

    static Localization()
    {
        foreach (var language in Enum.GetValues<LanguageEnum>()) LanguagePath[language] = language + "/";
        SysLanguage = MapDeviceLanguage(CultureInfo.CurrentUICulture);
        Log("System Language : " + Colour(SysLanguage.ToString(), "#00ff00ff"));
    }

    /// <summary>The language of a device culture: the four known ones, else none (0).</summary>
    public static LanguageEnum MapDeviceLanguage(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase) || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                ? LanguageEnum.ZH_TW : LanguageEnum.ZH_CN;
        return culture.TwoLetterISOLanguageName switch
        {
            "en" => LanguageEnum.EN_US,
            "ja" => LanguageEnum.JA_JP,
            _ => 0,
        };
    }

    public static void Init()
    {
        if (IsInited) return;
        Language = (LanguageEnum)Preferences.GetInt(LanguageSaveKey, (int)SysLanguage);
        LoadDic(Language);
        Log("Current Language : " + Colour(Language.ToString(), "#00ff00ff"));
        IsInited = true;
    }

    public static LanguageEnum Language
    {
        get => _language;
        set
        {
            if (_language == value) return;
            var old = _language;
            IsLoaded = false;
            _language = value;
            LoadDic(value);
            CurrentPath = LanguagePath.GetValueOrDefault(value);
            Preferences.SetInt(LanguageSaveKey, (int)value);
            OnLanguageChanged(old, value);
        }
    }

    public static string GetText(string? key, string defaultValue) =>
        key != null && _languageDic.TryGetValue(key, out var text) ? text : defaultValue;

    public static string GetText(LanguageEnum language, string? key, string defaultValue)
    {
        var dictionary = LanguageDics.GetValueOrDefault(language) ?? LoadDic(language);
        return dictionary != null && key != null && dictionary.TryGetValue(key, out var text) ? text : defaultValue;
    }

    /// <summary>Adds or replaces a text of a language; the current language reads it at once.</summary>
    public static void SetText(LanguageEnum language, string key, string value)
    {
        var dictionary = LanguageDics.GetValueOrDefault(language) ?? LoadDic(language);
        if (dictionary == null)
        {
            dictionary = [];
            LanguageDics[language] = dictionary;
            if (language == _language) _languageDic = dictionary;
        }
        dictionary[key] = value;
    }

    /// <summary>
    /// The dictionary of a language: the one already loaded, else read from its text asset. A missing asset or a value
    /// that is not a string fails the load, is logged and leaves the current state alone.
    /// </summary>
    public static Dictionary<string, string>? LoadDic(LanguageEnum language)
    {
        if (IsLoaded && language == _language) return _languageDic;
        if (LanguageDics.TryGetValue(language, out var known))
        {
            // A language loaded before keeps its one dictionary, so texts set into it are the texts read.
            if (language == _language)
            {
                _languageDic = known;
                IsLoaded = true;
            }
            return known;
        }
        try
        {
            var asset = UResources.Load<TextAsset>(language + "\\TextString")
                ?? UResources.Load<TextAsset>(language + "/TextString")
                ?? throw new FileNotFoundException("no dictionary for " + language);
            // Text that is not a JSON object reads as an empty dictionary, which counts as loaded.
            var json = JObject.OptParse(asset.Text);
            var dictionary = new Dictionary<string, string>();
            foreach (var key in json.Keys) dictionary[key] = json[key]!.AsString() ?? throw new FormatException($"the text of {key} is not a string");
            LanguageDics.TryAdd(language, dictionary);
            if (language == _language)
            {
                _languageDic = LanguageDics[language];
                IsLoaded = true;
            }
            return LanguageDics[language];
        }
        catch (Exception e)
        {
            Log("Load Language Dic error : " + e.Message);
            return null;
        }
    }

    public static string ConvertAssetPath(string path) => (CurrentPath ?? "") + path;

    public static void Log(string msg) => SnackShop.Engine.Log.Info(Colour("[Local]\t", "#00ffffff") + msg);

    static string Colour(string text, string hex) => "<color=" + hex + ">" + text + "</color>";

    /// <summary>Forgets every language and dictionary, so a test can start again.</summary>
    public static void Reset()
    {
        LanguageDics.Clear();
        _languageDic = [];
        _language = 0;
        CurrentPath = null;
        IsInited = false;
        IsLoaded = false;
        OnLanguageChanged = static (_, _) => { };
    }
}

/// <summary>Resource loads that try the current language's folder first and fall back to the plain path.</summary>
public static class LResources
{
    public static FileInfo? LoadFile(string path) => UResources.LoadFile(Localization.ConvertAssetPath(path)) ?? UResources.LoadFile(path);

    public static object? Load(string path) => Load(path, typeof(object));

    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type) =>
        UResources.Load(Localization.ConvertAssetPath(path), type) ?? UResources.Load(path, type);

    public static void LoadAsync(string path, Action<object?> onDone) => LoadAsync(path, typeof(object), onDone);

    public static void LoadAsync<T>(string path, Action<T?> onDone) where T : class => LoadAsync(path, typeof(T), o => onDone((T?)o));

    public static void LoadAsync(string path, Type type, Action<object?> onDone) =>
        UResources.LoadAsync(Localization.ConvertAssetPath(path), type, r =>
        {
            if (r != null) onDone(r);
            else UResources.LoadAsync(path, type, onDone);
        });

    public static StreamingRequest LoadStreamingAsset(string path)
    {
        var local = UResources.LoadStreamingAsset(Localization.ConvertAssetPath(path));
        return string.IsNullOrEmpty(local.Error) ? local : UResources.LoadStreamingAsset(path);
    }

    public static void LoadStreamingAssetAsync(string path, Action<StreamingRequest> onDone) =>
        UResources.LoadStreamingAssetAsync(Localization.ConvertAssetPath(path), w =>
        {
            if (string.IsNullOrEmpty(w.Error)) onDone(w);
            else UResources.LoadStreamingAssetAsync(path, onDone);
        });
}
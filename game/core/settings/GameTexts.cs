using System.Text.Json;

using SnackShop.Engine;

/// <summary>
/// The game's translations: one JSON file per language under "Texts/" (term to text), English
/// by default, the choice kept in the preferences.
/// </summary>
public static class GameTexts
{
    public const string English = "en";
    public const string ChineseSimplified = "zh-Hans";
    public const string LanguageKey = "Language";

    public static readonly string[] Languages = [English, ChineseSimplified];

    static readonly Dictionary<string, Dictionary<string, string>> loaded = [];
    static string? current;

    /// <summary>Raised after the language has changed, so that texts on screen can refresh.</summary>
    public static event Action? LanguageChanged;

    public static string CurrentLanguage
    {
        get => current ??= Normalise(Preferences.GetString(LanguageKey, English));
        set
        {
            string language = Normalise(value);
            if (language == CurrentLanguage)
                return;
            current = language;
            Preferences.SetString(LanguageKey, language);
            LanguageChanged?.Invoke();
        }
    }

    static string Normalise(string language) => Array.IndexOf(Languages, language) >= 0 ? language : English;

    /// <summary>The text of a term in the current language, or null when the language has none.</summary>
    public static string? Get(string? term) => Get(term, CurrentLanguage);

    public static string? Get(string? term, string language)
    {
        if (string.IsNullOrEmpty(term))
            return null;
        return Table(language).TryGetValue(term, out var text) ? text : null;
    }

    /// <summary>Every term of a language, for the content check.</summary>
    public static IReadOnlyDictionary<string, string> Table(string language)
    {
        if (loaded.TryGetValue(language, out var table))
            return table;
        table = Load(language);
        loaded[language] = table;
        return table;
    }

    static Dictionary<string, string> Load(string language)
    {
        string path = "Texts/" + language + ".json";
        string? text = ContentFiles.ReadText(path);
        if (text == null)
        {
            GameLog.Error($"{path}: text file not found");
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException e)
        {
            GameLog.Error($"{path}: bad text file at '{e.Path}': {e.Message}");
            return [];
        }
    }

    /// <summary>Fills "{name}" placeholders of a text with parameter values.</summary>
    public static string Format(string text, IReadOnlyList<KeyValuePair<string, string>>? parameters)
    {
        if (parameters == null || parameters.Count == 0)
            return text;
        foreach (var (name, value) in parameters)
            text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }

    /// <summary>Forgets the loaded files and the language choice (tests start again).</summary>
    public static void Reset()
    {
        loaded.Clear();
        current = null;
    }
}
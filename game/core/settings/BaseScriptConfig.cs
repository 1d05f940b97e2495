using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Base of the settings assets: one JSON file per settings class under "ScriptableConfigs/",
/// loaded on first use and shared by the whole game. A missing or bad file is reported with the
/// file and the field, and the game runs on with empty settings.
/// </summary>
[CreatAble]
public abstract class BaseScriptConfig<T> where T : BaseScriptConfig<T>, new()
{
    static T? s_instance;

    public static T Instance => s_instance ??= SettingsLoader.Load<T>("ScriptableConfigs/" + typeof(T).Name + ".json") ?? new T();

    /// <summary>Forgets the loaded asset so that the next use reads it again.</summary>
    public static void Unload() => s_instance = null;

    public static void SetSprite(SnackShop.Engine.UI.Image? image, SnackShop.Engine.Sprite? sprite)
    {
        if (image == null)
            return;
        if (sprite == null)
        {
            image.Enabled = false;
            return;
        }
        image.Sprite = sprite;
        image.Enabled = true;
    }
}

/// <summary>Reads settings files into their classes, refusing unknown fields.</summary>
public static class SettingsLoader
{
    internal static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T? Load<T>(string path) where T : class
    {
        string? text = ContentFiles.ReadText(path);
        if (text == null)
        {
            GameLog.Error($"{path}: settings file not found");
            return null;
        }
        try
        {
            return Parse<T>(text, path);
        }
        catch (ConfigFileException e)
        {
            GameLog.Error(e.Message);
            return null;
        }
    }

    public static T Parse<T>(string text, string path) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? throw new ConfigFileException($"{path}: empty settings");
        }
        catch (JsonException e)
        {
            string field = string.IsNullOrEmpty(e.Path) ? "" : $" at field '{e.Path}'";
            throw new ConfigFileException($"{path}: bad settings{field}: {e.Message}");
        }
    }
}
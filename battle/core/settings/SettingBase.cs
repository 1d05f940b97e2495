using System.Text.Json;
using System.Text.Json.Serialization;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// A battle settings asset: a JSON file under "Setting/" named after the settings class,
/// loaded and initialised on first use.
/// </summary>
public abstract class SettingBase<T> where T : SettingBase<T>, new()
{
    public static T? Instance;

    public static T Ins
    {
        get
        {
            Instance ??= Load(typeof(T).Name);
            return Instance;
        }
    }

    /// <summary>Builds lookup tables after loading.</summary>
    public virtual void Init() { }

    /// <summary>Loads the asset at "Setting/" + fileName and initialises it.</summary>
    public static T Load(string fileName)
    {
        var path = "Setting/" + fileName;
        var text = Resources.LoadText(path) ?? throw new InvalidOperationException("Missing battle settings asset " + path);
        var asset = JsonSerializer.Deserialize<T>(text, BattleSettingsJson.Options) ?? throw new InvalidOperationException("Empty battle settings asset " + path);
        asset.Init();
        return asset;
    }

    public static void Unload() => Instance = null;

    public static void Reload()
    {
        Unload();
        Ins.Init();
    }
}
/// <summary>How every battle settings asset is read: one set of options, so that the readers built for one class serve the others.</summary>
public static class BattleSettingsJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };
}
using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// Which picture belongs to what: element (cannon) icons and shadows by the element table's names,
/// boxes by element source, currency icons, buff icons, customer baskets and equipment props.
/// Pictures are resource paths of the art; the "atlases" are their folders.
/// </summary>
[CreatAble]
public sealed class SpriteConfig
{
    public const string Path = "ScriptableConfigs/SpriteConfig";
    public const string AvatarFolder = "Art/Avatars/";

    static SpriteConfig? s_instance;

    public string ElementAtlas = "";
    public string ShopAtlas = "";
    public string TankAtlas = "";
    public string StoreAtlas = "";
    public List<string> boxSprites = [];
    public List<string> boxShadowSprites = [];
    public List<string> buyTypes = [];
    public List<string> earningsBuffs = [];
    public List<string> blaskets = [];
    public List<string> EquipProp = [];

    /// <summary>The loaded settings; a missing file leaves it empty and the next access tries again.</summary>
    public static SpriteConfig? Instance => s_instance ??= SettingsLoader.Load<SpriteConfig>(Path + ".json");

    public static void Unload() => s_instance = null;

    static Sprite? Load(string path) => string.IsNullOrEmpty(path) ? null : Resources.Load<Sprite>(path);

    static Sprite? At(List<string> list, int index) =>
        index >= 0 && index < list.Count ? Load(list[index]) : throw new ArgumentOutOfRangeException(nameof(index), $"no picture {index} in the sprite settings");

    /// <summary>Sets the sprite only when both are present; otherwise the image is left as it is.</summary>
    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null)
            image.Sprite = sprite;
    }

    public void SetSprite(GameConfig.ElemtValue vo, Image? image, Image? shdow)
    {
        SetSprite(image, GetElementSprite(vo));
        SetSprite(shdow, Load(TankAtlas + vo.ShadowName));
    }

    public void SetElementSprite(int level, Image? image, Image? shdow)
    {
        var row = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?[level];
        if (row != null)
            SetSprite(row, image, shdow);
    }

    public Sprite? GetElementSprite(GameConfig.ElemtValue vo) => Load(SnackShop.Theme.ThemeArt.Snack(vo));

    public Sprite? GetElementSprite(int lv)
    {
        var row = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?[lv];
        return row == null ? null : GetElementSprite(row);
    }

    /// <summary>The box picture and its shadow for an element source (Normal, Buy, Reward).</summary>
    public void SetBoxSprite(int sourceType, Image? image, Image? shdow)
    {
        SetSprite(image, At(boxSprites, sourceType));
        SetSprite(shdow, At(boxShadowSprites, sourceType));
    }

    public void SetSprite(Image? image, int buyType) => SetSprite(image, At(buyTypes, buyType));

    public void SetSprite(Image? image, GameConfig.TechnologyValue value) => SetSprite(image, Load(ShopAtlas + value.Icon));

    public void SetStoreSprite(Image? image, GameConfig.TechnologyValue value) => SetSprite(image, Load(StoreAtlas + value.Icon));

    /// <summary>The picture of an avatar row by its uid; null when the table has no such row.</summary>
    public Sprite? GetAvatarSprite(int uid)
    {
        var row = ConfigManager.Instance.GetConfig<GameConfig.AvatarInfoCfg>()?[uid];
        return row == null ? null : Load(AvatarFolder + row.Icon);
    }

    public void SetAvatarSprite(Image? image, int uid) => SetSprite(image, GetAvatarSprite(uid));

    public Sprite? GetEquipPropSprite(int id) => At(EquipProp, id);

    public Sprite? GetBlasketSprite(int basketIndex) => At(blaskets, basketIndex);

    /// <summary>The earnings-buff icon; every rate shows the first icon of the list.</summary>
    public void SetEarningsBuffSprite(Image? image, float value)
    {
        if (earningsBuffs.Count > 0)
            SetSprite(image, Load(earningsBuffs[0]));
    }
}

/// <summary>Sprite helpers reached without the settings instance.</summary>
public static class SpriteExtend
{
    public static void SetSprite(Image? image, Sprite? sprite) => SpriteConfig.SetSprite(image, sprite);
}

/// <summary>A scene component without state or behaviour.</summary>
public sealed class SpriteSetting : Behaviour;
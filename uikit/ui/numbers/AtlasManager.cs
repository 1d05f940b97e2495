/*
 * Serves sprites from a cache of atlases keyed by name. GetSprite loads an atlas on first request,
 * then looks in its name index; a missing atlas, index or sprite logs an error and gives null.
 */
using SnackShop.Engine;

namespace Orvo.UI.Atlas;

/// <summary>Finds a sprite by atlas name and sprite name, loading each atlas once from "Atlas/".</summary>
public static class AtlasManager
{
    public static Dictionary<string, Atlas?> AtlasList { get; } = [];

    public static Sprite? GetSprite(string atlasName, string spriteName)
    {
        if (!AtlasList.TryGetValue(atlasName, out var atlas))
        {
            atlas = Resources.Load<Atlas>("Atlas/" + atlasName);
            // A failed load is stored as null too, so later requests log the error without loading
            // again.
            AtlasList[atlasName] = atlas;
        }
        if (atlas is null)
        {
            Log.Error("找到Atlas：" + atlasName + "！但它是空的");
            return null;
        }
        if (atlas.Dics is null)
        {
            Log.Error("Atlas:" + atlasName + " 中的Dics为空");
            return null;
        }
        if (!atlas.Dics.TryGetValue(spriteName, out var sprite))
        {
            Log.Error("Sprite is not found：" + atlasName + ", " + spriteName);
        }
        return sprite;
    }
}

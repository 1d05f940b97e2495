using SnackShop.Engine;

namespace Orvo.UI.Atlas;

/// <summary>A named set of sprites, indexed by name once loaded.</summary>
public class Atlas
{
    public List<Sprite?> Sprites { get; set; } = [];
    public List<string> SpriteNames { get; set; } = [];
    public Dictionary<string, Sprite>? Dics { get; private set; }

    /// <summary>An atlas of the given sprites under the given names, already indexed.</summary>
    public static Atlas Create(IEnumerable<string> names, IEnumerable<Sprite?> sprites)
    {
        var atlas = new Atlas { SpriteNames = [.. names], Sprites = [.. sprites] };
        atlas.OnAfterDeserialize();
        return atlas;
    }

    /// <summary>Builds the name index; a missing sprite is reported and skipped.</summary>
    public void OnAfterDeserialize()
    {
        if (Sprites is null)
        {
            return;
        }
        Dics = [];
        for (var i = 0; i < Sprites.Count; i++)
        {
            var sprite = Sprites[i];
            if (sprite is null)
            {
                Log.Error("null sprite");
                continue;
            }
            if (i < SpriteNames.Count)
            {
                Dics[SpriteNames[i]] = sprite;
            }
        }
    }

    public void OnBeforeSerialize()
    {
    }
}
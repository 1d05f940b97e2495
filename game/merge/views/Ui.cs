using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Small builders for the merge game's layouts: rectangles placed by their centre from the parent's top-left corner.</summary>
public static class Ui
{
    static readonly Dictionary<string, Sprite?> sprites = [];

    /// <summary>Sprite paths asked for that the art does not have, for the content check.</summary>
    public static readonly HashSet<string> MissingSprites = [];

    /// <summary>Forgets the pictures looked up and the ones found missing, so that each run reports its own.</summary>
    public static void ResetSprites()
    {
        sprites.Clear();
        MissingSprites.Clear();
    }

    public static Sprite? Sprite(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite))
        {
            sprite = Resources.Load<Sprite>(path);
            sprites[path] = sprite;
            if (sprite == null)
                MissingSprites.Add(path);
        }
        return sprite;
    }

    /// <summary>The picture of a snack level, from its element row (see <see cref="ThemeArt.Snack(int)"/>).</summary>
    public static Sprite? SnackIcon(int level) => Sprite(ThemeArt.Snack(level));

    /// <summary>A rectangle centred at (x, y) measured from the parent's top-left corner, y downward.</summary>
    public static SceneObject Node(Transform? parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, true);
        var rt = obj.RectTransform!;
        if (parent != null)
            rt.SetParent(parent, false);
        Place(rt, x, y, w, h);
        return obj;
    }

    public static void Place(RectTransform rt, float x, float y, float w, float h)
    {
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, -y);
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static SceneObject Fill(Transform parent, string name)
    {
        var obj = new SceneObject(name, true);
        obj.RectTransform!.SetParent(parent, false);
        obj.RectTransform.Stretch();
        return obj;
    }

    public static Image Image(Transform parent, string name, string? sprite, float x, float y, float w, float h, bool raycast = false)
    {
        var image = Node(parent, name, x, y, w, h).AddComponent<Image>();
        if (sprite != null)
        {
            image.Sprite = Sprite(sprite);
            if (image.Sprite is { HasBorder: true })
                image.Type = ImageType.Sliced;
        }
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Box(Transform parent, string name, Color color, float x, float y, float w, float h, bool raycast = false)
    {
        var image = Image(parent, name, "Art/UI/white", x, y, w, h, raycast);
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float x, float y, float w, float h, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = Node(parent, name, x, y, w, h).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = align;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(Transform parent, string name, string sprite, float x, float y, float w, float h, Action onClick)
    {
        var image = Image(parent, name, sprite, x, y, w, h, raycast: true);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static void SetVisible(Component? c, bool visible)
    {
        if (c != null && c.SceneObject.ActiveSelf != visible)
            c.SceneObject.SetActive(visible);
    }

    public static void SetVisible(SceneObject? obj, bool visible)
    {
        if (obj != null && obj.ActiveSelf != visible)
            obj.SetActive(visible);
    }

    /// <summary>The root canvas of the main screen; pointer positions are mapped through it.</summary>
    public static Canvas? RootCanvas;

    public static Vector3 ScreenToWorld(Vector2 screen) =>
        RootCanvas != null ? UISpace.ScreenToCanvasWorld(RootCanvas, screen) : new Vector3(screen, 0);

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screen) => UISpace.RectangleContainsScreenPoint(rect, screen);
}
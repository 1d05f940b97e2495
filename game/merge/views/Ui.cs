using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// Small builders for the game's layouts. Most place a rectangle by its centre, measured from the parent's top-left
/// corner; the ones that take a size alone centre it on the parent, for widgets that their caller moves afterwards.
/// </summary>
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

    /// <summary>A rectangle of <paramref name="size"/> centred on its parent.</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 size)
    {
        var rect = new SceneObject(name, true).RectTransform!;
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle filling its parent, less the insets.</summary>
    public static SceneObject Fill(Transform parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var obj = new SceneObject(name, true);
        obj.RectTransform!.SetParent(parent, false);
        obj.RectTransform.Stretch(left, bottom, right, top);
        return obj;
    }

    public static Image Image(Transform parent, string name, string? sprite, float x, float y, float w, float h, bool raycast = false) =>
        Dress(Node(parent, name, x, y, w, h), sprite, raycast);

    /// <summary>An image of <paramref name="size"/> centred on its parent.</summary>
    public static Image Image(Transform parent, string name, string sprite, Vector2 size, bool raycast = false) =>
        Dress(Centred(parent, name, size).SceneObject, sprite, raycast);

    /// <summary>An image that covers its parent.</summary>
    public static Image Backdrop(Transform parent, string name, string sprite, bool raycast = false) =>
        Dress(Fill(parent, name), sprite, raycast);

    static Image Dress(SceneObject obj, string? sprite, bool raycast)
    {
        var image = obj.AddComponent<Image>();
        if (sprite != null)
            SetSprite(image, sprite);
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>Shows <paramref name="sprite"/> on <paramref name="image"/>, sliced when it has borders.</summary>
    public static void SetSprite(Image image, string sprite)
    {
        image.Sprite = Sprite(sprite);
        image.Type = image.HasBorder ? ImageType.Sliced : ImageType.Simple;
    }

    public static Image Box(Transform parent, string name, Color color, float x, float y, float w, float h, bool raycast = false)
    {
        var image = Image(parent, name, "Art/UI/white", x, y, w, h, raycast);
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float x, float y, float w, float h, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true) =>
        Words(Node(parent, name, x, y, w, h), value, size, color, align, bold);

    /// <summary>
    /// A text of <paramref name="box"/> centred on its parent that shrinks to fit it; light text on colour gets a dark
    /// outline so it reads on any accent.
    /// </summary>
    public static Text FitLabel(Transform parent, string name, string value, int size, Color color, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Words(Centred(parent, name, box).SceneObject, value, size, color, align, bold: true);
        text.BestFit = true;
        text.BestFitMaxSize = size;
        text.BestFitMinSize = Math.Max(TypeSize.Tiny - 4, size / 2);
        if (color == Palette.TextLight)
        {
            text.OutlineWidth = Math.Max(2f, size / 12f);
            text.OutlineColor = Palette.TextShadow;
        }
        return text;
    }

    static Text Words(SceneObject obj, string value, int size, Color color, TextAnchor align, bool bold)
    {
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = align;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A <see cref="FitLabel"/> that covers its parent.</summary>
    public static Text FillLabel(Transform parent, string name, string value, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = FitLabel(parent, name, value, size, color, Vector2.Zero, align);
        text.RectTransform.Stretch();
        return text;
    }

    public static Button Button(Transform parent, string name, string sprite, float x, float y, float w, float h, Action onClick)
    {
        var image = Image(parent, name, sprite, x, y, w, h, raycast: true);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Enables the image with the sprite of that name in the atlas folder, or disables it when the atlas lacks one.</summary>
    public static void SetAtlasSprite(Image? image, string atlas, string? name)
    {
        if (image == null)
            return;
        var sprite = string.IsNullOrEmpty(name) ? null : Resources.Load<Sprite>(atlas + name);
        image.Enabled = sprite != null;
        if (sprite != null)
            image.Sprite = sprite;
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

    /// <summary>Shows or hides a button without deactivating it, so it keeps taking taps once shown again.</summary>
    public static void SetShown(Button button, bool shown)
    {
        var group = button.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    /// <summary>The root canvas of the main screen; pointer positions are mapped through it.</summary>
    public static Canvas? RootCanvas;

    public static Vector3 ScreenToWorld(Vector2 screen) =>
        RootCanvas != null ? UISpace.ScreenToCanvasWorld(RootCanvas, screen) : new Vector3(screen, 0);

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screen) => UISpace.RectangleContainsScreenPoint(rect, screen);
}
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>Small helpers that make the plain UI objects the themed widgets are built from.</summary>
public static class ThemeUi
{
    /// <summary>A UI object under <paramref name="parent"/>, centred on its parent, of the given size.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 size)
    {
        var obj = new SceneObject(name, rectTransform: true);
        var rect = obj.RectTransform!;
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A UI object that covers its parent, less the insets.</summary>
    public static RectTransform Fill(string name, Transform parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rect = Node(name, parent, Vector2.Zero);
        rect.Stretch(left, bottom, right, top);
        return rect;
    }

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    /// <summary>An image of <paramref name="sprite"/>; sliced when the sprite has nine-slice borders.</summary>
    public static Image Image(string name, Transform parent, string sprite, Vector2 size)
    {
        var image = Node(name, parent, size).SceneObject.AddComponent<Image>();
        SetSprite(image, sprite);
        return image;
    }

    /// <summary>An image that covers its parent.</summary>
    public static Image Backdrop(string name, Transform parent, string sprite)
    {
        var image = Fill(name, parent).SceneObject.AddComponent<Image>();
        SetSprite(image, sprite);
        return image;
    }

    /// <summary>Shows <paramref name="sprite"/> on <paramref name="image"/>, sliced when it has borders.</summary>
    public static void SetSprite(Image image, string sprite)
    {
        image.Sprite = Sprite(sprite);
        image.Type = image.HasBorder ? ImageType.Sliced : ImageType.Simple;
    }

    /// <summary>A text in the theme's type: light text on colour gets a dark outline so it reads on any accent.</summary>
    public static Text Label(string name, Transform parent, string value, int size, Color color, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(name, parent, box).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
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

    /// <summary>A label that covers its parent.</summary>
    public static Text FillLabel(string name, Transform parent, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(name, parent, value, size, color, Vector2.Zero, alignment);
        text.RectTransform.Stretch();
        return text;
    }
}
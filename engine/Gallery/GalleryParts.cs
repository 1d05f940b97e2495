using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// What the plain gallery sheets are drawn with: their colours, a soft round texture, and UI boxes placed by their centre
/// in canvas pixels (from the bottom-left corner when the parent is the canvas itself).
/// </summary>
public static class GalleryParts
{
    public static readonly Color Ink = Color.FromHex("#4A2C1A");
    public static readonly Color Cream = Color.FromHex("#FFF3DC");
    public static readonly Color Mint = Color.FromHex("#7DD3B0");
    public static readonly Color Caramel = Color.FromHex("#D98B3A");
    public static readonly Color Strawberry = Color.FromHex("#E8566C");

    /// <summary>A 720 by 1280 canvas with a cream backdrop, the page of a UI sheet.</summary>
    public static SceneObject CanvasPage()
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<UI.Canvas>();
        Box<UI.Image>(root, "Back", new Vector2(360, 640), new Vector2(720, 1280)).Color = Cream;
        return root;
    }

    /// <summary>A UI object of <paramref name="size"/> centred at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static RectTransform Place(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name, rectTransform: true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent.Transform, false);
        if (parent.GetComponent<UI.Canvas>() is not null)
        {
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        }
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A <see cref="Place"/> carrying a new <typeparamref name="T"/>.</summary>
    public static T Box<T>(SceneObject parent, string name, Vector2 at, Vector2 size)
        where T : Component, new() => Place(parent, name, at, size).SceneObject.AddComponent<T>();

    /// <summary>A white disc with a one-pixel soft edge on a clear square.</summary>
    public static Texture2D RoundTexture(int size, string name)
    {
        var tex = new Texture2D(size, size, name);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                tex.SetPixel(x, y, new Color(1, 1, 1, Mathx.Clamp01(r - d)));
            }
        }

        tex.Apply();
        return tex;
    }
}
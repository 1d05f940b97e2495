using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The shop's logo as it stands on a shared photo: the game's badge with its name, in the bottom right corner.</summary>
public static class ShareLogo
{
    public const float Width = 230, Height = 106;
    const float Margin = 14;

    /// <summary>Puts the logo over everything in the bottom right corner of <paramref name="root"/>; the caller removes it.</summary>
    public static SceneObject? Stamp(Transform? root)
    {
        if (root == null)
            return null;
        var stamp = Ui.Node(root, "ShareLogo", 0, 0, Width, Height);
        var rt = stamp.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(1, 0);
        rt.AnchoredPosition = new Vector2(-Margin, Margin);
        var canvas = stamp.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 32000;
        Ui.Image(stamp.Transform, "Badge", "Art/Features/logo_badge", Width / 2, Height / 2, Width, Height);
        var name = TermText.Label(stamp.Transform, "ui/game_name", Width / 2, Height / 2 - 2, Width - 60, 44, 30, Palette.Strawberry).SceneObject.GetComponent<Text>()!;
        name.BestFit = true;
        name.BestFitMinSize = 16;
        name.BestFitMaxSize = 30;
        name.OutlineWidth = 2;
        name.OutlineColor = Palette.White;
        return stamp;
    }
}
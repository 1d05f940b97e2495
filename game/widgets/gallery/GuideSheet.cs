/*
 * Composes one page of a guide step, relying on creation order for what lies on top: two ordinary
 * buttons, the dimming box, then the glow, the target button and the hint. A GuideMask over the
 * whole page comes last and is given a hole that matches the target's rectangle. The Button helper
 * makes all three buttons, and the rectangle it returns is what the hole copies.
 */
using System.Numerics;

using Orvo.UI.Guide;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using static SnackShop.Engine.GalleryParts;

/// <summary>Gallery picture of the guide kit: the dimmed backdrop, a highlight on the one button that takes touches, and the click-through mask's hole over it.</summary>
public static class GuideSheet
{
    [GallerySheet("UIKitGuide", SettleSeconds = 0.3f)]
    public static void Build(Scene scene)
    {
        var root = CanvasPage();

        var names = new[] { "btn_strawberry", "btn_green", "btn_caramel" };
        var captions = new[] { "Shop", "Merge", "Boost" };
        // Buttons 0 and 2 go in before the backdrop and are dimmed by it; button 1 is created
        // after it and stays bright.
        Button(root, names[0], captions[0], new(360, 860));
        Button(root, names[2], captions[2], new(360, 460));

        // The backdrop dims everything drawn before it; the step's target and its glow are drawn above it.
        var dim = Box<Image>(root, "BlackBack", new(360, 640), new(720, 1280));
        dim.Color = new Color(0f, 0f, 0f, 0.55f);
        dim.RaycastTarget = false;
        // At 340 by 160 around a 300 by 120 target with the same centre, the glow shows as a rim
        // 20 wide on every side.
        var glow = Box<Image>(root, "Highlight", new(360, 660), new(340, 160));
        glow.Sprite = Resources.Load<Sprite>("Art/UI/panel");
        glow.Type = ImageType.Sliced;
        glow.Color = Color.FromHex("#FFE08A");
        glow.RaycastTarget = false;
        var target = Button(root, names[1], captions[1], new(360, 660));
        var hint = Box<Text>(root, "Hint", new(360, 1080), new(640, 120));
        hint.Value = "Tap <b>Merge</b>: the rest of the screen waits.";
        hint.FontSize = 36;
        hint.Color = Color.White;
        hint.Alignment = TextAnchor.MiddleCenter;

        var cover = Box<GuideMask>(root, "GuideMask", new(360, 640), new(720, 1280));
        // Hole and target share the parent root, so position and size can be copied unchanged, and
        // a target placed elsewhere takes its hole along.
        var hole = Box<GuideMaskItem>(root, "Hole", target.AnchoredPosition, target.SizeDelta);
        hole.SceneObject.SetActive(true);
        cover.AddMask(hole.SceneObject.RectTransform!);
    }

    private static RectTransform Button(SceneObject root, string sprite, string caption, Vector2 at)
    {
        // The caption doubles as the object's name in the scene.
        var button = Box<Image>(root, caption, at, new(300, 120));
        button.Sprite = Resources.Load<Sprite>("Art/UI/" + sprite);
        button.Type = ImageType.Sliced;
        var label = Box<Text>(button.SceneObject, "Caption", Vector2.Zero, new(280, 100));
        label.Value = caption;
        label.FontSize = 44;
        label.Bold = true;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        return button.RectTransform;
    }
}

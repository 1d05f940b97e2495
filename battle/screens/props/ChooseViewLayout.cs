using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The layout of the cannon chooser: the row of cannons in a masked strip, the bars of the middle one and the choose button.</summary>
public static class ChooseViewLayout
{
    // The row is as tall as a cannon at full size and shows the middle one with a neighbour on each side.
    const float PanelWidth = 680, PanelHeight = 690;
    const float StripWidth = 640, StripHeight = 280, ItemWidth = 186, ItemHeight = 270, ItemGap = 4, CannonScale = 1.0f;
    const float StripY = 236;

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<ChooseView>("ChooseView", "choose/title", PanelWidth, PanelHeight);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "StripBack", "Art/UI/panel_inner", PanelWidth / 2, StripY, StripWidth + 16, StripHeight + 16);
        var glow = Ui.Image(p, "Spot", "Art/Effects/rays", PanelWidth / 2, StripY - 6, 300, 300);
        glow.Color = new Color(1, 1, 1, 0.6f);
        var strip = Ui.Node(p, "Strip", PanelWidth / 2, StripY, StripWidth, StripHeight);
        strip.AddComponent<Image>().Color = new Color(1, 1, 1, 0.01f);
        strip.GetComponent<Image>()!.RaycastTarget = true;
        strip.AddComponent<RectMask>();
        var scroll = strip.AddComponent<CenterOnScroll>();
        scroll.Vertical = false;
        // The row centres itself, so the first and last cannons may rest in the middle, past the content's ends.
        scroll.Movement = ScrollView.MovementType.Unrestricted;
        var content = new SceneObject("Content", true).RectTransform!;
        content.SetParent(strip.Transform, false);
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(ItemWidth, ItemHeight);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var loop = strip.AddComponent<ScrollLoop>();
        loop.scrollRect = scroll;
        loop.gridRect = content;
        loop.axis = RectAxis.Horizontal;
        loop.spacing = new Vector2(ItemGap, 0);
        view.scrollLoop = loop;
        view.itemPrefab = BuildItem(p, strip).SceneObject;

        var pos = Ui.Node(p, "Middle", PanelWidth / 2, StripY, 10, 10);
        var middle = pos.AddComponent<ScrollPos>();
        middle.Rect = content;
        middle.Center = Ui.Image(p, "CenterMark", "Art/UI/badge_dot", PanelWidth / 2, StripY - StripHeight / 2 - 4, 22, 22).SceneObject;
        var tag = Ui.Image(p, "LevelTag", "Art/UI/hud_pill", PanelWidth / 2, StripY + StripHeight / 2 + 44, 170, 54);
        middle.level = Ui.Label(tag.Transform, "Level", "", 85, 27, 160, 48, 34, Palette.White);
        TermText.Label(p, "choose/power", 150, 486, 200, 34, 24, Palette.TextDark);
        middle.damage = Bar(p, "Power", 420, 486, "Art/UI/progress_fill_caramel");
        TermText.Label(p, "choose/rate", 150, 534, 200, 34, 24, Palette.TextDark);
        middle.rate = Bar(p, "Rate", 420, 534, "Art/UI/progress_fill");
        middle.Choose = WindowFrame.Button(p, "Choose", "Art/UI/btn_green", "choose/choose", PanelWidth / 2, 618, 280, 90, static () => { });
        return parts.Root;
    }

    static ChooseItemView BuildItem(Transform panel, SceneObject strip)
    {
        var root = Ui.Node(panel, "ItemTemplate", 0, 0, ItemWidth, ItemHeight);
        var item = root.AddComponent<ChooseItemView>();
        item.content = strip;
        item.effect = Ui.Image(root.Transform, "Lit", "Art/Effects/glow", ItemWidth / 2, ItemHeight / 2, ItemWidth + 60, ItemHeight).SceneObject;
        item.effect.SetActive(false);
        var tank = Ui.Node(root.Transform, "Cannon", ItemWidth / 2, ItemHeight / 2 + 6, 200, 240);
        LaunchTankLook.Build(tank.Transform, CannonScale * ItemWidth / 200, out var unlocked);
        item.Unlock = unlocked;
        var locked = Ui.Image(unlocked.Transform.Parent!, "Locked", null, unlocked.RectTransform.AnchoredPosition.X, -unlocked.RectTransform.AnchoredPosition.Y, 64, 64);
        UIGrey.SetGreyMaterail(locked, true, null);
        Ui.Image(locked.Transform, "Lock", "Art/UI/lock", 32, 32, 44, 44);
        item.Lock = locked;
        root.SetActive(false);
        return item;
    }

    /// <summary>A read-only bar of 300 × 30 centred at (x, y), filled from the left.</summary>
    internal static Slider Bar(Transform parent, string name, float x, float y, string fillSprite)
    {
        var back = Ui.Image(parent, name, "Art/UI/progress_bg", x, y, 300, 30);
        var fill = Ui.Image(back.Transform, "Fill", fillSprite, 150, 15, 292, 22);
        // The slider moves the fill's right anchor, so the fill spans the track between its insets.
        fill.RectTransform.Stretch(4, 4, 4, 4);
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        return slider;
    }
}
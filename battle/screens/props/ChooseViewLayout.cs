using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The layout of the cannon chooser: the row of cannons in a masked strip, the bars of the middle one and the choose button.</summary>
public static class ChooseViewLayout
{
    const float PanelWidth = 680, PanelHeight = 720;
    const float StripWidth = 620, StripHeight = 300, ItemWidth = 150, ItemHeight = 260, ItemGap = 10;

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<ChooseView>("ChooseView", "choose/title", PanelWidth, PanelHeight);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "StripBack", "Art/UI/panel_inner", PanelWidth / 2, 250, StripWidth + 20, StripHeight + 20);
        var glow = Ui.Image(p, "Spot", "Art/Effects/rays", PanelWidth / 2, 240, 280, 280);
        glow.Color = new Color(1, 1, 1, 0.6f);
        var strip = Ui.Node(p, "Strip", PanelWidth / 2, 250, StripWidth, StripHeight);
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

        var pos = Ui.Node(p, "Middle", PanelWidth / 2, 250, 10, 10);
        var middle = pos.AddComponent<ScrollPos>();
        middle.Rect = content;
        middle.Center = Ui.Image(p, "CenterMark", "Art/UI/badge_dot", PanelWidth / 2, 92, 22, 22).SceneObject;
        middle.level = Ui.Label(p, "Level", "", PanelWidth / 2, 440, 300, 50, 40, ShopColors.Caramel);
        TermText.Label(p, "choose/power", 150, 500, 200, 34, 24, ShopColors.Ink);
        middle.damage = Bar(p, "Power", 420, 500, "Art/UI/progress_fill_caramel");
        TermText.Label(p, "choose/rate", 150, 550, 200, 34, 24, ShopColors.Ink);
        middle.rate = Bar(p, "Rate", 420, 550, "Art/UI/progress_fill");
        middle.Choose = FeatureUi.Button(p, "Choose", "Art/UI/btn_green", "choose/choose", PanelWidth / 2, 640, 260, 90, static () => { });
        return parts.Root;
    }

    static ChooseItemView BuildItem(Transform panel, SceneObject strip)
    {
        var root = Ui.Node(panel, "ItemTemplate", 0, 0, ItemWidth, ItemHeight);
        var item = root.AddComponent<ChooseItemView>();
        item.content = strip;
        item.effect = Ui.Image(root.Transform, "Lit", "Art/Effects/glow", ItemWidth / 2, ItemHeight / 2, ItemWidth + 60, ItemHeight).SceneObject;
        item.effect.SetActive(false);
        var tank = Ui.Node(root.Transform, "Cannon", ItemWidth / 2, ItemHeight / 2 + 10, 200, 240);
        LaunchTankLook.Build(tank.Transform, 0.72f, out var unlocked);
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
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;
        fill.RectTransform.OffsetMin = new Vector2(4, 4);
        fill.RectTransform.OffsetMax = new Vector2(-4, -4);
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        return slider;
    }
}
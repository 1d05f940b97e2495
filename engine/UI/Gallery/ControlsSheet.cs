/*
 * Lays out one page of sample controls at fixed places, for looking at and not for use: the
 * buttons have no listeners. Build works down the page, larger y being higher, and ends with
 * BuildList, which adds a scrolling column. Add places an item through Box and can stretch it over
 * its parent, Label uses that to write across a graphic, and FrameTexture paints the grey frame
 * that the sliced images colour. Parts of a control are made before the component that drives
 * them, because it is given references to them.
 */
using System.Numerics;

using static SnackShop.Engine.GalleryParts;

namespace SnackShop.Engine.UI.Gallery;

/// <summary>
/// A picture of the engine's UI on its own, with generated textures only: image modes, fills, text wrapping in English
/// and Chinese with tags, best fit, effects, grey-out, controls and a clipped scrolling list.
/// </summary>
public static class ControlsSheet
{

    [GallerySheet("EngineControls", SettleSeconds = 0.3f)]
    public static void Build(Scene scene)
    {
        var root = CanvasPage();

        var title = Add<Text>(root, "Title", new(360, 1210), new(680, 80));
        title.Value = "Engine UI";
        title.FontSize = 56;
        title.Bold = true;
        title.Color = Color.White;
        title.OutlineWidth = 4;
        title.OutlineColor = Ink;
        title.Alignment = TextAnchor.MiddleCenter;

        // Both textures are in greys or plain shapes and shared by several items, which get their
        // colours from the image.
        var round = RoundTexture(64, "GalleryRound");
        var frame = FrameTexture(48, 12);
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at 100, 220, 340 and 460, which leaves gaps of 20 between pictures 100
            // wide.
            var fill = Add<Image>(root, $"Radial{i}", new(100 + (i * 120), 1070), new(100, 100));
            fill.Sprite = Sprite.Create(round);
            fill.Type = ImageType.Filled;
            fill.FillMethod = i == 3 ? FillMethod.Horizontal : FillMethod.Radial360;
            // Gives 0.25, 0.47, 0.69 and 0.91, so that each picture shows a different part filled;
            // the last one fills horizontally.
            fill.FillAmount = 0.25f + (i * 0.22f);
            fill.Color = i % 2 == 0 ? Mint : Caramel;
        }
        var sliced = Add<Image>(root, "Sliced", new(610, 1070), new(180, 100));
        // The borders of 12 match the border given to FrameTexture and enclose its dark rim of 4
        // pixels. Only the middle 24 by 24 is stretched both ways when 48 grows to 180 by 100.
        sliced.Sprite = new Sprite(frame, new Rect(0, 0, 48, 48), new Vector2(0.5f), 100, new Vector4(12, 12, 12, 12));
        sliced.Type = ImageType.Sliced;
        sliced.Color = Strawberry;

        var english = Add<Text>(root, "English", new(190, 880), new(320, 220));
        english.Value = "A long line of shop talk that has to <b>wrap</b> inside its box, with <color=#E8566C>colour</color> and <size=40>size</size> tags.";
        english.FontSize = 28;
        english.Color = Ink;
        var chinese = Add<Text>(root, "Chinese", new(530, 880), new(320, 220));
        // There are no spaces in this text, so wrapping has to break between characters, unlike in
        // the English sample.
        chinese.Value = "欢迎光临小吃店！把两个相同的小吃拖到一起，就能合成更好的小吃。";
        chinese.FontSize = 28;
        chinese.Color = Ink;
        chinese.Alignment = TextAnchor.UpperCenter;

        var fitBox = Add<Image>(root, "FitBox", new(190, 720), new(320, 60));
        fitBox.Color = Color.White;
        var fit = Add<Text>(fitBox.SceneObject, "BestFit", Vector2.Zero, new(300, 56), stretch: true);
        fit.Value = "Best fit shrinks this to one line";
        fit.BestFit = true;
        fit.BestFitMinSize = 10;
        // At 60 the sentence is far wider than its box, so the fit has to come down from the upper
        // limit to show anything.
        fit.BestFitMaxSize = 60;
        fit.Color = Ink;
        fit.Alignment = TextAnchor.MiddleCenter;

        var shadowed = Add<Text>(root, "Shadowed", new(530, 720), new(320, 60));
        shadowed.Value = "Shadow and outline";
        shadowed.FontSize = 30;
        shadowed.Bold = true;
        shadowed.Color = Color.White;
        shadowed.Alignment = TextAnchor.MiddleCenter;
        // The outline is a separate component here, while the title uses the text's own outline
        // settings, so the page shows both ways.
        shadowed.SceneObject.AddComponent<Outline>().EffectColor = Ink;
        var drop = shadowed.SceneObject.AddComponent<Shadow>();
        // Three to the right and four down, as y grows upwards.
        drop.EffectDistance = new Vector2(3, -4);
        drop.EffectColor = new Color(0, 0, 0, 0.4f);

        var enabled = Add<Image>(root, "Button", new(190, 610), new(240, 90));
        enabled.Sprite = Sprite.Create(frame);
        enabled.Type = ImageType.Sliced;
        enabled.Color = Mint;
        enabled.SceneObject.AddComponent<Button>();
        Label(enabled, "Do it");
        var greyed = Add<Image>(root, "GreyButton", new(530, 610), new(240, 90));
        greyed.Sprite = enabled.Sprite;
        greyed.Type = ImageType.Sliced;
        greyed.Color = Mint;
        // The grey look comes from the material alone: the colour is still Mint, and no Button is
        // added to disable.
        greyed.Material = Material.Grey;
        Label(greyed, "Can't yet");

        var track = Add<Image>(root, "Slider", new(190, 500), new(300, 24));
        track.Color = new Color(0, 0, 0, 0.15f);
        var fillArea = Add<Image>(track.SceneObject, "Fill", Vector2.Zero, new(0, 0), stretch: true);
        fillArea.Color = Caramel;
        var handle = Add<Image>(track.SceneObject, "Handle", Vector2.Zero, new(40, 40));
        handle.Sprite = Sprite.Create(round);
        handle.Color = Color.White;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fillArea.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // Set last, once the fill and handle it is shown with are assigned.
        slider.Value = 0.65f;

        var toggle = Add<Image>(root, "Toggle", new(470, 500), new(60, 60));
        toggle.Color = Color.White;
        var check = Add<Image>(toggle.SceneObject, "Check", Vector2.Zero, new(40, 40));
        check.Sprite = Sprite.Create(round);
        check.Color = Mint;
        var t = toggle.SceneObject.AddComponent<Toggle>();
        t.Graphic = check;
        t.IsOn = true;
        // Placed beside the toggle as an item of the page, not as its child.
        var toggleLabel = Add<Text>(root, "ToggleLabel", new(600, 500), new(160, 60));
        toggleLabel.Value = "Music";
        toggleLabel.FontSize = 30;
        toggleLabel.Color = Ink;
        toggleLabel.Alignment = TextAnchor.MiddleLeft;

        BuildList(root);
    }

    private static void BuildList(SceneObject root)
    {
        var viewport = Add<Image>(root, "List", new(360, 230), new(640, 340));
        viewport.Color = Color.White;
        // Cuts off the rows that reach beyond the viewport, which the renderer would otherwise
        // draw over the page.
        viewport.SceneObject.AddComponent<RectMask>();
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = new SceneObject("Content", rectTransform: true);
        var crt = content.RectTransform!;
        crt.SetParent(viewport.Transform, false);
        // Anchored across the top edge with the pivot there too, so that the content is as wide as
        // the viewport and grows downwards when the fitter changes its height.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        crt.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(12, 12, 12, 12);
        column.Spacing = 8;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Turns the column's preferred height into the content's real height: 20 rows of 60, 19
        // gaps of 8 and padding of 24 make 1376, well over the viewport's 340, so there is
        // something to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        view.Content = crt;
        for (int i = 0; i < 20; i++)
        {
            var row = Add<Image>(content, $"Row{i}", Vector2.Zero, new(100, 60));
            row.Color = i % 2 == 0 ? Color.FromHex("#FCE6C4") : Color.FromHex("#F6D7A7");
            // The column controls its children's size, so the height comes from this element and
            // not from the 60 passed to Add.
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
            // Rows 1, 4, 7 and so on are in Chinese, mixed with digits, the others in English.
            Label(row, i % 3 == 0 ? $"第 {i + 1} 行 小吃" : $"Row {i + 1}: snack on sale");
        }
    }

    /// <summary>
    /// Position and size are passed as zero because the label is stretched over its parent.
    /// </summary>
    private static void Label(Graphic parent, string value)
    {
        var text = Add<Text>(parent.SceneObject, "Label", Vector2.Zero, Vector2.Zero, stretch: true);
        text.Value = value;
        text.FontSize = 28;
        text.Bold = true;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleCenter;
    }

    private static T Add<T>(SceneObject parent, string name, Vector2 position, Vector2 size, bool stretch = false)
        where T : Component, new()
    {
        var item = Box<T>(parent, name, position, size);
        if (stretch)
        {
            // Has to follow Box, so that stretching has the last word over the position and size
            // set there.
            item.SceneObject.RectTransform!.Stretch();
        }
        return item;
    }

    /// <summary>
    /// Paints a rim 4 pixels wide at 0.55, a band above the lower rim at 0.85 and the rest white.
    /// With a border of 12, pixel (20, 2) is rim, (20, 8) is band and (20, 30) is white. Being
    /// grey, it takes on the image's colour and keeps its shading.
    /// </summary>
    private static Texture2D FrameTexture(int size, int border)
    {
        var tex = new Texture2D(size, size, "GalleryFrame");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool edge = x < 4 || y < 4 || x >= size - 4 || y >= size - 4;
                float shade = edge ? 0.55f : (y < border ? 0.85f : 1f);
                tex.SetPixel(x, y, new Color(shade, shade, shade, 1));
            }
        }
        tex.Apply();
        return tex;
    }
}

/*
 * Builds two gallery pages that exercise the UI kit with fixed sample data. Lists sets up a
 * looping list and a snapping card strip, both already moved away from their start so that the
 * picture shows them in mid-scroll. Effects lays out text, button, number, bar and drawing samples
 * from top to bottom, and takes its digit sprites from SevenSegmentDigits through a registered
 * atlas. Positions are worked out by hand in page units, so a changed size usually means changing
 * the offsets that depend on it.
 */
using System.Globalization;
using System.Numerics;

using Orvo.Render;
using Orvo.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using static SnackShop.Engine.GalleryParts;

/// <summary>Gallery pictures of the UI kit: the looping and snapping lists, mesh effects, grey-out, sprite numbers, bars and texture drawing.</summary>
public static class UIKitSheets
{
    private static readonly Color Wood = Color.FromHex("#B97A4B");

    [GallerySheet("UIKitLists", SettleSeconds = 0.6f)]
    public static void Lists(Scene scene)
    {
        var root = CanvasPage();
        Label(root, "Looping list: 10,000 rows, 6 row objects", new(360, 1220), 30);

        var viewport = Box<Image>(root, "Viewport", new(360, 840), new(560, 560));
        viewport.Color = Wood;
        viewport.SceneObject.AddComponent<RectMask>();
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = Place(viewport.SceneObject, "Content", Vector2.Zero, new(560, 0));
        // Anchors and pivot sit at the top left, so the content hangs from the viewport's top edge
        // and grows downwards; its height starts at 0.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        view.Content = content;

        var template = new SceneObject("Row", rectTransform: true);
        var t = template.RectTransform!;
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0, 0.5f);
        // A row of 100 plus the spacing of 12 set below makes a step of 112, so the 560-high
        // viewport has room for five rows.
        t.SizeDelta = new Vector2(560, 100);
        var rowBack = template.AddComponent<Image>();
        rowBack.Sprite = Resources.Load<Sprite>("Art/UI/list_row");
        rowBack.Type = ImageType.Sliced;
        var rowText = Box<Text>(template, "Label", new(280, 0), new(520, 80));
        rowText.RectTransform.AnchorMin = rowText.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        rowText.FontSize = 34;
        rowText.Color = Ink;
        rowText.Alignment = TextAnchor.MiddleLeft;
        // The template is only a pattern for the list's rows and must not appear as a row itself.
        template.SetActive(false);

        var list = viewport.SceneObject.AddComponent<ScrollLoop>();
        list.scrollRect = view;
        list.gridRect = content;
        list.spacing = new Vector2(0, 12);
        // The few row objects are reused for 10,000 indices, so this callback must set everything
        // that depends on i, both text and colour; anything left out would still show the values
        // of the row's previous index.
        list.InitChilds(10_000, template, (i, row) =>
        {
            var label = row.GetComponentInChildren<Text>();
            if (label is not null)
            {
                label.Value = "Snack order #" + (i + 1).ToString("N0", CultureInfo.InvariantCulture);
            }
            if (row.GetComponent<Image>() is { } back)
            {
                // The tint follows the index, not the row object, so the stripes stay in step with
                // the data while rows are recycled.
                back.Color = i % 2 == 0 ? Color.White : Cream;
            }
        });
        // Indices start at 0 and captions at 1, so index 4321 is the row that reads "Snack order
        // #4,322".
        list.SetIndex(4321);

        Label(root, "Snapping row: rests with a card centred", new(360, 480), 30);
        var strip = Box<Image>(root, "Strip", new(360, 300), new(600, 220));
        strip.Color = Wood;
        strip.SceneObject.AddComponent<RectMask>();
        var snap = strip.SceneObject.AddComponent<CenterOnScroll>();
        snap.Vertical = false;
        var cards = Place(strip.SceneObject, "Cards", new(-75, 0), new(1500, 220));
        cards.AnchorMin = cards.AnchorMax = new Vector2(0.5f, 0.5f);
        cards.Pivot = new Vector2(0, 0.5f);
        // Replaces the position given to Place, now that anchors and pivot are final. The
        // content's left edge lies 525 left of the strip's centre, and card 3 has its centre at 75
        // + 150 * 3 = 525, so card 3 starts exactly centred.
        cards.AnchoredPosition = new Vector2(-75 - 150 * 3, 0);
        for (var i = 0; i < 10; i++)
        {
            // Cards are 130 wide on a step of 150, which leaves gaps of 20; ten steps fill the
            // content's width of 1500.
            var card = Box<Image>(cards.SceneObject, "Card" + i, new(75 + 150 * i, 0), new(130, 190));
            card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0, 0.5f);
            // Index 3 is tested before parity, so the centred card, numbered 4, stands out from
            // the alternating colours.
            card.Color = i == 3 ? Strawberry : i % 2 == 0 ? Mint : Caramel;
            var number = Box<Text>(card.SceneObject, "N", Vector2.Zero, new(120, 80));
            number.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            number.FontSize = 54;
            number.Bold = true;
            number.Color = Color.White;
            number.Alignment = TextAnchor.MiddleCenter;
        }
        // Handed over last, when all ten cards are in place under the content.
        snap.Content = cards;
    }

    [GallerySheet("UIKitEffects", SettleSeconds = 1.1f)]
    public static void Effects(Scene scene)
    {
        var root = CanvasPage();
        Label(root, "Effects, grey-out, numbers, bars, drawing", new(360, 1220), 30);

        var typed = Box<Text>(root, "Typewriter", new(360, 1110), new(640, 90));
        typed.Value = "Fresh snacks, hot from the oven!";
        typed.FontSize = 40;
        typed.Color = Ink;
        typed.Alignment = TextAnchor.MiddleLeft;
        var writer = typed.SceneObject.AddComponent<TypewritingEffect>();
        writer.m_TimeSpace = 0.06f;

        for (var i = 0; i < 2; i++)
        {
            var button = Box<Image>(root, i == 0 ? "Live" : "Greyed", new(200 + 320 * i, 960), new(260, 110));
            button.Sprite = Resources.Load<Sprite>("Art/UI/btn_green");
            button.Type = ImageType.Sliced;
            var caption = Box<Text>(button.SceneObject, "Caption", Vector2.Zero, new(240, 90));
            caption.Value = i == 0 ? "Buy" : "Locked";
            caption.FontSize = 40;
            caption.Bold = true;
            caption.Color = Color.White;
            caption.Alignment = TextAnchor.MiddleCenter;
            // The second button is greyed after its caption has been added, so the whole button is
            // complete when the toggle is applied to its root object.
            if (i == 1)
            {
                GreySpriteToggle.SetValue(button.SceneObject, true);
            }
        }

        // Registered before the numbers below that use it. They name the atlas without the
        // "Atlas/" part, and their sprite prefix "d" must equal the one passed to Build.
        Resources.Register("Atlas/GalleryDigits", static () => SevenSegmentDigits.Build("d", Strawberry));
        for (var row = 0; row < 2; row++)
        {
            var holder = Place(root, "Number" + row, new(360, 800 - 110 * row), new(600, 90));
            var number = holder.SceneObject.AddComponent<UIImageNumber>();
            number.UiAtlas = "GalleryDigits";
            number.UiSpriteNamePre = "d";
            number.FontSize = new Vector2(50, 80);
            number.Padding = 8;
            // Row 0 shows 2048 centred without zero padding; row 1 shows 42 aligned right with
            // PadZero on.
            number.Horizontal = row == 0 ? UIImageNumberAlignTypeH.Cneter : UIImageNumberAlignTypeH.Right;
            number.PadZero = row == 1;
            number.NumSize = 7;
            // Rebuild comes after the layout settings and before the first value.
            number.Rebuild();
            number.Value = row == 0 ? 2048 : 42;
        }

        var segments = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // Track and fill share one rectangle, and the track is created first, so it shows
            // wherever the fill is cut short. A step of 190 for a width of 170 leaves gaps of 20.
            var back = Box<Image>(root, "SegBack" + i, new(170 + 190 * i, 560), new(170, 40));
            back.Color = new Color(0f, 0f, 0f, 0.15f);
            var fill = Box<Image>(root, "Seg" + i, new(170 + 190 * i, 560), new(170, 40));
            fill.Sprite = Resources.Load<Sprite>("Art/UI/progress_fill");
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.Color = Mint;
            segments[i] = fill;
        }
        var group = root.AddComponent<SliderGroup>();
        group.Childs = segments;
        group.value = 0.5f;
        // Called once both the segments and the value are set, so the picture shows the bar at
        // 0.5.
        group.UpdateView();

        var canvasTexture = new Texture2D(300, 300, "drawing");
        // The drawing calls must stay between BenginDraw and EndDraw. Shapes are painted in call
        // order, so later ones cover earlier ones where they cross.
        DrawTexutre.Release();
        DrawTexutre.BenginDraw(canvasTexture);
        DrawTexutre.Clear(canvasTexture, Cream);
        DrawTexutre.FillRectangle(canvasTexture, 20, 20, 260, 60, Caramel);
        DrawTexutre.DrawRectangle(canvasTexture, 10, 10, 280, 280, Ink, 4);
        DrawTexutre.FillCircle(canvasTexture, 90, 200, 50, Strawberry);
        DrawTexutre.DrawCircle(canvasTexture, 210, 200, 50, Mint, 8);
        // x = 150 runs between the two circles, whose radii of 50 reach 140 from the left and 160
        // from the right.
        DrawTexutre.DrawLine(canvasTexture, 150, 20, 150, 290, Ink, 2);
        DrawTexutre.DrawLine(canvasTexture, 20, 100, 60, 290, Ink, 1);
        DrawTexutre.DrawCurve(canvasTexture, Ink, 0.02f, 2, new Vector2(30, 120), new Vector2(100, 160), new Vector2(180, 110), new Vector2(270, 150));
        DrawTexutre.DrawPolygon(canvasTexture, Strawberry, new Vector2(200, 30), new Vector2(270, 30), new Vector2(235, 75));
        DrawTexutre.EndDraw(canvasTexture);
        DrawTexutre.Release();
        var drawn = Box<RawImage>(root, "Drawing", new(360, 330), new(300, 300));
        drawn.Texture = canvasTexture;

        var shadow = Box<Image>(root, "ShadowImage", new(110, 90), new(160, 80));
        shadow.Color = Caramel;
        shadow.SceneObject.AddComponent<ShadowImage>();
        var local = Box<Image>(root, "SpriteLocalUV", new(610, 90), new(160, 80));
        local.Color = Mint;
        local.SceneObject.AddComponent<SpriteLocalUV>();
    }

    private static void Label(SceneObject root, string text, Vector2 at, int size)
    {
        // Centred at 360, a width of 680 spans 20 to 700 across the page.
        var label = Box<Text>(root, "Label", at, new(680, 60));
        label.Value = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;
    }
}

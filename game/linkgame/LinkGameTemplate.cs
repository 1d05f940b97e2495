/*
 * Builds the mini-game's objects in code and wires their components together. Before the first
 * scene it registers the play screen under the manager's template path and subscribes to scene
 * loading. When the main scene loads, a host canvas is added with the manager and a hidden offer
 * bubble; the manager later spawns the play screen beneath that host when a game starts. The
 * controller finds its board, path, bar and pictures only through the fields set here, so a part
 * left unset is missing in play. The gallery method uses the same template without a manager.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Builds the link game's play screen and its offer bubble, and puts the link-game manager into the shop scene.</summary>
public static class LinkGameTemplate
{
    const int SortOrder = 400;
    /// <summary>
    /// Cell is the distance between tile centres and Tile the tile's size, which leaves a gap of 10
    /// between neighbours.
    /// </summary>
    const float Cell = 130f;
    const float Tile = 120f;

    [RunBeforeFirstScene]
    public static void Register()
    {
        Resources.Register(LinkGameManager.TemplatePath, Build);
        // Removing the handler first keeps it subscribed once even if Register runs again; a
        // second subscription would install two managers.
        SceneManager.SceneLoaded -= AddManager;
        SceneManager.SceneLoaded += AddManager;
    }

    static void AddManager(Scene scene, LoadSceneMode mode)
    {
        // Other scenes get no manager, so the start event has no listener from here in them.
        if (scene.Name != GameManager.MainScene) return;
        Install();
    }

    /// <summary>Puts the link-game manager and its offer bubble into the active scene, on a screen-sized canvas of their own.</summary>
    public static LinkGameManager Install()
    {
        var host = new SceneObject("LinkGame", rectTransform: true);
        host.AddComponent<Canvas>();
        host.RectTransform!.Stretch();
        // The manager spawns the play screen under its own transform, so the host is stretched to
        // give that screen a full-sized parent.
        var manager = host.AddComponent<LinkGameManager>();
        BuildOffer(host.Transform);
        return manager;
    }


    /// <summary>A gallery picture of a dealt board with a pair selected and the path of a link drawn.</summary>
    [GallerySheet("LinkGame", SettleSeconds = 0.3f)]
    public static void Gallery(Scene scene)
    {
        GameTexts.CurrentLanguage = SnackShop.Engine.Gallery.Language.StartsWith("zh", StringComparison.Ordinal) ? GameTexts.ChineseSimplified : GameTexts.English;
        GameHooks.Loading?.StopLoading();
        var screen = SceneObject.Instantiate(Resources.Load<SceneObject>(LinkGameManager.TemplatePath)!);
        screen.SetActive(true);
        var controller = screen.GetComponent<LinkGameController>()!;
        // Level 8 allows the deals keyed 7 and 8. InitBoard has already reshuffled until a pair
        // can be joined, so the search below finds a path to draw.
        controller.InitBoard(8);
        controller.StartPlay();
        var board = controller.linkBoard!;
        if (board.CheckIsAnyLink() is { } path)
        {
            // Marks only the tile at the start of the path; the line drawn next leads to its
            // partner.
            controller.SetSeletItem(board.GetItemByPoint(path[0].a));
            controller.DrawLine(path);
        }
    }

    /// <summary>The play screen: a dimmed window with the 4 × 4 board, the time bar, the path and the result pictures.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("LinkGame", rectTransform: true);
        root.RectTransform!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        // Gives the screen its own place in the sorting, at 400, one above the offer bubble's 399.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortOrder;
        var controller = root.AddComponent<LinkGameController>();

        var panel = WindowFrame.Frame(root.Transform, "Window", "LinkGame/title", 660, 900, FrameLook.ShopOverlay);
        panel.Close!.OnClick.AddListener(() => controller.Close());
        var body = WindowFrame.Body(panel, FrameLook.ShopOverlay);

        var hint = Ui.FitLabel(body, "Hint", "", TypeSize.Small, Palette.TextMuted, new Vector2(580, 60));
        hint.RectTransform.AnchoredPosition = new Vector2(0, 330);
        TextConfig.SetTextTerm(hint, "LinkGame/hint");

        var time = ThemeProgressBar.Create(body, new Vector2(540, 34), 1, caramel: true);
        // Heights are set by hand: the bar's lower edge is at 270 - 17 = 253 and the board's top
        // at -40 + 280 = 240, which leaves 13 between them. Changing either size means checking
        // this gap.
        time.Track.RectTransform.AnchoredPosition = new Vector2(0, 270);
        var slider = time.Track.SceneObject.AddComponent<SliderGroup>();
        // The fill is cut off horizontally by its share, so the manager can show time left by
        // setting the slider between 0 and 1.
        time.Fill.Type = ImageType.Filled;
        time.Fill.FillMethod = FillMethod.Horizontal;
        slider.Childs = [time.Fill];
        slider.value = 1;
        controller.slider = slider;

        // Each side is 4 * 130 + 40 = 560. The outer tiles reach 195 + 60 = 255 from the centre,
        // 25 short of the edge at 280.
        var boardImage = Ui.Image(body, "Board", ThemeArt.PanelInner, new Vector2(Cell * 4 + 40, Cell * 4 + 40));
        boardImage.RectTransform.AnchoredPosition = new Vector2(0, -40);
        var board = boardImage.SceneObject.AddComponent<LinkBoard>();
        // Must equal the Cell used for the board picture, or the tiles drift off it.
        board.spacing = new Vector2(Cell, Cell);
        var tiles = Ui.Centred(boardImage.Transform, "Tiles", Vector2.Zero);
        board.root = tiles;
        // Sixteen tiles fill the four by four board. Their order under this parent decides which
        // cell each one takes.
        for (var i = 0; i < 16; i++) BuildTile(tiles);
        controller.linkBoard = board;

        // Centred on the board picture just as the tile parent is, so one position from the board
        // fits both the line and the tiles. Moving only one of them would pull the line away from
        // the tiles.
        var path = Ui.Centred(boardImage.Transform, "Path", Vector2.Zero).SceneObject.AddComponent<LinkPath>();
        controller.lineRenderer = path;

        controller.win_img = Result(body, "Art/Features/Link/win", "LinkGame/win");
        controller.over_img = Result(body, "Art/Features/Link/lose", "LinkGame/lose");

        // Placed under the root rather than the board, since it has to leave the board and fly to
        // the customer; it stays hidden until the final flight.
        var icon = Ui.Image(root.Transform, "FlyingSnack", ThemeArt.Snack(1), new Vector2(Tile, Tile));
        icon.SceneObject.SetActive(false);
        controller.icon_img = icon;
        return root;
    }

    static void BuildTile(RectTransform parent)
    {
        // The background takes the taps and also carries the LinkItem, while the pictures above it
        // are made without the raycast flag.
        var back = Ui.Image(parent, "Tile", "Art/Features/Link/tile", new Vector2(Tile, Tile), raycast: true);
        var item = back.SceneObject.AddComponent<LinkItem>();
        var snack = Ui.Image(back.Transform, "Snack", ThemeArt.Snack(1), new Vector2(Tile - 24, Tile - 24));
        snack.PreserveAspect = true;
        // The frame is 8 larger than the tile, so 4 shows on each side, within the gap of 10. It
        // starts disabled because nothing is selected yet.
        var select = Ui.Image(back.Transform, "Select", "Art/Features/Link/tile_select", new Vector2(Tile + 8, Tile + 8));
        select.Enabled = false;
        item.snack_img = snack;
        item.select_img = select;
        back.SceneObject.AddComponent<PressSquash>();
    }

    /// <summary>
    /// Win and lose pictures share the board's centre at (0, -40). They do not overlap because
    /// Reset hides both before one is shown.
    /// </summary>
    static Image Result(RectTransform parent, string sprite, string term)
    {
        var image = Ui.Image(parent, "Result", sprite, new Vector2(240, 240));
        image.RectTransform.AnchoredPosition = new Vector2(0, -40);
        var caption = Ui.FitLabel(image.Transform, "Caption", "", TypeSize.Title, Palette.TextLight, new Vector2(520, 80));
        caption.RectTransform.AnchoredPosition = new Vector2(0, -170);
        TextConfig.SetTextTerm(caption, term);
        image.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>The offer bubble of the shop screen: a question, a countdown and two buttons.</summary>
    static void BuildOffer(Transform parent)
    {
        var root = new SceneObject("LinkGameOffer", rectTransform: true);
        root.Transform.SetParent(parent, false);
        root.RectTransform!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // One below the play screen, so the bubble cannot cover a running game.
        canvas.SortingOrder = SortOrder - 1;
        var bubble = Ui.Image(root.Transform, "Bubble", ThemeArt.Toast, new Vector2(560, 220), raycast: true);
        bubble.RectTransform.AnchoredPosition = new Vector2(0, 160);
        var trigger = bubble.SceneObject.AddComponent<LinkGameTrigger>();
        var want = Ui.Image(bubble.Transform, "Want", "Art/Features/Link/want_bubble", new Vector2(96, 96));
        want.RectTransform.AnchoredPosition = new Vector2(-210, 40);
        var question = Ui.FitLabel(bubble.Transform, "Question", "", TypeSize.Body, Palette.TextLight, new Vector2(380, 90));
        question.RectTransform.AnchoredPosition = new Vector2(40, 50);
        TextConfig.SetTextTerm(question, "LinkGame/offer");
        var bar = ThemeProgressBar.Create(bubble.Transform, new Vector2(480, 22), 1);
        bar.Track.RectTransform.AnchoredPosition = new Vector2(0, -10);
        // The trigger gets the bar it counts down on here, before any button can call it.
        trigger.slider = bar;
        var start = ThemeButton.Create(bubble.Transform, "", ButtonStyle.Go, new Vector2(220, 72));
        // The buttons sit at 120 and -120 with a width of 220, which leaves 20 between them. Their
        // lower edge is at -70 - 36 = -106, just inside the bubble's edge at -110.
        start.Background.RectTransform.AnchoredPosition = new Vector2(120, -70);
        TextConfig.SetTextTerm(start.Label, "LinkGame/start");
        start.Button.OnClick.AddListener(trigger.OnClickStart);
        var decline = ThemeButton.Create(bubble.Transform, "", ButtonStyle.Strawberry, new Vector2(220, 72));
        decline.Background.RectTransform.AnchoredPosition = new Vector2(-120, -70);
        TextConfig.SetTextTerm(decline.Label, "LinkGame/decline");
        decline.Button.OnClick.AddListener(trigger.OnClikNot);
        // Only the bubble is switched off; its canvas stays active, so showing the bubble again is
        // enough to make the offer.
        bubble.SceneObject.SetActive(false);
    }
}

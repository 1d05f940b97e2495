/*
 * Shows the snack levels as a scrolling grid of cards with one chosen level large above it.
 * HandBookView fills the grid from the element table, one card for each row, and each
 * HandBookItemView draws itself as reached or unknown by comparing its level with the highest
 * level in GameModel. The choice lives in the view's currentItem: a tapped card writes it and
 * calls UpdateCurElement, which moves the selection mark and refreshes the picture, name and bars.
 * Opening the window, and the events it listens to, rebuild the grid and keep the choice.
 */
using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The catalogue of snack levels: the levels reached show their picture; a tap shows one large with its name and strengths.</summary>
public class HandBookView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Handbook/HandbookView";
    const int Columns = 6;
    /// <summary>
    /// The least a strength bar shows, so a missing row or a strength of zero does not leave it
    /// empty.
    /// </summary>
    const float BarFloor = 0.1f;
    const float Width = 660, Height = 1110;

    /// <summary>A level's card in the grid, and the gap between cards.</summary>
    public const float CellWidth = 96, CellHeight = 108, Gap = 8;

    public Text nameLab = null!, levelLab = null!;
    public Image sprite = null!;
    public Image? shadow;
    public SliderGroup charm = null!, earning = null!;
    public ScrollLoop scrollLoop = null!;
    public SceneObject itemPrefab = null!;

    /// <summary>The level on show; 0 before the first opening selects the highest level reached.</summary>
    public int currentItem;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    /// <summary>
    /// Fills the grid anew, then refreshes the chosen level or, when nothing is chosen yet, selects
    /// the highest one reached. Grid positions start at 0 and levels at 1, hence i + 1. It returns
    /// while the list is not set, as there is nothing to fill.
    /// </summary>
    [ListenEventType(ShopEvent.OnLastFreeTimeChange)]
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void UpdateView()
    {
        if (scrollLoop == null)
            return;
        int count = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?.Count ?? 0;
        scrollLoop.InitChilds(count, itemPrefab, (i, obj) => obj.GetComponent<HandBookItemView>()?.SetData(i + 1, this));
        if (currentItem > 0)
            UpdateCurElement();
        else
            SelectCurElement(GetModel<GameModel>().MaxElementLevel);
    }

    public void SelectCurElement(int level)
    {
        // Levels below 1 have no card, so when no snack has been reached nothing is selected and
        // currentItem stays 0. Selecting the same level again does not scroll the list.
        if (level == currentItem || level < 1)
            return;
        currentItem = level;
        // Scrolls to the card, counted from 0: level 13 is index 12, the first card of the third
        // line.
        scrollLoop.SetIndex(level - 1);
        UpdateCurElement();
    }

    public void UpdateCurElement()
    {
        var grid = scrollLoop.gridRect!;
        // Marks only the cards now in the grid; a card filled later takes its mark from
        // currentItem in SetData.
        for (int i = 0; i < grid.ChildCount; i++)
            if (grid.GetChild(i).SceneObject.GetComponent<HandBookItemView>() is { } item)
                item.SetSelect(item.level == currentItem);
        // The row may be missing. The shadow then stays as it was and both bars fall to BarFloor,
        // while picture, name and level label are still set from the number.
        var row = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?[currentItem];
        sprite.Sprite = Ui.SnackIcon(currentItem);
        if (row != null)
            SpriteConfig.Instance?.SetSprite(row, null, shadow);
        levelLab.Value = "LV." + currentItem.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TextConfig.SetSnacksTerm(nameLab, currentItem);
        // A strength of 0.04 is shown as 0.1; 0.6 stays 0.6.
        charm.value = Math.Max(BarFloor, row?.CharmUp ?? 0);
        earning.value = Math.Max(BarFloor, row?.EarningUp ?? 0);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<HandBookView>("HandbookView", "handbook/title", Width, Height);
        view.mask = true;
        var p = parts.Panel;
        // The chosen snack large on the left, its name and strengths on the right, on a card of their own.
        Ui.Image(p, "Stage", "Art/UI/panel_inner", Width / 2, 215, Width - 50, 270);
        Ui.Image(p, "Rays", "Art/Effects/rays", 170, 215, 250, 250);
        view.shadow = Ui.Image(p, "Shadow", null, 170, 300, 150, 34);
        view.sprite = Ui.Image(p, "Snack", null, 170, 215, 190, 190);
        view.levelLab = Ui.Label(p, "Level", "", 450, 130, 300, 44, 34, Palette.Caramel);
        view.nameLab = Ui.Label(p, "Name", "", 450, 180, 320, 44, 30, Palette.TextDark);
        TermText.Label(p, "Charm", 355, 245, 120, 30, 20, Palette.TextDark);
        view.charm = Bar(p, "CharmBar", 505, 245, Palette.Strawberry);
        TermText.Label(p, "Earning", 355, 295, 120, 30, 20, Palette.TextDark);
        view.earning = Bar(p, "EarningBar", 505, 295, Palette.Gold);
        // The levels in a grid of cards, six to a line, that scrolls once the table outgrows the panel.
        float gridWidth = Columns * (CellWidth + Gap);
        const float gridTop = 370, gridBottom = Height - 40;
        // gridWidth is 6 × (96 + 8) = 624 and includes a gap after the last card. Moving the list
        // half a gap to the right evens that out: the cards run from 22 to 638 in a panel 660
        // wide. The height is 1070 - 370 = 700.
        var list = LoopList.Build(p, "Levels", Width / 2 + Gap / 2, (gridTop + gridBottom) / 2, gridWidth, gridBottom - gridTop);
        list.lineCount = Columns;
        list.spacing = new System.Numerics.Vector2(Gap, Gap);
        view.scrollLoop = list;
        view.itemPrefab = HandBookItemView.Build(p).SceneObject;
        view.itemPrefab.RectTransform!.Pivot = new System.Numerics.Vector2(0, 0.5f);
        // The card only serves as the pattern that InitChilds is given, so it must not show in the
        // panel itself.
        view.itemPrefab.SetActive(false);
        return parts.Root;
    }

    /// <summary>A strength bar of a few pips that fill in turn.</summary>
    static SliderGroup Bar(Transform parent, string name, float x, float y, Color color)
    {
        const int Pips = 5;
        // Five pips and four gaps fill the inner width: (174 - 4 × 3) / 5 = 32.4 for each pip.
        const float Inner = 174, Gap = 3, PipWidth = (Inner - (Pips - 1) * Gap) / Pips;
        var back = Ui.Image(parent, name, "Art/UI/progress_bg", x, y, 180, 24);
        var bar = back.SceneObject.AddComponent<SliderGroup>();
        bar.Childs = new Image[Pips];
        for (int k = 0; k < Pips; k++)
        {
            // Centres step by 35.4 from 19.2 to 160.8. The last pip ends at 177, which leaves the
            // same margin of 3 on the right as on the left of the 180 wide bar.
            float centre = 3 + PipWidth / 2 + k * (PipWidth + Gap);
            var fill = Ui.Image(back.Transform, "Pip" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), "Art/UI/white", centre, 12, PipWidth, 18);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0;
            fill.Color = color;
            bar.Childs[k] = fill;
        }
        return bar;
    }
}

/// <summary>One level of the handbook: its picture once reached, a blank card before.</summary>
public class HandBookItemView : View, IPointerClickHandler
{
    public SceneObject bg0 = null!, bg1 = null!;
    public Text levelText = null!;
    public Image elementSprite = null!, selectImage = null!;
    /// <summary>The ground shadow under a reached snack, from its row.</summary>
    public Image? eleShadow;
    /// <summary>The mark of the level the shop last flagged as new; hidden unless <see cref="UpdateNewTagState"/> is called.</summary>
    public Image? newTag;
    public int level;
    HandBookView? view;

    /// <summary>
    /// Read from the model at each use, so a card drawn before a new best snack counts as reached
    /// at the next UpdateView or tap.
    /// </summary>
    bool Reached => level <= GetModel<GameModel>().MaxElementLevel;

    /// <summary>
    /// Binds the card to a level and its owner and redraws it. The level must be set first, since
    /// both the reached test and the selection depend on it.
    /// </summary>
    public void SetData(int value, HandBookView owner)
    {
        level = value;
        view = owner;
        UpdateView();
        SetSelect(level == owner.currentItem);
    }

    public void UpdateView()
    {
        bool reached = Reached;
        Ui.SetVisible(bg0, !reached);
        Ui.SetVisible(bg1, reached);
        // An unknown card stops here. Whatever picture and label it held before stay in bg1, which
        // is hidden.
        if (!reached)
            return;
        var row = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?[level];
        Ui.SetAtlasSprite(elementSprite, spriteAtlas, row?.IconName);
        Ui.SetAtlasSprite(eleShadow, spriteAtlas, row?.ShadowName);
        levelText.Value = "LV." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The element atlas: the folder of the snack pictures and their shadows.</summary>
    static string spriteAtlas => SpriteConfig.Instance?.TankAtlas ?? "";

    /// <summary>Shows the new mark exactly on the level the shop flagged at the last new best snack.</summary>
    public void UpdateNewTagState()
    {
        if (newTag != null)
            newTag.Enabled = GetModel<StoreModel>().newElementFlag == level;
    }

    public void SetSelect(bool value)
    {
        // A card whose mark already fits is left alone, so refreshing the whole grid animates only
        // the cards that change.
        if (selectImage.Enabled == value)
            return;
        selectImage.Enabled = value;
        // Ends a scaling still under way, so quick changes of the choice do not leave two
        // animations working against each other.
        bg1.Transform.KillTweens();
        bg1.Transform.ScaleTo(value ? 1.02f : 1f, 0.2f).SetUnscaled();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Cards not yet reached ignore taps, as does a card that has not been given its owner.
        if (view == null || !Reached)
            return;
        // Writes the choice directly instead of calling SelectCurElement, so the list does not
        // scroll away under the tapped card.
        view.currentItem = level;
        view.UpdateCurElement();
    }

    public static HandBookItemView Build(Transform parent)
    {
        const float W = HandBookView.CellWidth, H = HandBookView.CellHeight;
        var cell = Ui.Image(parent, "Level", "Art/UI/white", W / 2, H / 2, W, H, raycast: true);
        // The cell itself takes the taps over its full size, so it stays present as an image but
        // almost fully transparent.
        cell.Color = new Color(1, 1, 1, 0.01f);
        var item = cell.SceneObject.AddComponent<HandBookItemView>();
        item.selectImage = Ui.Image(cell.Transform, "Selected", "Art/Effects/ring", W / 2, H / 2 - 4, W + 12, W + 12);
        item.selectImage.Enabled = false;
        item.bg0 = Ui.Image(cell.Transform, "Unknown", "Art/UI/panel_inner", W / 2, H / 2, W - 6, H - 6).SceneObject;
        Ui.Label(item.bg0.Transform, "Mark", "?", (W - 6) / 2, (H - 6) / 2, 60, 60, 40, Palette.Idle);
        var reached = Ui.Image(cell.Transform, "Reached", "Art/UI/panel_inner", W / 2, H / 2, W - 6, H - 6);
        item.bg1 = reached.SceneObject;
        item.eleShadow = Ui.Image(reached.Transform, "Shadow", null, (W - 6) / 2, 72, 60, 16);
        item.elementSprite = Ui.Image(reached.Transform, "Snack", null, (W - 6) / 2, 42, 74, 74);
        item.newTag = Ui.Image(reached.Transform, "New", "Art/UI/tag_new", W - 26, 16, 36, 36);
        item.newTag.Enabled = false;
        item.levelText = Ui.Label(reached.Transform, "Level", "", (W - 6) / 2, H - 22, W - 10, 24, 18, Palette.TextDark);
        return item;
    }
}

/*
 * Lists the technology model's levels as rows that are locked, owned or for sale, and asks for a
 * purchase when a buy button is tapped. TechnologyView.UpdateView fetches the list and binds the
 * rows through SetData; each row asks the model for its state and shows the parts that belong to
 * it. A tap on TechnologyBuyButton climbs to the row, whose OnClickBuyBtn dispatches
 * InputEvent.BuyTechnology and changes nothing itself. The rows are redrawn when
 * TechnologyEvent.OnCurLevelUpdate arrives and the list is fetched again.
 */
using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.Typography;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The technology panel: both tracks, the next levels first, then owned, then locked.</summary>
public class TechnologyView : View
{
    public const float RowHeight = 118;
    public ScrollLoop scrollLoop = null!;
    public SceneObject itemPrefab = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    [ListenEventType(TechnologyEvent.OnCurLevelUpdate)]
    public void UpdateView()
    {
        // Fetched anew at each refresh, since a purchase can move a level to another group and so
        // change the order. The callback holds on to this same list, so the count and the rows
        // agree.
        var list = GetModel<TechnologyModel>().GetDisplayList();
        scrollLoop.InitChilds(list.Count, itemPrefab, (i, obj) =>
        {
            // The row component sits on a child of the template, hence the search through
            // children, inactive ones included.
            if (obj.GetComponentInChildren<TechnologyItemView>(true) is not { } item)
                return;
            item.SetData(list[i], OnClickItem);
            item.SetSelect(list[i] == currentItem);
        });
        if (currentItem == null && list.Count > 0)
            OnClickItem(list[0]);
    }

    /// <summary>The row the player last picked; nothing ever picks one, so it stays empty.</summary>
    public TechnologyValue? currentItem;

    /// <summary>A row picked: only noted in the log.</summary>
    public void OnClickItem(TechnologyValue value) => GameLog.Info("aaaa");

    /// <summary>A picked row would be marked here; rows carry no mark.</summary>
    public void UpdateSelect()
    {
    }

    public static TechnologyView Build(Transform parent, float w, float h)
    {
        var root = Ui.Node(parent, "TechnologyView", w / 2, h / 2, w, h);
        var view = root.AddComponent<TechnologyView>();
        view.scrollLoop = LoopList.Build(root.Transform, "List", w / 2, h / 2, w, h);
        view.itemPrefab = LoopList.Template(root.Transform, "RowTemplate", w, RowHeight);
        TechnologyItemView.Build(view.itemPrefab.Transform, w / 2, RowHeight / 2, w - 20, RowHeight - 8);
        return view;
    }
}

/// <summary>One technology level: owned, buyable (with its price) or locked.</summary>
public class TechnologyItemView : View, IPointerClickHandler
{
    public Text level = null!, precent = null!, desc = null!, owner = null!;
    public PriceTextCtr cost = null!;
    public Image iconImage = null!, State = null!, lockImage = null!, buy = null!;

    /// <summary>The row's backgrounds: 0 buyable, 1 locked, 2 owned.</summary>
    public Sprite?[] stateSprites = [];
    TechnologyValue? data;
    /// <summary>
    /// Replaced at every SetData, so binding a row without a handler drops the former one.
    /// </summary>
    Action<TechnologyValue>? onClick;

    /// <summary>The technology level the row shows.</summary>
    public TechnologyValue? Data => data;

    public void SetData(TechnologyValue cfg, Action<TechnologyValue>? onClick = null)
    {
        data = cfg;
        this.onClick = onClick;
        UpdateView();
    }

    /// <summary>Rows carry no selection mark.</summary>
    public void SetSelect(bool value)
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (data != null)
            onClick?.Invoke(data);
    }

    public void UpdateView()
    {
        if (data == null)
            return;
        var model = GetModel<TechnologyModel>();
        bool earnings = data.BuffName1 == (int)TechnologyType.Earnings;
        level.Value = "LV." + data.Level + " " + data.Name;
        // The effect is a fraction: 0.025 gives "2.5%" and 0.1 gives "10%", with at most one
        // decimal. The invariant culture keeps the decimal point in every locale.
        precent.Value = (data.BuffEffect * 100).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "%";
        desc.Value = data.Buffdesc;
        SpriteConfig.Instance?.SetStoreSprite(iconImage, data);
        // All three are hidden before the state is known, so a row bound again does not keep the
        // lock, label or button of its former level.
        Ui.SetVisible(lockImage, false);
        Ui.SetVisible(owner, false);
        Ui.SetVisible(buy, false);
        if (model.IsLock(data))
        {
            // The index is not checked, here or below, so stateSprites must hold its three entries
            // before a row is drawn; Build fills them.
            State.Sprite = stateSprites[1];
            Ui.SetVisible(lockImage, true);
            return;
        }
        if (model.IsOwned(data))
        {
            State.Sprite = stateSprites[2];
            Ui.SetVisible(owner, true);
            return;
        }
        // A level neither locked nor owned is for sale, and only this case sets the price.
        State.Sprite = stateSprites[0];
        Ui.SetVisible(buy, true);
        cost.SetValue(BuyType.Glod, data.BuffPrice, true);
    }

    public void OnClickBuyBtn()
    {
        if (data == null)
            return;
        var model = GetModel<TechnologyModel>();
        // The model is asked again at the tap, because its state may have changed since the row
        // was drawn. The row is not redrawn here but waits for the level event.
        if (model.IsCanBuy(data) && !model.IsOwned(data))
            Dispatch(InputEvent.BuyTechnology, data);
    }

    public static TechnologyItemView Build(Transform parent, float x, float y, float w, float h)
    {
        var bg = Ui.Image(parent, "Row", "Art/UI/list_row", x, y, w, h);
        var item = bg.SceneObject.AddComponent<TechnologyItemView>();
        item.State = bg;
        item.stateSprites = [Ui.Sprite("Art/UI/tech_row_buyable"), Ui.Sprite("Art/UI/tech_row_locked"), Ui.Sprite("Art/UI/tech_row_owned")];
        var t = bg.Transform;
        item.iconImage = Ui.Image(t, "Icon", null, 64, h / 2, 80, 80);
        // Text runs from the icon to the buy button; the rate and its description share the second line.
        const float textLeft = 120, rateWidth = 92;
        // The buy button is 170 wide around w - 100, so it starts at w - 185 and the text stops 10
        // before it. With w = 700 the text runs from 120 to 505 and the button starts at 515.
        float textRight = w - 195;
        item.level = Ui.Label(t, "Name", "", (textLeft + textRight) / 2, 28, textRight - textLeft, 36, 24, Palette.TextDark, TextAnchor.MiddleLeft);
        FitOneLine(item.level, 16);
        item.precent = Ui.Label(t, "Rate", "", textLeft + rateWidth / 2, 72, rateWidth, 36, 26, Palette.Go, TextAnchor.MiddleLeft);
        FitOneLine(item.precent, 16);
        // The rate ends at 212 and the description starts at 216; with w = 700 it is 289 wide,
        // centred at 360.5.
        float descLeft = textLeft + rateWidth + 4;
        item.desc = Ui.Label(t, "Desc", "", (descLeft + textRight) / 2, 72, textRight - descLeft, 48, 19, Palette.TextDark, TextAnchor.MiddleLeft, bold: false);
        item.desc.BestFit = true;
        item.desc.BestFitMinSize = 13;
        item.desc.BestFitMaxSize = 19;
        item.buy = Ui.Image(t, "Buy", "Art/UI/btn_green", w - 100, h / 2, 170, 76, raycast: true);
        item.buy.SceneObject.AddComponent<TechnologyBuyButton>();
        Ui.Image(item.buy.Transform, "Coin", "Art/Icons/coin", 30, 38, 36, 36);
        var cost = Ui.Label(item.buy.Transform, "Cost", "", 100, 38, 120, 40, 24, Palette.White);
        item.cost = cost.SceneObject.AddComponent<PriceTextCtr>();
        item.owner = TermText.Label(t, "ui/owned", w - 100, h / 2, 170, 40, 26, Palette.Go).SceneObject.GetComponent<Text>()!;
        // Lock, owned label and buy button share one centre because UpdateView shows just one of
        // them.
        item.lockImage = Ui.Image(t, "Lock", "Art/UI/lock", w - 100, h / 2, 56, 56);
        return item;
    }

    /// <summary>
    /// Lets a label shrink from its present font size down to minSize. Set the font size before the
    /// call, as it becomes the upper bound: the name, built at 24, ranges from 16 to 24. Wrapping
    /// holds the text to the box width, which gives best fit a limit to shrink against.
    /// </summary>
    static void FitOneLine(Text text, int minSize)
    {
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.BestFit = true;
        text.BestFitMinSize = minSize;
        text.BestFitMaxSize = text.FontSize;
    }
}

/// <summary>The buy button of a technology row.</summary>
public class TechnologyBuyButton : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        // Ends a squash still running from an earlier tap, so that two tweens do not drive the
        // scale at once. The new one runs on unscaled time, so a slowed or paused game clock does
        // not hold it.
        Transform.KillTweens();
        ValueTweens.Sequence(Transform)
            .Append(Transform.ScaleTo(0.9f, 0.06f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, 0.06f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        // Climbs to the row that holds this button, so copies of the template need no wiring of
        // their own.
        SceneObject.GetComponentInParent<TechnologyItemView>()?.OnClickBuyBtn();
    }
}

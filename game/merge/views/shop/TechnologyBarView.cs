using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// The technology bar across the top of the snack store: both technologies' levels as small cards, the next ones to
/// buy first, each bought with a tap.
/// </summary>
public class TechnologyBarView : GameBehaviour
{
    public ScrollLoop scrollLoop = null!;
    public SceneObject itemPrefab = null!;
    public TechnologyModel technologyModel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        technologyModel = GetModel<TechnologyModel>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    [ListenEventType(TechnologyEvent.OnCurLevelUpdate)]
    public void UpdateView()
    {
        var list = technologyModel.GetDisplayList();
        scrollLoop.InitChilds(list.Count, itemPrefab, (i, obj) => obj.GetComponent<TechnologyBarItem>()?.SetData(list[i]));
    }

    public const float ItemWidth = 196, ItemHeight = 136, Gap = 10;

    /// <summary>The bar, centred at (x, y) from the parent's top-left corner, with its item template.</summary>
    public static TechnologyBarView Build(Transform parent, float x, float y, float w, float h)
    {
        var list = LoopList.BuildRow(parent, "TechnologyBar", x, y, w, h);
        list.spacing = new System.Numerics.Vector2(Gap, 0);
        var view = list.SceneObject.AddComponent<TechnologyBarView>();
        view.scrollLoop = list;
        view.itemPrefab = TechnologyBarItem.Build(parent).SceneObject;
        return view;
    }
}

/// <summary>One technology level on the bar: its level, kind and rate, with its price or "owned"; a locked level shows only its frame.</summary>
public class TechnologyBarItem : GameBehaviour, IPointerClickHandler
{
    public Text level = null!, rate_Lab = null!, ownedLab = null!;
    public TermText des_lab = null!;
    public PriceTextCtr cost = null!;
    public Image iconImage = null!;
    public Image? buyTypeImage;
    public SceneObject content_obj = null!;
    public Sprite?[] discount_sprites = [];
    public float[] discount_sprite_map = [];
    public TechnologyValue? data;

    public void SetData(TechnologyValue cfg)
    {
        data = cfg;
        UpdateView();
    }

    public void UpdateView()
    {
        if (data == null)
            return;
        var model = GetModel<TechnologyModel>();
        level.Value = "LV." + data.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (model.IsLock(data))
        {
            Ui.SetVisible(content_obj, false);
            return;
        }
        Ui.SetVisible(content_obj, true);
        bool discount = data.BuffName1 == (int)TechnologyType.Discount;
        des_lab.Set(discount ? "Discount" : "Earning");
        if (discount)
        {
            // The discount reads as every price tag of the store writes it: a rate of 2.5 % is "-2.5%", not "-3%".
            rate_Lab.Value = Goods.DiscountText(data.BuffEffect);
            iconImage.Sprite = DiscountSprite(data.BuffEffect, iconImage.Sprite);
        }
        else
        {
            rate_Lab.Value = "+" + Extend.RateToString(data.BuffEffect);
            SpriteConfig.Instance?.SetSprite(iconImage, data);
        }
        bool owned = model.IsOwned(data);
        Ui.SetVisible(cost.Transform.Parent!.SceneObject, !owned);
        Ui.SetVisible(ownedLab, owned);
        if (!owned)
            cost.SetValue(BuyType.Glod, data.BuffPrice, true);
    }

    /// <summary>The first sprite whose bound the rate does not pass; past every bound, the last one unless one is shown already.</summary>
    public Sprite? DiscountSprite(float rate, Sprite? current)
    {
        for (int i = 0; i < discount_sprites.Length && i < discount_sprite_map.Length; i++)
            if (rate <= discount_sprite_map[i])
                return discount_sprites[i];
        return current ?? (discount_sprites.Length > 0 ? discount_sprites[^1] : null);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (data == null)
            return;
        Transform.KillTweens();
        ValueTweens.Sequence(Transform)
            .Append(Transform.ScaleTo(0.9f, 0.06f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, 0.06f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        Dispatch(InputEvent.BuyTechnology, data);
        UpdateView();
    }

    /// <summary>The discount tags, from the smallest discount to the largest, and the rate each one covers.</summary>
    static readonly (string Sprite, float UpTo)[] DiscountTags =
        [("Art/Icons/tech_discount_1", 0.075f), ("Art/Icons/tech_discount_2", 0.15f), ("Art/Icons/tech_discount", 0.25f)];

    /// <summary>The template of one card, kept hidden under <paramref name="parent"/>.</summary>
    public static TechnologyBarItem Build(Transform parent)
    {
        const float W = TechnologyBarView.ItemWidth, H = TechnologyBarView.ItemHeight;
        var root = Ui.Node(parent, "TechnologyTemplate", 0, 0, W, H);
        var item = root.AddComponent<TechnologyBarItem>();
        var card = Ui.Image(root.Transform, "Card", "Art/UI/panel_inner", W / 2, H / 2, W, H, raycast: true);
        item.content_obj = card.SceneObject;
        var t = card.Transform;
        item.iconImage = Ui.Image(t, "Icon", null, 40, 46, 58, 58);
        item.level = Ui.Label(t, "Level", "", 128, 24, 120, 28, 20, Palette.Caramel);
        var kind = TermText.Label(t, "", 128, 52, 120, 28, 20, Palette.TextDark);
        item.des_lab = kind;
        var kindText = kind.GetComponent<Text>()!;
        kindText.BestFit = true;
        kindText.BestFitMinSize = 12;
        kindText.BestFitMaxSize = 20;
        item.rate_Lab = Ui.Label(t, "Rate", "", 128, 80, 120, 30, 24, Palette.Go);
        var price = Ui.Image(t, "Price", "Art/UI/btn_green", W / 2, H - 22, W - 20, 38);
        item.buyTypeImage = Ui.Image(price.Transform, "Coin", "Art/Icons/coin", 22, 19, 28, 28);
        item.cost = Ui.Label(price.Transform, "Cost", "", (W - 20) / 2 + 12, 19, W - 70, 32, 22, Palette.White).SceneObject.AddComponent<PriceTextCtr>();
        item.ownedLab = TermText.Label(t, "ui/owned", W / 2, H - 22, W - 20, 34, 22, Palette.Go).GetComponent<Text>()!;
        item.discount_sprites = [.. DiscountTags.Select(d => Ui.Sprite(d.Sprite))];
        item.discount_sprite_map = [.. DiscountTags.Select(d => d.UpTo)];
        root.SetActive(false);
        return item;
    }
}
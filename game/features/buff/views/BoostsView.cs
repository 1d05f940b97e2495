/*
 * Lists the packs from the Boosts table and sells them. A tap goes from BoostsItemView.OnClick
 * through its OnBuy callback to the window, which checks the diamonds, raises effectMask and
 * starts PlayEffect. The purchase itself happens when the effect ends, after which the rows are
 * redrawn. effectMask is shared by these steps as the sign that a purchase is under way.
 */
using System.Collections;

using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The time machine: packs of hours of offline earnings paid at once, for diamonds.</summary>
public class BoostsView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Boosts/BoostsView";

    public Transform grid = null!;
    public Transform effectRoot = null!;
    public SceneObject effectMask = null!;

    public override bool IsGameWindow => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        // A mask left up would make OnBuy return at once, so each opening starts with it down.
        Ui.SetVisible(effectMask, false);
        UpdateView();
    }

    public void UpdateView()
    {
        var table = GetConfig<BoostsCfg>();
        if (table == null)
            return;
        // The rows are copied into a list because the grid needs a count and access by index.
        var rows = new List<Boosts>();
        foreach (var row in table)
            rows.Add(row);
        UpdateGird(grid, rows.Count, (i, obj) =>
        {
            var item = obj.GetComponent<BoostsItemView>()!;
            item.SetData(rows[i]);
            item.OnBuy = OnBuy;
        });
    }

    public void OnBuy(Boosts boosts)
    {
        // The mask doubles as a busy flag: a second tap during the effect must not start another
        // purchase.
        if (effectMask.ActiveSelf)
            return;
        // This only compares the balance and takes nothing; the purchase is left to BuyBoosts at
        // the end of PlayEffect.
        if (GetModel<StateModel>().Diamond.Value < boosts.diamond)
        {
            Dispatch(GameEvent.GameMessage, MessageType.NoEnoughDiamond);
            return;
        }
        Ui.SetVisible(effectMask, true);
        AudioManager.PlayClip(AudioManager.Clip.时光机);
        StartRoutine(PlayEffect(boosts));
    }

    IEnumerator PlayEffect(Boosts boosts)
    {
        Effects.Play(Effects.Sparkle, effectRoot, 320, 0.8f);
        // Matches the 0.8 seconds given to the sparkle above; change both together.
        yield return new WaitSeconds(0.8f);
        Ui.SetVisible(effectMask, false);
        ShopController.Ins.BuyBoosts(boosts);
        // Redraws because each pack's gold is worked out from the current earning speed at the
        // time of drawing.
        UpdateView();
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        // The event can arrive while the window is not on screen, and then there is nothing to
        // close.
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<BoostsView>("BoostsView", "buff/boosts_title", 640, 760);
        view.mask = true;
        var p = parts.Panel;
        view.grid = Ui.Node(p, "Packs", 320, 400, 600, 600).Transform;
        var layout = view.grid.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        BoostsItemView.Build(view.grid);
        view.effectRoot = Ui.Node(p, "Effect", 320, 380, 10, 10).Transform;
        // Covers the whole 640 by 760 panel and catches taps while almost invisible, so the packs
        // cannot be pressed during the effect.
        var blocker = Ui.Box(p, "Blocker", new Color(0, 0, 0, 0.01f), 320, 380, 640, 760, raycast: true);
        view.effectMask = blocker.SceneObject;
        return parts.Root;
    }
}

/// <summary>One time-machine pack: its gold at today's rate and its diamond price.</summary>
public class BoostsItemView : View
{
    public Text coinsLabel = null!, desLabel = null!, diamondLabel = null!;
    /// <summary>The pack's name as laid out; the code does not set it.</summary>
    public Text? nameLabel;
    public Image iconImage = null!;
    public string[] sprites = ["Art/Icons/coin_pack_1", "Art/Icons/coin_pack_2", "Art/Icons/coin_pack_3", "Art/Icons/coin_pack_4"];
    /// <summary>
    /// Set by BoostsView.UpdateView for each row; until then a tap does nothing.
    /// </summary>
    public Action<Boosts>? OnBuy;
    public Boosts? data;

    public void SetData(Boosts row)
    {
        data = row;
        TextConfig.SetTextTerm(desLabel, row.des_key);
        // Ids start at 1 and sprites at 0, so id 1 takes the first picture and id 4 the last. Any
        // other id leaves the icon as it was.
        if (row.id - 1 < sprites.Length && row.id >= 1)
            iconImage.Sprite = Ui.Sprite(sprites[row.id - 1]);
        diamondLabel.Value = row.diamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The speed is multiplied as gold per second: a speed of 5 and a pack of 2 hours show 5 *
        // 2 * 3600 = 36000.
        coinsLabel.Value = Extend.NumberToString(GetModel<GameModel>().GetOffLineEarningSpeed() * row.hour * 3600, false);
    }

    public void OnClick()
    {
        if (data != null)
            OnBuy?.Invoke(data);
    }

    public static BoostsItemView Build(Transform grid)
    {
        var row = Ui.Image(grid, "Pack", "Art/UI/list_row", 300, 85, 580, 170);
        var item = row.SceneObject.AddComponent<BoostsItemView>();
        // Tells the vertical layout the same height the row image is built with; the two should
        // change together.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 170;
        item.iconImage = Ui.Image(row.Transform, "Icon", null, 85, 85, 120, 120);
        item.desLabel = Ui.Label(row.Transform, "Description", "", 288, 55, 244, 60, 22, Palette.TextDark);
        var coins = Ui.Image(row.Transform, "Coins", "Art/UI/price_tag", 288, 120, 236, 50);
        Ui.Image(coins.Transform, "Coin", "Art/Icons/coin", 26, 25, 38, 38);
        item.coinsLabel = Ui.Label(coins.Transform, "Value", "", 134, 25, 180, 44, 26, Palette.TextDark);
        var (_, price) = WindowFrame.IconButton(row.Transform, "Buy", "Art/UI/btn_caramel", "Art/Icons/diamond", "", 490, 85, 150, 80, item.OnClick, 28);
        item.diamondLabel = price;
        return item;
    }
}

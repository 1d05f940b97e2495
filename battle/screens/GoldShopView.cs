/*
 * Fills a two-column grid with cards made from the gold shop's settings. Init clears the grid and
 * copies the hidden template once per entry; each later OnShow keeps those cards and only
 * refreshes their price labels. BuildTemplate must have set Content and ItemPrefab before Init
 * runs, and buying itself is left to the cards.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The gold shop: packs of coins for diamonds, each bought after a confirmation. It pauses a running battle.</summary>
public sealed class GoldShopView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/GoldShop/GoldShopView";

    public Transform Content = null!;
    public SceneObject ItemPrefab = null!;

    public override bool IsGameWindow => true;

    public override void Init()
    {
        base.Init();
        InitContent();
    }

    /// <summary>The prices may have changed colour while the shop was closed.</summary>
    public override void OnShow()
    {
        for (int i = 0; i < Content.ChildCount; i++)
            Content.GetChild(i).SceneObject.GetComponent<GoldShopItem>()?.PriceText.GetComponent<PriceTextCtr>()?.UpdateView();
    }

    /// <summary>One card per entry of the settings asset, built once.</summary>
    public void InitContent()
    {
        // Emptied first, so that calling this again replaces the cards instead of doubling them.
        Content.ClearChild();
        var goods = GoldShopSetting.Ins.GoodsList;
        for (int i = 0; i < goods.Count; i++)
        {
            var card = SceneObject.Instantiate(ItemPrefab, Content);
            card.SetActive(true);
            var item = card.GetComponent<GoldShopItem>()!;
            // The index has to be set before UpdateView, which uses it to look up the entry.
            item.GoodsIndex = i;
            item.UpdateView();
        }
    }

    /// <summary>
    /// A starting guide closes the shop, but only if it is showing at that moment.
    /// </summary>
    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<GoldShopView>("GoldShopView", "goldshop/title", 640, 980);
        view.mask = true;
        view.isShowTopBar = true;
        var p = parts.Panel;
        TermText.Label(p, "goldshop/text", 320, 100, 560, 44, 24, Palette.TextDark);
        var grid = Ui.Node(p, "Content", 320, 550, 580, 820);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Two cells and one gap fill the width, 2 * 280 + 20 = 580, and three rows fill the
        // height, 3 * 260 + 2 * 20 = 820, so six entries fit.
        layout.CellSize = new Vector2(280, 260);
        layout.Spacing = new Vector2(20, 20);
        layout.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        layout.ConstraintCount = 2;
        view.Content = grid.Transform;
        // Parented to the root and not to Content, which keeps the template out of ClearChild and
        // the price refresh.
        view.ItemPrefab = GoldShopItem.BuildTemplate(parts.Root.Transform);
        return parts.Root;
    }
}

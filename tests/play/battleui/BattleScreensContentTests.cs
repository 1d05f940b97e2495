/*
 * Loads the template of each battle window and walks the gold shop's goods, checking that pictures
 * resolve and that terms have a text in every language. No battle is played; a bare host and the
 * window registry are enough.
 */
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>Every battle window builds with all its pictures and texts in both languages, and the gold shop's packs are whole.</summary>
[Collection(ShopRun.Collection)]
public class BattleScreensContentTests
{
    [Fact]
    public void Every_battle_window_finds_its_art_and_texts_and_every_gold_shop_entry_is_a_pack_or_a_working_link()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        WindowRegistry.Register();
        // Missing texts are collected instead of failing at the first, so one run names them all.
        var missing = new List<string>();
        var terms = new List<TermText>();
        foreach (var type in WindowRegistry.BattleTypes)
        {
            var template = Resources.Load<SceneObject>(WindowRegistry.PathOf(type));
            Assert.NotNull(template);
            template.GetComponentsInChildren(terms, includeInactive: true);
            foreach (var t in terms)
                Translated(t.term, type.ToString(), missing);
            terms.Clear();
        }
        foreach (var info in GoldShopSetting.Ins.GoodsList)
        {
            Assert.NotNull(Ui.Sprite(info.GoodsImg));
            // A link entry needs a translated caption and a window to open; any other entry must
            // have both coins to give and a diamond price.
            if (info.IsLink)
            {
                Translated(info.LinkText, "gold shop link", missing);
                Assert.NotEqual(WindowType.None, info.ShowView);
            }
            else
                Assert.True(info is { Gold: > 0, DiamondCost: > 0 }, "a pack sells coins for diamonds");
        }
        Translated("confirm/buy_gold", "gold shop", missing);
        Assert.Empty(missing);
        // Checked last, after the loads above have had their chance to record a missing picture.
        Assert.Empty(Ui.MissingSprites);
    }

    static void Translated(string term, string where, List<string> missing)
    {
        // Adds one entry for each language that lacks the term, and passes over components whose
        // term is empty.
        foreach (var language in GameTexts.Languages)
            if (term.Length > 0 && GameTexts.Get(term, language) == null)
                missing.Add($"{where}: {term} ({language})");
    }
}

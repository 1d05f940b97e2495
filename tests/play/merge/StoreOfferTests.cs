/*
 * Checks how the store's offers reach the player and what a tap on them does. The tests write the
 * model's values directly, such as the best snack level, the time of the last video and the gold,
 * then let frames pass and read the views. OfferFreeSnack sets up the video offer for three of
 * them, and stamping the last video with the current time withdraws it.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The store's ways in: the shop tab's corner tag, the quick buy that comes up short and the video offer.</summary>
[Collection(ShopRun.Collection)]
public class StoreOfferTests
{
    /// <summary>
    /// Meets two conditions of the video offer: a best snack five levels above the shop's lowest,
    /// and a last video so long ago that no waiting time is left.
    /// </summary>
    static void OfferFreeSnack(ShopRun run)
    {
        run.Board.MaxElementLevel = ShopController.Ins.CurrentInfo.MinSnackLv + 5;
        ModelManager.Instance.GetModel<StoreModel>().lastVideoTime = DateTime.MinValue;
    }

    [Fact]
    public void The_shop_tab_tag_says_free_while_a_video_buy_is_offered_and_new_until_the_store_is_opened()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var tag = SceneObject.FindObjectOfType<StoreFreeTag>()!;
        var store = ModelManager.Instance.GetModel<StoreModel>();
        store.newElementFlag = 0;
        // No event announces the changed values in this test, so the tag has to pick them up by
        // itself within this time.
        run.Host.StepSeconds(1.2);
        Assert.False(tag.tagImage.ActiveSelf);
        Assert.False(tag.newTag.ActiveSelf);

        store.newElementFlag = 4;
        run.Host.StepSeconds(1.2);
        Assert.True(tag.newTag.ActiveInHierarchy);

        OfferFreeSnack(run);
        run.Host.StepSeconds(1.2);
        // Free outranks new: the flag is still 4, yet the new tag gives way.
        Assert.True(tag.tagImage.ActiveInHierarchy);
        Assert.False(tag.newTag.ActiveSelf);

        // A video taken just now ends the offer, and the new tag returns because its flag was not
        // cleared meanwhile.
        store.lastVideoTime = TimeManager.Now;
        run.Host.StepSeconds(1.2);
        Assert.False(tag.tagImage.ActiveSelf);
        Assert.True(tag.newTag.ActiveSelf);

        // Once the snack list has been on screen the level is no longer news, until the next one comes.
        UIManager.Instance!.ShowView(WindowType.Store, StoreView.PanelName);
        run.CloseWindowsByTappingOutside();
        run.Host.StepSeconds(1.2);
        Assert.False(tag.newTag.ActiveSelf);
        store.newElementFlag = 5;
        run.Host.StepSeconds(1.2);
        Assert.True(tag.newTag.ActiveSelf);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void A_quick_buy_short_of_gold_says_so_opens_the_reward_window_and_buys_nothing()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var quick = SceneObject.FindObjectOfType<QuickBuyItem>()!;
        int elements = run.Board.tableElements.Count;
        Assert.StartsWith("$", quick.price.Value);

        // Gold that comes in while the buy is affordable leaves the main screen alone.
        run.State.CurrentMoney.Value = 1_000_000;
        run.Host.StepSeconds(0.5);
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);

        // Created after the affordable stage, so the single message expected below must come from
        // the tap without gold.
        var messages = new SnackShop.Play.Tests.BattleUi.BattleScreens.Messages();
        run.State.CurrentMoney.Value = 0;
        run.Host.StepFrames(2);
        run.Host.Tap(quick.Transform);
        run.Host.StepSeconds(0.5);
        Assert.Equal(WindowType.Reward, UIManager.CurrentWindowType);
        Assert.Equal([MessageType.NoEnoughMoney], messages.Shown);
        // An unchanged table and gold still at 0, not below it, show that no part of the purchase
        // went through.
        Assert.Equal(elements, run.Board.tableElements.Count);
        Assert.Equal(0, run.State.CurrentMoney.Value);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void The_store_video_offer_gives_the_best_gold_level_only_while_the_shop_offers_it()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        UIManager.Instance!.ShowView(WindowType.Store, StoreView.PanelName);
        run.Host.StepSeconds(0.5);
        var offer = SceneObject.FindObjectOfType<StoreRewardItem>()!;
        var button = offer.buyButton;
        var store = ModelManager.Instance.GetModel<StoreModel>();
        // One minute ago is recent enough to withhold the offer, yet earlier than any video
        // watched later in the test, so a newer time proves that one was rewarded.
        var stamp = TimeManager.Now.AddMinutes(-1);
        store.lastVideoTime = stamp;
        // The model was changed directly, so the row is told to redraw.
        offer.UpdateView();
        run.Host.StepFrames(2);
        int elements = run.Board.tableElements.Count;
        run.Host.Tap(button.Transform);
        run.Host.StepSeconds(0.5);
        // The tap came while nothing was offered, so no video may have been recorded.
        Assert.Equal(stamp, store.lastVideoTime);

        OfferFreeSnack(run);
        offer.UpdateView();
        // Read before the tap, because this is the level the video must deliver.
        int level = ShopController.Ins.MaxGlodCanBuyLevel;
        Assert.Equal(TextConfig.GetLevelString(level), offer.level.Value);
        run.Host.StepFrames(2);
        run.Host.Tap(button.Transform);
        // OfferFreeSnack moved the time back to its minimum, below the stamp, so this wait cannot
        // end before the video is recorded.
        run.Host.WaitUntil(() => store.lastVideoTime > stamp, 10);
        run.CloseWindowsByTappingOutside();
        run.Host.WaitUntil(() => run.Board.tableElements.Count == elements + 1, 10);
        Assert.Contains(run.Board.tableElements.Values, e => e.Level == level);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void Each_store_row_wears_the_button_and_icon_of_its_state_and_its_snack_s_silhouette()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        // A best snack of 7: gold up to 3, which is free for a video, diamonds up to 5, locked above.
        OfferFreeSnack(run);
        // Replaces the level OfferFreeSnack chose; only its reset of the last video time still
        // counts here.
        run.Board.MaxElementLevel = 7;
        UIManager.Instance!.ShowView(WindowType.Store, StoreView.PanelName);
        run.Host.StepSeconds(0.5);
        var rows = new List<StoreItemView>();
        SceneObject.FindObjectsOfType(rows);
        // Two active rows with the same level would throw here, so each level is shown once.
        var byLevel = rows.Where(r => r.SceneObject.ActiveInHierarchy).ToDictionary(r => int.Parse(r.level.Value, System.Globalization.CultureInfo.InvariantCulture));
        (string? Button, string? Icon, string Cost) Face(int level)
        {
            var row = byLevel[level];
            // A hidden buy button reads as null, which tells a locked row from one that merely has
            // another sprite.
            return (row.buy.SceneObject.ActiveSelf ? row.buy.Sprite?.Name : null, row.icon.Sprite?.Name, row.cost.SceneObject.GetComponent<SnackShop.Engine.UI.Text>()!.Value);
        }
        Assert.Equal(("Art/UI/btn_green", "Art/Icons/coin", "215"), Face(2));
        // Level 3 would cost 462 gold, but as the best gold level it carries the video offer
        // instead of a price.
        Assert.Equal(("Art/UI/btn_strawberry", "Art/Icons/video", "FREE"), Face(3));
        Assert.Equal(("Art/UI/btn_mint", "Art/Icons/diamond", "9"), Face(4));
        Assert.Equal((null, "Art/UI/lock", ""), Face(6));
        Assert.True(byLevel[6].lockImage.SceneObject.ActiveSelf);
        // Checked for locked rows too: the shadow uses the same sprite as the snack itself.
        foreach (var row in byLevel.Values)
            Assert.Equal(row.elementSprite.Sprite?.Name, row.shadowSprite!.Sprite?.Name);
    }
}

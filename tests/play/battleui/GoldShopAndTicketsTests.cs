/*
 * Drives the gold shop and the endless tickets by pointer taps on a headless run, then checks
 * balances, window types and labels. The gold test opens the shop over a live battle and takes one
 * pack through cancel, purchase and refusal, each passing through the confirmation that Answer
 * taps. The two ticket tests start from an endless count of zero, so tapping the entry opens the
 * tickets window instead of a battle. Balances and counts are written straight to the models
 * beforehand, which makes each expected value exact.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;
using SnackShop.Theme;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The gold shop over a running battle and the endless tickets, bought by pointer.</summary>
[Collection(ShopRun.Collection)]
public class GoldShopAndTicketsTests
{
    static LevelModel Levels => ModelManager.Instance.GetModel<LevelModel>();

    /// <summary>
    /// Gathers the cards from under the shop's content into a new list. The caller compares their
    /// number with the settings' goods list, so a missing or extra card fails before a card is
    /// picked.
    /// </summary>
    static List<GoldShopItem> Cards(GoldShopView shop)
    {
        var cards = new List<GoldShopItem>();
        shop.Content.SceneObject.GetComponentsInChildren(cards);
        return cards;
    }

    /// <summary>Taps the confirmation's yes or no button.</summary>
    static void Answer(ShopRun run, bool yes)
    {
        // Checked before the lookup, so a purchase that skipped the confirmation fails here with
        // the window that was open instead.
        Assert.Equal(WindowType.Confirm, UIManager.CurrentWindowType);
        var confirm = Window<ConfirmView>(WindowType.Confirm);
        Tap(run, confirm.Transform.Find(yes ? "Panel/Confirm" : "Panel/Cancel")!);
    }

    [Fact]
    public void Gold_packs_bought_over_a_battle_ask_first_take_their_diamonds_pay_their_coins_and_the_battle_waits()
    {
        // A fixed seed makes the battle's random choices repeat from run to run.
        Orvo.Util.RandUtil.SetRandSeed(21);
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        var messages = new Messages();
        EnterLevel(run);

        UIManager.Instance!.ShowView(WindowType.GoldShop);
        run.Host.StepFrames(2);
        // The shop has to pause the battle; the same phase is checked again after the purchase and
        // turns back to Gaming only once the shop is closed.
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        var shop = Window<GoldShopView>(WindowType.GoldShop);
        var cards = Cards(shop);
        var packs = GoldShopSetting.Ins.GoodsList;
        Assert.Equal(packs.Count, cards.Count);
        // Links sit in the same list but hide their buy button, so the purchase steps need the
        // first card that is not one.
        var pack = cards.First(c => !c.GoodsInfo.IsLink);

        // Cancelling the confirmation spends nothing.
        run.State.Diamond.Value = pack.GoodsInfo.DiamondCost;
        // Read once while the battle is paused, this is the baseline for the cancelled, the paid
        // and the refused purchase alike.
        var money = run.State.CurrentMoney.Value;
        Tap(run, pack.BuyBtn);
        Answer(run, yes: false);
        Assert.Equal(pack.GoodsInfo.DiamondCost, run.State.Diamond.Value);
        Assert.Equal(money, run.State.CurrentMoney.Value);

        // Exactly enough diamonds: none left, and the coins arrive through the reward controller.
        Tap(run, pack.BuyBtn);
        Answer(run, yes: true);
        // The coins are not paid by the yes button itself: the reward window comes up a little
        // later and its normal button has to be tapped.
        Wait(run, () => UIManager.CurrentWindowType == WindowType.RewardConfirm, 2);
        Tap(run, Window<RewardConfirmView>(WindowType.RewardConfirm).normalBtn);
        // Confirming the reward must lead back to the shop with the battle still paused, not out
        // to the field.
        Assert.Equal(WindowType.GoldShop, UIManager.CurrentWindowType);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        Assert.Equal(0, run.State.Diamond.Value);
        Assert.Equal(money + new System.Numerics.BigInteger(pack.GoodsInfo.Gold), run.State.CurrentMoney.Value);

        // Too poor: the refusal shows and nothing changes.
        Tap(run, pack.BuyBtn);
        // The confirmation comes up even with no diamonds left; the balance is judged only after
        // the yes.
        Answer(run, yes: true);
        Assert.Contains(MessageType.NoEnoughDiamond, messages.Shown);
        Assert.Equal(0, run.State.Diamond.Value);
        Assert.Equal(money + new System.Numerics.BigInteger(pack.GoodsInfo.Gold), run.State.CurrentMoney.Value);

        // A link has no buy button; its picture opens its window.
        var link = cards.First(c => c.GoodsInfo.IsLink);
        Assert.False(link.BuyBtn.SceneObject.ActiveSelf);
        Assert.False(link.GoldText.SceneObject.ActiveSelf);
        Tap(run, link.GoodsImg);
        Assert.Equal(link.GoodsInfo.ShowView, UIManager.CurrentWindowType);
        // The link's window lies over the shop, so it has to go before the shop's own close button
        // can be tapped.
        UIManager.Instance.CloseView(link.GoodsInfo.ShowView);

        // Closing the shop lets the battle go on.
        Tap(run, shop.close!);
        run.Host.StepFrames(2);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
    }

    [Fact]
    public void Without_tickets_the_endless_entry_opens_the_tickets_window_whose_diamond_and_video_tickets_count_at_once_past_three()
    {
        Orvo.Util.RandUtil.SetRandSeed(22);
        using var run = new ShopRun(new MemoryPreferences());
        var messages = new Messages();
        Levels.SetLevel(10);
        Levels.EndlessCount = 0;
        // Seven pays for one ticket at five and leaves two, too few for the second attempt below.
        run.State.Diamond.Value = 7;
        run.Host.StepFrames(2);
        var entry = Find<OpenChangeGame>();
        // The count was set directly on the model, so the label is refreshed by hand before it is
        // read.
        entry.UpdateUI();
        Assert.Equal("0/3", entry.Count!.Value);

        Tap(run, entry);
        Assert.Equal(WindowType.Tickets, UIManager.CurrentWindowType);
        // An entry without tickets must not take the count below zero.
        Assert.Equal(0, Levels.EndlessCount);
        var tickets = Window<TicketsView>(WindowType.Tickets);
        Assert.Equal("0/3", tickets.CountText.Value);

        // Five diamonds buy a ticket; the entry shows it at once and the window closes.
        Tap(run, tickets.Diamond);
        Assert.Equal(2, run.State.Diamond.Value);
        Assert.Equal(1, Levels.EndlessCount);
        Assert.Equal("1/3", entry.Count.Value);
        // With two diamonds left against a price of five, the price turns red; the view can still
        // be read after its window has closed.
        Assert.Equal(Palette.Red, tickets.PriceText.GetComponent<SnackShop.Engine.UI.Text>()!.Color);
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);

        // Too few diamonds: the refusal, and nothing else.
        UIManager.Instance!.ShowView(WindowType.Tickets);
        // Uses the view found at the first opening, so this step relies on the reopened window
        // being the same instance.
        Tap(run, tickets.Diamond);
        Assert.Contains(MessageType.NoEnoughDiamond, messages.Shown);
        Assert.Equal(2, run.State.Diamond.Value);
        Assert.Equal(1, Levels.EndlessCount);
        Assert.Equal(WindowType.Tickets, UIManager.CurrentWindowType);

        // Watched videos add tickets with no cap.
        Levels.EndlessCount = 3;
        // Setting the count on the model bypasses the purchase path, so the event is sent by hand
        // to bring the labels up to date before the video.
        EventManager.Instance.Dispatch("UpdateEndlessUI");
        Tap(run, tickets.stateComponent.buttons[ADBtnStateComponent.BtnState.Ready]);
        // The ticket comes when the video ends, not on the tap. Starting from three it makes four,
        // which the label shows as "4/3".
        Wait(run, () => Levels.EndlessCount == 4, 2);
        Assert.Equal("4/3", entry.Count.Value);
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);

        // With tickets the entry spends one and the endless battle starts.
        Tap(run, entry);
        Wait(run, () => GameModeBase.Ins is GameModeEndless { GamePhase: GamePhase.Gaming }, 10);
        // One of the four tickets is spent on entering, leaving three.
        Assert.Equal(3, Levels.EndlessCount);
    }

    [Fact]
    public void A_skipped_ticket_video_gives_nothing_and_without_a_video_the_button_only_reports()
    {
        // Every video of this run ends as skipped, so the Ready button can be tapped without
        // earning anything.
        using var run = new ShopRun(new MemoryPreferences(), video: VideoResult.Skipped);
        Levels.SetLevel(10);
        Levels.EndlessCount = 0;
        run.Host.StepFrames(2);
        Tap(run, Find<OpenChangeGame>());
        var tickets = Window<TicketsView>(WindowType.Tickets);
        Tap(run, tickets.stateComponent.buttons[ADBtnStateComponent.BtnState.Ready]);
        // A few frames leave room for a late reward, which would show up in the count checked
        // next.
        run.Host.StepFrames(5);
        Assert.Equal(0, Levels.EndlessCount);
        Assert.Equal(WindowType.Tickets, UIManager.CurrentWindowType);

        // Replaces the readiness check, then refreshes the state by hand. RefreshStatus returns
        // NoAD, which is also the key of the button tapped next.
        tickets.stateComponent.IsVideoReady = static () => false;
        Assert.Equal(ADBtnStateComponent.BtnState.NoAD, tickets.stateComponent.RefreshStatus());
        Tap(run, tickets.stateComponent.buttons[ADBtnStateComponent.BtnState.NoAD]);
        run.Host.StepFrames(5);
        Assert.Equal(0, Levels.EndlessCount);
        Assert.Equal(WindowType.Tickets, UIManager.CurrentWindowType);
    }
}

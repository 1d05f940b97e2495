/*
 * Plays one continuous game by pointer, each stage building on the state the last one left. Two
 * snacks, a and b, are put on the table at the shop's cap and refuse to merge. Snack a then trades
 * places with a level 1 snack, which goes on sale and comes off again. After the shop levels up,
 * the same pair merges, and a technology is bought last. Only the gold and the two cap-level
 * snacks are set directly.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>A shop further on, played by pointer: refused at the cap, swaps, takes off sale, levels the shop and buys a technology.</summary>
[Collection(ShopRun.Collection)]
public class ShopProgressTests
{
    [Fact]
    public void A_shop_at_its_cap_levels_up_and_buys_a_technology_by_pointer()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.WaitUntil(() => run.Board.tableElements.Count == 4);
        run.Host.StepSeconds(0.5);
        // The list is a copy, so a tap that changes the table cannot upset the loop.
        foreach (var e in run.Board.tableElements.Values.ToList())
            run.Host.Tap(run.ScreenOfElement(e));
        run.Host.StepSeconds(0.5);
        // Pays for both the shop level-up and the technology further down.
        StateController.Ins.AddMoney(BigInteger.Pow(10, 30));
        int cap = ShopController.Ins.CurrentInfo.MaxSnackLv;
        var a = new Element(cap) { state = Element.State.Idle };
        var b = new Element(cap) { state = Element.State.Idle };
        // Added after the wait above, which needs exactly four snacks on the table.
        run.Board.AddElementOnTable(a, run.Board.GetTableSlotByPos(4)!);
        run.Board.AddElementOnTable(b, run.Board.GetTableSlotByPos(5)!);
        run.CloseWindowsByTappingOutside();

        // Two snacks at the shop's cap are refused, with the message on screen.
        run.Host.Drag(run.ScreenOfElement(a), run.ScreenOfElement(b));
        run.Host.StepFrames(10);
        // A merge raises the snack dropped on, as the later drag shows, so b still at the cap and
        // a still in a slot mean a refusal.
        Assert.Equal(cap, b.Level);
        Assert.NotNull(run.Board.FindTableSlotByElement(a));
        var toast = SceneObject.FindObjectOfType<MessageEventView>()!;
        Assert.True(toast.item.SceneObject.ActiveInHierarchy);
        Assert.Equal("Upgrade the shop to make better snacks", toast.text.Value);

        // Different levels swap places.
        var one = run.Board.tableElements.Values.First(e => e.Level == 1);
        // Both slots are looked up before the drag, so the checks can compare them crosswise.
        var oneSlot = run.Board.FindTableSlotByElement(one)!;
        var aSlot = run.Board.FindTableSlotByElement(a)!;
        run.Host.Drag(run.ScreenOfElement(a), run.ScreenOfElement(one));
        run.Host.StepFrames(10);
        Assert.Same(a, oneSlot.element);
        Assert.Same(one, aSlot.element);

        // On sale and off again with a tap.
        run.Host.Drag(run.ScreenOfElement(one), run.ScreenOf(run.FirstOpenShelfSlotView()));
        run.Host.WaitUntil(() => one.state == Element.State.Selling);
        run.Host.StepSeconds(0.3);
        run.Host.Tap(run.ScreenOfElement(one));
        run.Host.WaitUntil(() => one.state == Element.State.Idle);
        Assert.Null(run.Board.FindShelfSlotByElement(one));

        // The shop levels up from its window, and the cap rises.
        run.Host.Tap(run.ScreenOf(SceneObject.Find("ShopLevelUp")!.Transform));
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.ShopLevelUp);
        run.Host.StepSeconds(0.3);
        var items = new List<ShopLevelUpItem>();
        SceneObject.FindObjectsOfType(items);
        // Any active button will do, since a tap on a row further ahead also raises the shop by
        // just one level.
        var next = items.First(i => i.lvup_btn.ActiveInHierarchy);
        run.Host.Tap(run.ScreenOf(next.lvup_btn.Transform));
        run.Host.WaitUntil(() => ShopController.Ins.CurShopLevel == 2);
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.ShopLevelUpConfirm);
        run.CloseWindowsByTappingOutside();

        // The drag refused earlier, repeated under the higher cap. Snack a now sits in another
        // slot, so its screen point is looked up afresh.
        run.Host.Drag(run.ScreenOfElement(a), run.ScreenOfElement(b));
        run.Host.WaitUntil(() => b.Level == cap + 1);
        run.CloseWindowsByTappingOutside();

        // A technology is bought in the shop window.
        run.Host.Tap(run.ScreenOf(SceneObject.Find("Technology")!.Transform));
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Store);
        run.Host.StepSeconds(0.5);
        var buttons = new List<TechnologyBuyButton>();
        SceneObject.FindObjectsOfType(buttons);
        run.Host.Tap(run.ScreenOf(buttons.First(x => x.SceneObject.ActiveInHierarchy).Transform));
        var tech = ModelManager.Instance.GetModel<TechnologyModel>();
        // The sum lets the first card be either technology: 1 + 0 or 0 + 1.
        run.Host.WaitUntil(() => tech.OwnedLevel(TechnologyType.Earnings) + tech.OwnedLevel(TechnologyType.Discount) == 1);
    }
}

/*
 * Plays the game headlessly and checks what the technology cards and rows show and what a tap on
 * them buys. Each test makes its own ShopRun over empty in-memory preferences, and that run must
 * exist before the static managers are asked for views or models. Input goes in through the run's
 * host, which then has to be stepped before the result is read from the model or the views. The
 * bar tests reduce cards to type and level pairs, so order can be compared as plain values.
 * Sharing ShopRun.Collection keeps xUnit from running these tests in parallel with others of that
 * collection.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The technology bar across the snack store: the next levels first, locked ones blank, a tap buys.</summary>
[Collection(ShopRun.Collection)]
public class TechnologyBarTests
{
    static List<TechnologyBarItem> Live(TechnologyBarView bar)
    {
        var grid = bar.scrollLoop.gridRect!;
        var items = new List<TechnologyBarItem>();
        // Child order becomes list order. Inactive children and children without a
        // TechnologyBarItem are skipped, so live[0] is the first active card, not necessarily
        // child 0.
        for (int i = 0; i < grid.ChildCount; i++)
            if (grid.GetChild(i).SceneObject is { ActiveSelf: true } obj && obj.GetComponent<TechnologyBarItem>() is { } item)
                items.Add(item);
        return items;
    }

    [Fact]
    public void The_bar_leads_with_both_next_levels_hides_locked_ones_and_buys_the_tapped_level()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        run.State.CurrentMoney.Value = Money.FromDouble(1e9);
        UIManager.Instance!.ShowView(WindowType.Store, StoreView.PanelName);
        run.Host.StepSeconds(0.5);
        var bar = SceneObject.FindObjectOfType<TechnologyBarView>()!;
        var tech = ModelManager.Instance.GetModel<TechnologyModel>();

        var live = Live(bar);
        Assert.Equal((TechnologyType.Earnings, 1), Row(live[0]));
        Assert.Equal((TechnologyType.Discount, 1), Row(live[1]));
        // The sign depends on the kind: earnings carry a plus, discounts a minus. The rows of
        // TechnologyView show the same rates unsigned.
        Assert.Equal("+10%", live[0].rate_Lab.Value);
        // The first discount level, 2.5 %, reads as the store's price tags write it.
        Assert.Equal("-2.5%", live[1].rate_Lab.Value);
        Assert.Equal(TextConfig.GetTranslation("Discount"), live[1].des_lab.GetComponent<Text>()!.Value);
        Assert.True(live[1].cost.SceneObject.ActiveInHierarchy);
        // The third card is Earnings level 2, still locked: nothing of it shows.
        Assert.Equal((TechnologyType.Earnings, 2), Row(live[2]));
        // The card itself is active, or Live would have skipped it. Only its content is off, so a
        // locked level still takes up a place in the order.
        Assert.False(live[2].content_obj.ActiveSelf);

        run.Host.Tap(live[1].content_obj.Transform);
        run.Host.StepFrames(2);
        Assert.Equal(1, tech.OwnedLevel(TechnologyType.Discount));
        // The purchase reorders the bar, so the earlier list can't be trusted for positions any
        // more.
        live = Live(bar);
        // Discount 2 takes the place of the bought level as the next one, and the owned Discount 1
        // comes third, pushing the locked Earnings 2 out of the first three.
        Assert.Equal([(TechnologyType.Earnings, 1), (TechnologyType.Discount, 2), (TechnologyType.Discount, 1)], live.Take(3).Select(Row));
        Assert.True(live[2].ownedLab.SceneObject.ActiveInHierarchy);
        Assert.False(live[2].cost.SceneObject.ActiveInHierarchy);

        // A tap on a card that is not the next level buys nothing.
        var money = run.State.CurrentMoney.Value;
        run.Host.Tap(live[2].content_obj.Transform);
        run.Host.StepFrames(2);
        // The comparison is exact, so it relies on no other income or spending falling within the
        // two frames.
        Assert.Equal(money, run.State.CurrentMoney.Value);
        run.Host.AssertNoErrors();
    }

    /// <summary>
    /// The cases straddle the bounds: 0.075 still gives sprite 0 and 0.1 gives 1, so the first
    /// bound lies at or above 0.075 and below 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.075f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 2)]
    public void A_discount_card_wears_the_tag_of_the_first_bound_its_rate_does_not_pass(float rate, int sprite)
    {
        using var run = new ShopRun(new MemoryPreferences());
        var item = TechnologyBarItem.Build(new SceneObject("Parent", rectTransform: true).Transform);
        Assert.Same(item.discount_sprites[sprite], item.DiscountSprite(rate, null));
        // Assert.Same also passes when both sides are null, so this rules out a sprite that is
        // missing.
        Assert.NotNull(item.discount_sprites[sprite]);
    }

    /// <summary>
    /// The card must already have data, otherwise this throws. Tuples compare by value, which lets
    /// the asserts check type and level together.
    /// </summary>
    static (TechnologyType, int) Row(TechnologyBarItem item) => ((TechnologyType)item.data!.BuffName1, item.data.Level);

    [Fact]
    public void A_technology_row_reads_its_rate_as_a_plain_percentage_wears_its_own_icon_and_buys_with_its_button()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        run.State.CurrentMoney.Value = Money.FromDouble(1e9);
        UIManager.Instance!.ShowView(WindowType.Store, "TechnologyView");
        run.Host.StepSeconds(0.5);
        var rows = new List<TechnologyItemView>();
        SceneObject.FindObjectsOfType(rows);
        // Sorted by descending Y, so the indexes below follow position on screen and not the order
        // in which the search finds the rows.
        rows = [.. rows.Where(r => r.SceneObject.ActiveInHierarchy).OrderBy(r => -r.Transform.Position.Y)];
        // The first rows are the next levels: Earnings 1 at 10 %, then Discount 1 at 2.5 %.
        Assert.Equal((TechnologyType.Earnings, 1), ((TechnologyType)rows[0].Data!.BuffName1, rows[0].Data!.Level));
        Assert.Equal("10%", rows[0].precent.Value);
        Assert.Equal("Art/Icons/tech_earning", rows[0].iconImage.Sprite?.Name);
        Assert.Equal("2.5%", rows[1].precent.Value);
        Assert.Equal("Art/Icons/tech_discount", rows[1].iconImage.Sprite?.Name);

        run.Host.Tap(rows[1].buy.Transform);
        run.Host.StepFrames(2);
        Assert.Equal(1, ModelManager.Instance.GetModel<TechnologyModel>().OwnedLevel(TechnologyType.Discount));
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void A_technology_row_wears_the_background_of_its_state_buyable_owned_or_locked()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        run.State.CurrentMoney.Value = Money.FromDouble(1e9);
        var technology = ModelManager.Instance.GetModel<TechnologyModel>();
        UIManager.Instance!.ShowView(WindowType.Store, "TechnologyView");
        run.Host.StepSeconds(0.5);
        var first = new List<TechnologyItemView>();
        SceneObject.FindObjectsOfType(first);
        // Picked by its data, not its position. The pattern also passes over rows that have no
        // data yet.
        var discount = first.First(r => r.SceneObject.ActiveInHierarchy && r.Data is { Level: 1 } d && d.BuffName1 == (int)TechnologyType.Discount);
        // Buying one level puts all three states on screen at once: Discount 1 owned, Discount 2
        // and Earnings 1 buyable, higher Earnings levels locked.
        run.Host.Tap(discount.buy.Transform);
        run.Host.StepFrames(2);
        Assert.Equal(1, technology.OwnedLevel(TechnologyType.Discount));

        var rows = new List<TechnologyItemView>();
        SceneObject.FindObjectsOfType(rows);
        rows = [.. rows.Where(r => r.SceneObject.ActiveInHierarchy && r.Data != null)];
        // A missing sprite becomes an empty name and fails as a mismatch, while a missing row
        // makes First throw.
        string Background(TechnologyType type, int level) =>
            rows.First(r => r.Data!.BuffName1 == (int)type && r.Data.Level == level).State.Sprite?.Name ?? "";
        var cases = new (TechnologyType Type, int Level, string Sprite)[]
        {
            (TechnologyType.Earnings, 1, "Art/UI/tech_row_buyable"),
            (TechnologyType.Discount, 2, "Art/UI/tech_row_buyable"),
            (TechnologyType.Discount, 1, "Art/UI/tech_row_owned"),
            (TechnologyType.Earnings, 2, "Art/UI/tech_row_locked"),
            (TechnologyType.Earnings, 3, "Art/UI/tech_row_locked"),
        };
        // Type and level stand on both sides only so that a failure message names the row; the
        // sprite alone can differ.
        foreach (var (type, level, sprite) in cases)
            Assert.Equal((type, level, sprite), (type, level, Background(type, level)));
        run.Host.AssertNoErrors();
    }
}

/*
 * Checks the player's actions on the board through GameController: dropping on table and shelf
 * slots, merging, selling, automatic merging and the experience that merging pays. A drop on a
 * table slot moves, swaps or merges depending on what stands there, and a merge passes the
 * last-level check and the shop cap before anything changes. An element on sale is held by a table
 * slot and a shelf slot at once, so several tests confirm that both are released together. Events
 * are usually cleared after the set-up, because MergeWorld records those raised by placing
 * elements too.
 */
namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class MergeRulesTests
{
    [Fact]
    public void Dropping_on_a_different_level_swaps_and_on_an_empty_slot_moves()
    {
        using var w = new MergeWorld();
        var three = w.Place(3, 0);
        var five = w.Place(5, 1);
        w.Events.Clear();
        w.Game.DropElementToTableSlot(three, w.Slot(1));
        Assert.Same(five, w.Slot(0).element);
        Assert.Same(three, w.Slot(1).element);
        var swap = Assert.Single(w.Of(GameEvent.OnExchangeElement));
        // The event carries the slot the dragged element left first, then the slot it was dropped
        // on.
        Assert.Equal(new object[] { w.Slot(0), w.Slot(1) }, swap);

        // After the swap the element stands on slot 1, so that is the slot this move must empty.
        w.Game.DropElementToTableSlot(three, w.Slot(4));
        Assert.Null(w.Slot(1).element);
        Assert.Same(three, w.Slot(4).element);
    }

    [Fact]
    public void Dropping_on_its_own_slot_or_from_nowhere_does_nothing()
    {
        using var w = new MergeWorld();
        var e = w.Place(2, 0);
        w.Events.Clear();
        w.Game.DropElementToTableSlot(e, w.Slot(0));
        // This element was never put on the table, so there is no source slot to move it from.
        w.Game.DropElementToTableSlot(new Element(2), w.Slot(1));
        Assert.Empty(w.Events);
        Assert.Same(e, w.Slot(0).element);
        Assert.Null(w.Slot(1).element);
    }

    [Fact]
    public void Merging_a_box_into_an_equal_element_opens_it_raises_the_target_and_pays_experience()
    {
        using var w = new MergeWorld();
        var box = w.Place(1, 0, Element.State.Boxing);
        var target = w.Place(1, 1);
        w.Game.DropElementToTableSlot(box, w.Slot(1));
        // The element dropped on survives with its level raised; the dragged one leaves both its
        // slot and the dictionary.
        Assert.Equal(2, target.Level);
        Assert.Same(target, w.Slot(1).element);
        Assert.Null(w.Slot(0).element);
        Assert.False(w.Board.tableElements.ContainsKey(box.guid));
        Assert.Equal(Element.State.Idle, box.state);
        // Experience comes from the row of the level that was merged, 1, not of the level reached,
        // and the product is cut to a whole number: an ExpGet of 3 would pay 3, not 3.6. The
        // factor is a float here, since a double could truncate differently.
        Assert.Equal((int)(GameModel.GetElementByCfg(1).ExpGet * 1.2f), w.State.Exp.Value);
        Assert.Single(w.Of(GameEvent.OnElementMerged));
    }

    [Fact]
    public void Merging_at_the_last_level_is_refused_before_the_shop_cap_is_tested()
    {
        using var w = new MergeWorld();
        int top = GameModel.ElementLevelCount;
        var a = w.Place(top, 0);
        var b = w.Place(top, 1);
        w.Events.Clear();
        Assert.Null(w.Game.MergeElement(a, b));
        // In a new game the last level also lies above the shop cap, so the single message shows
        // which check comes first.
        Assert.Equal(MessageType.ElementMaxLevelLimit, Assert.Single(w.Of(GameEvent.GameMessage))[0]);
        Assert.Equal(top, b.Level);
    }

    [Theory]
    [InlineData("en", "ElementMaxLevelLimit", "best there is")]
    [InlineData("en", "ShopLevelLimt", "Upgrade the shop")]
    [InlineData("zh-Hans", "ElementMaxLevelLimit", "最高级的零食")]
    [InlineData("zh-Hans", "ShopLevelLimt", "升级商店")]
    public void The_last_level_and_the_shop_cap_each_say_their_own_reason(string language, string message, string words)
    {
        // The last snack can go no further whatever the shop; the shop's cap asks for a shop level-up.
        var texts = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Texts", language + ".json")))!;
        // The key joins "Message/" to the enum member's name, so the odd spelling ShopLevelLimt
        // has to match in the language files. Just a phrase is compared, which leaves the rest of
        // the sentence free to change.
        Assert.Contains(words, texts["Message/" + message], StringComparison.Ordinal);
    }

    [Fact]
    public void Merging_at_the_shop_cap_is_refused()
    {
        using var w = new MergeWorld();
        int cap = w.Shop.CurrentInfo.MaxSnackLv;
        var a = w.Place(cap, 0);
        var b = w.Place(cap, 1);
        var lower = w.Place(cap - 1, 2);
        var lower2 = w.Place(cap - 1, 3);
        w.Events.Clear();
        w.Game.DropElementToTableSlot(a, w.Slot(1));
        Assert.Equal(MessageType.ShopLevelLimt, Assert.Single(w.Of(GameEvent.GameMessage))[0]);
        // A refused merge must not fall back to a swap: both elements stay where they were.
        Assert.Same(a, w.Slot(0).element);
        Assert.Equal(cap, b.Level);

        // The cap is inclusive: two elements one level below it may still merge and reach it.
        w.Game.DropElementToTableSlot(lower, w.Slot(3));
        Assert.Equal(cap, lower2.Level);
    }

    [Fact]
    public void Merging_an_element_on_sale_frees_its_shelf_slot()
    {
        using var w = new MergeWorld();
        var onSale = w.Place(2, 0, Element.State.Selling);
        var shelf = w.Board.FindShelfSlotByElement(onSale);
        Assert.NotNull(shelf);
        var target = w.Place(2, 1);
        w.Events.Clear();
        w.Game.DropElementToTableSlot(onSale, w.Slot(1));
        Assert.Null(shelf.element);
        // Exactly one shelf update is expected, and it names the slot that was freed.
        Assert.Same(shelf, w.Of(GameEvent.OnShelfSlotUpdate).Single()[0]);
        Assert.Equal(3, target.Level);
        // The element on sale was the only one, so the speed factor has to fall back to zero.
        Assert.Equal(0, w.Game.SpeedFactor);
    }

    /// <summary>
    /// Two codes stand for values from the table: a held amount of -1 means one short of the
    /// level's need, and an expected amount of -2 means whatever is left after paying that need
    /// once. In the last row a gain of 1000000 pays one need and leaves 999999 at level 2, with no
    /// second level-up.
    /// </summary>
    [Theory]
    // level, experience held, experience gained → level, experience after
    [InlineData(3, 0, 1, 3, 1)]
    [InlineData(1, -1, 1, 2, 0)]
    [InlineData(1, -1, 1000000, 2, -2)]
    public void Experience_raises_at_most_one_level_per_gain(int level, double held, double gain, int expectLevel, double expectExp)
    {
        using var w = new MergeWorld();
        var levels = w.Config<GameConfig.LevelValueCfg>();
        double need = levels[level]!.exp;
        w.State.Level.Value = level;
        w.State.Exp.Value = held < 0 ? need - 1 : held;
        w.Game.AddExp(gain);
        Assert.Equal(expectLevel, w.State.Level.Value);
        double expected = expectExp switch
        {
            -2 => need - 1 + gain - need,
            _ => expectExp,
        };
        Assert.Equal(expected, w.State.Exp.Value);
    }

    [Fact]
    public void At_the_last_player_level_the_bar_is_full_and_stays()
    {
        using var w = new MergeWorld();
        var levels = w.Config<GameConfig.LevelValueCfg>();
        // Rows are looked up by level starting at 1, so the row count is also the last level.
        int last = levels.Count;
        w.State.Level.Value = last - 1;
        w.State.Exp.Value = 0;
        // The 5 beyond the need are not carried over: on reaching the last level the experience is
        // set to that level's own full amount, and later gains leave it there.
        w.Game.AddExp(levels[last - 1]!.exp + 5);
        Assert.Equal(last, w.State.Level.Value);
        Assert.Equal(levels[last]!.exp, w.State.Exp.Value);
        w.Game.AddExp(100);
        Assert.Equal(levels[last]!.exp, w.State.Exp.Value);
    }

    [Fact]
    public void Putting_on_sale_and_taking_off_follow_the_shelf_rules()
    {
        using var w = new MergeWorld();
        var e = w.Place(3, 0);
        var slot = w.Board.FindEmptyShelfSlot()!;
        w.Game.DropElementToShelf(e, slot);
        Assert.Equal(Element.State.Selling, e.state);
        Assert.Same(e, slot.element);
        // Going on sale does not vacate the table slot; the same element is now held in two
        // places.
        Assert.Same(e, w.Slot(0).element);
        // With one element on sale the factor is exactly that element's GuestReflash.
        Assert.Equal(GameModel.GetElementByCfg(3).GuestReflash, w.Game.SpeedFactor);

        var box = w.Place(3, 1, Element.State.Boxing);
        var other = w.Board.FindEmptyShelfSlot()!;
        w.Game.DropElementToShelf(box, other);
        Assert.Null(other.element);

        // Dropping an element on sale onto an occupied slot takes it off and leaves it idle.
        var occupied = w.Place(4, 2, Element.State.Selling);
        w.Game.DropElementToShelf(e, w.Board.FindShelfSlotByElement(occupied)!);
        Assert.Equal(Element.State.Idle, e.state);
        Assert.Null(slot.element);

        // A click on an element that is on sale takes it off the shelf.
        w.Game.OnClickTableElement(occupied);
        Assert.Equal(Element.State.Idle, occupied.state);
        Assert.Null(w.Board.FindShelfSlotByElement(occupied));
    }

    [Fact]
    public void A_drag_to_the_floor_with_every_shelf_slot_taken_does_nothing()
    {
        using var w = new MergeWorld();
        int pos = 0;
        // Each element on sale uses up a table position as well, so pos ends at the next free one,
        // where the idle element goes.
        while (w.Board.FindEmptyShelfSlot() != null)
            w.Place(1, pos++, Element.State.Selling);
        var idle = w.Place(2, pos);
        w.Events.Clear();
        w.Game.OnDragToFloor(idle);
        Assert.Equal(Element.State.Idle, idle.state);
        Assert.Empty(w.Events);
    }

    [Fact]
    public void Selling_pays_half_the_shop_price_once_and_only_for_an_element_on_the_table()
    {
        using var w = new MergeWorld();
        var e = w.Place(6, 0, Element.State.Selling);
        var shelf = w.Board.FindShelfSlotByElement(e)!;
        var before = w.State.CurrentMoney.Value;
        w.Game.DeleteElement(e);
        // The row price becomes whole gold before the sale rate is applied; doing it in the other
        // order could round differently.
        var price = Money.Times(Money.FromDouble(GameModel.GetElementByCfg(6).sanckGold), w.Basic.SaleElemt);
        Assert.Equal(before + price, w.State.CurrentMoney.Value);
        Assert.Null(shelf.element);
        Assert.Null(w.Slot(0).element);

        // A second sale of the same element, or of one that never stood on the table, pays nothing.
        w.Game.DeleteElement(e);
        // Level 20 would bring a visible sum if the check for standing on the table were missing.
        w.Game.DeleteElement(new Element(20));
        Assert.Equal(before + price, w.State.CurrentMoney.Value);
    }

    [Fact]
    public void The_automatic_merge_skips_a_pair_with_a_box_and_says_so()
    {
        using var w = new MergeWorld();
        w.Place(2, 0);
        w.Place(2, 1, Element.State.Boxing);
        w.Events.Clear();
        w.Game.AutoMerge();
        Assert.Equal(MessageType.NoElementToMerge, Assert.Single(w.Of(GameEvent.GameMessage))[0]);

        // The box stands between the two idle ones, so neither is the other's neighbour.
        w.Place(2, 2);
        w.Events.Clear();
        w.Game.AutoMerge();
        Assert.Equal(MessageType.NoElementToMerge, Assert.Single(w.Of(GameEvent.GameMessage))[0]);

        var fourth = w.Place(2, 3);
        w.Game.AutoMerge();
        // Slots 2 and 3 are the first idle neighbours. The earlier one is raised and the later one
        // used up, while slot 0 stays at level 2 beside the box.
        Assert.Equal(3, w.Slot(2).element!.Level);
        Assert.Equal(2, w.Slot(0).element!.Level);
        Assert.False(w.Board.tableElements.ContainsKey(fourth.guid));
    }
}

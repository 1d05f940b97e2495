/*
 * Saves a game in use and loads it back as the running one. The test fills the board, money, shop
 * and technology, serialises the whole ModelManager, replaces the singletons and starts the
 * controllers on the loaded models.
 */
using System.Numerics;

namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class SaveTests
{
    [Fact]
    public void The_board_and_a_fortune_beyond_64_bits_come_back_from_the_save()
    {
        using var w = new MergeWorld();
        // One element on sale, one idle and one boxed cover the three states a saved table has to
        // bring back.
        var a = w.Place(3, 0, Element.State.Selling);
        var b = w.Place(7, 5);
        var box = w.Place(2, 9, Element.State.Boxing);
        w.Board.AddElementToQueue(new Element(4));
        var fortune = BigInteger.Pow(10, 45) + 123456789;
        w.State.CurrentMoney.Value = fortune;
        w.State.TotleMoney.Value = fortune * 3;
        w.Shop.GetGoodsByLevel(3)!.buyTimes = 1500;
        w.Tech.curLevels[TechnologyType.Discount] = 2;
        // The price is read after the purchases and the discount are set, so it matches later only
        // if both survive.
        var price = w.Shop.GetGoodsByLevel(3)!.currentPrice;

        var bytes = SerializeManager.Instance.SerializeToBytes(ModelManager.Instance);
        Assert.NotNull(bytes);
        Assert.NotEmpty(bytes);
        var loaded = SerializeManager.Instance.DeSerializeFromBytes(bytes);
        var models = Assert.IsType<ModelManager>(loaded);

        // The order matters: the loaded manager has to be the singleton before OnDeSerialized and
        // the controllers run, or they could look up models from a different one.
        SingletonManager.ResetAll();
        Singleton<ModelManager>.Instance = models;
        models.OnDeSerialized();
        ControllerManager.Instance.Init(models, ConfigManager.Instance);
        ControllerManager.Instance.Start();

        // The properties of w look up the singleton on each read, so from here on they give the
        // loaded models.
        var board = w.Board;
        Assert.Equal(fortune, w.State.CurrentMoney.Value);
        Assert.Equal(fortune * 3, w.State.TotleMoney.Value);
        Assert.Equal(price, w.Shop.GetGoodsByLevel(3)!.currentPrice);
        Assert.Equal(3, board.GetTableSlotByPos(0)!.element!.Level);
        Assert.Equal(Element.State.Selling, board.GetTableSlotByPos(0)!.element!.state);
        // Table slot and shelf slot must share one object after loading; two equal copies would
        // drift apart at the next change.
        Assert.Same(board.GetTableSlotByPos(0)!.element, board.FindShelfSlotByElement(board.GetTableSlotByPos(0)!.element)!.element);
        Assert.Equal(a.guid, board.GetTableSlotByPos(0)!.element!.guid);
        Assert.Equal(b.guid, board.GetTableSlotByPos(5)!.element!.guid);
        Assert.Equal(Element.State.Boxing, board.GetTableSlotByPos(9)!.element!.state);
        Assert.Equal(box.guid, board.GetTableSlotByPos(9)!.element!.guid);
        Assert.Equal(4, Assert.Single(board.queue).Level);
        Assert.Equal(7, board.MaxElementLevel);
        // The loaded triggers carry the loaded values, so views bound after a load see them.
        Assert.Equal(3, board.GetTableSlotByPos(0)!.element!.levelTrigger.Value);
        Assert.Equal(Element.State.Selling, board.GetTableSlotByPos(0)!.element!.stateTrigger.Value);
    }
}

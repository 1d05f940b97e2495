/*
 * Covers buying technology levels, the order of the technology list and the opening of features by
 * player level. Each test opens its own MergeWorld, sets money, owned levels or player level
 * directly, and acts through the controllers' static Ins. Results are read back from the model and
 * from the events that MergeWorld records.
 */
namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class TechnologyAndUnlockTests
{
    [Fact]
    public void Only_the_next_level_of_a_track_can_be_bought_and_a_short_wallet_says_so_twice()
    {
        using var w = new MergeWorld();
        var second = w.Tech.GetTechnologyVo(TechnologyType.Earnings, 2)!;
        var first = w.Tech.GetTechnologyVo(TechnologyType.Earnings, 1)!;
        // Money is a hundred times the level 1 price, so as long as level 2 costs no more than
        // that, it is refused because level 1 is not owned yet.
        w.State.CurrentMoney.Value = Money.FromDouble(first.BuffPrice) * 100;
        TechnologyController.Ins.OnBuyTechnology(second);
        Assert.Equal(0, w.Tech.OwnedLevel(TechnologyType.Earnings));

        TechnologyController.Ins.OnBuyTechnology(first);
        Assert.Equal(1, w.Tech.OwnedLevel(TechnologyType.Earnings));
        Assert.Single(w.Of(TechnologyEvent.OnCurLevelUpdate));

        w.State.CurrentMoney.Value = 0;
        // Level 2 is now the next level, so only the empty wallet stops it. Clearing the events
        // limits the count to this one attempt, which must send the message twice.
        w.Events.Clear();
        TechnologyController.Ins.OnBuyTechnology(second);
        Assert.Equal(2, w.Of(GameEvent.GameMessage).Count(a => (MessageType)a[0]! == MessageType.NoEnoughMoney));
        Assert.Equal(1, w.Tech.OwnedLevel(TechnologyType.Earnings));
    }

    [Fact]
    public void The_technology_list_shows_next_levels_then_owned_then_locked()
    {
        using var w = new MergeWorld();
        w.Tech.curLevels[TechnologyType.Earnings] = 2;
        var list = w.Tech.GetDisplayList();
        // Pairs are track and level. With track 1 owned up to 2, the next levels are (1,3) and
        // (2,1), and the owned ones follow from the highest down.
        Assert.Equal((1, 3), (list[0].BuffName1, list[0].Level));
        Assert.Equal((2, 1), (list[1].BuffName1, list[1].Level));
        Assert.Equal((1, 2), (list[2].BuffName1, list[2].Level));
        Assert.Equal((1, 1), (list[3].BuffName1, list[3].Level));
        Assert.All(list.Skip(4), r => Assert.True(w.Tech.IsLock(r)));
    }

    [Fact]
    public void A_feature_opens_once_when_its_level_is_reached()
    {
        using var w = new MergeWorld();
        var row = MergeWorld.Rows(w.Config<GameConfig.UnlockInfoCfg>()).First(r => r.Condition == (int)UnlcokCondition.UserLevel);
        var type = (UnlockType)row.Type;
        Assert.False(UnLockController.Ins.IsUnlock(type));
        w.State.Level.Value = row.Value;
        Assert.True(UnLockController.Ins.IsUnlock(type));
        Assert.Single(w.Of(UnlockEvent.OnUnlock));
        // Going past the threshold must not send the event again. Of returns OnUnlock events for
        // any feature, so this holds only while no other feature opens at this level or the next.
        w.State.Level.Value = row.Value + 1;
        Assert.Single(w.Of(UnlockEvent.OnUnlock));
    }
}

/*
 * Checks the avatar rules against the game's real config tables: what a new game owns, how further
 * looks are reached, and when a task pays. Each test opens its own MergeWorld before it touches
 * the AvatarController singleton, then drives the controller and reads back the worn look, the
 * state and the money.
 */
using SnackShop.Game.Tests.Merge;

namespace SnackShop.Game.Tests.Features;

[Collection(MergeWorld.Collection)]
public class AvatarTests
{
    [Fact]
    public void A_new_game_owns_and_wears_the_first_look_of_every_kind_and_every_other_look_can_be_reached()
    {
        using var w = new MergeWorld();
        var avatars = AvatarController.Ins;
        foreach (var type in Enum.GetValues<AvatarType>())
        {
            Assert.Equal(1, avatars.GetCurrentAvatarID(type));
            Assert.Equal(AvatarData.State.Owned, avatars.GetAvatardata(type, 1)!.state.Value);
        }
        // No look is stuck: each is for sale, or a player level unlocks it.
        var skins = MergeWorld.Rows(w.Config<GameConfig.LevelValueCfg>()).Select(r => r.SkinID).ToHashSet();
        // A row passes if its State is at least UnLock or its id is the SkinID of a player level.
        foreach (var row in MergeWorld.Rows(w.Config<GameConfig.AvatarInfoCfg>()))
            Assert.True(row.State >= (int)AvatarData.State.UnLock || skins.Contains(row.id), $"look {row.id} can never be had");
    }

    [Fact]
    public void Only_owned_looks_are_worn_and_a_task_pays_once()
    {
        using var w = new MergeWorld();
        var avatars = AvatarController.Ins;
        // Table look 2 is not owned yet, so wearing it must leave look 1 on.
        avatars.SetAvatar(AvatarController.GetUID(AvatarType.Table, 2));
        Assert.Equal(1, avatars.GetCurrentAvatarID(AvatarType.Table));

        var task = MergeWorld.Rows(w.Config<GameConfig.AvatarTaskInfoCfg>()).First(t => t.Type == (int)AvatarType.Table && t.RewardType == 0);
        var money = w.State.CurrentMoney.Value;
        // Too few looks are owned at this point, so the claim must pay nothing.
        avatars.GetReward(task.id);
        Assert.Equal(money, w.State.CurrentMoney.Value);
        // Starts at 2 because look 1 is owned from the start: a Count of 3 needs looks 2 and 3.
        for (int i = 2; i <= task.Count; i++)
            avatars.GetAvatar(AvatarController.GetUID(AvatarType.Table, i));
        avatars.SetAvatar(AvatarController.GetUID(AvatarType.Table, 2));
        Assert.Equal(2, avatars.GetCurrentAvatarID(AvatarType.Table));
        avatars.GetReward(task.id);
        avatars.GetReward(task.id);
        Assert.Equal(money + Money.FromDouble(task.Num), w.State.CurrentMoney.Value);
    }
}

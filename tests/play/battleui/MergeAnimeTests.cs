using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

[Collection(ShopRun.Collection)]
public class MergeAnimeTests
{
    [Fact]
    public void Two_cannons_merged_in_battle_show_their_snacks_meeting_over_the_slot_then_the_new_cannon()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 4 };
        run.Host.StepFrames(2);
        var window = BattleScreens.EnterLevel(run);
        var slot = DunevoltScene.Ins!.TankSlotList[1];

        BattleSlots.Merge(1, 5);
        var tank = slot.Tank!;
        Assert.True(window.MergeAnime.ActiveInHierarchy);
        Assert.True(tank.Model.IsHidden);
        var pictures = new List<Image>();
        window.MergeAnime.GetComponentsInChildren(pictures);
        Assert.Equal(2, pictures.Count);
        var sprite = Ui.SnackIcon(4);
        Assert.All(pictures, p => Assert.Same(sprite, p.Sprite));

        run.Host.StepSeconds(1.2);
        Assert.False(window.MergeAnime.ActiveSelf);
        Assert.False(tank.Model.IsHidden);
        Assert.Equal(5, run.Board.TankSlots[1].TankLevel);
    }
}
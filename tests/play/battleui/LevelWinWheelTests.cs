using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The level-win window's prize wheel: one segment per prize of the settings, and a spin on game time.</summary>
[Collection(ShopRun.Collection)]
public class LevelWinWheelTests
{
    /// <summary>How far apart two angles are, in degrees, the short way round.</summary>
    static float Apart(float a, float b) => MathF.Abs((((a - b) % 360) + 540) % 360 - 180);

    [Fact]
    public void A_won_level_shows_a_segment_per_prize_and_the_wheel_turns_on_game_time_onto_the_picked_one()
    {
        Orvo.Util.RandUtil.SetRandSeed(23);
        using var run = new ShopRun(new MemoryPreferences());
        BattleSlots.Set(0, 10);
        BattleSlots.Set(1, 10);
        EnterLevel(run);
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltLevelWin, 120);
        var win = Window<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin);

        // Eight prizes, so 360 / 8 = 45 degrees apart with the offset 0; the disc carries the segments alone.
        var prizes = LevelRewardSetting.Ins.RewardList;
        Assert.Equal(8, prizes.Count);
        Assert.Equal(0, LevelRewardSetting.Ins.AngleOffset);
        Assert.Equal(8, win.RewardItemList.Count);
        Assert.Equal(8, win.PlateBoard.ChildCount);
        for (int i = 0; i < 8; i++)
        {
            var item = win.RewardItemList[i];
            Assert.Equal(i, item.RewardId);
            Assert.Same(prizes[i], item.RewardInfo);
            Assert.Same(win.PlateBoard, item.Transform.Parent);
            Assert.True(item.SceneObject.ActiveInHierarchy);
            Assert.True(Apart(item.Transform.LocalEulerAngles.Z, 45 * i) < 0.01f, $"segment {i} at {item.Transform.LocalEulerAngles.Z}");
            Assert.True(item.Transform.LocalPosition.Length() < 0.01f);
            Assert.NotNull(item.RewardImg.Sprite);
        }
        // Captions: the term's text, with the prize's value put in where the text asks for it.
        string Caption(int i) => win.RewardItemList[i].RewardText.SceneObject.GetComponent<Text>()!.Value;
        Assert.Equal("Earnings", Caption(0));
        Assert.Equal("5 gems", Caption(1));
        Assert.Equal("10 gems", Caption(5));
        Assert.Equal("2 boxes", Caption(7));

        // The spin runs on game time: with the clock stopped the wheel holds still.
        win.SafeRandomArea = 0;
        GameTime.TimeScale = 0;
        Tap(run, win.DrawBtn);
        Assert.True(win.IsDrawing);
        run.Host.StepSeconds(1);
        Assert.True(win.IsDrawing);
        Assert.True(Apart(win.PlateBoard.LocalEulerAngles.Z, 0) < 0.01f);

        // With the clock going again it ends, and with no stray allowed the picked segment rests under the pointer,
        // to within the wheel's turn in one frame at full speed (12 degrees at 60 frames a second), well inside its 45.
        GameTime.TimeScale = 1;
        Wait(run, () => win.DrawTimes == 1, 20);
        Assert.False(win.IsDrawing);
        float rest = win.PlateBoard.LocalEulerAngles.Z + win.RewardItemList[win.LastReward].Transform.LocalEulerAngles.Z;
        Assert.True(Apart(rest, 0) <= 12.5f, $"prize {win.LastReward} rests {rest} from the pointer");
    }
}
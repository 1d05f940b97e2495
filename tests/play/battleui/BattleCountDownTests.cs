/*
 * Enters a battle from the main screen and follows the three digits of its count-down, checking
 * that one at a time is active, that it starts enlarged and that it settles at its normal size.
 * The digits are walked in the order in which they appear, 3, 2, 1.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The count-down before a battle: three digits, each shown alone and popping in from its start.</summary>
[Collection(ShopRun.Collection)]
public class BattleCountDownTests
{
    [Fact]
    public void Each_digit_of_the_count_down_shows_alone_and_pops_in_from_its_start()
    {
        Orvo.Util.RandUtil.SetRandSeed(52);
        using var run = new ShopRun(new MemoryPreferences());
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(1);
        run.Board.TankSlots[2] = new SavedTankData { TankLevel = 10 };

        Tap(run, Find<OpenLinkGame>());
        var battle = Window<UIDunevolt>(WindowType.UIDunevolt);
        Wait(run, () => battle.Text3.ActiveSelf, 5);
        // The count-down starts with the battle-start sound.
        Assert.Contains(AudioManager.ClipFolder + AudioConfig.Instance.clipNames[AudioManager.Clip.战斗开始], run.Host.PlayedClips);
        SceneObject[] digits = [battle.Text3, battle.Text2, battle.Text1];
        foreach (var digit in digits)
        {
            // The wait ends as soon as the digit is active, so the scale below is read at the
            // start of the pop; 0.4 seconds later it has to be back at 1.
            Wait(run, () => digit.ActiveSelf, 2);
            Assert.All(digits, d => Assert.Equal(d == digit, d.ActiveSelf));
            Assert.True(digit.Transform.LocalScale.X > 1.3f, $"{digit.Name} shows without its pop ({digit.Transform.LocalScale})");
            run.Host.StepSeconds(0.4);
            Assert.Equal(1, digit.Transform.LocalScale.X, 3);
        }
        Wait(run, () => !battle.Text1.ActiveSelf, 2);
        Assert.All(digits, d => Assert.False(d.ActiveSelf));
    }
}

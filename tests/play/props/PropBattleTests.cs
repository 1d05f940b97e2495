using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Props;

/// <summary>Installed props in a real battle entered from the main screen, with real physics and a fixed seed.</summary>
[Collection(ShopRun.Collection)]
public class PropBattleTests
{
    static GameModeBase Mode => GameModeBase.Ins ?? throw new InvalidOperationException("no battle runs");

    static void Install(int key, int cell)
    {
        var develop = PropDevelopmentTests.Develop;
        for (int k = 1; k <= PropView.PropCount; k++)
            develop.AddProps(k);
        var prop = develop.EquiProps[key];
        prop.state = Prop.PropState.Using;
        prop.Install = cell;
    }

    static void EnterBattle(ShopRun run)
    {
        run.Host.StepFrames(2);
        run.Host.Tap(run.ScreenOf(SceneObject.FindObjectOfType<OpenLinkGame>()!));
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.UIDunevolt && GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 15);
        run.Host.StepFrames(3);
    }

    [Fact]
    public void Installed_props_dress_the_launch_platforms_cannon_and_take_no_part_in_a_battle()
    {
        Orvo.Util.RandUtil.SetRandSeed(5);
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        // The first power core in cell 1, the first side launcher in cell 2.
        Install(1, 1);
        Install(5, 2);
        var launch = SceneObject.FindObjectOfType<LaunchElementItem>()!;
        launch.UpdateState();
        Assert.True(launch.Data!.IsPreview);
        Assert.Equal(["PropSubWeapon", "PropPowerUp"], launch.Data.Props.Select(p => p.GetType().Name).Order().Reverse());

        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 4 };
        run.Board.TankSlots[3] = new SavedTankData { TankLevel = 6 };
        EnterBattle(run);
        Assert.Equal(2, Mode.TankDict.Count);
        foreach (var tank in Mode.TankDict.Values)
        {
            var row = GameModel.GetElementByCfg(tank.Data.ID);
            Assert.Empty(tank.Prop.EquipProps);
            Assert.Equal(row.Power, tank.Attack.MainWeapon.Power);
            Assert.All(tank.Attack.SubWeapons, w => Assert.False(w.Enable));
        }
        Assert.Empty(Mode.HiddenTank!.Prop.EquipProps);
        run.Host.StepSeconds(5);
        var homing = new List<BulletTrack>();
        SceneObject.FindObjectsOfType(homing);
        Assert.Empty(homing);
    }
}
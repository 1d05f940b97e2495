/*
 * Checks that installed props appear on the launch platform's cannon and its live preview but not
 * on the tanks of a battle. Props are written straight into the development model without any
 * dragging, the platform is told to refresh, and the battle is then entered by a tap on the main
 * screen. The random seed is set before the shop is built, so that the start of the run draws from
 * it as well.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Props;

/// <summary>Installed props in a real battle entered from the main screen, with real physics and a fixed seed.</summary>
[Collection(ShopRun.Collection)]
public class PropBattleTests
{
    /// <summary>
    /// Usable only once a battle has been entered; before that it throws with a clear message.
    /// </summary>
    static GameModeBase Mode => GameModeBase.Ins ?? throw new InvalidOperationException("no battle runs");

    /// <summary>
    /// Sets the model only and raises no event, so the caller must refresh the platform afterwards.
    /// Cells count from 1. A test may call this several times: adding all the props again must
    /// leave the earlier ones installed, as both tests check two props at once.
    /// </summary>
    static void Install(int key, int cell)
    {
        var develop = PropDevelopmentTests.Develop;
        for (int k = 1; k <= PropView.PropCount; k++)
            develop.AddProps(k);
        var prop = develop.EquiProps[key];
        prop.state = Prop.PropState.Using;
        prop.Install = cell;
    }

    /// <summary>
    /// Table slots must be filled before this call, as the battle's tanks come from them. The wait
    /// needs both the battle window and the Gaming phase, and its pattern is simply false while no
    /// game mode exists, where Mode would throw.
    /// </summary>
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
        // Sorting and then reversing puts PropSubWeapon before PropPowerUp whatever order the
        // props were fitted in.
        Assert.Equal(["PropSubWeapon", "PropPowerUp"], launch.Data.Props.Select(p => p.GetType().Name).Order().Reverse());

        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 4 };
        run.Board.TankSlots[3] = new SavedTankData { TankLevel = 6 };
        EnterBattle(run);
        // Two of the slots were filled, 0 and 3, so the gap between them must not add a tank.
        Assert.Equal(2, Mode.TankDict.Count);
        foreach (var tank in Mode.TankDict.Values)
        {
            var row = GameModel.GetElementByCfg(tank.Data.ID);
            Assert.Empty(tank.Prop.EquipProps);
            // The main weapon must have exactly the power of its level's row, so a power prop that
            // leaked into the battle would show here.
            Assert.Equal(row.Power, tank.Attack.MainWeapon.Power);
            Assert.All(tank.Attack.SubWeapons, w => Assert.False(w.Enable));
        }
        Assert.Empty(Mode.HiddenTank!.Prop.EquipProps);
        // Gives the weapons time to fire, so that finding no homing bullets means something.
        run.Host.StepSeconds(5);
        var homing = new List<BulletTrack>();
        SceneObject.FindObjectsOfType(homing);
        Assert.Empty(homing);
    }

    [Fact]
    public void The_launch_platform_shows_its_cannon_live_with_its_props_and_the_preview_stays_out_of_battles()
    {
        Orvo.Util.RandUtil.SetRandSeed(7);
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        // The candy shield in cell 1, the spread nozzle in cell 2.
        Install(3, 1);
        Install(4, 2);
        EventManager.Instance.Dispatch(GameEvent.OnLaunchPlatformUpdate);
        run.Host.StepFrames(3);

        var preview = TankPreviewScene.Ins!;
        var tank = preview.Tank!;
        Assert.Equal(run.Board.NowTankLevel, tank.Data.ID);
        Assert.Equal(["PropShield", "PropSpreadBullet"], tank.Prop.EquipProps.Select(p => p.GetType().Name).Order());
        Assert.True(tank.Model.ShieldShown);
        Assert.Equal(2, preview.Dress.FanCount);
        Assert.Equal(0, preview.Dress.PodCount);
        // The platform's small picture is drawn when the cannon changes, then rests.
        int drawn = preview.DrawCount;
        // Nothing changes during this second, so one extra drawing would fail the check.
        run.Host.StepSeconds(1);
        Assert.Equal(drawn, preview.DrawCount);

        // Another cannon chosen: the preview follows, with the same props.
        run.Board.NowTankLevel = 2;
        EventManager.Instance.Dispatch(GameEvent.OnLaunchPlatformUpdate);
        run.Host.StepFrames(2);
        Assert.Equal(2, preview.Tank!.Data.ID);
        Assert.Equal(2, preview.Tank.Prop.EquipProps.Count);

        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 4 };
        EnterBattle(run);
        // Counted afresh, because the new cannon and the way into battle may have caused drawings;
        // only the four seconds of battle are measured.
        drawn = preview.DrawCount;
        run.Host.StepSeconds(4);
        // The platform is hidden behind the battle, so the preview rests, and it never shoots.
        Assert.Equal(0, preview.ViewerCount);
        Assert.Equal(drawn, preview.DrawCount);
        var spread = new List<BulletSpread>();
        SceneObject.FindObjectsOfType(spread);
        Assert.Empty(spread);
        Assert.Empty(Mode.TankDict.Values.SelectMany(t => t.Prop.EquipProps));
    }
}

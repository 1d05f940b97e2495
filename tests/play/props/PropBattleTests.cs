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
    public void Installed_props_arm_every_cannon_on_the_field_and_their_bullets_hit_with_the_raised_power()
    {
        Orvo.Util.RandUtil.SetRandSeed(5);
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        // The first power core in cell 1, the first side launcher in cell 2.
        Install(1, 1);
        Install(5, 2);
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 4 };
        run.Board.TankSlots[3] = new SavedTankData { TankLevel = 6 };
        EnterBattle(run);

        var rate = PropSetting.Ins.PowerUp[0].AtkUpRate;
        Assert.Equal(2, Mode.TankDict.Count);
        foreach (var tank in Mode.TankDict.Values)
        {
            var row = GameModel.GetElementByCfg(tank.Data.ID);
            Assert.Equal(["PropSubWeapon", "PropPowerUp"], tank.Prop.EquipProps.Select(p => p.GetType().Name).Order().Reverse());
            Assert.Equal((int)MathF.Ceiling(rate * row.Power), tank.Attack.MainWeapon.Power);
            Assert.Equal([true, false], tank.Attack.SubWeapons.Select(w => w.Enable));
            Assert.Equal(PropSubWeapon.SubPower(row.Power, row.FiringRate), tank.Attack.SubWeapons[0].Power);
        }
        // The hidden cannon that answers taps carries none, and no prop object is shared between cannons.
        Assert.Empty(Mode.HiddenTank!.Prop.EquipProps);
        var all = Mode.TankDict.Values.SelectMany(t => t.Prop.EquipProps).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());

        // The side launchers fire homing bullets while the cannons shoot, and the main bullets carry the raised power.
        var homing = new List<BulletTrack>();
        var lines = new List<BulletLine>();
        run.Host.WaitUntil(() =>
        {
            homing.Clear();
            lines.Clear();
            SceneObject.FindObjectsOfType(homing);
            SceneObject.FindObjectsOfType(lines);
            return homing.Count > 0 && lines.Count > 0;
        }, 20);
        Assert.All(lines.Where(l => l.Tank?.Index >= 0), l => Assert.Equal(l.Tank!.Attack.MainWeapon.Power, l.Power));
        Assert.All(homing, h => Assert.Equal(PropSubWeapon.SubPower(GameModel.GetElementByCfg(h.Tank!.Data.ID).Power, GameModel.GetElementByCfg(h.Tank.Data.ID).FiringRate), h.Power));
    }

    [Fact]
    public void A_cannon_that_leaves_its_slot_takes_its_props_effects_with_it()
    {
        Orvo.Util.RandUtil.SetRandSeed(5);
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        Install(6, 1);
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 5 };
        EnterBattle(run);
        var tank = Mode.TankDict[1];
        var helper = Assert.IsType<PropAdditionalTank>(Assert.Single(tank.Prop.EquipProps));
        Assert.NotNull(helper.Helper);

        BattleSlots.Set(1, null);
        run.Host.StepFrames(2);
        Assert.Empty(tank.Prop.EquipProps);
        Assert.Null(helper.Helper);
        Assert.Equal(0, SkillFx.CountOf("Art/Battle/cannon_barrel"));
    }
}
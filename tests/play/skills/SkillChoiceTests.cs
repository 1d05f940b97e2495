using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Skills;

// Inside the namespace, so that the battle's buff types come before the main game's of the same names.
using Dunevolt.Game;
using Dunevolt.UI;

/// <summary>The player's way through the skills with the pointer: pick one in the table, cast it, wait out its cool-down, and upgrade it with coins.</summary>
[Collection(ShopRun.Collection)]
public class SkillChoiceTests
{
    const int Slot = 2;

    static GameModeBase Mode => GameModeBase.Ins ?? throw new InvalidOperationException("no battle runs");

    static T Find<T>() where T : Component => SceneObject.FindObjectOfType<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    static TankUI WidgetOf(int slot)
    {
        var widgets = new List<TankUI>();
        SceneObject.FindObjectsOfType(widgets);
        return widgets.Single(b => b.Index == slot);
    }

    static void Tap(ShopRun run, Component target)
    {
        run.Host.Tap(run.ScreenOf(target));
        run.Host.StepFrames(1);
    }

    [Fact]
    public void A_skill_is_picked_in_the_table_cast_from_its_button_cooled_down_and_upgraded_with_coins()
    {
        Orvo.Util.RandUtil.SetRandSeed(3);
        using var run = new ShopRun(new MemoryPreferences());
        // An endless run, so that the battle outlasts a cool-down; a strong cannon beside keeps the field clear.
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(10);
        run.Board.TankSlots[Slot] = new SavedTankData { TankLevel = 5 };
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 16 };
        run.Host.StepFrames(2);
        var entry = Find<OpenChangeGame>();
        entry.UpdateUI();
        Tap(run, entry);
        run.Host.WaitUntil(() => GameModeBase.Ins is GameModeEndless { GamePhase: GamePhase.Gaming }, 15);
        var tank = Mode.TankDict[Slot];
        Assert.Null(tank.Skill.CurSkill);

        // A cannon without a skill: the tip of its slot's widget opens the table, which pauses the battle once it has slid in.
        var widget = WidgetOf(Slot);
        Assert.True(widget.ChooseSkillTip.SceneObject.ActiveInHierarchy);
        Tap(run, widget.ChooseSkillTip);
        run.Host.StepSeconds(0.4);
        var table = SkillTable.Current!;
        Assert.True(table.Enable);
        Assert.Same(tank, table.CurTank);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        Assert.Equal(table.SkillGrid.SizeDelta, table.SceneObject.RectTransform!.SizeDelta);
        var clock = Mode.PhaseTimer;

        // Skills above the cannon's level are locked and refuse the pick; an open one is given to the cannon.
        var locked = table.SkillTableItems.First(i => i.SkillData!.Level > 5);
        Assert.False(locked.IsUnlock);
        Tap(run, locked.SkillImg);
        Assert.True(table.Enable);
        Assert.Null(tank.Skill.CurSkill);
        var bomb = table.SkillTableItems.Single(i => i.SkillData!.Type == SkillType.Bomb);
        Tap(run, bomb.SkillImg);
        Assert.Equal(SkillType.Bomb, tank.Skill.CurSkill!.Type);
        Assert.Equal(SkillType.Bomb, run.Board.TankSlots[Slot].TankSkill);
        Assert.Equal(clock, Mode.PhaseTimer, 3);
        run.Host.StepSeconds(0.5);
        Assert.False(table.Enable);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);

        // Cooling down, a tap on the cannon changes nothing; once ready, a tap on it casts and the cool-down starts again.
        var skill = tank.Skill.CurSkill;
        Assert.False(skill.IsReady);
        Assert.False(widget.ChooseSkillTip.SceneObject.ActiveInHierarchy);
        float canCast = skill.CanCastTime;
        Tap(run, tank.Model.Touch!);
        Assert.Equal(canCast, skill.CanCastTime);
        Assert.InRange(widget.SkillIcon.FillAmount, 0f, 0.5f);
        Assert.False(widget.CanUseSkillTip.SceneObject.ActiveSelf);
        try
        {
            // The field is kept clear, so that the run outlasts the cool-down.
            run.Host.WaitUntil(() =>
            {
                DunevoltScene.Ins!.DespawnAllEnemy();
                return skill.Enable;
            }, skill.Data.ColdDown + 2);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"window {UIManager.CurrentWindowType}, phase {Mode.GamePhase}, clock {Mode.PhaseTimer}, can cast {skill.CanCastTime}, queue {Mode.Status.EnemyDataList.Count}");
        }
        Assert.True(skill.IsReady);
        Assert.Equal(1, widget.SkillIcon.FillAmount, 3);
        Assert.True(widget.CanUseSkillTip.SceneObject.ActiveSelf);
        // The ready glint bursts from the widget's icon as the tip shows.
        Assert.Equal(1, SkillFx.CountOf(SkillFx.Ready));
        Tap(run, tank.Model.Touch!);
        Assert.False(skill.IsReady);
        Assert.True(skill.CanCastTime > canCast);
        Assert.False(widget.CanUseSkillTip.SceneObject.ActiveSelf);

        // A tap on the slot's widget opens the table again to change the skill.
        Tap(run, widget.ClickMask);
        run.Host.StepSeconds(0.4);
        Assert.True(table.Enable);
        Tap(run, table.SkillTableItems.Single(i => i.SkillData!.Type == SkillType.Bomb).SkillImg);
        Assert.Same(skill, tank.Skill.CurSkill);
        run.Host.StepSeconds(0.5);
        Assert.False(table.Enable);

        // The upgrade window pauses the battle; an upgrade costs exactly the shown price, and the cool-down shown is the one a tap meets.
        var data = SkillSetting.Ins.BombData;
        long price = data.PaidPriceAt(0);
        run.State.CurrentMoney.Value = price;
        Tap(run, Find<SkillUpgradeBtn>());
        var view = (SkillUpgradeView)UIManager.Instance!.GetView(WindowType.SkillUpgrade)!;
        Assert.Equal(WindowType.SkillUpgrade, UIManager.CurrentWindowType);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        var row = view.Items.Single(i => i.SkillData == data);
        Assert.False(row.NotEnoughMoneyTip.SceneObject.ActiveSelf);
        Tap(run, row.UpgradeBtn);
        Assert.Equal(1, run.Board.SkillLevel[SkillType.Bomb]);
        Assert.Equal(0, (long)run.State.CurrentMoney.Value);
        Assert.True(row.NotEnoughMoneyTip.SceneObject.ActiveSelf);
        Tap(run, row.UpgradeBtn);
        Assert.Equal(1, run.Board.SkillLevel[SkillType.Bomb]);
        Assert.Equal(WindowType.GoldShop, UIManager.CurrentWindowType);
        UIManager.Instance.CloseView(WindowType.GoldShop);
        UIManager.Instance.CloseView(WindowType.SkillUpgrade);
        run.Host.StepFrames(2);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        for (int frame = 0; frame < 60 * 14; frame++)
        {
            run.Host.StepFrames(1);
            Assert.Equal(skill.IsReady, skill.Enable);
        }
        run.Host.AssertNoErrors();
    }
}
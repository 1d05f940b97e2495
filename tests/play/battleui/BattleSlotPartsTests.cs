using System.Numerics;

using Dunevolt.Game;

using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.Physics;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>What stands on and around the battle slots: their level texts, the touch board on the ground, the skill table over a cannon and the glow of a ready skill.</summary>
[Collection(ShopRun.Collection)]
public class BattleSlotPartsTests
{
    static List<TankSlot> Slots => DunevoltScene.Ins!.TankSlotList;

    static UIDunevolt Enter(ShopRun run, params (int Slot, int Level, SkillType Skill)[] cannons)
    {
        run.Board.MaxElementLevel = Math.Max(run.Board.MaxElementLevel, 12);
        run.Board.TankSlots.Clear();
        foreach (var (slot, level, skill) in cannons)
            run.Board.TankSlots[slot] = new SavedTankData { TankLevel = level, TankSkill = skill };
        run.Host.StepFrames(2);
        return EnterLevel(run);
    }

    [Fact]
    public void Each_slot_shows_its_cannons_level_and_the_touch_board_stands_on_the_grounds_corner()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var battle = Enter(run, (1, 6, SkillType.None), (3, 11, SkillType.None));

        // The slot's level text is the window's label under it: the cannon's level in decimal, empty for an empty slot.
        for (int i = 0; i < Slots.Count; i++)
            Assert.Same(battle.SlotLevelTexts[i], Slots[i].LevelText);
        Assert.Equal(["", "6", "", "11", ""], Slots.Select(s => s.LevelText!.Value));
        Slots[1].RemoveCurTank();
        Slots[0].SpawnTankByLevel(4);
        Assert.Equal(["4", "", "", "11", ""], Slots.Select(s => s.LevelText!.Value));

        // Half a second of game time after its creation the board stands on the upper-left corner of the dead line's
        // collider, the screen's left edge at the top of the ground.
        var board = Find<TouchBoard>();
        var ground = DunevoltScene.Ins!.DeadLine.GetComponent<Collider2D>()!.Bounds;
        Assert.Equal(-Orvo.Util.ScreenSpace.WorldSpaceWidth / 2, ground.Min.X, 3);
        Assert.Equal(DunevoltScene.DeadLineTop, ground.Max.Y, 3);
        var corner = FieldView.WorldOf(board.Transform);
        Assert.Equal(ground.Min.X, corner.X, 2);
        Assert.Equal(ground.Max.Y, corner.Y, 2);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void The_skill_table_stands_on_the_cannons_touch_box_and_a_ready_skill_glows_over_its_icon()
    {
        using var run = new ShopRun(new MemoryPreferences());
        Enter(run, (2, 8, SkillType.Bomb));
        var tank = Slots[2].CurTank!;

        // A cannon without a collider of its own carries a 1.5 × 1.5 trigger box.
        var box = tank.GetComponent<BoxCollider2D>()!;
        Assert.True(box.IsTrigger);
        Assert.Equal(new Vector2(1.5f, 1.5f), box.Size);

        // The table stands at the top of that box (0.75 above the cannon, 75 window pixels), raised by half its list.
        var table = SkillTable.Current!;
        table.FixPos(tank);
        float top = FieldView.ToUi(tank.Transform.Position).Y + 75;
        Assert.Equal(top + table.SkillGrid.SizeDelta.Y / 2, table.SceneObject.RectTransform!.AnchoredPosition.Y, 2);

        // The skill is cast and its cool-down runs out: the slot's widget glows 0.3 above its skill icon.
        var skill = tank.Skill.CurSkill!;
        skill.ClearColdDown();
        run.Host.StepFrames(2);
        Assert.True(skill.Cast());
        run.Host.StepFrames(2);
        var widget = Widget(2);
        Assert.False(widget.CanUseSkillTip.SceneObject.ActiveSelf);
        skill.ClearColdDown();
        // The glow's pictures play on their own; its instance goes back to the pool the frame after it came out.
        var live = new List<SceneObject>();
        Vector3? glow = null;
        for (int frame = 0; frame < 3 && glow == null; frame++)
        {
            run.Host.StepFrames(1);
            live.Clear();
            FxBoard.Ins!.FxPool.GetLive(live);
            glow = live.Find(o => o.Name.StartsWith("VFXCanUseSkill", StringComparison.Ordinal))?.Transform.Position;
        }
        Assert.True(widget.CanUseSkillTip.SceneObject.ActiveSelf);
        Assert.NotNull(glow);
        var icon = FieldView.WorldOf(widget.SkillIcon.Transform);
        Assert.Equal(icon.X, glow.Value.X, 2);
        Assert.Equal(icon.Y + 0.3f, glow.Value.Y, 2);
        run.Host.AssertNoErrors();
    }

    static TankUI Widget(int index)
    {
        var widgets = new List<TankUI>();
        SceneObject.FindObjectsOfType(widgets);
        return widgets.Single(ui => ui.Index == index);
    }
}
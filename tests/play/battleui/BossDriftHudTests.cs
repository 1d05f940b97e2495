using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The bosses drift and park where no button of the battle window stands over them, on a small and a large screen.</summary>
[Collection(ShopRun.Collection)]
public class BossDriftHudTests
{
    [Theory]
    [InlineData(405, 720)]
    [InlineData(1080, 1920)]
    public void No_boss_body_comes_under_a_button_of_the_battle_window(int width, int height)
    {
        Orvo.Util.RandUtil.SetRandSeed(23);
        using var run = new ShopRun(new MemoryPreferences(), screenWidth: width, screenHeight: height);
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(1);
        run.Board.TankSlots[2] = new SavedTankData { TankLevel = 10 };
        var battle = EnterLevel(run);

        // The buttons' rectangles on the screen, taken back into the field through the window's own mapping.
        Component[] buttons = [battle.BtnPause, battle.Focus, battle.FireRateUp, Find<SkillUpgradeBtn>()];
        var rects = buttons.Select(b => FieldRect(battle, (RectTransform)b.Transform)).ToList();

        // Every boss kind, kept alive and kept from sinking onto the dead line, drifts and parks through its sideways legs
        // and its behaviour tree for half a minute.
        var scene = DunevoltScene.Ins!;
        var bosses = BossSetting.Ins.BossDict.Values.Select((info, i) => scene.SpawnBoss(new BossData
        {
            ID = info.BossID,
            PrefabID = info.BossID,
            Hp = 1_000_000_000,
            Level = 1,
            Speed = 0,
        }, new Vector3(-2.4f + 1.2f * i, 1.5f, 0))).ToList();
        // Their minions and rains stay home: only the bosses' own paths are looked at.
        foreach (var boss in bosses)
            ((BossBase)boss).Spawner.EnemyList = [];
        int gaming = 0;
        for (int frame = 0; frame < 30 * 60; frame++)
        {
            run.Host.StepFrame();
            if (Mode.GamePhase != GamePhase.Gaming)
                continue;
            gaming++;
            foreach (var boss in bosses)
            {
                var p = boss.Transform.Position;
                float r = boss.Model.BodyRadius;
                foreach (var (rect, button) in rects.Zip(buttons))
                {
                    float dx = p.X - Math.Clamp(p.X, rect.Min.X, rect.Max.X), dy = p.Y - Math.Clamp(p.Y, rect.Min.Y, rect.Max.Y);
                    Assert.True(dx * dx + dy * dy >= r * r,
                        $"boss {boss.Data.ID} at ({p.X:0.00}, {p.Y:0.00}), radius {r:0.00}, under {button.SceneObject.Name} {rect.Min}..{rect.Max}");
                }
            }
        }
        Assert.True(gaming > 20 * 60, $"the battle ran {gaming} frames, then {Mode.GamePhase} under {UIManager.CurrentWindowType}");
    }

    static (Vector2 Min, Vector2 Max) FieldRect(UIDunevolt battle, RectTransform button)
    {
        var canvas = button.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var field = battle.ScreenToField(UISpace.CanvasWorldToScreen(canvas, corner));
            min = Vector2.Min(min, field);
            max = Vector2.Max(max, field);
        }
        return (min, max);
    }
}
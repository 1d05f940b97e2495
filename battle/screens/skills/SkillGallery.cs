/*
 * Stages battles and windows for the gallery's pictures. Each sheet goes through Show, which
 * registers the windows, prepares the saved cannons and the level, and hands a fill action to
 * MergeGallery. The battle sheets add Battle on top: it starts Later, which waits, spawns balls
 * and then runs the sheet's action, and NoLanding, which runs beside it. SettleSeconds has to
 * exceed CastAt for those sheets, and the difference is how far the effect has got in the picture.
 */
using System.Collections;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>The skill screens for the gallery: the table open over a cannon, the upgrade window, and each skill a moment after its cast.</summary>
public static class SkillGallery
{
    /// <summary>
    /// Real seconds from the window's fill to the sheet's action; the SettleSeconds of the battle
    /// sheets are set against it, so a change here calls for a change there.
    /// </summary>
    const float CastAt = 9f;

    [GallerySheet("Skill_Table", SettleSeconds = 9.5f)]
    static void Table(Scene scene) => Battle(static () =>
    {
        if (Slot(2) is { } tank)
            EventManager.Instance.Dispatch(GameEvent.OpenSkillTable, tank);
    }, SkillType.Bomb);

    [GallerySheet("Skill_Upgrade", SettleSeconds = 1f)]
    static void Upgrade(Scene scene) => Show(WindowType.SkillUpgrade, static window =>
    {
        var view = (SkillUpgradeView)window;
        view.ShowDescribe(SkillSetting.Ins.SkillList[1]);
    }, static () =>
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        // Skills not set here keep whatever level the model already has.
        board.SkillLevel[SkillType.Bomb] = 3;
        board.SkillLevel[SkillType.SlowDown] = 1;
        board.SkillLevel[SkillType.ResetColdDown] = 5;
    });

    /// <summary>
    /// Pictured about 1.4 seconds after the cast at 9 seconds.
    /// </summary>
    [GallerySheet("Skill_ParticleCannon", SettleSeconds = 10.4f)]
    static void ParticleCannon(Scene scene) => CastSheet(SkillType.ParticleCannon);

    [GallerySheet("Skill_ElectrostaticField", SettleSeconds = 9.8f)]
    static void ElectrostaticField(Scene scene) => CastSheet(SkillType.ElectrostaticField);

    [GallerySheet("Skill_BlastShoot", SettleSeconds = 10f)]
    static void BlastShoot(Scene scene) => CastSheet(SkillType.BlastShoot);

    [GallerySheet("Skill_Mine", SettleSeconds = 9.7f)]
    static void Mine(Scene scene) => CastSheet(SkillType.Mine);

    [GallerySheet("Skill_Freeze", SettleSeconds = 9.8f)]
    static void Freeze(Scene scene) => CastSheet(SkillType.Freeze);

    [GallerySheet("Skill_Bomb", SettleSeconds = 9.3f)]
    static void Bomb(Scene scene) => CastSheet(SkillType.Bomb);

    [GallerySheet("Skill_SlowDown", SettleSeconds = 9.8f)]
    static void SlowDown(Scene scene) => CastSheet(SkillType.SlowDown);

    [GallerySheet("Skill_ResetColdDown", SettleSeconds = 9.4f)]
    static void ResetColdDown(Scene scene) => CastSheet(SkillType.ResetColdDown);

    [GallerySheet("Skill_ToxicSmog", SettleSeconds = 10.5f)]
    static void ToxicSmog(Scene scene) => CastSheet(SkillType.ToxicSmog);

    [GallerySheet("Skill_PushBack", SettleSeconds = 9.2f)]
    static void PushBack(Scene scene) => CastSheet(SkillType.PushBack);

    [GallerySheet("Skill_PowerUp", SettleSeconds = 9.8f)]
    static void PowerUp(Scene scene) => CastSheet(SkillType.PowerUp);

    [GallerySheet("Skill_SubWeapon", SettleSeconds = 10.5f)]
    static void SubWeapon(Scene scene) => CastSheet(SkillType.SubWeapon);

    static TankBase? Slot(int index) => DunevoltScene.Ins?.TankSlotList[index].CurTank;

    /// <summary>A battle whose middle cannon carries the skill and casts it once the balls are in.</summary>
    static void CastSheet(SkillType type) => Battle(() =>
    {
        if (Slot(2)?.Skill.CurSkill is { } skill)
        {
            // Cleared first, so that the cast does not depend on how far the cool-down has run by
            // then.
            skill.ClearColdDown();
            skill.Cast();
        }
    }, type);

    static void Battle(Action act, SkillType middle) => Show(WindowType.UIDunevolt, window =>
    {
        window.StartRoutine(Later(act));
        window.StartRoutine(NoLanding());
    }, () =>
        {
            var board = ModelManager.Instance.GetModel<GameModel>();
            // Show fills slots 0, 1 and 3; with 2 and 4 from here, slots 0 to 4 all hold a cannon.
            board.TankSlots[2] = new SavedTankData { TankLevel = 12, TankSkill = middle };
            board.TankSlots[4] = new SavedTankData { TankLevel = 6, TankSkill = SkillType.Freeze };
        });

    /// <summary>
    /// The picture is of the skill, not of the run's end: a ball that lands while it settles is not counted, so that
    /// the revive window never covers it.
    /// </summary>
    static IEnumerator NoLanding()
    {
        while (true)
        {
            // The count is reset after every fixed step, so landings cannot add up; the loop has
            // no end of its own.
            yield return WaitFixedStep.Instance;
            if (GameModeBase.Ins is { } game)
                game.TouchGroundTimes = 0;
        }
    }

    static IEnumerator Later(Action act)
    {
        // The wait is split into 8 seconds, the spawn and 1 second more, so that the balls are
        // there a second before the action runs.
        yield return new WaitRealSeconds(CastAt - 1);
        // A few sturdy balls in the middle of the sky, so that the picture shows what the skill does to them.
        if (DunevoltScene.Ins is { } scene)
            for (int i = 0; i < 6; i++)
            {
                int level = 2 + i % 3;
                var size = EnemySetting.Ins.EnemyDic[level];
                // For i = 4 this is level 3 with 118,000 Hp at (0, 0.4): three columns 2.4 apart,
                // two rows 2.2 apart, and odd balls raised by 0.4.
                var ball = scene.SpawnEnemy(new EnemyData { ID = level, Level = level, Hp = 90_000 + i * 7_000, SplitTimes = 0, Speed = size.Speed },
                    new System.Numerics.Vector3(-2.4f + i % 3 * 2.4f, 2.6f - i / 3 * 2.2f + i % 2 * 0.4f, 0));
                // A weak pull, so that the balls are still in the sky when the action runs.
                ball.Rigidbody.GravityScale = 0.05f;
            }
        yield return new WaitRealSeconds(1);
        act();
    }

    static void Show(WindowType type, Action<UIWindow>? fill = null, Action? setUp = null)
    {
        WindowRegistry.Register();
        MergeGallery.Show(type, null, fill: fill, setUp: () =>
        {
            var board = ModelManager.Instance.GetModel<GameModel>();
            board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
            board.TankSlots[1] = new SavedTankData { TankLevel = 3, TankSkill = SkillType.Bomb };
            board.TankSlots[3] = new SavedTankData { TankLevel = 2 };
            ModelManager.Instance.GetModel<LevelModel>().SetLevel(25);
            // Runs last, so that a sheet can replace the slots and the level set above.
            setUp?.Invoke();
        });
    }
}

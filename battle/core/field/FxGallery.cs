using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>The battle core's effects in flight for the screen gallery: every ball burst, a bullet glint, dust on the ground and the cannon glints, on a running battle.</summary>
public static class FxGallery
{
    [GallerySheet("Battle_Effects", SettleSeconds = 4.85f)]
    static void Effects(Scene scene)
    {
        WindowRegistry.Register();
        MergeGallery.Show(WindowType.UIDunevolt, null, fill: static window => window.SceneObject.AddComponent<Loop>(), setUp: static () =>
        {
            var board = ModelManager.Instance.GetModel<GameModel>();
            board.TankSlots[1] = new SavedTankData { TankLevel = 3 };
            board.TankSlots[3] = new SavedTankData { TankLevel = 5 };
            ModelManager.Instance.GetModel<LevelModel>().SetLevel(4);
        });
    }

    /// <summary>Sets the effects off on a loop, so that each is mid-flight whenever the picture is taken.</summary>
    sealed class Loop : Behaviour
    {
        float wait;

        protected override void OnUpdate()
        {
            wait -= GameTime.DeltaTime;
            if (wait > 0 || GameModeBase.Ins is not { GamePhase: GamePhase.Gaming })
                return;
            wait = 0.75f;
            var fx = FxSetting.Ins;
            for (int level = 0; level < fx.EnemyDespawn.Length; level++)
                FxBoard.SpawnFx(fx.DespawnOf(level), new Vector3(-2.6f + level * 1.3f, 3.2f - (level % 2) * 1.2f, 0), 0, 0);
            FxBoard.SpawnFx(fx.EnemyContactGround, new Vector3(-1.5f, DunevoltScene.DeadLineTop, 0), 0, 0);
            FxBoard.SpawnFx(fx.BulletHit, new Vector3(0, 0.5f, 0), 0, 0);
            FxBoard.SpawnFx(fx.VFXUpgradeTank, new Vector3(DunevoltScene.SlotX(1), DunevoltScene.TankRow, 0), 0, 0);
            FxBoard.SpawnFx(fx.TankRevive, new Vector3(DunevoltScene.SlotX(3), DunevoltScene.TankRow, 0), 0, 0);
            FxBoard.SpawnFx(fx.AdditionalTankDeath, new Vector3(1.8f, -1.2f, 0), 0, 0);
        }
    }
}
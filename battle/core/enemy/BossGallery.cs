/*
 * Registers gallery sheets that differ in level and settling time; each calls Show, which opens
 * the battle window with a fixed set of cannons.
 */
using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>A boss level of each boss kind for the screen gallery, a few seconds in, with the minions it has sent.</summary>
public static class BossGallery
{
    [GallerySheet("Battle_Boss_Cactus", SettleSeconds = 6f)]
    static void Cactus(Scene scene) => Show(2);

    [GallerySheet("Battle_Boss_Scorpion", SettleSeconds = 7f)]
    static void Scorpion(Scene scene) => Show(6);

    [GallerySheet("Battle_Boss_GolemAndStorms", SettleSeconds = 12f)]
    static void GolemAndStorms(Scene scene) => Show(8);

    [GallerySheet("Battle_Boss_Sandworm", SettleSeconds = 12f)]
    static void Sandworm(Scene scene) => Show(12);

    /// <summary>
    /// The level must be a multiple of BossSetting's LevelLoop to bring a boss, so changing that
    /// value or the order of the boss groups changes what each sheet shows.
    /// </summary>
    static void Show(int level)
    {
        WindowRegistry.Register();
        MergeGallery.Show(WindowType.UIDunevolt, null, setUp: () =>
        {
            var board = ModelManager.Instance.GetModel<GameModel>();
            board.TankSlots[0] = new SavedTankData { TankLevel = 4 };
            board.TankSlots[2] = new SavedTankData { TankLevel = 5 };
            board.TankSlots[4] = new SavedTankData { TankLevel = 4 };
            ModelManager.Instance.GetModel<LevelModel>().SetLevel(level);
        });
    }
}

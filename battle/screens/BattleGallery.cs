using SnackShop.Engine;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>The battle window and each battle window for the screen gallery, on a shop with three cannons in its battle slots.</summary>
public static class BattleGallery
{
    [GallerySheet("Battle_Field", SettleSeconds = 9f)]
    static void Field(Scene scene) => Show(WindowType.UIDunevolt);

    [GallerySheet("Battle_LevelWin", SettleSeconds = 1.5f)]
    static void LevelWin(Scene scene) => Show(WindowType.UIDunevoltLevelWin, setUp: static () => RunAt(10, 1240, 1f));

    /// <summary>The win window after a spin: the prize under the wheel, the second spin and the way on.</summary>
    [GallerySheet("Battle_LevelWinPrize", SettleSeconds = 1.5f)]
    static void LevelWinPrize(Scene scene) => Show(WindowType.UIDunevoltLevelWin, static window =>
    {
        var win = (UIDunevoltLevelWinView)window;
        win.DrawTimes = 1;
        win.AddReward(1);
    }, static () => RunAt(10, 1240, 1f));

    [GallerySheet("Battle_LevelFail", SettleSeconds = 1f)]
    static void LevelFail(Scene scene) => Show(WindowType.UIDunevoltLevelFail, setUp: static () => RunAt(9, 860, 0.72f));

    [GallerySheet("Battle_EndlessFail", SettleSeconds = 1f)]
    static void EndlessFail(Scene scene) => Show(WindowType.UIDunevoltEndlessFail);

    [GallerySheet("Battle_Revive", SettleSeconds = 1.5f)]
    static void Revive(Scene scene) => Show(WindowType.UIDunevoltRestart);

    [GallerySheet("Battle_Pause", SettleSeconds = 1f)]
    static void Pause(Scene scene) => Show(WindowType.UIDunevoltPause);

    [GallerySheet("Battle_GoldShop", SettleSeconds = 1f)]
    static void GoldShop(Scene scene) => Show(WindowType.GoldShop);

    [GallerySheet("Battle_GoldShopConfirm", SettleSeconds = 1f)]
    static void GoldShopConfirm(Scene scene) => Show(WindowType.GoldShop, static window =>
    {
        var items = new List<GoldShopItem>();
        window.SceneObject.GetComponentsInChildren(items);
        items[1].OnBtnClick();
    });

    [GallerySheet("Battle_Tickets", SettleSeconds = 1f)]
    static void Tickets(Scene scene) => Show(WindowType.Tickets, setUp: static () => ModelManager.Instance.GetModel<LevelModel>().EndlessCount = 0);

    [GallerySheet("Battle_FiringRateUp", SettleSeconds = 1f)]
    static void FiringRateUp(Scene scene) => Show(WindowType.FiringRateUp);

    /// <summary>The battle with the fire hint up, as when balls come down and the field has not been tapped for a while.</summary>
    [GallerySheet("Battle_FireTip", SettleSeconds = 4f)]
    static void FireTip(Scene scene) => Show(WindowType.UIDunevolt, static window =>
        (FireTipView.Current ?? FireTipView.Build(UIManager.Instance!.UIRoot.Transform)).Show(window));

    /// <summary>The battle with the focus meter full, ready to be dragged onto a ball.</summary>
    [GallerySheet("Battle_FocusReady", SettleSeconds = 6f)]
    static void FocusReady(Scene scene) => Show(WindowType.UIDunevolt, static window =>
    {
        var focus = ((UIDunevolt)window).Focus;
        while (!focus.IsReady)
            focus.OnPlayerAttack();
    });

    /// <summary>A level run as the result windows find it at its end: its level, the gold picked up and how far it got.</summary>
    static void RunAt(int level, int gold, float progress)
    {
        var mode = GameModeBase.GetGameModeBase(GameMode.Level);
        mode.LevelData = new LevelData(level);
        mode.Status.LevelData = mode.LevelData;
        mode.Status.TotalHp = 1000;
        mode.Status.DamageCount = (int)(1000 * progress);
        mode.Status.CollectGold = gold;
    }

    static void Show(WindowType type, Action<UIWindow>? fill = null, Action? setUp = null)
    {
        WindowRegistry.Register();
        MergeGallery.Show(type, null, fill: fill, setUp: () =>
        {
            var board = ModelManager.Instance.GetModel<GameModel>();
            board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
            board.TankSlots[1] = new SavedTankData { TankLevel = 3 };
            board.TankSlots[3] = new SavedTankData { TankLevel = 2 };
            ModelManager.Instance.GetModel<LevelModel>().SetLevel(9);
            setUp?.Invoke();
        });
    }
}
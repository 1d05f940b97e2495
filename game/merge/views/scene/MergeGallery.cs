using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The merge game's screens and windows for the screen gallery, each on a shop in mid-game.</summary>
public static class MergeGallery
{
    [GallerySheet("Merge_Main", SettleSeconds = 1.5f)]
    static void Main(Scene scene) => Show(WindowType.Main, null, setUp: null);

    // The customer rush floats each idle snack's income; the sweet heart lifts a heart over the customers.
    [GallerySheet("Merge_MainBuffLooks", SettleSeconds = 3.5f)]
    static void MainBuffLooks(Scene scene) => Show(WindowType.Main, null, static () =>
    {
        BuffController.Ins.AddBuff(2);
        BuffController.Ins.AddBuff(Actor.HeartBuffId);
    }, afterMain: static () =>
    {
        var factory = SceneObject.FindObjectOfType<ActorFactory>();
        factory?.AddActor(null);
    });

    [GallerySheet("Merge_UnlockBanner", SettleSeconds = 1f)]
    static void UnlockBanner(Scene scene) => Show(WindowType.Main, null, null, afterMain: static () =>
    {
        var banner = SceneObject.FindObjectOfType<UnLockTriggerView>();
        if (banner != null && UnLockController.Ins.GetInfo(UnlockType.Lottery) is { } data)
            banner.StartRoutine(banner.StartAnim(data));
    });

    [GallerySheet("Merge_Store", SettleSeconds = 0.8f)]
    static void Store(Scene scene) => Show(WindowType.Store, "StoreView", null);

    [GallerySheet("Merge_Technology", SettleSeconds = 0.8f)]
    static void Technology(Scene scene) => Show(WindowType.Store, "TechnologyView", null);

    [GallerySheet("Merge_ShopLevelUp", SettleSeconds = 0.8f)]
    static void ShopLevelUp(Scene scene) => Show(WindowType.ShopLevelUp, null, null);

    [GallerySheet("Merge_ShopLevelUpConfirm", SettleSeconds = 1.2f)]
    static void ShopLevelUpConfirm(Scene scene) => Show(WindowType.ShopLevelUpConfirm, null, () =>
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        board.MaxElementLevel = ShopController.Ins.CurrentInfo.MaxSnackLv;
        ModelManager.Instance.GetModel<StateModel>().CurrentMoney.Value = Money.FromDouble(ShopController.Ins.CurrentInfo.Cost);
        ShopController.Ins.LevelUp();
    });

    [GallerySheet("Merge_Setting", SettleSeconds = 0.8f)]
    static void Setting(Scene scene) => Show(WindowType.Setting, null, null);

    [GallerySheet("Merge_SettingContact", SettleSeconds = 0.8f)]
    static void SettingContact(Scene scene) => Show(WindowType.Setting, null, null, window => ((SettingView)window).ShowContact(true));

    [GallerySheet("Merge_Rank", SettleSeconds = 0.8f)]
    static void Rank(Scene scene) => Show(WindowType.Rank, null, null);

    [GallerySheet("Merge_Confirm", SettleSeconds = 0.8f)]
    static void Confirm(Scene scene) => Show(WindowType.Confirm, null, null, window =>
        ((ConfirmView)window).ShowConfirmInfo("ui/confirm", null, null));

    [GallerySheet("Merge_ElementConfirm", SettleSeconds = 0.8f)]
    static void ElementConfirm(Scene scene) => Show(WindowType.ElementConfirm, null, null, window =>
        ((ElementConfirmView)window).UpdateView(9));

    [GallerySheet("Merge_UnLockElement", SettleSeconds = 1.2f)]
    static void UnLockElement(Scene scene) => Show(WindowType.UnLockElement, null, null);

    [GallerySheet("Merge_Loading", SettleSeconds = 0.5f)]
    static void Loading(Scene scene)
    {
        Language();
        var view = LoadingView.Install(keepAcrossScenes: false);
        view.StartLoading();
        view.SetProgress(0.6f);
    }

    [GallerySheet("Merge_Story", SettleSeconds = 3f)]
    static void Story(Scene scene)
    {
        Language();
        var view = LoadingView.Install(keepAcrossScenes: false);
        Ui.SetVisible(view.loading_obj, false);
        view.StartStory();
    }

    static void Language() => GameTexts.CurrentLanguage = Gallery.Language.StartsWith("zh", StringComparison.Ordinal) ? GameTexts.ChineseSimplified : GameTexts.English;

    /// <summary>The window the running sheet pictures, which must stand on top when the picture is taken; None for a sheet of no window.</summary>
    public static WindowType Pictured { get; private set; }

    static MergeGallery() => Runtime.OnReset(static () => Pictured = WindowType.None);

    /// <summary>Boots the game's state, lays out the window root and opens one window over the main screen.</summary>
    internal static void Show(WindowType type, string? child, Action? setUp, Action<UIWindow>? fill = null, Action? afterMain = null)
    {
        Pictured = type;
        Language();
        SingletonManager.ResetAll();
        WindowRegistry.Register();
        ControllerManager.Instance.Init(ModelManager.Instance, ConfigManager.Instance);
        ControllerManager.Instance.Start();
        MidGame();
        setUp?.Invoke();
        var manager = GameBoot.BuildWindowRoot();
        manager.Setup();
        if (type == WindowType.Main && afterMain == null)
            return;
        // The window manager opens the main screen on its first frame; the window goes on top after that.
        var opener = new SceneObject("GalleryOpener").AddComponent<GalleryOpener>();
        opener.Open = () =>
        {
            if (afterMain != null)
                afterMain();
            else if (manager.ShowView(type, child) is { } window)
                fill?.Invoke(window);
            // What the sheet itself put on top; a window that turns up while the picture settles covers it.
            if (manager.Stack is [.., var top])
                Pictured = top.Type;
        };
    }

    /// <summary>Opens the pictured window a few frames in, once the main screen stands.</summary>
    sealed class GalleryOpener : Behaviour
    {
        public Action? Open;

        protected override void OnFirstFrame()
        {
            base.OnFirstFrame();
            StartRoutine(Later());
        }

        System.Collections.IEnumerator Later()
        {
            yield return null;
            yield return null;
            Open?.Invoke();
        }
    }

    /// <summary>A shop some way into the game: a few merges made, snacks on sale, gold in the till.</summary>
    static void MidGame()
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        var state = ModelManager.Instance.GetModel<StateModel>();
        board.queue.Clear();
        int[] levels = [1, 2, 2, 3, 4, 5, 3, 1, 6, 2];
        for (int i = 0; i < levels.Length; i++)
            board.AddElementOnTable(new Element(levels[i]) { state = Element.State.Idle }, board.GetTableSlotByPos(i)!);
        board.AddElementOnTable(new Element(1) { state = Element.State.Boxing }, board.GetTableSlotByPos(levels.Length)!);
        foreach (var e in board.tableElements.Values.Where(e => e.Level >= 4).ToList())
            if (board.FindEmptyShelfSlot() is { } slot)
                GameController.Ins.DropElementToShelf(e, slot);
        state.CurrentMoney.Value = new BigInteger(123456789);
        state.TotleMoney.Value = new BigInteger(987654321);
        state.Diamond.Value = 86;
        state.Level.Value = 5;
        state.Exp.Value = 40;
    }
}
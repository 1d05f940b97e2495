/*
 * Sets up sample states of the main screen and its windows, one per gallery sheet, each handed to
 * MergeGallery.Show with the window to show. Callbacks that change model data and callbacks that
 * work on the built scene go in separate arguments. The heart and widget sheets share HeartShop
 * for their starting state.
 */
using SnackShop.Engine;

/// <summary>The main screen's bars, the side menu, the share window and the small panels of the main screen for the screen gallery.</summary>
public static class BarsGallery
{
    /// <summary>
    /// IsSignined is cleared because UIMenuView hides both its marks on creation when it is set.
    /// </summary>
    [GallerySheet("Merge_Menu", SettleSeconds = 1.2f)]
    static void Menu(Scene scene) => MergeGallery.Show(WindowType.Main, null, static () => ModelManager.Instance.GetModel<SigninModel>().IsSignined = false, null, static () =>
    {
        var ui = UIManager.Instance!;
        // Built before the menu is shown, so that its UpdateState can react to the window change;
        // its root starts inactive.
        MainBars.BuildTopBar(ui.UIRoot.Transform);
        ui.ShowView(WindowType.Menu);
    });

    [GallerySheet("Merge_Share", SettleSeconds = 1.2f)]
    static void Share(Scene scene) => MergeGallery.Show(WindowType.Share, null, null);

    [GallerySheet("Merge_RatePrompt", SettleSeconds = 1f)]
    static void Rate(Scene scene) => MergeGallery.Show(WindowType.Main, null, null, null, static () =>
    {
        // The search includes inactive objects because the prompt stays hidden until due; without
        // one, nothing is switched on.
        if (SceneObject.FindObjectOfType<MarkView>(includeInactive: true) is { } mark)
            mark.SceneObject.SetActive(true);
    });

    [GallerySheet("Feature_HeartPanel", SettleSeconds = 1f)]
    static void Heart(Scene scene) => MergeGallery.Show(WindowType.Main, null, HeartShop, null, static () =>
    {
        if (SceneObject.FindObjectOfType<HeartBuffView>(includeInactive: true) is { } panel)
            panel.Open();
    });

    [GallerySheet("Feature_MainWidgets", SettleSeconds = 1.5f)]
    static void Widgets(Scene scene) => MergeGallery.Show(WindowType.Main, null, static () =>
    {
        HeartShop();
        BuffController.Ins.AddBuff(3);
        ModelManager.Instance.GetModel<RewardModel>().levelDiamonds.Add(8);
    });

    /// <summary>A shop past level 5 snacks with two hearts won in the link game.</summary>
    static void HeartShop()
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        // Only ever raises the level: 3 becomes 7, while 9 stays 9.
        board.MaxElementLevel = Math.Max(board.MaxElementLevel, 7);
        board.EnergyCount.Value = 2;
    }
}

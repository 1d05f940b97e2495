/*
 * Stages shop states for gallery screenshots. Each sheet hands Show a set-up action that writes
 * the models, and Show registers the windows and passes it on to MergeGallery. A sheet may also
 * give a fill action, which works on the window itself.
 */
using SnackShop.Engine;

/// <summary>The development window and the cannon chooser for the screen gallery, over a shop in mid-game.</summary>
public static class PropGallery
{
    [GallerySheet("Props_Develop", SettleSeconds = 1.2f)]
    static void Develop(Scene scene) => Show(WindowType.Develop, static () =>
    {
        ModelManager.Instance.GetModel<StateModel>().Level.Value = 12;
        var develop = ModelManager.Instance.GetModel<DevelopModel>();
        // Props are added for keys 1 to 12 first, because the lines below index EquiProps
        // directly.
        for (int key = 1; key <= PropView.PropCount; key++)
            develop.AddProps(key);
        var now = TimeUtil.Now;
        Set(develop.EquiProps[1], Prop.PropState.Using, 1);
        Set(develop.EquiProps[2], Prop.PropState.UnLock, 0);
        // A start 500 seconds in the past shows a countdown already under way, provided the prop
        // takes longer than that; otherwise its card would finish it on update.
        develop.EquiProps[3].StartDevelop(now.AddSeconds(-500));
        Set(develop.EquiProps[4], Prop.PropState.UnDevelop, 0);
    });

    /// <summary>
    /// The fill action selects prop 3, replacing the default selection that PropView makes when it
    /// is enabled.
    /// </summary>
    [GallerySheet("Props_Developing", SettleSeconds = 1.2f)]
    static void Developing(Scene scene) => Show(WindowType.Develop, static () =>
    {
        ModelManager.Instance.GetModel<StateModel>().Level.Value = 9;
        var develop = ModelManager.Instance.GetModel<DevelopModel>();
        for (int key = 1; key <= PropView.PropCount; key++)
            develop.AddProps(key);
        develop.EquiProps[3].StartDevelop(TimeUtil.Now.AddSeconds(-200));
    }, static window => window.SceneObject.GetComponentInChildren<PropView>()?.UpdateData(ModelManager.Instance.GetModel<DevelopModel>().EquiProps[3]));

    [GallerySheet("Props_DevelopFirst", SettleSeconds = 1.2f)]
    static void First(Scene scene) => Show(WindowType.Develop, static () => ModelManager.Instance.GetModel<StateModel>().Level.Value = 3);

    [GallerySheet("Props_Choose", SettleSeconds = 1.5f)]
    static void Choose(Scene scene) => Show(WindowType.Choose, static () =>
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        board.MaxElementLevel = 6;
        board.NowTankLevel = 5;
    });

    /// <summary>
    /// Keeps the three fields consistent: cell 1 gives IsUsed true, while cell 0 gives false and so
    /// leaves the card's "NEW" mark showing.
    /// </summary>
    static void Set(Prop prop, Prop.PropState state, int cell)
    {
        prop.state = state;
        prop.Install = cell;
        prop.IsUsed = cell != 0;
    }

    static void Show(WindowType type, Action setUp, Action<UIWindow>? fill = null)
    {
        WindowRegistry.Register();
        MergeGallery.Show(type, null, setUp, fill);
    }
}

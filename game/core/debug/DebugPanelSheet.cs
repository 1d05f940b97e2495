using SnackShop.Engine;

/// <summary>The debug panel as gallery pictures: the start switches, and the cheats over the running shop.</summary>
public static class DebugPanelSheet
{
    [GallerySheet("Debug_StartPanel")]
    static void Build(Scene scene) => Create();

    /// <summary>After the start: the start switches gone, the cheat chooser, the earnings meter and the new-day button at the foot.</summary>
    [GallerySheet("Debug_Cheats", SettleSeconds = 1f)]
    static void Cheats(Scene scene) => MergeGallery.Show(WindowType.Main, null, null, afterMain: static () =>
    {
        var view = Create();
        view.Panel?.SetActive(false);
        view.OnGameInitFinshed();
    });

    static DebugView Create()
    {
        var panel = new SceneObject("DebugView", rectTransform: true);
        var view = panel.AddComponent<DebugView>();
        view.Panel = panel;
        DebugPanelLayout.Build(view);
        return view;
    }
}
using SnackShop.Engine;

/// <summary>The debug start panel as a gallery picture.</summary>
public static class DebugPanelSheet
{
    [GallerySheet("Debug_StartPanel")]
    static void Build(Scene scene)
    {
        var panel = new SceneObject("DebugView", rectTransform: true);
        var view = panel.AddComponent<DebugView>();
        view.Panel = panel;
        DebugPanelLayout.Build(view);
    }
}
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.UI;

/// <summary>
/// The cannon store: a tabbed window with the launch cannon, shown live with its installed props, and the list of
/// every prop with what it adds to the cannon's look. It pauses a running battle and closes when a tutorial step starts.
/// </summary>
public sealed class TankStoreView : UIPanel
{
    public const float Width = 660, Height = 1060;
    public const float PanelWidth = Width - 40, PanelHeight = 880;

    public override bool IsGameWindow => true;

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<TankStoreView>("TankStoreView", "tankstore/title", Width, Height);
        view.mask = true;
        view.isShowTopBar = true;
        WindowFrame.Tabs(view, parts.Panel, Width, ["tankstore/tab_cannon", "tankstore/tab_props"]);
        var panels = Ui.Node(parts.Panel, "Panels", Width / 2, 150 + PanelHeight / 2, PanelWidth, PanelHeight);
        view.panelRoot = panels.Transform;
        TankStoreCannonPanel.Build(panels.Transform, PanelWidth, PanelHeight);
        TankStorePropsPanel.Build(panels.Transform, PanelWidth, PanelHeight);
        return parts.Root;
    }
}
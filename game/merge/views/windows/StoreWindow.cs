/*
 * Builds the tabbed shop window: a frame, two tabs, and the StoreView and TechnologyView panels,
 * created under panelRoot in the same order as the tabs.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The tabbed shop window: the element store and the technologies, both always open.</summary>
public class StoreWindow : MenuView
{
    public const string TemplatePath = "Prefabs/UI/Store/StoreView";
    const float W = 660, H = 1120;

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<StoreWindow>("StoreView", "ui/shop", W, H);
        view.mask = true;
        WindowFrame.Tabs(view, parts.Panel, W, ["ui/tab_snacks", "ui/tab_technology"]);
        // Leaves 20 on each side, and spans 140 to 1100 of the 1120 height.
        var panels = Ui.Node(parts.Panel, "Panels", W / 2, 620, W - 40, 960);
        view.panelRoot = panels.Transform;
        StoreView.Build(panels.Transform, W - 40, 960);
        TechnologyView.Build(panels.Transform, W - 40, 960);
        return parts.Root;
    }
}

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The tabbed shop window: the element store and the technologies.</summary>
public class StoreWindow : UIPanel
{
    public const string TemplatePath = "Prefabs/UI/Store/StoreView";
    const float W = 660, H = 1120;

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<StoreWindow>("StoreView", "ui/shop", W, H);
        view.mask = true;
        var tabs = Ui.Node(parts.Panel, "Tabs", W / 2, 100, W - 60, 70);
        view.toggleRoot = tabs.Transform;
        var group = tabs.AddComponent<ToggleGroup>();
        string[] terms = ["ui/tab_snacks", "ui/tab_technology"];
        for (int i = 0; i < terms.Length; i++)
        {
            var off = Ui.Image(tabs.Transform, "Tab" + i, "Art/UI/tab_off", 150 + i * 300, 35, 280, 66, raycast: true);
            var on = Ui.Image(off.Transform, "On", "Art/UI/tab_on", 140, 33, 280, 66);
            TermText.Label(off.Transform, terms[i], 140, 33, 260, 50, 26, ShopColors.Ink);
            var toggle = off.SceneObject.AddComponent<Toggle>();
            toggle.Graphic = on;
            toggle.Group = group;
        }
        var panels = Ui.Node(parts.Panel, "Panels", W / 2, 620, W - 40, 960);
        view.panelRoot = panels.Transform;
        StoreView.Build(panels.Transform, W - 40, 960);
        TechnologyView.Build(panels.Transform, W - 40, 960);
        return parts.Root;
    }
}
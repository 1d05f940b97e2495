/*
 * Shows one decoration page at a time under a row of tabs. BuildTemplate makes a tab and a page
 * for each AvatarType, and the tab handlers all end in ShowPage. The arrays pages and tabs run in
 * parallel, so one index must mean the same kind in both.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>The decoration shop: a tab per kind with its looks to buy and put on, and the kind's task.</summary>
public class DIY_ShopWindow : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/DIY_Shop/DIY_ShopView";

    public DIY_ShopView[] pages = [];
    public Image[] tabs = [];

    public override void OnShow()
    {
        base.OnShow();
        ShowPage(0);
    }

    public void ShowPage(int index)
    {
        // Pages are built inactive, so making one visible is what leads it to draw itself. An
        // index outside the array hides them all.
        for (int i = 0; i < pages.Length; i++)
        {
            Ui.SetVisible(pages[i].SceneObject, i == index);
            tabs[i].Sprite = Ui.Sprite(i == index ? "Art/UI/tab_on" : "Art/UI/tab_off");
        }
    }

    public void ShowShelves() => ShowPage(0);

    public void ShowTables() => ShowPage(1);

    public void ShowFloors() => ShowPage(2);

    public void ShowCarpets() => ShowPage(3);

    public void ShowItems() => ShowPage(4);

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<DIY_ShopWindow>("DIY_ShopView", "avatar/title", 680, 1060);
        view.mask = true;
        var p = parts.Panel;
        // Indexed by the enum's value in the loop below, so the order must follow AvatarType, and
        // a new kind needs its own entry here.
        Action[] open = [view.ShowShelves, view.ShowTables, view.ShowFloors, view.ShowCarpets, view.ShowItems];
        var tabs = new List<Image>();
        var pages = new List<DIY_ShopView>();
        foreach (var type in Enum.GetValues<AvatarType>())
        {
            int i = (int)type;
            // Tabs stand 131 apart and are 126 wide, which leaves a gap of 5; the fifth is placed
            // at 78 + 4 * 131 = 602.
            var tab = Ui.Button(p, "Tab" + type, "Art/UI/tab_off", 78 + i * 131, 120, 126, 64, open[i]);
            TermText.Label(tab.Transform, "avatar/kind/" + type, 63, 30, 116, 50, 22, Palette.TextDark);
            tabs.Add(tab.GetComponent<Image>()!);
            pages.Add(DIY_ShopView.Build(p, type));
        }
        view.tabs = [.. tabs];
        view.pages = [.. pages];
        return parts.Root;
    }
}

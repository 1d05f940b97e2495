using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Features;

using SnackShop.Play.Tests.Merge;

/// <summary>The decoration shop's new mark: it shows on the tab the player opens, and is not spent on tabs never seen.</summary>
[Collection(ShopRun.Collection)]
public class DecorationShopTests
{
    [Fact]
    public void A_new_look_keeps_its_mark_until_the_player_opens_its_tab()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var look = AvatarController.Ins.GetAvatardata(AvatarType.Table, 2)!;
        look.isNew = true;

        var window = (DIY_ShopWindow)UIManager.Instance!.ShowView(WindowType.DIY_Shop)!;
        run.Host.StepSeconds(0.5);
        Assert.True(look.isNew, "the mark was spent on a tab the player has not opened");

        run.Host.Tap(window.tabs[(int)AvatarType.Table].Transform);
        run.Host.StepSeconds(0.5);
        var page = window.pages[(int)AvatarType.Table];
        var items = new List<DIY_ShopItemView>();
        page.SceneObject.GetComponentsInChildren(items);
        var item = items.Single(i => i.id == 2);
        Assert.True(item.newTag_obj.ActiveInHierarchy, "the new look shows no mark on its tab");
        Assert.False(look.isNew);
        run.Host.AssertNoErrors();
    }
}
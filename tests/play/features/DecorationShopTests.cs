/*
 * Drives the decoration shop window in a headless run of the game and checks its card marks and
 * grey icons. Each test builds its own ShopRun over empty in-memory preferences, clears the
 * start-up windows, opens the shop, taps the table tab and reads that page's cards after stepping
 * time. The window and the avatar controller are reached through static singletons, and the shared
 * xUnit collection keeps these tests from running in parallel with others in it.
 */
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
        // The flag goes on the model before the window is built, and the same object is read again
        // at the end, so clearing it by showing the card is visible here.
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

    [Fact]
    public void Looks_for_sale_and_a_task_that_cannot_be_claimed_are_grey_and_turn_back_when_owned_or_claimable()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var avatars = AvatarController.Ins;
        var window = (DIY_ShopWindow)UIManager.Instance!.ShowView(WindowType.DIY_Shop)!;
        run.Host.Tap(window.tabs[(int)AvatarType.Table].Transform);
        run.Host.StepSeconds(0.5);
        var page = window.pages[(int)AvatarType.Table];
        var items = new List<DIY_ShopItemView>();
        page.SceneObject.GetComponentsInChildren(items);
        // The greyness checks compare by reference, so this load has to yield the very material
        // instance that the cards and the button wear.
        var grey = Resources.Load<Material>(GreySpriteToggle.GreyMaterialPath);

        // The first look is owned from the start; a look for sale wears the grey material until it is bought.
        var owned = items.Single(i => i.id == 1);
        Assert.NotSame(grey, owned.icon_image.Material);
        // Cards without avatar data give null here, which never equals UnLock, so they are passed
        // over.
        var forSale = items.First(i => i.avatarData?.state.Value == AvatarData.State.UnLock);
        Assert.Same(grey, forSale.icon_image.Material);
        avatars.GetAvatar(forSale.avatarData!.uid);
        run.Host.StepFrames(2);
        Assert.Equal(AvatarData.State.Owned, forSale.avatarData!.state.Value);
        Assert.NotSame(grey, forSale.icon_image.Material);

        // The task's claim button is grey until enough looks of its kind are owned.
        var task = page.SceneObject.GetComponentInChildren<AvatarTaskView>()!;
        Assert.NotNull(task.cfg);
        // Each round checks that the button is still grey before granting the next look, and the
        // loop stops as soon as the task is claimable. Ids with no look are skipped; if nine ids
        // are not enough, the assertion after the loop fails.
        for (int i = 1; i <= 9 && !avatars.CanFinishTask(task.cfg!.id); i++)
        {
            Assert.Same(grey, task.button.Material);
            if (avatars.GetAvatardata(AvatarType.Table, i) is { } look) avatars.GetAvatar(look.uid);
            run.Host.StepFrames(2);
        }
        Assert.True(avatars.CanFinishTask(task.cfg!.id));
        Assert.NotSame(grey, task.button.Material);
        run.Host.AssertNoErrors();
    }
}

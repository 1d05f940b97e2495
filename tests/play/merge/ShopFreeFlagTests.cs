using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The shop tab tells the player when a snack can be had for a video.</summary>
[Collection(ShopRun.Collection)]
public class ShopFreeFlagTests
{
    [Fact]
    public void The_shop_tab_shows_the_free_mark_exactly_while_a_video_buy_is_offered()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var flag = SceneObject.FindObjectOfType<OpenShopBtn>()!.FreeFlag;
        var store = ModelManager.Instance.GetModel<StoreModel>();
        run.Host.StepFrames(2);
        Assert.False(ShopController.Ins.CanBuyElementByFree());
        Assert.False(flag.ActiveSelf);

        // The ad network loads its video on a worker; the offer waits for it as a player's would.
        run.Host.WaitUntil(() => ADInterface.Instance?.IsRewardedVideoReady() == true);
        run.Board.MaxElementLevel = ShopController.Ins.CurrentInfo.MinSnackLv + 5;
        store.lastVideoTime = DateTime.MinValue;
        run.Host.StepFrames(2);
        Assert.True(ShopController.Ins.CanBuyElementByFree());
        Assert.True(flag.ActiveInHierarchy);

        store.lastVideoTime = TimeManager.Now;
        run.Host.StepFrames(2);
        Assert.False(flag.ActiveSelf);
        run.Host.AssertNoErrors();
    }
}
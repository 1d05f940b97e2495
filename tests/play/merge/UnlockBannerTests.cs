/*
 * Checks how features unlock: the state change itself, the banner that is played separately, and
 * the look of a locked entry. Both tests raise a value to the threshold held in the feature's
 * unlock info, let the game step, and read the result from UnLockController and the scene. The
 * first also listens on the ViewEvent dispatcher, with Sink collecting the announced types into a
 * list owned by the test.
 */
using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>A feature opens quietly as its condition is met; the banner plays only when called, and then tells the screen.</summary>
[Collection(ShopRun.Collection)]
public class UnlockBannerTests
{
    [Fact]
    public void Reaching_the_wheels_level_opens_it_without_a_banner_and_a_banner_when_played_tells_the_screen_at_its_end()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var banner = SceneObject.FindObjectOfType<UnLockTriggerView>()!;
        var opened = new List<UnlockType>();
        var dispatcher = EventManager.Instance.GetDispatcher<ViewEvent>();
        var sink = new Sink(opened);
        dispatcher.AddListener(ViewEvent.OnNewUIOpen, sink, nameof(Sink.On), 0);
        // The listener is removed even when an assert fails, so it does not stay on the dispatcher
        // after the test.
        try
        {
            run.Host.StepSeconds(1);
            Assert.False(banner.animtor.ActiveSelf);

            var lottery = UnLockController.Ins.GetInfo(UnlockType.Lottery)!;
            run.State.Level.Value = lottery.Value;
            run.Host.StepSeconds(UnLockTriggerView.AnimLength + 0.5);
            Assert.True(UnLockController.Ins.IsUnlock(UnlockType.Lottery));
            Assert.False(banner.animtor.ActiveSelf);
            // A banner started by the unlock would have finished and hidden itself by now, so the
            // inactive object proves little; the empty list shows that none played to its end.
            Assert.Empty(opened);

            banner.StartRoutine(banner.StartAnim(lottery));
            run.Host.StepFrames(3);
            Assert.True(banner.animtor.ActiveSelf);
            Assert.Equal(TextConfig.GetTranslation(lottery.Vo.NameKey), banner.text.Value);
            Assert.Empty(opened);
            run.Host.StepSeconds(UnLockTriggerView.AnimLength + 0.5);
            Assert.False(banner.animtor.ActiveSelf);
            Assert.Equal([UnlockType.Lottery], opened);
        }
        finally
        {
            dispatcher.RemoveListenner(ViewEvent.OnNewUIOpen, sink, nameof(Sink.On));
        }
    }

    [Fact]
    public void A_locked_feature_entry_is_greyed_and_takes_no_touches_until_it_opens()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var entry = SceneObject.FindObjectOfType<UnlockStateCtrl>()!;
        var image = entry.SceneObject.GetComponent<SnackShop.Engine.UI.Image>()!;
        run.Host.StepFrames(2);
        Assert.False(UnLockController.Ins.IsUnlock(entry.unlockType));
        Assert.True(entry.SceneObject.GetComponent<GreySpriteToggle>()!.Value);
        Assert.True(image.Material is { IsGrey: true });
        Assert.False(image.RaycastTarget);

        // The next step meets the condition by raising the highest snack level, which would open
        // nothing if this entry waited on something else.
        Assert.Equal(UnlcokCondition.SnackLevel, UnLockController.Ins.GetInfo(entry.unlockType)!.Condition);
        run.Board.MaxElementLevel = UnLockController.Ins.GetInfo(entry.unlockType)!.Value;
        // The check is called by hand here, whereas in the test above setting the player's level
        // is enough.
        UnLockController.Ins.CheckUnlcok();
        run.Host.StepSeconds(UnLockTriggerView.AnimLength + 0.5);
        Assert.True(UnLockController.Ins.IsUnlock(entry.unlockType));
        Assert.False(entry.SceneObject.GetComponent<GreySpriteToggle>()!.Value);
        // An image with no material passes too, since the pattern does not match null.
        Assert.False(image.Material is { IsGrey: true });
        Assert.True(image.RaycastTarget);
    }

    sealed class Sink(List<UnlockType> opened)
    {
        /// <summary>
        /// Registered by name, so the dispatcher finds it through nameof. The first argument must
        /// be the UnLockData, or the cast throws.
        /// </summary>
        public void On(object[] args) => opened.Add(((UnLockData)args[0]).UnlockType);
    }
}

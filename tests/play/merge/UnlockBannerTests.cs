using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>A feature that opens during play is announced once; features earned before are not announced again.</summary>
[Collection(ShopRun.Collection)]
public class UnlockBannerTests
{
    [Fact]
    public void Reaching_the_wheels_level_announces_it_once_then_tells_the_screen_and_a_restart_announces_nothing()
    {
        var prefs = new MemoryPreferences();
        using (var run = new ShopRun(prefs))
        {
            var banner = SceneObject.FindObjectOfType<UnLockTriggerView>()!;
            var opened = new List<UnlockType>();
            var dispatcher = EventManager.Instance.GetDispatcher<ViewEvent>();
            var sink = new Sink(opened);
            dispatcher.AddListener(ViewEvent.OnNewUIOpen, sink, nameof(Sink.On), 0);
            run.Host.StepSeconds(1);
            Assert.False(banner.animtor.ActiveSelf);

            var lottery = UnLockController.Ins.GetInfo(UnlockType.Lottery)!;
            run.State.Level.Value = lottery.Value;
            run.Host.StepFrames(3);
            Assert.True(banner.animtor.ActiveSelf);
            Assert.Equal(TextConfig.GetTranslation(lottery.Vo.NameKey), banner.text.Value);
            Assert.Empty(opened);

            run.Host.StepSeconds(UnLockTriggerView.AnimLength + 0.5);
            Assert.False(banner.animtor.ActiveSelf);
            Assert.Equal([UnlockType.Lottery], opened);

            dispatcher.RemoveListenner(ViewEvent.OnNewUIOpen, sink, nameof(Sink.On));
            run.Host.SetPaused(true);
            run.Host.StepFrames(2);
        }
        using var again = new ShopRun(prefs);
        Assert.True(UnLockController.Ins.IsUnlock(UnlockType.Lottery));
        again.Host.StepSeconds(1);
        Assert.False(SceneObject.FindObjectOfType<UnLockTriggerView>()!.animtor.ActiveSelf);
    }

    sealed class Sink(List<UnlockType> opened)
    {
        public void On(object[] args) => opened.Add(((UnLockData)args[0]).UnlockType);
    }
}
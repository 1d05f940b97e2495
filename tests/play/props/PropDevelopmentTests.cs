/*
 * Plays prop development through its window, from the tap that starts it to the unlocked prop.
 * StartFirst opens the panel and brings prop 1 from UnDevelop to Developing, and the tests then
 * watch RemainingSeconds fall by clock time, diamonds or videos. The first test hands one
 * MemoryPreferences to three runs with later and later start times, so only saved progress links
 * them. The other tests stay within a single run and compare balances and remaining time around
 * the taps.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Props;

/// <summary>The prop development panel played with taps: starting, waiting across quits, and shortening by diamonds or videos.</summary>
[Collection(ShopRun.Collection)]
public class PropDevelopmentTests
{
    /// <summary>
    /// A fixed starting moment lets the later runs begin an exact number of seconds after it.
    /// </summary>
    static readonly DateTime Start = new(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    internal static DevelopModel Develop => ModelManager.Instance.GetModel<DevelopModel>();

    /// <summary>Opens the development window and returns its detail panel.</summary>
    internal static DevelopUpView Open(ShopRun run)
    {
        UIManager.Instance!.ShowView(WindowType.Develop);
        run.Host.StepSeconds(0.6);
        Assert.Equal(WindowType.Develop, UIManager.CurrentWindowType);
        return UIManager.CurrentWindow!.SceneObject.GetComponentInChildren<DevelopUpView>()!;
    }

    /// <summary>
    /// Needs a run without earlier progress, since prop 1 must still be UnDevelop. Hands back the
    /// prop now Developing, and the open panel through the out parameter.
    /// </summary>
    static Prop StartFirst(ShopRun run, out DevelopUpView panel)
    {
        run.State.Level.Value = 5;
        panel = Open(run);
        var prop = panel.NowProp!;
        Assert.Equal(1, prop.Key);
        Assert.Equal(Prop.PropState.UnDevelop, prop.state);
        run.Host.Tap(panel.DesBtn.Transform);
        run.Host.StepFrames(2);
        Assert.Equal(Prop.PropState.Developing, prop.state);
        return prop;
    }

    [Fact]
    public void A_development_runs_on_while_the_game_is_closed_and_finishes_once_its_time_has_passed()
    {
        var prefs = new MemoryPreferences();
        int seconds;
        using (var run = new ShopRun(prefs, Start))
        {
            var prop = StartFirst(run, out _);
            // Kept outside the run's scope because both later runs compute their start time and
            // their expected remainder from it.
            seconds = (int)prop.Propvalue!.seconds;
            // The two seconds of slack cover the game time that the frames since the tap have used
            // up.
            Assert.InRange(prop.RemainingSeconds(TimeUtil.Now), seconds - 2, seconds);
            // A second tap on the state button starts nothing again.
            run.Host.Tap(UIManager.CurrentWindow!.SceneObject.GetComponentInChildren<DevelopUpView>()!.DesBtn.Transform);
            Assert.InRange(prop.RemainingSeconds(TimeUtil.Now), seconds - 2, seconds);
        }
        using (var run = new ShopRun(prefs, Start.AddSeconds(seconds / 2)))
        {
            var prop = Develop.EquiProps[1];
            Assert.Equal(Prop.PropState.Developing, prop.state);
            // Time spent closed counts in full: with 600 seconds, the second run starts 300 later
            // and must find between 295 and 300 left.
            Assert.InRange(prop.RemainingSeconds(TimeUtil.Now), seconds / 2 - 5, seconds / 2);
        }
        using (var run = new ShopRun(prefs, Start.AddSeconds(seconds + 10)))
        {
            // Loading alone doesn't complete an expired development. The prop is still Developing
            // here and turns to UnLock after the window is opened and two frames have run.
            Assert.Equal(Prop.PropState.Developing, Develop.EquiProps[1].state);
            var panel = Open(run);
            run.Host.StepFrames(2);
            Assert.Equal(Prop.PropState.UnLock, Develop.EquiProps[1].state);
            Assert.Equal(Develop.EquiProps[1], panel.NowProp);
        }
    }

    public enum Payment { Diamonds, TooPoor, Video }

    [Theory]
    [InlineData(Payment.Diamonds)]
    [InlineData(Payment.TooPoor)]
    [InlineData(Payment.Video)]
    public void Every_way_to_shorten_a_development_ends_in_the_right_balance_even_after_a_double_tap(Payment how)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        var prop = StartFirst(run, out var panel);
        int price = panel.GetDiamound(prop.RemainingSeconds(TimeUtil.Now), prop);
        // The price goes by blocks of 300 seconds, with integer division plus one. At a DiamondUp
        // of 0.125 and 650 seconds left, floor(37.5) = 37 times 3 blocks gives 111; exactly 600
        // seconds also counts as 3 blocks.
        Assert.Equal((int)MathF.Floor(prop.Propvalue!.DiamondUp * 300) * (prop.RemainingSeconds(TimeUtil.Now) / 300 + 1), price);
        // One diamond short is the narrowest refusal; otherwise exactly 40 must be left after a
        // single payment.
        long diamonds = how == Payment.TooPoor ? price - 1 : price + 40;
        run.State.Diamond.Value = diamonds;
        int remaining = prop.RemainingSeconds(TimeUtil.Now);
        var button = how == Payment.Video ? panel.aDBtnState.buttons[ADBtnStateComponent.BtnState.Ready].Transform : panel.DiamoundBtn.Transform;
        run.Host.Tap(button);
        run.Host.Tap(button);
        // A third attempt that calls the panel's method directly, so the balance check doesn't
        // rest on the button alone.
        if (how != Payment.Video)
            panel.DimandUp();
        run.Host.StepSeconds(1);
        switch (how)
        {
            case Payment.Diamonds:
                Assert.Equal(diamonds - price, run.State.Diamond.Value);
                Assert.Equal(Prop.PropState.UnLock, prop.state);
                break;
            case Payment.TooPoor:
                Assert.Equal(diamonds, run.State.Diamond.Value);
                Assert.Equal(Prop.PropState.Developing, prop.state);
                break;
            case Payment.Video:
                Assert.Equal(diamonds, run.State.Diamond.Value);
                // Each watched video skips its seconds once: two taps, two videos at the most.
                int skip = (int)prop.Propvalue.VedioUp;
                int now = prop.RemainingSeconds(TimeUtil.Now);
                // With 1000 seconds left and a skip of 300, the result must lie between 398 and
                // 700: at least one video counted, at most two, and 2 seconds for the clock.
                Assert.True(now <= remaining - skip && now >= remaining - 2 * skip - 2, $"{remaining} -> {now}");
                break;
        }
    }

    [Fact]
    public void Videos_finish_a_development_once_their_skips_pass_its_end()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        var prop = StartFirst(run, out var panel);
        // Rounded up so that the last skip reaches or passes the end: 1000 seconds at 300 a video
        // takes 4.
        int videos = (int)MathF.Ceiling(prop.Propvalue!.seconds / prop.Propvalue.VedioUp);
        for (int i = 0; i < videos; i++)
        {
            // Checked before each video, so finishing one video early fails the test.
            Assert.Equal(Prop.PropState.Developing, prop.state);
            // The next video loads after the last one closed.
            run.Host.WaitUntil(() => panel.aDBtnState.RefreshStatus() == ADBtnStateComponent.BtnState.Ready);
            run.Host.Tap(panel.aDBtnState.buttons[ADBtnStateComponent.BtnState.Ready].Transform);
            run.Host.StepSeconds(1);
        }
        Assert.Equal(Prop.PropState.UnLock, prop.state);
        // AddTime holds the whole sum of skips, not cut at the development's length: 4 videos of
        // 300 give 1200 even for 1000 seconds.
        Assert.Equal(videos * (int)prop.Propvalue.VedioUp, prop.AddTime);
    }
}

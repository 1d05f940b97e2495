/*
 * Exercises the ad layer at two levels: AdLayerTests drives the ADTarvel channel directly, and
 * AdFacadeTests goes through ADInterface with analytics and game messages recorded. Both put a
 * FakeAdNetwork into the static AdNetwork.Current before the channel or component is created. The
 * tests then play the network's part with Load, Fail and Watch, and step the host before checking
 * what those events led to. A unit asks for its next ad about five seconds after a failed load or
 * a closed video, which explains the longer steps.
 */
using Orvo.AD;
using Orvo.Analysis;

using SnackShop.Engine;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Services;

[Collection(GameState.Name)]
public sealed class AdLayerTests
{
    /// <summary>
    /// Callers choose only the video placements. Their order matters, because the first one answers
    /// requests made without a key.
    /// </summary>
    static ADSetting Setting(params (string Key, string[] Ids)[] videos) => new()
    {
        AppID = "test",
        RewardedVideos = [.. videos.Select(v => new ADLocationParam { Key = v.Key, IDs = [.. v.Ids] })],
        Interstitials = [new ADLocationParam { Key = "I", IDs = ["i1", "i2", "i3"] }],
    };

    static (HeadlessHost Host, FakeAdNetwork Network, ADTarvel Channel) Start(ADSetting setting)
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var network = new FakeAdNetwork();
        // This must come before Init, which already sends the first load request to whatever
        // network is current.
        AdNetwork.Current = network;
        var channel = new ADTarvel();
        channel.Init([setting]);
        return (host, network, channel);
    }

    [Fact]
    public void Only_the_first_placement_answers_key_less_requests_and_units_are_named_by_position()
    {
        var (host, network, channel) = Start(Setting(("A", ["a1"]), ("B", ["b1"])));
        using var _ = host;
        network.Load("b1");
        host.StepFrames(2);

        // B is loaded, but a request without a key looks only at A, which is not, so nothing is
        // shown until B is named.
        Assert.False(channel.IsRewardedVideoReady());
        var shown = false;
        channel.ShowRewardedVideo(_ => shown = true);
        Assert.Empty(network.Shows);
        channel.ShowRewardedVideo("B", _ => shown = true);
        Assert.Equal(["b1"], network.Shows);
        // This covers both calls: the refused one never ran its callback, and the one for B is
        // still waiting for the video to be watched.
        Assert.False(shown);

        // Names count from 1 by position in the list and do not use the unit's id.
        Assert.Equal(["Interstitial_1", "Interstitial_2", "Interstitial_3"], channel.Interstitial!.Sources.Select(s => s.Name));
    }

    [Fact]
    public void The_first_ready_unit_of_a_placement_is_shown()
    {
        var (host, network, channel) = Start(Setting(("A", ["a1", "a2"])));
        using var _ = host;
        network.Load("a2");
        host.StepFrames(1);
        channel.ShowRewardedVideo(null);
        Assert.Equal(["a2"], network.Shows);

        // The fake still counts a2 as available, since only Watch removes an id. Now a1 is ready
        // too and wins because it stands first in the list.
        network.Load("a1");
        host.StepFrames(1);
        channel.ShowRewardedVideo(null);
        Assert.Equal(["a2", "a1"], network.Shows);
    }

    [Fact]
    public void A_failed_load_asks_again_once_five_seconds_of_game_time_later()
    {
        var (host, network, channel) = Start(Setting(("A", ["a1"])));
        using var _ = host;
        var loads = new List<bool>();
        channel.OnRewardedVideoLoaded += loads.Add;
        Assert.Equal(["a1"], network.Requests);

        network.Fail("a1");
        // The two steps fall on either side of the five-second delay: nothing new at 4.5 seconds,
        // one more request by 5.5.
        host.StepSeconds(4.5);
        Assert.Equal([false], loads);
        Assert.Single(network.Requests);
        host.StepSeconds(1);
        Assert.Equal(["a1", "a1"], network.Requests);
        // The second request gets no answer, and ten more seconds add no third. A retry follows a
        // failure and is not a repeating timer.
        host.StepSeconds(10);
        Assert.Equal(2, network.Requests.Count);
    }

    [Fact]
    public void Events_for_another_unit_change_nothing_and_a_load_while_pending_is_ignored()
    {
        var (host, network, channel) = Start(Setting(("A", ["a1"])));
        using var _ = host;
        var unit = channel.RewardedVideo!.Sources[0];
        var completions = 0;
        // The load begun by Init is still pending, so this call sends no request, and its callback
        // is dropped and not run when that load ends.
        unit.Load(_ => completions++);
        Assert.Single(network.Requests);

        // The network raises its events with a unit id for all listeners, so a unit must compare
        // the id and stay loading when it is not its own.
        network.Load("other");
        host.StepFrames(1);
        Assert.True(unit.IsLoading);

        network.Load("a1");
        host.StepFrames(1);
        Assert.False(unit.IsLoading);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_repeated_reward_event_completes_a_show_once()
    {
        var (host, network, channel) = Start(Setting(("A", ["a1"])));
        using var _ = host;
        network.Load("a1");
        host.StepFrames(1);
        var rewards = 0;
        // Only a call with true adds to the count, so 1 means a single paid completion out of
        // three reward events.
        channel.ShowRewardedVideo(ok => rewards += ok ? 1 : 0);
        network.Watch("a1", toTheEnd: true, rewardEvents: 3);
        host.StepFrames(1);

        Assert.Equal(1, rewards);
        Assert.False(channel.IsRewardedVideoShowing());
        // Closing the video leads to a new request after five seconds. With the one from Init that
        // makes two, so the repeated rewards did not start extra loads.
        host.StepSeconds(5.5);
        Assert.Equal(2, network.Requests.Count);
    }
}

[Collection(GameState.Name)]
public sealed class AdFacadeTests
{
    static (HeadlessHost Host, FakeAdNetwork Network, ADInterface Ads, AnalyticsRecorder Analytics, List<object[]> Messages) Start()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        // Singletons kept from an earlier test would carry their state over, so they are dropped
        // first. The network, the recorder and the listener are then in place before ADInterface
        // is added.
        SingletonManager.ResetAll();
        var network = new FakeAdNetwork();
        AdNetwork.Current = network;
        var analytics = new AnalyticsRecorder();
        SocialSdk.Current = analytics;
        AnalyticsService.DefaultApp = null;
        AnalysisManager.Reset();
        var messages = new List<object[]>();
        var listener = new MessageListener(messages);
        new EvnetListener(listener).Register();
        var ads = new SceneObject("ads").AddComponent<ADInterface>();
        return (host, network, ads, analytics, messages);
    }

    /// <summary>
    /// Collects the arguments of each GameMessage event. EvnetListener finds Message through its
    /// attribute, so the method can be private and nothing here calls it directly.
    /// </summary>
    sealed class MessageListener(List<object[]> messages)
    {
        [ListenEventType(GameEvent.GameMessage)]
        void Message(object[] args) => messages.Add(args);
    }

    /// <summary>
    /// Lists the State of each RewardVideo report in the order sent and leaves other events out.
    /// </summary>
    static List<string> States(AnalyticsRecorder analytics) =>
        [.. analytics.Social.Where(e => e.Name == "RewardVideo").Select(e => (string)e.Args["State"])];

    [Fact]
    public void With_nothing_loaded_a_video_request_shows_the_no_ad_message_once_and_reports_nothing()
    {
        var (host, _, ads, analytics, messages) = Start();
        using var _ = host;
        var rewarded = false;
        ads.ShowRewardedVideo("Charm", () => rewarded = true);

        Assert.False(rewarded);
        Assert.Equal(MessageType.NoAd, Assert.Single(messages)[0]);
        Assert.Empty(States(analytics));
    }

    [Fact]
    public void A_watched_video_pays_before_its_success_report_and_a_skipped_one_pays_nothing()
    {
        var (host, network, ads, analytics, _) = Start();
        using var _ = host;
        var unit = ADManager.Instance!.RewardedVideo!.Sources[0];
        // The id is read from the ADTarvel settings, so it has to match the unit that the
        // component itself loads.
        var id = ((Orvo.AD.ADSetting)Orvo.SDK.SettingBase<ADSetting>.Load("ADTarvel")!).RewardedVideos[0].IDs[0];
        network.Load(id);
        host.StepFrames(1);
        Assert.True(ads.IsRewardedVideoReady());

        var order = new List<string>();
        // The callback notes how many reports exist when it runs. "reward:1" means only Show had
        // been sent, so the reward came before Success.
        ads.ShowRewardedVideo("Charm", () => order.Add("reward:" + States(analytics).Count));
        network.Watch(id, toTheEnd: true);
        host.StepFrames(1);
        Assert.Equal(["Show", "Success"], States(analytics));
        Assert.Equal(["reward:1"], order);

        // Six seconds is past the five-second wait after a closed video, so the unit has asked
        // again and can take the load that follows.
        host.StepSeconds(6);
        network.Load(id);
        host.StepFrames(1);
        ads.ShowRewardedVideo("Charm", () => order.Add("second reward"));
        // Closing without a reward event runs no callback and adds no Success, only the Show from
        // the start.
        network.Watch(id, toTheEnd: false);
        host.StepFrames(1);
        Assert.Equal(["reward:1"], order);
        Assert.Equal(["Show", "Success", "Show"], States(analytics));
        Assert.False(unit.IsShowing);
    }

    [Fact]
    public void An_interstitial_completes_at_once_without_a_report()
    {
        var (host, _, ads, analytics, _) = Start();
        using var _ = host;
        // A null callback must be accepted. In the call after it the callback runs before
        // ShowInterstitial returns, as no frame is stepped before the check.
        ads.ShowInterstitial("GamePause", null);
        var ran = false;
        ads.ShowInterstitial("GamePause", () => ran = true);
        Assert.True(ran);
        Assert.Empty(analytics.Social);
    }
}

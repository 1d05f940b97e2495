/*
 * Checks what AnalysisManager sends to the two analytics services. Start installs one
 * AnalyticsRecorder as both SocialSdk.Current and AnalyticsService.DefaultApp, resets
 * AnalysisManager and then adds LumioSDKManager. Events sent through AnalysisManager.Instance end
 * up in the recorder's Social and Service lists, where the tests read names and arguments.
 */
using Orvo.Analysis;

using SnackShop.Engine;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Services;

[Collection(GameState.Name)]
public sealed class AnalyticsTests
{
    static (HeadlessHost Host, AnalyticsRecorder Recorder) Start()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var recorder = new AnalyticsRecorder();
        SocialSdk.Current = recorder;
        AnalyticsService.DefaultApp = recorder;
        AnalysisManager.Reset();
        new SceneObject("analytics").AddComponent<LumioSDKManager>();
        return (host, recorder);
    }

    [Fact]
    public void The_first_event_stores_the_registration_day_at_UTC_plus_8_and_later_events_repeat_it()
    {
        var (host, recorder) = Start();
        using var _ = host;
        // Eight hours after 20:30 UTC is 04:30 on the next day, so both the day and the time show
        // whether the offset was applied.
        WallClock.Set(new DateTime(2026, 3, 1, 20, 30, 0, DateTimeKind.Utc));
        AnalysisManager.Instance.Event("ClickCannon");
        WallClock.Set(new DateTime(2026, 3, 9, 1, 0, 0, DateTimeKind.Utc));
        AnalysisManager.Instance.Event("ClickCannon");

        var first = recorder.Social[0].Args;
        Assert.Equal("20260302", first["RegisterTime"]);
        Assert.Equal("20260302-043000", first["EventTime"]);
        Assert.Equal("0", first["ABID"]);
        Assert.Equal(["UserID", "RegisterTime", "EventTime", "ABID"], first.Keys);
        // The second event is sent days later but repeats the first day, which is kept in
        // Preferences under FirstLaunchTime.
        Assert.Equal("20260302", recorder.Social[1].Args["RegisterTime"]);
        Assert.Equal("20260302", Preferences.GetString("FirstLaunchTime", ""));
    }

    [Fact]
    public void An_odd_argument_list_is_logged_and_only_whole_pairs_are_sent()
    {
        var (host, recorder) = Start();
        using var _ = host;
        var lines = new List<string>();
        Log.MessageLogged += (_, message, _) => lines.Add(message);

        // Arguments are read as name and value pairs. "Level" and 3 form one, while "Dangling" has
        // no value and is dropped with a log line.
        AnalysisManager.Instance.Event("Merge", "Level", 3, "Dangling");

        Assert.Contains(lines, l => l.Contains("Param should be pair!", StringComparison.Ordinal));
        var args = recorder.Social.Single().Args;
        Assert.Equal(3, args["Level"]);
        Assert.False(args.ContainsKey("Dangling"));
    }

    [Theory]
    [InlineData("Success", 2)]
    [InlineData("Show", 1)]
    public void A_successful_rewarded_video_also_sends_the_content_viewed_event(string state, int socialEvents)
    {
        var (host, recorder) = Start();
        using var _ = host;

        AnalysisManager.Instance.Event("RewardVideo", "Type", "Charm", "State", state);

        // Success leaves two social records, RewardVideo and content_viewed, and Show leaves one.
        // The other service gets a single event either way.
        Assert.Equal(socialEvents, recorder.Social.Count);
        var service = recorder.Service.Single();
        Assert.Equal("RewardVideo", service.Name);
        // For Success that single event also carries a ContentId entry, which must be absent for
        // Show.
        Assert.Equal(state == "Success", service.Args.Exists(p => p.Key == AnalysisInstance.ContentId && p.Value == ""));
    }
}

using SnackShop.Desktop.Services;
using SnackShop.Engine;

namespace SnackShop.Desktop.Tests;

public class LocalServicesTests
{
    [Fact]
    public void Video_card_watched_to_the_end_and_closed_grants_the_reward_once()
    {
        var card = new RewardedVideoCard();
        var results = new List<bool>();
        Assert.True(card.Show("double_coins", results.Add));
        // A card that is showing refuses a second one and drops its callback, which is why results
        // holds a single value at the end.
        Assert.False(card.Show("other", results.Add));
        Assert.False(card.Close());
        // 49 steps of 0.1 make 4.9 seconds, still playing; another 0.2 makes 5.1 and the video has
        // ended. Only then does Close work.
        for (int i = 0; i < 49; i++) card.Update(0.1f);
        Assert.Equal(RewardedVideoCardState.Playing, card.State);
        card.Update(0.2f);
        Assert.Equal(RewardedVideoCardState.Ended, card.State);
        Assert.False(card.Skip());
        Assert.True(card.Close());
        Assert.False(card.Close());
        Assert.Equal([true], results);
        Assert.False(card.IsShowing);
    }

    [Fact]
    public void Skipped_video_card_gives_no_reward_and_can_be_shown_again()
    {
        var card = new RewardedVideoCard();
        var results = new List<bool>();
        card.Show("a", results.Add);
        card.Update(2f);
        Assert.True(card.Skip());
        // Time that passes after a skip must not turn it into a finished video, so the Close that
        // follows is refused.
        card.Update(10f);
        Assert.False(card.Close());
        Assert.True(card.Show("b", results.Add));
        card.Update(6f);
        card.Close();
        Assert.Equal([false, true], results);
    }

    [Fact]
    public void Log_file_rolls_over_and_never_exceeds_twice_its_limit()
    {
        var dir = Directory.CreateTempSubdirectory("snackshop-log-");
        try
        {
            var log = new BoundedLogFile(Path.Combine(dir.FullName, "analytics.log"), maxBytes: 1000);
            // About 32 characters a line times 500 is some 16,000, so the file of 1000 bytes rolls
            // over many times and still only two files remain.
            for (int i = 0; i < 500; i++) Assert.True(log.Append($"event number {i} with some words"));
            long current = new FileInfo(log.FilePath).Length, previous = new FileInfo(log.PreviousPath).Length;
            Assert.InRange(current, 1, 1000);
            Assert.InRange(previous, 1, 1000);
            Assert.Equal(2, dir.GetFiles().Length);
            Assert.Contains("event number 499 ", File.ReadAllText(log.FilePath));
            var huge = new string('x', 5000);
            // The line alone is five times the limit. Append accepts it, yet the file stays within
            // 1000 bytes, so it can't hold the whole line.
            Assert.True(log.Append(huge));
            Assert.InRange(new FileInfo(log.FilePath).Length, 1, 1000);
            // A new object on the same path must respect the limit with the text already in the
            // file.
            var reopened = new BoundedLogFile(log.FilePath, 1000);
            for (int i = 0; i < 50; i++) reopened.Append("after restart");
            Assert.InRange(new FileInfo(log.FilePath).Length, 1, 1000);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void Phone_services_answer_videos_once_and_keep_their_records_in_the_data_folder()
    {
        var dir = Directory.CreateTempSubdirectory("snackshop-phone-");
        try
        {
            // The fixed clock makes the due time exact: 03:04:05 plus two hours is 05:04:05.
            var phone = new LocalPhoneServices(dir.FullName, () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            var results = new List<VideoResult>();
            Assert.True(phone.IsVideoReady("coins"));
            phone.ShowVideo("coins", results.Add);
            Assert.False(phone.IsVideoReady("coins"));
            // A request made while another video is showing fails at once and leaves the first one
            // to finish normally.
            phone.ShowVideo("gems", results.Add);
            Assert.Equal([VideoResult.Failed], results);
            phone.Card.Update(6);
            phone.Card.Close();
            Assert.Equal([VideoResult.Failed, VideoResult.Finished], results);

            phone.TrackEvent("GameLaunch", new Dictionary<string, string> { ["UserID"] = "u\"1\"" });
            phone.ReportCrash("boom", "at Shop.Sell()\n  at Main");
            phone.ScheduleNotification("Come back", "Your snacks sold out", "Snack Shop", TimeSpan.FromHours(2));
            var analytics = File.ReadAllText(Path.Combine(dir.FullName, "Services", "analytics.log"));
            Assert.Contains("\"GameLaunch\" {\"UserID\":\"u\\u00221\\u0022\"}", analytics);
            var crashes = File.ReadAllLines(Path.Combine(dir.FullName, "Services", "crashes.log"));
            // The stack trace contains a line break, but each crash has to take up one line of the
            // log.
            Assert.Single(crashes);
            Assert.Contains("Shop.Sell", crashes[0]);
            Assert.Contains("due=2026-01-02T05:04:05", File.ReadAllText(Path.Combine(dir.FullName, "Services", "notifications.log")));
            Assert.Equal(1, phone.PendingNotifications);
            phone.CancelAllNotifications();
            Assert.Equal(0, phone.PendingNotifications);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}

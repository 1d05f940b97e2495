using System.Diagnostics;

using SnackShop.Engine;

/// <summary>The device clock, Unix seconds, the nested stopwatches of the start-up timing logs and the optional server-time sync.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    readonly Queue<Stopwatch> cache = new();
    readonly Stack<Stopwatch> stack = new();

    public bool HaveSyncTime { get; private set; }
    public DateTime LastSyncTime { get; private set; }
    public float LastSyncGameTime { get; private set; }

    /// <summary>The server that answers with its date-time; a setting, fetched over a verified secure connection.</summary>
    public string timeURL = "https://worldtimeapi.org/api/ip.txt";

    Task? sync;

    public static DateTime Now => WallClock.Now;

    public static int GetNowTimeSecond() => (int)(long)(WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public void StartWatch()
    {
        var watch = cache.Count > 0 ? cache.Dequeue() : new Stopwatch();
        stack.Push(watch);
        watch.Restart();
    }

    public long StopWatch(string name, int min) => StopWatch((object)name, min);

    /// <summary>Stops the latest stopwatch; the name is only turned into text when the step was slow enough to log.</summary>
    public long StopWatch(object name, int min)
    {
        var watch = stack.Pop();
        long elapsed = watch.ElapsedMilliseconds;
        watch.Stop();
        cache.Enqueue(watch);
        if (elapsed > min)
            GameLog.Info($"{name}---->{elapsed}");
        return elapsed;
    }

    /// <summary>Ends the latest stopwatch without logging: the step it timed failed.</summary>
    public void DropWatch()
    {
        var watch = stack.Pop();
        watch.Stop();
        cache.Enqueue(watch);
    }

    public DateTime NetTime => LastSyncTime.AddSeconds(GameTime.RealtimeSinceStartup - LastSyncGameTime);

    /// <summary>Starts the server-time sync; nothing in the game calls it.</summary>
    public Task GetInternetTime()
    {
        return sync ??= Run();

        async Task Run()
        {
            try
            {
                using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
                string text = await client.GetStringAsync(new Uri(timeURL));
                if (DateTime.TryParse(text.Trim(), System.Globalization.CultureInfo.InvariantCulture, out var time))
                {
                    LastSyncTime = time;
                    LastSyncGameTime = GameTime.RealtimeSinceStartup;
                    HaveSyncTime = true;
                }
            }
            catch (HttpRequestException e)
            {
                GameLog.Info(e.Message);
            }
            catch (TaskCanceledException e)
            {
                GameLog.Info(e.Message);
            }
            finally
            {
                sync = null;
            }
        }
    }
}
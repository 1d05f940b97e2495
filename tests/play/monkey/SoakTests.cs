using System.Globalization;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

using Xunit.Abstractions;

namespace SnackShop.Play.Tests.Monkey;

/// <summary>
/// Hours of play on the set clock: every ten simulated minutes a calm player taps and drags for a while, goes home, and
/// the shop runs on by itself. Memory and the number of live components, sampled at home, must stay flat. The short run
/// plays an hour and a half; SNACKSHOP_SOAK_HOURS asks for more (the eight-hour run, see docs/figures.md).
/// </summary>
[Collection(ShopRun.Collection)]
public class SoakTests(ITestOutputHelper output)
{
    const double ShortHours = 1.5;
    const double SampleMinutes = 10;
    const int InputsPerSample = 40;
    const int FrameRate = 10;

    static double Hours() =>
        double.TryParse(Environment.GetEnvironmentVariable("SNACKSHOP_SOAK_HOURS"), NumberStyles.Float, CultureInfo.InvariantCulture, out double h) && h > 0
            ? h : ShortHours;

    readonly record struct Sample(double Hours, int PlayerLevel, int ShopLevel, int Components, long HeapBytes);

    /// <summary>Live components counted by where they hang and by type.</summary>
    sealed record Census(Dictionary<string, int> ByRoot, Dictionary<string, int> ByType);

    static (Sample, Census) Take(double hours, int playerLevel, int shopLevel)
    {
        // The heap is weighed before the census is made, and the run keeps only three censuses (the last, the one at
        // half time and the one before), so the soak does not weigh its own records.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        var all = new List<Component>(4096);
        SceneObject.FindObjectsOfType(all, includeInactive: true);
        var byRoot = all.GroupBy(c => Root(c)).ToDictionary(g => g.Key, g => g.Count());
        var byType = all.GroupBy(c => c.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        return (new Sample(hours, playerLevel, shopLevel, all.Count, heap), new Census(byRoot, byType));
    }

    /// <summary>The object under a window or a scene root that a component belongs to, to name what grows.</summary>
    static string Root(Component c)
    {
        var t = c.Transform;
        var path = new List<string>();
        for (; t != null; t = t.Parent)
            path.Add(t.SceneObject.Name);
        path.Reverse();
        return string.Join("/", path.Take(3));
    }

    static string Growth(Dictionary<string, int> from, Dictionary<string, int> to) => string.Join(", ", to
        .Select(kv => (kv.Key, Grown: kv.Value - from.GetValueOrDefault(kv.Key)))
        .Where(g => g.Grown > 0).OrderByDescending(g => g.Grown).Take(8).Select(g => $"{g.Key} +{g.Grown}"));

    static string MB(long bytes) => (bytes / 1024.0 / 1024.0).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    [Fact]
    public void Hours_of_play_leave_memory_and_live_objects_flat()
    {
        double hours = Hours();
        int samples = (int)Math.Ceiling(hours * 60 / SampleMinutes);
        int halfIndex = samples / 2;
        using var monkey = new Monkey(seed: 21, calm: true, frameRate: FrameRate);
        var host = monkey.Run.Host;
        var taken = new List<Sample>();
        Census? previous = null, half = null, last = null;
        // How many times each part of the scene grew from one sample to the next in the second half.
        var rises = new Dictionary<string, int>();
        double start = GameTime.UnscaledTime;
        string? progress = Environment.GetEnvironmentVariable("SNACKSHOP_SOAK_PROGRESS");
        for (int i = 0; i < samples; i++)
        {
            double periodStart = GameTime.UnscaledTime;
            monkey.Play(InputsPerSample, homeEvery: InputsPerSample);
            double left = SampleMinutes * 60 - (GameTime.UnscaledTime - periodStart);
            if (left > 0)
                host.StepSeconds(left);
            var (sample, census) = Take((GameTime.UnscaledTime - start) / 3600, monkey.Run.State.Level.Value, ModelManager.Instance.GetModel<StoreModel>().StoreLevel);
            taken.Add(sample);
            if (i == halfIndex)
                half = census;
            if (i > halfIndex)
            {
                foreach (var (root, count) in census.ByRoot)
                    if (count > previous!.ByRoot.GetValueOrDefault(root))
                        rises[root] = rises.GetValueOrDefault(root) + 1;
            }
            // SNACKSHOP_SOAK_PROGRESS names a file that a long run appends each sample to.
            if (!string.IsNullOrEmpty(progress))
                File.AppendAllText(progress, $"{sample.Hours:0.00} h: player level {sample.PlayerLevel}, shop level {sample.ShopLevel}, {sample.Components} components, {MB(sample.HeapBytes)}, " +
                    $"{monkey.Run.Board.tableElements.Count} snacks on the table and {monkey.Run.Board.queue.Count} waiting; " +
                    $"grown since the last: {(previous != null ? Growth(previous.ByType, census.ByType) : "")}\n");
            previous = census;
            last = census;
        }
        foreach (var s in taken)
            output.WriteLine($"{s.Hours:0.00} h: player level {s.PlayerLevel}, shop level {s.ShopLevel}, {s.Components} components, {MB(s.HeapBytes)} managed");
        var halfSample = taken[halfIndex];
        var lastSample = taken[^1];
        output.WriteLine($"{halfSample.Hours:0.0} h to {lastSample.Hours:0.0} h, by type: {Growth(half!.ByType, last!.ByType)}");
        output.WriteLine($"{halfSample.Hours:0.0} h to {lastSample.Hours:0.0} h, by place: {Growth(half.ByRoot, last.ByRoot)}");
        // Like with like: the longest stretch of the second half through which the player and the shop kept their levels
        // (the table, the shelves and the shop's decorations grow with them).
        int bestFrom = halfIndex, bestTo = halfIndex;
        for (int from = halfIndex, to = halfIndex; to < samples; to++)
        {
            if (taken[to].PlayerLevel != taken[from].PlayerLevel || taken[to].ShopLevel != taken[from].ShopLevel)
                from = to;
            if (to - from > bestTo - bestFrom)
                (bestFrom, bestTo) = (from, to);
        }
        output.WriteLine($"at player level {taken[bestFrom].PlayerLevel} and shop level {taken[bestFrom].ShopLevel}, {taken[bestFrom].Hours:0.0} h to {taken[bestTo].Hours:0.0} h: " +
            $"{taken[bestFrom].Components} to {taken[bestTo].Components} components, {MB(taken[bestFrom].HeapBytes)} to {MB(taken[bestTo].HeapBytes)}");

        // Play fills pools and caches, builds each window and the battle field the first time they open, and adds the
        // slots the shop gains as it levels: steps, each taken once. A leak grows at nearly every sample, so no part of the
        // scene may keep growing through the second half of the run, and the whole may not grow by more than a third.
        int intervals = samples - 1 - halfIndex;
        var creeping = new List<string>();
        foreach (var (root, count) in last.ByRoot)
        {
            int ups = rises.GetValueOrDefault(root);
            int net = count - half.ByRoot.GetValueOrDefault(root);
            if (intervals >= 3 && ups * 4 > intervals * 3 && net > 10)
                creeping.Add($"{root} +{net} over {ups} of {intervals} samples");
        }
        Assert.True(creeping.Count == 0, "live components keep growing: " + string.Join("; ", creeping));
        Assert.True(lastSample.Components <= halfSample.Components + halfSample.Components / 3,
            $"live components grew from {halfSample.Components} at {halfSample.Hours:0.0} h to {lastSample.Components}: {Growth(half.ByRoot, last.ByRoot)}");
        long heapLimit = halfSample.HeapBytes + Math.Max(8L << 20, halfSample.HeapBytes / 4);
        Assert.True(lastSample.HeapBytes <= heapLimit, $"managed memory grew from {MB(halfSample.HeapBytes)} at {halfSample.Hours:0.0} h to {MB(lastSample.HeapBytes)}");
    }
}
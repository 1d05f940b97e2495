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

    readonly record struct Sample(double Hours, int ShopLevel, int Components, long HeapBytes, Dictionary<string, int> ByRoot, Dictionary<string, int> ByType);

    static Sample Take(double hours, int shopLevel)
    {
        var all = new List<Component>(4096);
        SceneObject.FindObjectsOfType(all, includeInactive: true);
        var byRoot = all.GroupBy(c => Root(c)).ToDictionary(g => g.Key, g => g.Count());
        var byType = all.GroupBy(c => c.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Sample(hours, shopLevel, all.Count, GC.GetTotalMemory(forceFullCollection: true), byRoot, byType);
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

    static string Growth(Sample from, Sample to) => Growth(from.ByRoot, to.ByRoot);

    static string Growth(Dictionary<string, int> from, Dictionary<string, int> to) => string.Join(", ", to
        .Select(kv => (kv.Key, Grown: kv.Value - from.GetValueOrDefault(kv.Key)))
        .Where(g => g.Grown > 0).OrderByDescending(g => g.Grown).Take(8).Select(g => $"{g.Key} +{g.Grown}"));

    [Fact]
    public void Hours_of_play_leave_memory_and_live_objects_flat()
    {
        double hours = Hours();
        int samples = (int)Math.Ceiling(hours * 60 / SampleMinutes);
        using var monkey = new Monkey(seed: 21, calm: true, frameRate: FrameRate);
        var host = monkey.Run.Host;
        var taken = new List<Sample>();
        double start = GameTime.UnscaledTime;
        for (int i = 0; i < samples; i++)
        {
            double periodStart = GameTime.UnscaledTime;
            monkey.Play(InputsPerSample, homeEvery: InputsPerSample);
            double left = SampleMinutes * 60 - (GameTime.UnscaledTime - periodStart);
            if (left > 0)
                host.StepSeconds(left);
            taken.Add(Take((GameTime.UnscaledTime - start) / 3600, monkey.Run.State.Level.Value));
            // SNACKSHOP_SOAK_PROGRESS names a file that a long run appends each sample to.
            if (Environment.GetEnvironmentVariable("SNACKSHOP_SOAK_PROGRESS") is { Length: > 0 } progress)
                File.AppendAllText(progress, $"{taken[^1].Hours:0.00} h: shop level {taken[^1].ShopLevel}, {taken[^1].Components} components, " +
                    $"{taken[^1].HeapBytes / 1024.0 / 1024.0:0.0} MB; grown since the last: {(taken.Count > 1 ? Growth(taken[^2].ByType, taken[^1].ByType) : "")}\n");
        }
        foreach (var s in taken)
            output.WriteLine($"{s.Hours:0.00} h: shop level {s.ShopLevel}, {s.Components} components, {s.HeapBytes / 1024.0 / 1024.0:0.0} MB managed");
        output.WriteLine($"grown by type, {taken[taken.Count / 2].Hours:0.0} h to {taken[^1].Hours:0.0} h: {Growth(taken[taken.Count / 2].ByType, taken[^1].ByType)}");

        // Play fills pools and caches, builds each window and the battle field the first time they open, and adds the
        // slots the shop gains as it levels: steps, each taken once. A leak grows at nearly every sample, so no part of the
        // scene may keep growing through the second half of the run, and the whole may not grow by more than a third.
        var second = taken.Skip(taken.Count / 2).ToList();
        int intervals = second.Count - 1;
        var creeping = new List<string>();
        foreach (var (root, count) in second[^1].ByRoot)
        {
            int ups = 0;
            for (int i = 0; i < intervals; i++)
                if (second[i + 1].ByRoot.GetValueOrDefault(root) > second[i].ByRoot.GetValueOrDefault(root))
                    ups++;
            int net = count - second[0].ByRoot.GetValueOrDefault(root);
            if (intervals >= 3 && ups * 4 > intervals * 3 && net > 10)
                creeping.Add($"{root} +{net} over {ups} of {intervals} samples");
        }
        Assert.True(creeping.Count == 0, "live components keep growing: " + string.Join("; ", creeping));
        var half = second[0];
        var last = second[^1];
        output.WriteLine($"second half: {Growth(half, last)}");
        Assert.True(last.Components <= half.Components + half.Components / 3,
            $"live components grew from {half.Components} at {half.Hours:0.0} h to {last.Components}: {Growth(half, last)}");
        long heapLimit = half.HeapBytes + Math.Max(8L << 20, half.HeapBytes / 4);
        Assert.True(last.HeapBytes <= heapLimit, $"managed memory grew from {half.HeapBytes >> 20} MB at {half.Hours:0.0} h to {last.HeapBytes >> 20} MB");
    }
}
using System.Globalization;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

using Xunit.Abstractions;

namespace SnackShop.Play.Tests.Monkey;

/// <summary>
/// Hours of play on the set clock: every ten simulated minutes a calm player taps and drags for a while, goes home, and
/// the shop runs on by itself. Memory and the number of live components, sampled at home, must stay flat. The short run
/// plays one hour; SNACKSHOP_SOAK_HOURS asks for more (the eight-hour run, see docs/figures.md).
/// </summary>
[Collection(ShopRun.Collection)]
public class SoakTests(ITestOutputHelper output)
{
    const double ShortHours = 1;
    const double SampleMinutes = 10;
    const int InputsPerSample = 40;
    const int FrameRate = 20;

    static double Hours() =>
        double.TryParse(Environment.GetEnvironmentVariable("SNACKSHOP_SOAK_HOURS"), NumberStyles.Float, CultureInfo.InvariantCulture, out double h) && h > 0
            ? h : ShortHours;

    readonly record struct Sample(double Hours, int Components, long HeapBytes, Dictionary<string, int> ByRoot);

    static Sample Take(double hours)
    {
        var all = new List<Component>(4096);
        SceneObject.FindObjectsOfType(all, includeInactive: true);
        var byRoot = all.GroupBy(c => Root(c)).ToDictionary(g => g.Key, g => g.Count());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Sample(hours, all.Count, GC.GetTotalMemory(forceFullCollection: true), byRoot);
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
            taken.Add(Take((GameTime.UnscaledTime - start) / 3600));
        }
        foreach (var s in taken)
            output.WriteLine($"{s.Hours:0.00} h: {s.Components} components, {s.HeapBytes / 1024.0 / 1024.0:0.0} MB managed");

        // A window builds its contents the first time it opens, and pools fill up to what play needs: each part of the
        // scene is measured from the first sample that holds it, past the first two, and may not keep growing from there.
        var firstSeen = new Dictionary<string, int>();
        var grown = new List<string>();
        foreach (var s in taken.Skip(2))
        {
            foreach (var (root, count) in s.ByRoot)
            {
                if (!firstSeen.TryGetValue(root, out int first))
                    firstSeen[root] = count;
                else if (count > first + Math.Max(20, first / 5))
                    grown.Add($"{root}: {first} -> {count} at {s.Hours:0.00} h");
            }
        }
        Assert.True(grown.Count == 0, "live components keep growing: " + string.Join("; ", grown.Distinct().Take(8)));
        var settled = taken[Math.Min(2, taken.Count - 1)];
        long heapLimit = settled.HeapBytes + Math.Max(8L << 20, settled.HeapBytes / 5);
        Assert.True(taken[^1].HeapBytes <= heapLimit, $"managed memory grew from {settled.HeapBytes >> 20} MB to {taken[^1].HeapBytes >> 20} MB");
    }
}
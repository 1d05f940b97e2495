/*
 * Turns the arguments into a set of runs and prints one Markdown table row for each. Battle,
 * Firing and Shop keep the same order: build a field, let it settle, time its frames through
 * Measure, check the field, then hand the Stats to Row. Battle alone goes on to time the bare
 * library, so the last three columns are filled just for its rows.
 */
using System.Diagnostics;
using System.Globalization;

using SnackShop.Engine.UI;

namespace SnackShop.Benchmarks;

/// <summary>
/// Single-frame figures of held fields, each beside the bare physics library on the same bodies in the same run:
/// the battle at 10, 30 and 100 balls by 500 and 2,000 bullets, the shop at 0, 10, 30 and 100 customers. Prints a table
/// with the machine's load before and after. Run as <c>--figures [frames] [all|battle|shop|battle:BALLS:BULLETS|shop:CUSTOMERS]</c>.
/// </summary>
public static class FrameFigures
{
    /// <summary>
    /// Expects the whole command line, with the switch itself in args[0], as Main passes it on.
    /// Text that is not a whole number where a count belongs ends the run with the exception from
    /// int.Parse.
    /// </summary>
    public static int Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1200;
        string only = args.Length > 2 ? args[2] : "all";
        Console.WriteLine("load before: " + Load());
        Console.WriteLine("| field | frame mean | p50 | p99 | max | allocated a frame | frames allocating nothing | bare library mean | p99 | ratio |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        // "battle:30:500" splits into "battle", "30" and "500", giving 30 balls and 500 bullets.
        // The full text equals none of the plain names tested below, so a single case runs without
        // the grids.
        if (only.StartsWith("battle:", StringComparison.Ordinal))
        {
            var parts = only.Split(':');
            Battle(int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture), frames);
        }
        if (only.StartsWith("shop:", StringComparison.Ordinal))
            Shop(int.Parse(only.Split(':')[1], CultureInfo.InvariantCulture), frames);
        // "firing" selects these two rows alone; "battle" prints them ahead of the grid.
        if (only is "all" or "battle" or "firing")
        {
            foreach (int rate in new[] { 15, 60 })
                Firing(rate, frames);
        }
        if (only is "all" or "battle")
        {
            foreach (int bullets in new[] { 500, 2000 })
                foreach (int balls in new[] { 10, 30, 100 })
                    Battle(balls, bullets, frames);
        }
        if (only is "all" or "shop")
        {
            foreach (int customers in new[] { 0, 10, 30, 100 })
                Shop(customers, frames);
        }
        Console.WriteLine("load after: " + Load());
        return 0;
    }

    static void Battle(int balls, int bullets, int frames)
    {
        using var field = new BattleField(balls, bullets);
        field.Settle();
        var engine = Measure(field.Host.StepFrame, frames);
        field.Check();
        // Built after the engine's frames were timed and checked, so the library starts from the
        // field as those frames left it.
        var bare = new BareBattle(field);
        var library = Measure(bare.Frame, frames);
        // Without a single hit the library would have been timed on easier work than the engine,
        // and the ratio would mean nothing.
        if (bare.Hits == 0)
            throw new InvalidOperationException("no bare bullet touched a ball");
        Row($"battle: {balls} balls, {bullets} bullets kept, five cannons at 15", engine, library);
    }

    /// <summary>Five cannons firing into 30 balls, no bullets kept besides theirs: a steady firing battle, which allocates nothing.</summary>
    static void Firing(int rate, int frames)
    {
        using var field = new BattleField(30, 0, rate);
        field.Settle();
        field.CheckAllocatesNothing();
        var engine = Measure(field.Host.StepFrame, frames);
        field.Check();
        Row($"battle: 30 balls, five cannons at {rate}", engine, null);
    }

    static void Shop(int customers, int frames)
    {
        using var field = new ShopField(customers);
        field.Settle();
        long controllers = 0;
        // ControllersRun is read straight after each step and summed here, since Measure itself
        // knows only about time and memory.
        var engine = Measure(() =>
        {
            field.Host.StepFrame();
            controllers += UISystem.ControllersRun;
        }, frames);
        field.Check();
        // Measure also calls the lambda for its warm-up, so the sum covers more than the timed
        // frames: for 1200 frames it is divided by 1200 + 120 = 1320.
        Row($"shop: {customers} customers ({ShopField.Actors.Count} now), {controllers / (double)(frames + (frames / 10)):F1} layout controllers a frame", engine, null);
    }

    /// <summary>
    /// A null bare leaves the last three cells empty. The ratio is engine mean over library mean,
    /// so 3 ms against 2 ms prints 1.5. The inner ToString calls name the culture themselves
    /// because string.Create formats only the values placed directly in the holes.
    /// </summary>
    static void Row(string name, Stats engine, Stats? bare) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {engine.Mean:F3} ms | {engine.P50:F3} | {engine.P99:F3} | {engine.Max:F3} | {engine.Bytes:F0} B | {engine.Still * 100:F0} % | {(bare is { } b ? b.Mean.ToString("F3", CultureInfo.InvariantCulture) + " ms" : "")} | {(bare is { } c ? c.P99.ToString("F3", CultureInfo.InvariantCulture) : "")} | {(bare is { } d ? (engine.Mean / d.Mean).ToString("F1", CultureInfo.InvariantCulture) : "")} |"));

    /// <summary><see cref="Bytes"/> is the mean a frame; <see cref="Still"/> the share of frames that allocated nothing.</summary>
    public readonly record struct Stats(double Mean, double P50, double P99, double Max, double Bytes, double Still);

    /// <summary>Times each of <paramref name="frames"/> frames alone, after a tenth as many unmeasured.</summary>
    public static Stats Measure(Action frame, int frames)
    {
        // Integer division: 1200 frames get 120 warm-up calls, and fewer than 10 get none.
        for (int i = 0; i < frames / 10; i++) frame();
        var times = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int still = 0;
        for (int i = 0; i < frames; i++)
        {
            // Counts this thread's allocations only. The times array is created before the first
            // reading, so the measuring adds nothing of its own to the figures.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() == before)
                still++;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        // The percentiles are positions in the sorted array: with 1200 frames p50 is times[600]
        // and p99 is times[1188]. At least one frame is needed, as Average throws on an empty
        // array.
        return new Stats(times.Average(), times[frames / 2], times[(int)(frames * 0.99)], times[^1], bytes / (double)frames, still / (double)frames);
    }

    /// <summary>
    /// Where /proc/loadavg does not exist, the missing file surfaces as an IOException and the
    /// table still prints.
    /// </summary>
    static string Load()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Trim();
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}

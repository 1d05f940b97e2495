/*
 * Gathers what happens during a run and turns it into a text report. The Add methods store an
 * entry and echo it at once to Live when that is set, while the three first and last times are
 * assigned by the player from outside. Report runs lazily, so it reads the lists and times as they
 * stand when its result is enumerated; it needs nothing but this object, and the game may be
 * closed by then.
 */
using System.Globalization;

namespace SnackShop.Balance;

/// <summary>What a run reached and when: first merge and battle, each new snack, player level, shop level and unlock.</summary>
public sealed class Pacing
{
    public sealed record Mark(double Seconds, string What);

    public readonly List<Mark> Marks = [];
    public readonly List<string> Rows = [];
    public readonly List<string> Battles = [];
    /// <summary>
    /// Null means not reached. SensiblePlayer sets the first two in seconds of play, but LastSnack
    /// in elapsed seconds, time away included.
    /// </summary>
    public double? FirstMerge, FirstBattle, LastSnack;

    /// <summary>Where rows are written as they come, so that a long run shows its progress.</summary>
    public TextWriter? Live { get; set; }

    public void Add(double seconds, string what)
    {
        Marks.Add(new Mark(seconds, what));
        Live?.WriteLine(Clock(seconds).PadLeft(10) + "  " + what);
    }

    public void AddRow(string row)
    {
        Rows.Add(row);
        Live?.WriteLine(row);
    }

    public void AddBattle(string battle)
    {
        Battles.Add(battle);
        Live?.WriteLine(battle);
    }

    /// <summary>The longest stretch within the first <paramref name="seconds"/> without a new snack, level or unlock (or battle won).</summary>
    public (double Gap, double From) LongestGap(double seconds, bool withBattles)
    {
        double last = 0, gap = 0, from = 0;
        // Battle marks are known only by their text, so the wording passed to Add must keep the
        // "battle" prefix.
        foreach (var m in Marks.Where(m => m.Seconds <= seconds && (withBattles || !m.What.StartsWith("battle", StringComparison.Ordinal))).OrderBy(m => m.Seconds))
        {
            // The strict comparison keeps the earliest of equal gaps.
            if (m.Seconds - last > gap)
                (gap, from) = (m.Seconds - last, last);
            last = m.Seconds;
        }
        // The stretch after the last mark counts too: marks at 60 and 200 within 600 seconds give
        // a gap of 400 from 200. With no marks the whole span is returned, from 0.
        if (seconds - last > gap)
            (gap, from) = (seconds - last, last);
        return (gap, from);
    }

    public static string Clock(double seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        // Fractions are cut, not rounded: 3725.9 gives 1:02:05. From 24 hours on seconds are
        // dropped, so 90000 gives 1d 01h00.
        return t.TotalHours >= 24
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalDays}d {t.Hours:00}h{t.Minutes:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}");
    }

    public IEnumerable<string> Report(double firstHour)
    {
        yield return "first merge:  " + (FirstMerge is { } m ? Clock(m) : "never");
        yield return "first battle: " + (FirstBattle is { } b ? Clock(b) : "never");
        // The wait is reported twice, first with battles ignored, then with wins ending a wait as
        // well.
        foreach (bool battles in new[] { false, true })
        {
            var (gap, from) = LongestGap(firstHour, battles);
            yield return string.Create(CultureInfo.InvariantCulture,
                $"longest wait in the first {firstHour / 60:0} min for a new snack, level or unlock{(battles ? " or a battle won" : "")}: {gap / 60:0.0} min (from {Clock(from)})");
        }
        yield return "last snack:   " + (LastSnack is { } l ? Clock(l) : "not reached");
        yield return "";
        foreach (var row in Rows)
            yield return row;
        yield return "";
        foreach (var battle in Battles)
            yield return battle;
        yield return "";
        foreach (var mark in Marks)
            yield return Clock(mark.Seconds).PadLeft(10) + "  " + mark.What;
    }
}

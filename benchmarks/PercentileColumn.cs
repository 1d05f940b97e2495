/*
 * Adds one percentile of a benchmark's measured times to the summary table, always in
 * milliseconds. The number given to the constructor decides both the column's name and the value
 * looked up, so several instances can stand side by side.
 */
using System.Globalization;

using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace SnackShop.Benchmarks;

/// <summary>A column of one percentile of the measured times, for frame budgets that care about the slow frames.</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// Differs for each percentile, such as "P50" and "P99", which keeps two of these columns
    /// apart.
    /// </summary>
    public string Id => "P" + percentile.ToString(CultureInfo.InvariantCulture);

    public string ColumnName => Id;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => 10;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Time;

    public string Legend => "The " + Id + " percentile of the measured times";

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// A case without results shows "NA". Statistics are in nanoseconds, so 16,600,000 becomes
    /// "16.600 ms"; the style's own unit is not used.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        if (statistics == null)
            return "NA";
        double ns = statistics.Percentiles.Percentile(percentile);
        return (ns / 1e6).ToString("0.000", CultureInfo.InvariantCulture) + " ms";
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SnackShop.Desktop;

/// <summary>
/// With <c>SNACKSHOP_STARTUP_TRACE=1</c>, notes how long each step of the start took, counted from the launch of the
/// process, and prints them on one line of standard error once the first interactive frame is up.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "SNACKSHOP_STARTUP_TRACE";

    private static readonly bool Enabled = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly List<(string Step, double Ms)> Marks = [];
    private static DateTime _launched;
    private static bool _printed;

    /// <summary>Notes that <paramref name="step"/> has just finished.</summary>
    public static void Mark(string step)
    {
        if (!Enabled || _printed) return;
        if (Marks.Count == 0) _launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Marks.Add((step, (DateTime.UtcNow - _launched).TotalMilliseconds));
    }

    /// <summary>Prints the steps noted so far, each with the time it took and when it ended, after <paramref name="label"/>.</summary>
    public static void Print(string label = "startup")
    {
        if (!Enabled || _printed || Marks.Count == 0) return;
        var line = new StringBuilder(label).Append(':');
        double before = 0;
        foreach (var (step, ms) in Marks)
        {
            line.Append(CultureInfo.InvariantCulture, $" {step} {ms - before:F0} ms (at {ms:F0});");
            before = ms;
        }
        Console.Error.WriteLine(line.ToString());
        Marks.Clear();
        _printed = true;
    }
}
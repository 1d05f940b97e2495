using System.Globalization;

namespace SnackShop.Balance;

/// <summary>
/// Prints the pacing of the game as a sensible player meets it: <c>--minutes N</c> of a first session (60 by
/// default), then <c>--days D</c> of a daily routine (a short session every few hours, the shop closed in
/// between), until the last snack or the last day. <c>--greedy</c> prints the old upper bound of a tireless
/// player over the controllers instead; <c>--trace</c> writes each move of the sensible player, <c>--table</c> adds the levels on the table to each row.
/// <c>--tables</c> prints the shop levels' costs and the player levels' gold, step by step, and plays nothing.
/// <c>--battles</c> plays battle levels 3 to 15 with a few batteries of cannons, idle and tapping; <c>--endless</c>
/// plays an endless run with each of them; <c>--battle LEVEL CANNONS [taps]</c> traces one battle.
/// </summary>
public static class Program
{
    static int Int(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    public static int Main(string[] args)
    {
        int minutes = 60, days = 0;
        bool greedy = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--minutes" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m > 0:
                    minutes = m;
                    i++;
                    break;
                case "--days" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int d):
                    days = d;
                    i++;
                    break;
                case "--trace":
                    SensiblePlayer.Trace = true;
                    break;
                case "--table":
                    SensiblePlayer.ShowTable = true;
                    break;
                case "--greedy":
                    greedy = true;
                    break;
                case "--battles":
                    // An optional range of levels plays only those rows, without the header, so that ranges can run side by side.
                    bool range = i + 2 < args.Length;
                    foreach (var line in range ? BattleTable.Run(Int(args[i + 1]), Int(args[i + 2])) : BattleTable.Header().Concat(BattleTable.Run(3, 15)))
                        Console.WriteLine(line);
                    return 0;
                case "--endless":
                    foreach (var line in BattleTable.Endless())
                        Console.WriteLine(line);
                    return 0;
                case "--battle" when i + 2 < args.Length:
                    // One battle traced: --battle LEVEL CANNON,CANNON[,...] [taps]
                    BattleTable.Trace = true;
                    Console.WriteLine(BattleTable.Play(Int(args[i + 1]), args[i + 2].Split(',').Select(Int).ToArray(), args.Length > i + 3).Result);
                    return 0;
                case "--tables":
                    foreach (var line in ShopTables.Run(Path.Combine(AppContext.BaseDirectory, "content")))
                        Console.WriteLine(line);
                    return 0;
                default:
                    Console.Error.WriteLine("usage: SnackShop.Balance [--minutes N] [--days D] [--greedy] [--trace] [--table] | --tables | --battles [FROM TO] | --endless | --battle LEVEL CANNONS [taps]");
                    return 2;
            }
        }
        var lines = greedy ? GreedyShop.Run(minutes) : DailyRoutine.Run(minutes, days);
        foreach (var line in lines)
            Console.WriteLine(line);
        return 0;
    }
}
namespace SnackShop.Balance;

/// <summary>A first long session, then days of short ones: what a player who likes the game does.</summary>
public static class DailyRoutine
{
    /// <summary>Sessions of a day after the first, as (hour of day, minutes played).</summary>
    static readonly (int Hour, int Minutes)[] Day = [(8, 10), (12, 15), (17, 10), (21, 20)];

    public static IEnumerable<string> Run(int minutes, int days)
    {
        var pacing = new Pacing { Live = Console.Error };
        var start = new DateTime(2025, 6, 2, 8, 0, 0, DateTimeKind.Utc);
        using (var player = new SensiblePlayer(pacing, start: start))
        {
            player.Open();
            player.Play(minutes * 60, 60, t => t <= 600 || t % 300 == 0);
            for (int day = 0; day < days && !player.ReachedLastSnack; day++)
            {
                pacing.AddRow($"-- day {day + 1} --");
                foreach (var (hour, length) in Day)
                {
                    var next = start.AddDays(day + 1).AddHours(hour - start.Hour);
                    player.CloseFor(Math.Max(60, (next - start).TotalSeconds - player.Elapsed));
                    player.Open();
                    player.Play(length * 60, length * 60);
                    if (player.ReachedLastSnack)
                        break;
                }
            }
        }
        return pacing.Report(minutes * 60);
    }
}
using SnackShop.Play.Tests.Merge;

using Xunit.Abstractions;

namespace SnackShop.Play.Tests.Monkey;

/// <summary>
/// The monkey over the whole game. The short run plays a thousand inputs on each of three seeds; the long run is asked for with
/// SNACKSHOP_MONKEY_INPUTS (inputs for each seed) and SNACKSHOP_MONKEY_SEEDS (a comma-separated list), see docs/figures.md.
/// </summary>
[Collection(ShopRun.Collection)]
public class MonkeyTests(ITestOutputHelper output)
{
    const int ShortInputs = 1000;

    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        var list = Environment.GetEnvironmentVariable("SNACKSHOP_MONKEY_SEEDS");
        if (string.IsNullOrWhiteSpace(list))
        {
            data.Add(1);
            data.Add(2);
            data.Add(3);
            return data;
        }
        foreach (var s in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            data.Add(int.Parse(s, System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    static int Inputs() =>
        int.TryParse(Environment.GetEnvironmentVariable("SNACKSHOP_MONKEY_INPUTS"), out int n) && n > 0 ? n : ShortInputs;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_seeded_monkey_breaks_nothing_and_always_finds_the_way_home(int seed)
    {
        var started = DateTime.UtcNow;
        int inputs = Inputs();
        using var monkey = new Monkey(seed);
        // SNACKSHOP_MONKEY_PROGRESS names a file that a long run appends its count to, every thousand inputs.
        if (Environment.GetEnvironmentVariable("SNACKSHOP_MONKEY_PROGRESS") is { Length: > 0 } progress)
            monkey.Progress = n => File.AppendAllText(progress, $"{DateTime.UtcNow:HH:mm:ss} seed {seed}: {n} inputs\n");
        monkey.Play(inputs);
        monkey.GoHome();
        output.WriteLine($"seed {seed}: {inputs} inputs in {(DateTime.UtcNow - started).TotalSeconds:0.0} s, {monkey.Restarts} restarts, " +
            $"{monkey.WaysHome} ways home, {monkey.Battles} battles, windows seen: {string.Join(" ", monkey.WindowsSeen.Order())}");
        Assert.True(monkey.WaysHome > 0);
    }
}
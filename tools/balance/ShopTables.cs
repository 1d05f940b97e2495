using System.Globalization;
using System.Text.Json;

namespace SnackShop.Balance;

/// <summary>
/// Prints the shop's price steps from the content tables: what each shop level costs against the one before, and the
/// gold each player level pays against the one before, so that a jump or a drop shows at a glance.
/// </summary>
public static class ShopTables
{
    /// <summary>A step above this many times the step before is marked as a jump.</summary>
    const double JumpFactor = 5;

    public static IEnumerable<string> Run(string contentRoot)
    {
        yield return "Shop levels (StoreLevelInfoCfg): the cost of the step to the next level";
        yield return "  level  cap  cost to next     × step before";
        double previous = 0, previousStep = 0;
        foreach (var row in Rows(contentRoot, "StoreLevelInfoCfg.json"))
        {
            double cost = row.GetProperty("Cost").GetDouble();
            int level = row.GetProperty("id").GetInt32();
            int cap = row.GetProperty("MaxSnackLv").GetInt32();
            if (cost <= 0)
            {
                yield return string.Create(CultureInfo.InvariantCulture, $"  {level,5}  {cap,3}  (top level)");
                continue;
            }
            double step = previous > 0 ? cost / previous : 0;
            string mark = previousStep > 0 && step > previousStep * JumpFactor ? "  << jump" : "";
            yield return string.Create(CultureInfo.InvariantCulture, $"  {level,5}  {cap,3}  {Extend.NumberToString(cost, false),12}  {(step > 0 ? step.ToString("0.0", CultureInfo.InvariantCulture) : "-"),12}{mark}");
            previousStep = step;
            previous = cost;
        }
        yield return "";
        yield return "Player levels (LevelValueCfg): the gold of each level-up";
        yield return "  level  gold             × level before";
        previous = 0;
        foreach (var row in Rows(contentRoot, "LevelValueCfg.json"))
        {
            double gold = row.GetProperty("GoldRewards").GetDouble();
            int level = row.GetProperty("id").GetInt32();
            if (gold <= 0)
                continue;
            double step = previous > 0 ? gold / previous : 0;
            string mark = previous > 0 && gold < previous ? "  << drop" : "";
            yield return string.Create(CultureInfo.InvariantCulture, $"  {level,5}  {Extend.NumberToString(gold, false),12}  {(step > 0 ? step.ToString("0.00", CultureInfo.InvariantCulture) : "-"),12}{mark}");
            previous = gold;
        }
    }

    static IEnumerable<JsonElement> Rows(string contentRoot, string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, "Configs", file)));
        foreach (var row in doc.RootElement.GetProperty("configs").EnumerateArray())
            yield return row.Clone();
    }
}
using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>
/// Writes a shop for the window measurements into a data folder: every lesson done, every table slot filled, and with
/// <c>selling</c> every open shelf slot selling and 30 customers in the shop. The clock is the real one, so that the game
/// started on it finds no time away. Run as <c>--shop-save DIR [selling]</c>.
/// </summary>
public static class ShopSave
{
    public static int Run(string[] args)
    {
        string folder = Path.GetFullPath(args[1]);
        bool selling = args.Length > 2 && args[2] == "selling";
        Directory.CreateDirectory(folder);
        var preferences = new FilePreferences(Path.Combine(folder, FilePreferences.DefaultFileName));
        using var field = new ShopField(selling ? 30 : 0, preferences, DateTime.UtcNow);
        field.Host.StepSeconds(selling ? 20 : 2);
        var guide = GuideController.Ins.Model;
        foreach (var step in Enum.GetValues<GuideStep>())
        {
            if (step != GuideStep.None && !guide.finished.Contains(step.ToString()))
                guide.finished.Add(step.ToString());
        }
        GameManager.Instance!.SaveData();
        Console.WriteLine($"{folder}: {ModelManager.Instance.GetModel<GameModel>().customers.Count} customers in the shop");
        return 0;
    }
}
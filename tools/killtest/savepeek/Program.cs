using System.Globalization;
using System.Text.Json;

namespace SnackShop.SavePeek;

/// <summary>
/// Prints the player's gold, the offline gold waiting to be collected and the last-seen time (Unix seconds, -1 for none)
/// of the game saved in a preferences file, on one line; for the kill test. Reads the file only.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: savepeek PREFERENCES_FILE");
            return 2;
        }
        string text;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(args[0]));
            text = doc.RootElement.GetProperty("strings").GetProperty(GameManager.SaveKey).GetString() ?? "";
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Console.Error.WriteLine($"savepeek: no saved game in {args[0]}: {e.Message}");
            return 1;
        }
        SnackShop.Engine.Log.Enabled = false;
        if (SerializeManager.Instance.DeSerializeFromBytes(Convert.FromBase64String(text)) is not ModelManager root
            || root.modelList.OfType<StateModel>().FirstOrDefault() is not { } state)
        {
            Console.Error.WriteLine("savepeek: the save holds no player state");
            return 1;
        }
        long seen = state.LastLeaveTime == DateTime.MaxValue
            ? -1
            : new DateTimeOffset(DateTime.SpecifyKind(state.LastLeaveTime, DateTimeKind.Local)).ToUnixTimeSeconds();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{state.CurrentMoney.Value} {state.OffLineReward.Value:0} {seen}"));
        return 0;
    }
}
namespace SnackShop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Snack Shop");
        return 0;
    }
}
/*
 * Chooses the run by the first argument: the frame figures, the shop save when a folder follows,
 * or otherwise BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace SnackShop.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--figures")
            return FrameFigures.Run(args);
        if (args.Length > 1 && args[0] == "--shop-save")
            return ShopSave.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

using BenchmarkDotNet.Attributes;

namespace SnackShop.Benchmarks;

/// <summary>
/// One frame of the whole game on its main screen before the GPU, timed frame by frame: every table slot filled, every
/// open shelf slot selling, and <see cref="Customers"/> customers walking and paying (<see cref="ShopField"/>), through
/// update, layout and the draw list. The set-up fails unless they walk and pay.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SingleFrameConfig))]
public class ShopFrameBenchmark
{
    ShopField? field;

    [Params(30, 100)]
    public int Customers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        field = new ShopField(Customers);
        field.Settle();
    }

    [Benchmark]
    public void Frame() => field!.Host.StepFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        field?.Check();
        field?.Dispose();
    }
}
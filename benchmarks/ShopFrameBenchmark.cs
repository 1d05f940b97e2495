using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>
/// One frame of the whole game on its main screen, before the GPU: the booted shop with every table slot filled, every
/// open shelf slot selling, and customers walking past and paying, through update, layout and the draw list.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(BattleFrameBenchmark.Config))]
public class ShopFrameBenchmark
{
    HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        SingletonManager.ResetAll();
        GameBoot.RegisterScenes();
        GameSetting.openGuide = false;
        host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.StartScene });
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (UIManager.CurrentWindowType != WindowType.Main || SceneObject.FindObjectOfType<TableSlotItemController>() == null)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the main screen did not come up");
            host.StepFrame();
            Thread.Sleep(1);
        }
        var board = ModelManager.Instance.GetModel<GameModel>();
        int level = 1;
        foreach (var slot in board.tableSlots)
        {
            if (slot.element == null)
                board.AddElementOnTable(new Element(1 + level++ % 6), slot);
        }
        var onTable = board.tableElements.Values.ToList();
        int next = 0;
        foreach (var shelf in board.shelfes)
        {
            foreach (var s in shelf.shelfSlots)
            {
                if (!s.isLock && s.element == null && next < onTable.Count)
                    s.element = onTable[next++];
            }
        }
        // Long enough for the queue of customers to fill the street.
        host.StepSeconds(60);
    }

    [Benchmark]
    public void Frame() => host!.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
/*
 * Measures the steps of a save separately on a made-up board. Setup fills the model, serialises it
 * once into bytes and puts the Base64 text into a preference file object; the benchmarks then
 * reuse those fields, so each can run without the others. The model classes mark their saved
 * fields with Serialize and have a private constructor taking SerializationInfo for reading back.
 */
using System.Numerics;

using BenchmarkDotNet.Attributes;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

public enum BenchSlotState
{
    Idle = 0,
    Selling = 1,
    Boxing = 2,
}

/// <summary>A board-sized model: 19 table slots, 12 shelf slots, a queue of elements and a few customers.</summary>
public sealed class BenchBoardModel : Model
{
    /// <summary>
    /// 10 to the 45th is far beyond what a long or a decimal holds, so the save carries a real big
    /// number.
    /// </summary>
    [Serialize("Money")]
    public TriggerValue<BigInteger> Money = new(BigInteger.Pow(10, 45));

    [Serialize("slots")]
    public List<BenchSlot> Slots = [];

    [Serialize("shelves")]
    public List<BenchSlot> Shelves = [];

    [Serialize("queue")]
    public List<BenchElement> Queue = [];

    [Serialize("counts")]
    public Dictionary<int, int> Counts = [];

    public BenchBoardModel() { }

    BenchBoardModel(SerializationInfo info) : base(info) { }
}

/// <summary>
/// Implements ISerializable itself and calls Deserialize and Serialize directly, where the model
/// and the element pass the info to their base class.
/// </summary>
public sealed class BenchSlot : Base, ISerializable
{
    [Serialize("pos")]
    public int pos;

    [Serialize("isLock")]
    public TriggerValue<bool> isLock = new(false);

    [Serialize("element")]
    public BenchElement? element;

    /// <summary>
    /// Has to be written out: the private constructor below suppresses the default one, and Setup
    /// creates slots with no arguments.
    /// </summary>
    public BenchSlot() { }

    BenchSlot(SerializationInfo info) => this.Deserialize(info);

    public void GetObjectData(SerializationInfo info) => this.Serialize(info);
}

public sealed class BenchElement : Entity
{
    [Serialize("level")]
    public TriggerValue<int> level = new(1);

    [Serialize("state")]
    public TriggerValue<BenchSlotState> state = new(BenchSlotState.Idle);

    [Serialize("timer")]
    public float timer;

    public BenchElement() { }

    BenchElement(SerializationInfo info) : base(info) { }
}

/// <summary>
/// The autosave's main-thread part (writing the live graph to records), its worker part (Base64),
/// and the disk flush that runs on a worker.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class SaveBenchmark
{
    HeadlessHost? host;
    ModelManager models = null!;
    byte[] bytes = [];
    FilePreferences? filePreferences;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        // Registers this assembly with the binder before anything is serialised, as the bench
        // types live here and not in the game.
        VersionDeserializationBinder.AddSavedAssembly(typeof(SaveBenchmark).Assembly);
        host = new HeadlessHost();
        SingletonManager.ResetAll();
        // Fetched after the reset, and the same reference is what WriteGraph serialises later.
        models = ModelManager.Instance;
        var board = models.GetModel<BenchBoardModel>();
        for (int i = 0; i < 19; i++)
        {
            var element = new BenchElement();
            // Gives levels 1 to 19 for the 19 slots.
            element.level.Value = 1 + (i % 20);
            board.Slots.Add(new BenchSlot { pos = i, element = element });
        }
        for (int i = 0; i < 12; i++)
            board.Shelves.Add(new BenchSlot { pos = i, element = board.Slots[i].element });
        for (int i = 0; i < 8; i++)
            board.Queue.Add(new BenchElement { timer = i });
        for (int i = 1; i <= 32; i++)
            board.Counts[i] = i * 3;
        // A null result would stop the set-up at ToBase64String below, before any benchmark runs
        // on missing data.
        bytes = SerializeManager.Instance.SerializeToBytes(models)!;
        // The process id in the name keeps two runs at the same time out of each other's folder,
        // which Cleanup deletes whole.
        folder = Path.Combine(Path.GetTempPath(), "snackshop-bench-" + Environment.ProcessId);
        filePreferences = new FilePreferences(Path.Combine(folder, "prefs.json"));
        // Puts the full save text among the preferences, so Flush works with a realistic amount of
        // data.
        filePreferences.SetString(GameManager.SaveKey, Convert.ToBase64String(bytes));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Benchmark(Description = "write the live graph (main thread)")]
    public byte[]? WriteGraph() => SerializeManager.Instance.SerializeToBytes(models);

    [Benchmark(Description = "Base64 of the records (worker)")]
    public string Encode() => Convert.ToBase64String(bytes);

    [Benchmark(Description = "read the save back (worker, at boot)")]
    public object? ReadGraph() => SerializeManager.Instance.DeSerializeFromBytes(bytes);

    [Benchmark(Description = "flush the preference file (worker)")]
    public bool Flush()
    {
        // Changes a value before each save; the tick count moves on with the clock, in
        // milliseconds.
        filePreferences!.SetInt("tick", Environment.TickCount);
        return filePreferences.Save();
    }
}

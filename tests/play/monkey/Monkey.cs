using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Monkey;

/// <summary>
/// A seeded player who does anything the screen lets him: taps whatever answers a tap under the top window, drags whatever
/// can be dragged onto whatever takes a drop (or anywhere), taps blindly, minimises and restores, quits and starts again,
/// and moves the calendar forward and back. After every input the game must have logged no error, owe no money and hold
/// each snack exactly once; now and then he must find his way back to the main screen by pointer alone.
/// Targets are found by what the hit test reaches, never from a list of windows, so new windows are covered as they come.
/// </summary>
public sealed class Monkey : IDisposable
{
    const int HomeTries = 120;
    const int ScreenW = Screen.DesignWidth;
    const int ScreenH = Screen.DesignHeight;

    readonly Random rng;
    readonly MemoryPreferences prefs;
    readonly Queue<string> recent = new();
    readonly List<RaycastHit> hits = new(32);
    readonly List<Component> scratch = new(256);
    readonly List<Component> reachable = new(64);
    ShopRun run;
    int inputs;
    bool failed;
    readonly bool calm;

    /// <param name="calm">Plays without quitting, minimising or touching the calendar: the long soak's player.</param>
    /// <param name="prefs">The store the game saves into, empty by default.</param>
    public Monkey(int seed, bool calm = false, int frameRate = 60, MemoryPreferences? prefs = null)
    {
        this.prefs = prefs ?? new MemoryPreferences();
        Seed = seed;
        this.calm = calm;
        rng = new Random(seed);
        Orvo.Util.RandUtil.SetRandSeed(seed);
        run = new ShopRun(this.prefs, StartOf(seed), frameRate: frameRate);
    }

    public int Seed { get; }

    /// <summary>How many times the game was quit and started again from its save.</summary>
    public int Restarts { get; private set; }

    /// <summary>How many times the main screen was reached again by pointer.</summary>
    public int WaysHome { get; private set; }

    /// <summary>Battles entered (a battle mode was running after an input that found none).</summary>
    public int Battles { get; private set; }

    /// <summary>Every distinct window that stood on top at some moment.</summary>
    public HashSet<WindowType> WindowsSeen { get; } = [];

    public ShopRun Run => run;

    /// <summary>Inputs played so far.</summary>
    public int Inputs => inputs;

    /// <summary>Called every thousand inputs with the count so far: a long run tells how far it got even if it is stopped.</summary>
    public Action<int>? Progress { get; set; }

    public static DateTime StartOf(int seed) => new DateTime(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc).AddDays(seed % 97).AddMinutes(seed * 37 % 1440);

    /// <summary>Plays <paramref name="count"/> inputs, going home every <paramref name="homeEvery"/> inputs.</summary>
    public void Play(int count, int homeEvery = 250)
    {
        for (int i = 0; i < count; i++)
        {
            bool inBattle = Dunevolt.Game.GameModeBase.Ins != null;
            Step();
            if (!inBattle && Dunevolt.Game.GameModeBase.Ins != null)
                Battles++;
            WindowsSeen.Add(UIManager.CurrentWindowType);
            Check();
            if (++inputs % homeEvery == 0)
                GoHome();
            if (inputs % 1000 == 0)
                Progress?.Invoke(inputs);
        }
    }

    void Step()
    {
        int roll = rng.Next(calm ? 930 : 1000);
        switch (roll)
        {
            case < 450: TapSomething(); break;
            case < 650: DragSomething(); break;
            case < 800: TapAnywhere(); break;
            case < 930: Wait(); break;
            case < 960: MoveClock(); break;
            case < 985: PauseAndResume(); break;
            case < 992: Wheel(); break;
            default: Restart(); break;
        }
    }

    // ---- inputs ----

    void TapSomething()
    {
        var target = PickReachable(typeof(IPointerClickHandler), typeof(IPointerDownHandler));
        if (target == null)
        {
            TapAnywhere();
            return;
        }
        var at = HeadlessHost.ScreenPointOf(target.Transform);
        Note($"tap {Describe(target)} at {at.X:0},{at.Y:0}");
        run.Host.Tap(at);
        run.Host.StepFrames(rng.Next(0, 8));
    }

    void TapAnywhere()
    {
        var at = new Vector2(rng.Next(ScreenW), rng.Next(ScreenH));
        Note($"tap anywhere {at.X:0},{at.Y:0}");
        run.Host.Tap(at);
        run.Host.StepFrames(rng.Next(0, 4));
    }

    void DragSomething()
    {
        var from = PickReachable(typeof(IBeginDragHandler));
        if (from == null)
        {
            var a = new Vector2(rng.Next(ScreenW), rng.Next(ScreenH));
            var b = new Vector2(rng.Next(ScreenW), rng.Next(ScreenH));
            Note($"swipe {a.X:0},{a.Y:0} -> {b.X:0},{b.Y:0}");
            run.Host.Drag(a, b, rng.Next(2, 12));
            return;
        }
        var start = HeadlessHost.ScreenPointOf(from.Transform);
        Vector2 end;
        string onto;
        // Mostly onto something that takes a drop, or onto another thing of the same kind (a snack onto a snack).
        var to = rng.Next(3) switch
        {
            0 => PickReachable(typeof(IDropHandler)),
            1 => PickReachable(from.GetType()),
            _ => null,
        };
        if (to != null)
        {
            end = HeadlessHost.ScreenPointOf(to.Transform);
            onto = Describe(to);
        }
        else
        {
            end = new Vector2(rng.Next(ScreenW), rng.Next(ScreenH));
            onto = $"{end.X:0},{end.Y:0}";
        }
        Note($"drag {Describe(from)} -> {onto}");
        run.Host.Drag(start, end, rng.Next(3, 14));
        run.Host.StepFrames(rng.Next(0, 6));
    }

    void Wheel()
    {
        var at = new Vector2(rng.Next(ScreenW), rng.Next(ScreenH));
        Note($"wheel at {at.X:0},{at.Y:0}");
        run.Host.Wheel(at, new Vector2(0, rng.Next(-3, 4)));
    }

    void Wait()
    {
        // Mostly a moment, sometimes long enough for customers, boxes, autosaves and whole battle waves.
        double seconds = rng.Next(10) switch
        {
            < 7 => rng.NextDouble() * 1.5,
            < 9 => 2 + rng.NextDouble() * 8,
            _ => 10 + rng.NextDouble() * 50,
        };
        Note($"wait {seconds:0.0} s");
        run.Host.StepSeconds(seconds);
    }

    void MoveClock()
    {
        // The player changes the phone's date: minutes to days, forward or back.
        double hours = rng.Next(4) switch
        {
            0 => rng.NextDouble() * 0.5,
            1 => rng.NextDouble() * 6,
            2 => 20 + rng.NextDouble() * 10,
            _ => rng.NextDouble() * 24 * 9,
        };
        if (rng.Next(3) == 0)
            hours = -hours;
        Note($"clock {hours:+0.00;-0.00} h");
        WallClock.Advance(TimeSpan.FromHours(hours));
        run.Host.StepFrames(rng.Next(1, 10));
    }

    void PauseAndResume()
    {
        double away = rng.Next(3) == 0 ? rng.NextDouble() * 3600 * 10 : rng.NextDouble() * 120;
        Note($"minimise for {away:0} s");
        run.Host.SetPaused(true);
        run.Host.StepFrames(rng.Next(1, 5));
        WallClock.Advance(TimeSpan.FromSeconds(away));
        run.Host.SetPaused(false);
        run.Host.StepFrames(rng.Next(1, 30));
    }

    void Restart()
    {
        var before = Snapshot(run.Board);
        var resumeAt = WallClock.UtcNow.AddSeconds(rng.Next(3) == 0 ? rng.Next(60, 4 * 3600) : rng.Next(0, 60));
        Note($"quit and start again at {resumeAt:O}");
        run.Dispose();
        string saved = prefs.TryGetString("GameData", out var text) ? text : "";
        run = new ShopRun(prefs, resumeAt);
        Restarts++;
        // The save written on quit is read back as it stands: the running game may already have merged or sold since.
        var root = SerializeManager.Instance.DeSerializeFromBytes(Convert.FromBase64String(saved)) as ModelManager
            ?? throw new MonkeyFailure($"seed {Seed}: the save written on quit does not read back");
        var board = root.modelList.OfType<GameModel>().Single();
        var after = Snapshot(board);
        foreach (var (id, level) in before)
        {
            if (!after.TryGetValue(id, out int now))
                Fail($"snack {id} (level {level}) was lost across a restart");
            else if (now != level)
                Fail($"snack {id} came back at level {now}, not {level}");
        }
        if (after.Count != before.Count)
            Fail($"{before.Count} snacks were saved on quit but {after.Count} read back");
    }

    // ---- the way home ----

    /// <summary>Reaches the main screen by pointer alone: close buttons first, then anything in the top window, then taps outside.</summary>
    public void GoHome()
    {
        for (int i = 0; i < HomeTries; i++)
        {
            if (AtHome())
            {
                WaysHome++;
                // The shop has been in front for a frame at least, so every figure has had its chance to walk on.
                run.Host.StepFrames(1);
                CheckCustomersWalk();
                return;
            }
            var window = UIManager.CurrentWindow;
            Component? target = null;
            if (i % 4 != 3)
                target = PickHomeward(window);
            if (target != null)
            {
                Note($"home: tap {Describe(target)}");
                run.Host.Tap(HeadlessHost.ScreenPointOf(target.Transform));
            }
            else
            {
                var at = new Vector2(rng.Next(ScreenW), rng.Next(2) == 0 ? rng.Next(40) : rng.Next(ScreenH));
                Note($"home: tap {at.X:0},{at.Y:0}");
                run.Host.Tap(at);
            }
            run.Host.StepSeconds(0.2 + rng.NextDouble());
            Check();
        }
        if (AtHome())
        {
            WaysHome++;
            return;
        }
        Fail($"no way back to the main screen from {UIManager.CurrentWindowType} (stack: {string.Join(", ", UIManager.Instance?.Stack.Select(w => w.Type) ?? [])})");
    }

    /// <summary>At home every customer in the shop is on his way: walking the path, or at its end and leaving.</summary>
    void CheckCustomersWalk()
    {
        SceneObject.FindObjectsOfType(customers);
        foreach (var actor in customers)
        {
            if (actor.customer is not { } customer || actor.factory is not { } factory || actor.IsWalking)
                continue;
            if (customer.nextIndex < factory.posTrans.Count)
                Fail($"a customer stands still at point {customer.nextIndex} of {factory.posTrans.Count} on the main screen");
        }
    }

    readonly List<CustomerActor> customers = new(32);

    static bool AtHome() =>
        UIManager.CurrentWindowType == WindowType.Main && Dunevolt.Game.GameModeBase.Ins == null && UIManager.Instance?.Stack.Count <= 1;

    static readonly HashSet<string> HomewardWords = ["close", "back", "home", "exit", "quit", "return", "ok", "confirm", "claim", "collect", "continue", "skip", "give", "cancel", "pause", "no", "mask"];

    Component? PickHomeward(UIWindow? window)
    {
        if (window != null && window.close is { } close && Reaches(close))
            return close;
        CollectReachable([typeof(IPointerClickHandler)], window?.SceneObject);
        if (reachable.Count == 0)
            return null;
        var named = reachable.Where(c => Words(c).Any(HomewardWords.Contains)).ToList();
        if (named.Count > 0 && rng.Next(4) != 0)
            return named[rng.Next(named.Count)];
        return reachable[rng.Next(reachable.Count)];
    }

    /// <summary>The words of the names of an object and its parent: "CloseBtn" under "Panel" gives close, btn, panel.</summary>
    static IEnumerable<string> Words(Component c) =>
        System.Text.RegularExpressions.Regex.Matches(c.SceneObject.Name + " " + (c.Transform.Parent?.SceneObject.Name ?? ""), "[A-Z]?[a-z]+|[A-Z]+(?![a-z])")
            .Select(m => m.Value.ToLowerInvariant());

    // ---- finding targets ----

    Component? PickReachable(params Type[] kinds)
    {
        CollectReachable(kinds, null);
        return reachable.Count == 0 ? null : reachable[rng.Next(reachable.Count)];
    }

    /// <summary>Every live handler of the given kinds (under <paramref name="root"/> if given) that a tap on its middle would reach.</summary>
    void CollectReachable(Type[] kinds, SceneObject? root)
    {
        reachable.Clear();
        if (root != null)
            root.GetComponentsInChildren(scratch);
        else
            SceneObject.FindObjectsOfType(scratch);
        foreach (var c in scratch)
        {
            if (c is Behaviour { IsActiveAndEnabled: false } || !c.SceneObject.ActiveInHierarchy)
                continue;
            if (c is Selectable { Interactable: false })
                continue;
            var type = c.GetType();
            if (!kinds.Any(k => k.IsAssignableFrom(type)))
                continue;
            if (Reaches(c))
                reachable.Add(c);
        }
    }

    bool Reaches(Component c)
    {
        var at = HeadlessHost.ScreenPointOf(c.Transform);
        if (at.X < 0 || at.Y < 0 || at.X >= ScreenW || at.Y >= ScreenH)
            return false;
        EventSystem.Current.RaycastAll(at, hits);
        if (hits.Count == 0 || hits[0].Object is not { } top)
            return false;
        for (var t = top.Transform; t != null; t = t.Parent)
            if (t.SceneObject == c.SceneObject)
                return true;
        return false;
    }

    static string Describe(Component c) => c.GetType().Name + " '" + c.SceneObject.Name + "'";

    // ---- invariants ----

    static Dictionary<Guid, int> Snapshot(GameModel board) => board.tableElements.ToDictionary(kv => kv.Key, kv => kv.Value.Level);

    /// <summary>No logged error, no debt, every snack on exactly one table slot, shelves only selling snacks on the table.</summary>
    void Check()
    {
        if (run.Host.UnexpectedErrors.Count > 0)
            Fail("an error was logged: " + run.Host.UnexpectedErrors[0]);
        var state = run.State;
        if (state.CurrentMoney.Value.Sign < 0 || state.TotleMoney.Value.Sign < 0)
            Fail($"negative gold: {state.CurrentMoney.Value} (total {state.TotleMoney.Value})");
        if (state.Diamond.Value < 0)
            Fail($"negative diamonds: {state.Diamond.Value}");

        var board = run.Board;
        var onSlots = new HashSet<Guid>();
        foreach (var slot in board.tableSlots)
        {
            if (slot.elementId == Guid.Empty)
                continue;
            if (!onSlots.Add(slot.elementId))
                Fail($"snack {slot.elementId} stands on two table slots");
            if (!board.tableElements.ContainsKey(slot.elementId))
                Fail($"table slot {slot.pos} points at snack {slot.elementId}, which is gone");
        }
        foreach (var (id, e) in board.tableElements)
        {
            if (e.guid != id)
                Fail($"snack {e.guid} is filed under {id}");
            if (!onSlots.Contains(id))
                Fail($"snack {id} (level {e.Level}) is on no table slot");
            if (e.Level < 1 || e.Level > GameModel.ElementLevelCount)
                Fail($"snack {id} has level {e.Level}");
        }
        var onShelves = new HashSet<Guid>();
        foreach (var shelf in board.shelfes)
        {
            foreach (var s in shelf.shelfSlots)
            {
                if (s.elementId == Guid.Empty || !board.tableElements.ContainsKey(s.elementId))
                    continue;
                if (!onShelves.Add(s.elementId))
                    Fail($"snack {s.elementId} is on sale on two shelf slots");
            }
        }
    }

    void Note(string action)
    {
        if (recent.Count == 40)
            recent.Dequeue();
        recent.Enqueue($"#{inputs} [{UIManager.CurrentWindowType}] {action}");
    }

    void Fail(string what)
    {
        failed = true;
        throw new MonkeyFailure($"seed {Seed}, input {inputs}: {what}\nlast inputs:\n  {string.Join("\n  ", recent)}");
    }

    public void Dispose()
    {
        try
        {
            run.Dispose();
        }
        catch (InvalidOperationException) when (failed)
        {
            // The failure already thrown names the logged error and the inputs before it; this one would hide it.
        }
    }
}

/// <summary>Something the monkey found wrong, with the seed and the inputs that led to it.</summary>
public sealed class MonkeyFailure(string message) : Exception(message);
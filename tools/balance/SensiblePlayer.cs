using System.Globalization;
using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Balance;

/// <summary>
/// Plays the whole game on the headless host as a sensible new player would: one tap or drag every second or two,
/// only on what the screen shows. It follows the tutorial, opens boxes, merges, keeps its best snacks on sale, buys
/// with the quick-buy button, levels the shop, buys technologies it can well afford, goes to battle every few
/// minutes with its best snacks as cannons, and sells its weakest snack when the table is full. Between sessions
/// the game is closed and the clock runs on, so offline earnings pay for the time away.
/// </summary>
public sealed class SensiblePlayer : IDisposable
{
    const int FrameRate = 30;
    const double BattleEvery = 240;
    const double BattleTimeout = 180;
    static readonly Vector2 Outside = new(360, 24);
    static readonly Vector2 Middle = new(360, 640);

    readonly MemoryPreferences prefs = new();
    readonly Pacing pacing;
    readonly Random pace;
    HeadlessHost? host;
    DateTime clock;
    double played;
    double nextBattle = 150;
    int lastMax, lastLevel = 1, lastShop = 1, battleLevelWhenLost = -1;
    double cannonPowerWhenLost = -1;
    readonly HashSet<UnlockType> unlocked = [];

    public SensiblePlayer(Pacing pacing, int seed = 7, DateTime? start = null)
    {
        this.pacing = pacing;
        pace = new Random(seed);
        clock = start ?? new DateTime(2025, 6, 2, 8, 0, 0, DateTimeKind.Utc);
        moves = [("box", OpenBox), ("merge", Merge), ("shop level", LevelUpShop), ("sale", PutOnSale), ("battle", GoToBattle),
            ("technology", BuyTechnology), ("buy", Buy), ("sell", SellWhenFull)];
    }

    /// <summary>False plays as someone who has been through the tutorial: no guided sequence runs.</summary>
    public bool Tutorial { get; init; } = true;

    /// <summary>Seconds of play so far, over all sessions.</summary>
    public double Played => played;

    /// <summary>Seconds since the first start, away time included.</summary>
    public double Elapsed { get; private set; }

    HeadlessHost Host => host ?? throw new InvalidOperationException("the game is closed");

    static GameModel Board => ModelManager.Instance.GetModel<GameModel>();

    static StateModel State => ModelManager.Instance.GetModel<StateModel>();

    /// <summary>Starts the game (a new one the first time, the saved one after) and waits for the main screen.</summary>
    public void Open()
    {
        SingletonManager.ResetAll();
        GameBoot.RegisterScenes();
        GameSetting.openGuide = Tutorial;
        host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.StartScene, Preferences = prefs, StartUtc = clock, FrameRate = FrameRate });
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // The save is read on a worker, so the boot is waited for in real time as well as in frames.
        while (!(UIManager.CurrentWindowType is WindowType.Main or WindowType.OffLineReward && SceneObject.FindObjectOfType<TableSlotItemController>() != null)
            && !(GuideView.Instance?.storyView.SceneObject.ActiveInHierarchy ?? false))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the main screen did not come up: " + string.Join(" | ", Host.UnexpectedErrors));
            Step(1.0 / FrameRate);
            Thread.Sleep(1);
        }
        if (Tutorial)
            return;
        var guide = ModelManager.Instance.GetModel<GuideModel>();
        foreach (var step in Enum.GetNames<GuideStep>())
            if (!guide.finished.Contains(step))
                guide.finished.Add(step);
    }

    /// <summary>Quits (which saves) and lets <paramref name="seconds"/> pass on the wall clock.</summary>
    public void CloseFor(double seconds)
    {
        Runtime.Quit();
        host?.Dispose();
        host = null;
        SingletonManager.ResetAll();
        clock = clock.AddSeconds(seconds);
        Elapsed += seconds;
    }

    public void Dispose()
    {
        if (host == null)
            return;
        host.Dispose();
        host = null;
        SingletonManager.ResetAll();
    }

    void Step(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds * FrameRate));
        Host.StepFrames(frames);
        double s = frames / (double)FrameRate;
        played += s;
        Elapsed += s;
        clock = clock.AddSeconds(s);
    }

    /// <summary>Plays for <paramref name="seconds"/>, adding a row to the table every <paramref name="rowEvery"/> seconds of play.</summary>
    public void Play(double seconds, double rowEvery, Func<double, bool>? rowAt = null)
    {
        double end = played + seconds;
        double nextRow = Math.Floor(played / rowEvery + 1) * rowEvery;
        while (played < end)
        {
            Watch();
            Act();
            // A person needs a second or two to see the result and choose the next move.
            Step(1.0 + pace.NextDouble() * 1.4);
            if (played >= nextRow)
            {
                if (rowAt == null || rowAt(nextRow))
                    pacing.AddRow(Row());
                nextRow += rowEvery;
            }
        }
        Watch();
    }

    public bool ReachedLastSnack => Board.MaxElementLevel >= (ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?.Count ?? 0);

    public string Row()
    {
        var shop = ShopController.Ins;
        var tech = ModelManager.Instance.GetModel<TechnologyModel>();
        var levels = ModelManager.Instance.GetModel<LevelModel>();
        string cannons = string.Join("/", Board.TankSlots.OrderBy(k => k.Key).Where(k => k.Value.TankLevel > 0).Select(k => k.Value.TankLevel));
        return string.Create(CultureInfo.InvariantCulture,
            $"{Pacing.Clock(Elapsed),10} played {Pacing.Clock(played),8}  snack {Board.MaxElementLevel,2}  player {State.Level.Value,2}  shop {shop.CurShopLevel}  tech {tech.OwnedLevel(TechnologyType.Earnings)}/{tech.OwnedLevel(TechnologyType.Discount)}  battle {levels.GetLevel(),2}  cannons {cannons,-11} gold {Extend.NumberToString(State.CurrentMoney.Value),7}  table {Board.tableElements.Count}/{Board.normaltableSlots.Count}  shelf {Board.UnlockedShelfSlotCount()}") + (ShowTable ? "  " + TableLevels() : "");
    }

    /// <summary>Adds the levels on the table to each row: <c>s</c> marks a snack on sale, <c>b</c> a box.</summary>
    public static bool ShowTable { get; set; }

    static string TableLevels() => string.Join(" ", Board.tableElements.Values.OrderByDescending(e => e.Level)
        .Select(e => e.Level.ToString(CultureInfo.InvariantCulture) + e.state switch { Element.State.Selling => "s", Element.State.Boxing => "b", _ => "" }));

    void Watch()
    {
        if (Board.MaxElementLevel > lastMax)
        {
            for (int l = lastMax + 1; l <= Board.MaxElementLevel; l++)
                if (l > 1)
                    pacing.Add(played, "snack " + l);
            lastMax = Board.MaxElementLevel;
            if (lastMax > 1)
                pacing.FirstMerge ??= played;
            if (ReachedLastSnack)
                pacing.LastSnack ??= Elapsed;
        }
        if (State.Level.Value > lastLevel)
        {
            lastLevel = State.Level.Value;
            pacing.Add(played, "player level " + lastLevel);
        }
        if (ShopController.Ins.CurShopLevel > lastShop)
        {
            lastShop = ShopController.Ins.CurShopLevel;
            pacing.Add(played, "shop level " + lastShop);
        }
        foreach (var type in Enum.GetValues<UnlockType>())
            if (UnLockController.Ins.IsUnlock(type) && unlocked.Add(type) && played > 1)
                pacing.Add(played, "unlocked " + type);
    }

    // ---- acting on the screen ----

    void Tap(Component c)
    {
        var at = HeadlessHost.ScreenPointOf(c.Transform);
        if (Trace)
        {
            var hits = new List<SnackShop.Engine.Events.RaycastHit>();
            SnackShop.Engine.Events.EventSystem.Current?.RaycastAll(at, hits);
            Console.Error.WriteLine($"        tap {c.Name} at {at}: " + string.Join(", ", hits.Take(3).Select(h => h.Object?.Name)));
        }
        Host.Tap(at);
    }

    void Drag(Component from, Component to) => Host.Drag(HeadlessHost.ScreenPointOf(from.Transform), HeadlessHost.ScreenPointOf(to.Transform), 12);

    /// <summary>Writes every look at the screen and every move to the error output.</summary>
    public static bool Trace { get; set; }

    void Act()
    {
        if (Trace)
            Console.Error.WriteLine($"{played,7:0.0} {UIManager.CurrentWindowType} guide={GuideView.currentGuide?.SceneObject.Name} story={GuideView.Instance?.storyView.SceneObject.ActiveInHierarchy} talk={GuideView.Instance?.talkObj.ActiveInHierarchy} table={Board.tableElements.Count} q={Board.queue.Count} phase={GameModeBase.Ins?.GamePhase} scale={GameTime.TimeScale} balls={DunevoltScene.Ins?.EnemyList.Count} guiding={GuideView.IsGuiding}/{GuideController.Ins.IsGuiding}/{GuideController.Ins.CurrentGuide}");
        if (FollowGuide())
            return;
        var window = UIManager.CurrentWindowType;
        if (window is WindowType.UIDunevolt)
        {
            Battle();
            return;
        }
        if (window != WindowType.Main)
        {
            Answer(window);
            return;
        }
        // The rating prompt stands over the main screen without being a window; most players close it.
        if (SceneObject.FindObjectOfType<MarkView>() is { } mark && mark.SceneObject.ActiveInHierarchy && FindButton(mark.Transform, "Close") is { } later)
        {
            Tap(later);
            return;
        }
        foreach (var (name, move) in moves)
            if (move())
            {
                if (Trace)
                    Console.Error.WriteLine("        " + name);
                return;
            }
    }

    (string, Func<bool>)[] moves = [];


    /// <summary>Does what the tutorial's finger or talk asks; true when it asked for something.</summary>
    bool FollowGuide()
    {
        if (GuideView.Instance is not { } view)
            return false;
        if (view.storyView.SceneObject.ActiveInHierarchy && view.storyView.catcher.RaycastTarget)
        {
            Host.Tap(Middle);
            return true;
        }
        if (!GuideView.IsGuiding)
            return false;
        if (view.talkObj.ActiveInHierarchy)
        {
            Host.Tap(Middle);
            return true;
        }
        // A guided customer holds out a hand to be tapped.
        if (GuideView.currentGuide is GuideCustomer { hand: { } hand } && hand.SceneObject.ActiveInHierarchy)
        {
            Host.Tap(GuideView.ScreenOf(hand));
            return true;
        }
        if (view.dragFinger.SceneObject.ActiveInHierarchy && GuideView.currentGuide is DragGuideItemView { fingerAnimator: { start: { } from, end: { } to } })
        {
            Host.Drag(GuideView.ScreenOf(from), GuideView.ScreenOf(to), 12);
            return true;
        }
        if (view.clickFinger.SceneObject.ActiveInHierarchy && GuideView.currentGuide is TargetedGuideItem { target: { } target }
            && Vector3.Distance(view.clickFinger.Transform.Position, target.Transform.Position) < 1)
        {
            Host.Tap(GuideView.ScreenOf(view.clickFinger.Transform));
            return true;
        }
        // A step is on screen but its finger is still on the way: wait for it.
        return true;
    }

    /// <summary>Answers a window over the main screen the way most players do: takes what it gives, closes the rest.</summary>
    void Answer(WindowType type)
    {
        var view = UIManager.Instance?.GetView(type);
        switch (view)
        {
            case UIDunevoltLevelWinView win:
                AfterWin(win);
                return;
            case UIDunevoltRestartView revive when revive.GiveUpBtn.SceneObject.ActiveInHierarchy:
                Tap(revive.GiveUpBtn);
                return;
            case UIDunevoltLevelFailView or UIDunevoltEndlessFailView:
                EndBattle("lost");
                if (view.SceneObject.Transform.Find("Panel/battle_home")?.GetComponent<Button>() is { } home)
                    Tap(home);
                return;
            case RewardConfirmView confirm when confirm.normalBtn.SceneObject.ActiveInHierarchy:
                Tap(confirm.normalBtn);
                return;
            case SigninView signin when signin.signin_btn.SceneObject.ActiveInHierarchy && signin.signin_btn.Interactable:
                Tap(signin.signin_btn);
                return;
        }
        if (view != null && FindButton(view.SceneObject.Transform, "Ok") is { } ok)
        {
            Tap(ok);
            return;
        }
        if (view is UIWindow { close: { } close } && close.SceneObject.ActiveInHierarchy)
            Tap(close);
        else
            Host.Tap(Outside);
    }

    static Button? FindButton(Transform root, string name)
    {
        var buttons = new List<Button>();
        root.SceneObject.GetComponentsInChildren(buttons);
        return buttons.FirstOrDefault(b => b.Name == name && b.SceneObject.ActiveInHierarchy && b.Interactable);
    }

    static TableSlotItem? ViewOf(Element e) => SceneObject.FindObjectOfType<TableSlotItemController>()?.FindTableSlotByElement(e);

    bool OpenBox()
    {
        var box = Board.tableElements.Values.FirstOrDefault(e => e.state == Element.State.Boxing);
        if (box == null || ViewOf(box) is not { } item)
            return false;
        Tap(item);
        return true;
    }

    bool Merge()
    {
        int cap = ShopController.Ins.CurrentInfo.MaxSnackLv;
        // After a lost battle one snack of the weakest cannon's level is kept back to feed that cannon.
        var reserve = battleLevelWhenLost > 0 ? Reserve() : null;
        var pair = Board.tableElements.Values
            .Where(e => e.state is Element.State.Idle or Element.State.Selling && e.Level < cap && GameModel.IsLevelValid(e.Level) && !ReferenceEquals(e, reserve))
            .GroupBy(e => e.Level).Where(g => g.Count() >= 2).OrderBy(g => g.Key).FirstOrDefault();
        if (pair == null)
            return false;
        // The one on sale stays where it is and rises; the other is dragged onto it.
        var two = pair.OrderBy(e => e.state == Element.State.Selling ? 1 : 0).Take(2).ToList();
        if (ViewOf(two[0]) is not { } from || ViewOf(two[1]) is not { } to)
            return false;
        Drag(from, to);
        return true;
    }

    Element? Reserve()
    {
        var weakest = Board.TankSlots.Values.Where(t => t.TankLevel > 0).Select(t => t.TankLevel).DefaultIfEmpty(0).Min();
        return weakest <= 0 ? null : Board.tableElements.Values.FirstOrDefault(e => e.Level == weakest && e.state != Element.State.Boxing);
    }

    bool LevelUpShop()
    {
        var shop = ShopController.Ins;
        if (!shop.CanLevelUp || State.CurrentMoney.Value < Money.FromDouble(shop.CurrentInfo.Cost) || SceneObject.Find("ShopLevelUp") is not { } button)
            return false;
        Host.Tap(HeadlessHost.ScreenPointOf(button.Transform));
        Host.StepFrames(FrameRate / 2);
        var items = new List<ShopLevelUpItem>();
        SceneObject.FindObjectsOfType(items);
        if (items.FirstOrDefault(i => i.lvup_btn.ActiveInHierarchy) is { } next)
            Host.Tap(HeadlessHost.ScreenPointOf(next.lvup_btn.Transform));
        return true;
    }

    bool PutOnSale()
    {
        if (headingToBattle)
            return false;
        var idle = Board.tableElements.Values.Where(e => e.state == Element.State.Idle).OrderByDescending(e => e.Level).FirstOrDefault();
        if (idle == null)
            return false;
        var shelves = new List<ShelfSlotItem>();
        SceneObject.FindObjectsOfType(shelves);
        var open = shelves.FirstOrDefault(s => s.shelfSlot is { isLock: false, element: null } && s.SceneObject.ActiveInHierarchy);
        if (open != null)
        {
            if (ViewOf(idle) is not { } item)
                return false;
            Drag(item, open);
            return true;
        }
        // A better snack than the weakest one on sale takes its place: a tap takes that one off.
        var weakest = Board.GetSellingElements().OrderBy(e => e.Level).FirstOrDefault();
        if (weakest == null || weakest.Level + 1 >= idle.Level || ViewOf(weakest) is not { } shown)
            return false;
        Tap(shown);
        return true;
    }

    /// <summary>What the player could field: the cannons and the best snacks, each worth twice the one below.</summary>
    double CannonPower() => Board.TankSlots.Values.Sum(t => t.TankLevel > 0 ? Math.Pow(2, t.TankLevel) : 0)
        + Board.tableElements.Values.Where(e => e.state != Element.State.Boxing).OrderByDescending(e => e.Level).Take(DunevoltScene.SlotCount).Sum(e => Math.Pow(2, e.Level));

    bool GoToBattle()
    {
        if (played < nextBattle || SceneObject.FindObjectOfType<OpenLinkGame>() is not { } entry || !entry.SceneObject.ActiveInHierarchy)
            return false;
        // After a loss the player comes back only once the cannons have grown.
        var levels = ModelManager.Instance.GetModel<LevelModel>();
        if (levels.GetLevel() == battleLevelWhenLost && CannonPower() <= cannonPowerWhenLost * 2)
        {
            nextBattle = played + 60;
            return false;
        }
        // Only snacks that are not on sale can become cannons: for a first cannon, or after a loss, the best one
        // comes off the shelf for an empty slot, one a trip, so the shop keeps most of its earnings.
        int empty = DunevoltScene.SlotCount - Board.TankSlots.Values.Count(t => t.TankLevel > 0);
        int idle = Board.tableElements.Values.Count(e => e.state == Element.State.Idle);
        bool wantMore = empty == DunevoltScene.SlotCount || battleLevelWhenLost > 0;
        if (takenOff < 1 && wantMore && idle == 0 && empty > 0 && Board.GetSellingElements().OrderByDescending(e => e.Level).FirstOrDefault() is { } best && ViewOf(best) is { } bestView)
        {
            Tap(bestView);
            takenOff++;
            headingToBattle = true;
            return true;
        }
        if (idle == 0 && empty == DunevoltScene.SlotCount)
            return false;
        // After a loss, snacks of a cannon's level come off the shelf to feed it in battle.
        foreach (var cannon in Board.TankSlots.Values.Where(t => t.TankLevel > 0 && battleLevelWhenLost > 0))
            if (!Board.tableElements.Values.Any(e => e.state == Element.State.Idle && e.Level == cannon.TankLevel)
                && Board.GetSellingElements().FirstOrDefault(e => e.Level == cannon.TankLevel) is { } food && ViewOf(food) is { } foodView)
            {
                Tap(foodView);
                headingToBattle = true;
                return true;
            }
        pacing.FirstBattle ??= played;
        headingToBattle = false;
        takenOff = 0;
        placedThisBattle = false;
        Tap(entry);
        battleStart = played;
        battleLevel = levels.GetLevel();
        battlePower = CannonPower();
        return true;
    }

    /// <summary>The longest battle so far in seconds of play, a battle still running included.</summary>
    public double LongestBattle => Math.Max(longestBattle, battleStart < 0 ? 0 : played - battleStart);

    double longestBattle;
    double battleStart = -1;
    bool headingToBattle;
    int takenOff;
    bool placedThisBattle;
    int battleLevel;
    double battlePower;

    void Battle()
    {
        var mode = GameModeBase.Ins;
        if (mode == null || UIManager.Instance?.GetView(WindowType.UIDunevolt) is not UIDunevolt battle)
            return;
        if (played - battleStart > BattleTimeout)
        {
            Tap(battle.BtnPause);
            Host.StepFrames(3);
            if (UIManager.Instance.GetView(WindowType.UIDunevoltPause)?.SceneObject.Transform.Find("Panel/battle_home")?.GetComponent<Button>() is { } home)
                Tap(home);
            EndBattle("gave up after 3 min");
            return;
        }
        // A battle held with no window over it (the pause button reads "go on") is started again.
        if (mode.GamePhase == GamePhase.Pause && !GuideView.IsGuiding && battle.BtnPause.SceneObject.ActiveInHierarchy)
        {
            Tap(battle.BtnPause);
            return;
        }
        var table = battle.Table;
        var snacks = Board.tableElements.Values.Where(e => e.state == Element.State.Idle)
            .Select(e => (Element: e, Cell: table.CellOf(e))).Where(s => s.Cell != null && s.Cell.SceneObject.ActiveInHierarchy).ToList();
        // An equal snack joins its cannon; otherwise an empty slot takes the best snack.
        foreach (var (e, cell) in snacks)
        {
            if (battleLevelWhenLost < 0)
                continue;
            foreach (var (slot, data) in Board.TankSlots)
                if (data.TankLevel == e.Level && slot < table.SlotAreas.Count)
                {
                    Host.Drag(HeadlessHost.ScreenPointOf(cell!.curElement.drag.Transform), HeadlessHost.ScreenPointOf(table.SlotAreas[slot]), 8);
                    return;
                }
        }
        // A new cannon for a first battle, and one more after each loss.
        bool first = Board.TankSlots.Values.All(t => t.TankLevel <= 0);
        // Snacks of the shop's best level stay: they are the way to the next snack.
        var best = snacks.Where(s => s.Element.Level < Board.MaxElementLevel).OrderByDescending(s => s.Element.Level).Select(s => s.Cell).FirstOrDefault();
        if (best != null && (first || battleLevelWhenLost > 0 && !placedThisBattle))
            for (int i = 0; i < table.SlotAreas.Count; i++)
                if (!Board.TankSlots.TryGetValue(i, out var t) || t.TankLevel <= 0)
                {
                    placedThisBattle = true;
                    Host.Drag(HeadlessHost.ScreenPointOf(best.curElement.drag.Transform), HeadlessHost.ScreenPointOf(table.SlotAreas[i]), 8);
                    return;
                }
        // Otherwise a tap on the field, now and then, fires at a ball.
        if (DunevoltScene.Ins?.EnemyList.FirstOrDefault() is { } ball && Camera.Main is { } cam)
        {
            var p = cam.WorldToScreenPoint(ball.Transform.Position);
            Host.Tap(new Vector2(p.X, p.Y));
        }
    }

    void AfterWin(UIDunevoltLevelWinView win)
    {
        if (win.DrawBtn.SceneObject.ActiveInHierarchy && win.DrawTimes == 0)
        {
            Tap(win.DrawBtn);
            return;
        }
        if (win.DrawTimes == 0)
            return;
        EndBattle("won");
        Tap(win.BtnHome.SceneObject.ActiveInHierarchy ? win.BtnHome : win.BtnReceive);
    }

    void EndBattle(string outcome)
    {
        if (battleStart < 0)
            return;
        var levels = ModelManager.Instance.GetModel<LevelModel>();
        string cannons = string.Join("/", Board.TankSlots.OrderBy(k => k.Key).Where(k => k.Value.TankLevel > 0).Select(k => k.Value.TankLevel));
        pacing.AddBattle(string.Create(CultureInfo.InvariantCulture,
            $"{Pacing.Clock(played),8}  battle level {battleLevel,2} with cannons {cannons,-12} {outcome} in {played - battleStart:0} s"));
        longestBattle = Math.Max(longestBattle, played - battleStart);
        if (outcome == "won")
        {
            pacing.Add(played, "battle level " + battleLevel + " won");
            battleLevelWhenLost = -1;
            nextBattle = played + BattleEvery / 2;
        }
        else
        {
            battleLevelWhenLost = levels.GetLevel();
            cannonPowerWhenLost = battlePower;
            nextBattle = played + BattleEvery;
        }
        battleStart = -1;
    }

    bool BuyTechnology()
    {
        var tech = ModelManager.Instance.GetModel<TechnologyModel>();
        var gold = State.CurrentMoney.Value;
        // Only with gold to spare: a technology costs what the next few snacks would.
        var list = tech.GetDisplayList();
        var row = list.Where(tech.IsCanBuy).OrderBy(r => r.BuffPrice).FirstOrDefault();
        if (row == null || gold < Money.FromDouble(row.BuffPrice) * 3 || SceneObject.Find("Technology") is not { } button)
            return false;
        Host.Tap(HeadlessHost.ScreenPointOf(button.Transform));
        Host.StepFrames(FrameRate / 2);
        if (SceneObject.FindObjectOfType<TechnologyView>() is { } view && list.IndexOf(row) is var i and >= 0
            && LoopList.ShowEntry(view.scrollLoop, i)?.GetComponentInChildren<TechnologyItemView>() is { } item)
            Tap(item.buy);
        return true;
    }

    bool Buy()
    {
        var shop = ShopController.Ins;
        // At the shop's cap, with a pair of snacks of the cap level waiting, the gold goes to the next shop level:
        // more snacks would only pile up at the cap.
        int cap = shop.CurrentInfo.MaxSnackLv;
        if (shop.CanLevelUp && Board.tableElements.Values.Count(e => e.Level >= cap) >= 2)
            return false;
        int level = shop.QuickBuyLevel();
        if (level <= 0 || Board.FindEmptyTableSlot() == null || shop.GetGoodsByLevel(level) is not { } goods
            || State.CurrentMoney.Value < goods.currentPrice || SceneObject.FindObjectOfType<QuickBuyItem>() is not { } quick)
            return false;
        Tap(quick);
        return true;
    }

    bool SellWhenFull()
    {
        if (Board.FindEmptyTableSlot() != null)
            return false;
        var reserve = battleLevelWhenLost > 0 ? Reserve() : null;
        // The weakest snack goes, on sale or not: a low one that nothing pairs any more only takes room from the
        // snacks that the shop's purchases build up. A snack on sale goes only when it is below what the shop sells.
        int lowestBought = Math.Max(1, ShopController.Ins.MaxGlodCanBuyLevel - 4);
        var weakest = Board.tableElements.Values
            .Where(e => (e.state == Element.State.Idle || e.state == Element.State.Selling && e.Level < lowestBought) && !ReferenceEquals(e, reserve))
            .OrderBy(e => e.Level).ThenBy(e => e.state == Element.State.Idle ? 0 : 1).FirstOrDefault();
        if (weakest == null || ViewOf(weakest) is not { } item || SceneObject.FindObjectOfType<DeleteSlotItem>() is not { } bin)
            return false;
        Drag(item, bin);
        return true;
    }
}
using Orvo.Security;
using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

public enum GameMode
{
    Level = 0,
    Endless = 1,
}

/// <summary>The kind of a timed stretch of play; no kind is defined, so only its length matters.</summary>
public enum ActionPhase
{
}

public enum GamePhase
{
    Init = 0,
    Ready = 1,
    Gaming = 2,
    Pause = 3,
    Complete = 4,
}

/// <summary>
/// What both kinds of battle share: the phase machine, the run status, the cannons of the run, the
/// ready count-down, pause and resume, completion and revive, and the events the battle screens follow.
/// </summary>
public abstract class GameModeBase : Behaviour
{
    static GameModeBase? _ins;

    public static GameModeBase? Ins => _ins != null && _ins.IsAlive ? _ins : null;

    public static Action OnGameInit = static () => { };
    public static Action OnGameReadyStart = static () => { };
    public static Action OnGameReadyComplete = static () => { };
    public static Action OnRevive = static () => { };
    public static Action<int, EnemyBase> OnEnemySpawn = static (_, _) => { };
    public static Action<int, EnemyBase> OnLastEnemySpawn = static (_, _) => { };
    public static Action OnGameEnd = static () => { };

    public virtual bool IsGameWin => false;
    public virtual bool IsGameFail => false;

    public GamePhase GamePhase;
    public UIWindow? OpenedWindow;
    public GameMode Mode;
    public LevelData LevelData = null!;
    public Dictionary<int, TankData> TankDataDict = [];
    public Dictionary<int, TankBase> TankDict = [];
    public TankBase? HiddenTank;
    public cInt TouchGroundTimes = 0;
    public GameStatus Status = new();
    public float PhaseTimer;

    /// <summary>The length of the current timed stretch of play.</summary>
    public float PhaseTime;
    public int ReadyCountDown;

    /// <summary>The cheapest next upgrade among the offered skills below their highest level.</summary>
    public long LowestSkillPrice = long.MaxValue;

    /// <summary>The skill whose next upgrade costs <see cref="LowestSkillPrice"/>.</summary>
    public SkillData? lowestCostSkill;

    /// <summary>Destroys the running mode and adds a new one of the given kind on the object "Game".</summary>
    public static GameModeBase GetGameModeBase(GameMode mode)
    {
        if (Ins is { } old)
            SceneObject.DestroyNow(old);
        var game = SceneObject.Find("Game") ?? new SceneObject("Game");
        GameModeBase added = mode == GameMode.Endless ? game.AddComponent<GameModeEndless>() : game.AddComponent<GameModeLevel>();
        _ins = added;
        added.Mode = mode;
        return added;
    }

    protected override void OnCreate() => _ins = this;

    protected override void OnDestroy()
    {
        if (_ins == this)
            _ins = null;
    }

    public virtual void GameInit(LevelData level, Dictionary<int, TankData>? tankDict, Action? onDone)
    {
        LevelData = level;
        GamePhase = GamePhase.Init;
        if (tankDict != null)
            TankDataDict = tankDict;
        TouchGroundTimes = 0;
        Status = new GameStatus();
        Status.Init(LevelData, TankDataDict);
        DunevoltScene.Ins?.Init(LevelData, TankDataDict);
        OnGameInit();
        onDone?.Invoke();
        GameHooks.AnalyticsEvent("Level", LevelEvent("Start"));
        // The field stands still while a run is set up: a good moment to collect.
        GC.Collect();
    }

    protected object[] LevelEvent(string state)
    {
        bool start = state == "Start";
        return
        [
            "Level", (int)LevelData.LevelIndex, "State", state, "MergeLv", GetHighLvTank()?.Data.ID ?? 0, "MergeCount", TankDict.Count,
            "Time", start ? 0f : Status.Time, "Coin", start ? 0 : (int)Status.CollectGold,
            "Slider", start ? 0f : state == "Finish" ? 1f : Status.Progress, "Count", start ? 0 : (int)Status.EnemyHealthCount,
            "ShootCount", start ? 0 : Status.FocusSkillCount, "BossCount", start ? 0 : Status.BossHealthCount,
            "FinishCount", start ? 0 : (int)Status.WaveDamageCount,
        ];
    }

    public virtual void GameStart()
    {
        EventManager.Instance.Dispatch("MergeGuideEvent");
        LevelData.PlayCount.Value += 1;
        GameReady();
        if (ModelManager.Instance.GetModel<StateModel>().OffLineReward.Value > 0 && !GameHooks.IsGuiding())
            UIManager.Instance?.ShowView(WindowType.OffLineReward);
    }

    public virtual void GameReady()
    {
        ReadyCountDown = 3;
        OnGameReadyStart();
        GamePhase = GamePhase.Ready;
        this.ExecuteDelay(ReadyComplete, ReadySeconds, false);
    }

    /// <summary>Real seconds from the ready phase to the fight: the count-down runs even while the battle is held.</summary>
    public const float ReadySeconds = 3;

    void ReadyComplete()
    {
        if (!GameHooks.IsGuiding())
        {
            // A window opened during the count-down holds the battle from its first moment, as one opened later would.
            var holder = UIManager.Instance?.HoldingBattle;
            GamePhase = holder == null ? GamePhase.Gaming : GamePhase.Pause;
            OpenedWindow = holder is { IsGameWindow: true } ? holder : null;
            GameTime.TimeScale = 1;
        }
        foreach (var tank in TankDict.Values)
            tank.Attack.AttackStart();
        OnGameReadyComplete();
    }

    protected override void OnUpdate()
    {
        if (GamePhase == GamePhase.Gaming)
            GameUpdate();
    }

    public virtual void GameUpdate()
    {
        PhaseTimer += GameTime.DeltaTime;
        Status.Time += GameTime.DeltaTime;
    }

    public virtual void GamePause()
    {
        GamePhase = GamePhase.Pause;
        GameTime.TimeScale = 0;
    }

    public virtual void GameResume()
    {
        GamePhase = GamePhase.Gaming;
        GameTime.TimeScale = 1;
        GC.Collect();
    }

    /// <summary>While playing, starts a timed stretch of that length a moment later, with the battle clock back at zero.</summary>
    public virtual void SetActionPhase(ActionPhase phase, float phaseTime)
    {
        if (GamePhase != GamePhase.Gaming)
            return;
        Delay(() =>
        {
            PhaseTimer = 0;
            PhaseTime = phaseTime;
        }, 0.01f);
    }

    public virtual void GameComplete()
    {
        if (GamePhase == GamePhase.Complete)
            return;
        GamePhase = GamePhase.Complete;
        foreach (var tank in TankDict.Values)
            tank.Attack.AttackEnd();
    }

    public virtual void GameWin() => OnGameEnd();

    public virtual void GameFail() => OnGameEnd();

    /// <summary>After a paid revive: a fresh push-back throws the balls up and the run goes on next frame.</summary>
    public virtual void GameRevive()
    {
        if (SkillBase.GetInstance(SkillType.PushBack) is { } push)
        {
            push.ClearColdDown();
            push.Cast();
        }
        DunevoltScene.Ins?.DespawnAllBossSpawnEnemy();
        this.ExecuteNextFrame(Revived);
    }

    void Revived()
    {
        TouchGroundTimes = 0;
        GamePhase = GamePhase.Gaming;
        foreach (var tank in TankDict.Values)
            tank.Attack.AttackStart();
        OnRevive();
    }

    /// <summary>Plays the same level again from the start: pending tasks dropped, the field emptied, the run set up anew.</summary>
    public virtual void GameRestart()
    {
        StopAllRoutines();
        DunevoltScene.Ins?.Pool.DespawnAll(false);
        GameInit(LevelData, TankDataDict, GameStart);
    }

    public virtual void Save() { }

    public void Delay(Action? action, float delayTime)
    {
        if (action == null)
            return;
        if (delayTime > 0.000001f)
            this.ExecuteDelay(action, delayTime);
        else
            action();
    }

    public void Wait(Action action, Func<bool> condition) => this.ExecuteWhen(action, condition);

    public TankBase? GetHighLvTank()
    {
        TankBase? best = null;
        foreach (var t in TankDict.Values)
            if (best == null || t.Data.ID > best.Data.ID)
                best = t;
        return best;
    }

    public TankBase? GetLowLvTank()
    {
        TankBase? best = null;
        foreach (var t in TankDict.Values)
            if (best == null || t.Data.ID < best.Data.ID)
                best = t;
        return best;
    }

    public void SetAllTankTarget(EnemyBase? enemy) => TankTracker.TargetEnemy = enemy;

    public void UpdateLowestSkillPrice()
    {
        long lowest = long.MaxValue;
        foreach (var skill in SkillSetting.Ins.SkillList)
        {
            // Every skill gets its saved level, offered or not.
            int level = SkillLevels.Of(skill.Type);
            if (!skill.EnableSkill || level >= skill.MaxLevel)
                continue;
            long price = skill.PaidPriceAt(level);
            if (price < lowest)
            {
                lowest = price;
                lowestCostSkill = skill;
            }
        }
        LowestSkillPrice = lowest;
    }

    /// <summary>Whether the money buys the cheapest upgrade and a skill the strongest snack has unlocked can still rise.</summary>
    public bool CanUpgradeSkill()
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        if (ModelManager.Instance.GetModel<StateModel>().CurrentMoney.Value < LowestSkillPrice)
            return false;
        foreach (var skill in SkillSetting.Ins.SkillList)
            if (skill.EnableSkill && board.MaxElementLevel >= skill.Level && SkillLevels.Of(skill.Type) < skill.MaxLevel)
                return true;
        return false;
    }

    /// <summary>With a running main-game fire-rate buff every cannon carries its battle twin; without one they drop it.</summary>
    public void UpdateFireRateBuff(global::BuffData? buff)
    {
        foreach (var tank in TankDict.Values)
            UpdateFireRateBuff(tank, buff);
        // The hidden cannon fires the taps: it carries the buff as the others do, and loses it with them.
        if (HiddenTank != null)
            UpdateFireRateBuff(HiddenTank, buff);
    }

    static void UpdateFireRateBuff(TankBase tank, global::BuffData? buff)
    {
        if (buff == null)
        {
            tank.Buff.RemoveBuff(BuffType.RewardFiringRateUp);
            return;
        }
        var battle = new BuffRewardFiringRateUp();
        battle.Init(tank, new BuffRewardFiringRateUpData { UpRate = buff.Vo.Vaule });
        tank.Buff.AddBuff(battle);
    }

    public void OnOpenWindow(UIWindow window)
    {
        if (GamePhase != GamePhase.Gaming)
            return;
        GamePhase = GamePhase.Pause;
        OpenedWindow = window;
    }

    /// <summary>
    /// The window that held the battle closed: it runs again unless another window still stands over the field. A game
    /// window there takes over the hold; one of the battle's own (pause, win, fail, revive) keeps it until its buttons act.
    /// </summary>
    public void OnCloseWindow(UIWindow window)
    {
        if (GamePhase != GamePhase.Pause || OpenedWindow != window)
            return;
        var holder = UIManager.Instance?.HoldingBattle;
        OpenedWindow = holder is { IsGameWindow: true } ? holder : null;
        if (holder == null)
            GamePhase = GamePhase.Gaming;
    }

    /// <summary>The cannon data of the saved battle slots.</summary>
    public static Dictionary<int, TankData> TanksFromSlots()
    {
        var dict = new Dictionary<int, TankData>();
        foreach (var (key, saved) in ModelManager.Instance.GetModel<GameModel>().TankSlots)
            dict[key] = TankData.FromSlot(saved);
        return dict;
    }
}

/// <summary>The base of a concrete mode, reachable through its own typed instance.</summary>
public abstract class GameModeBase<T> : GameModeBase where T : GameModeBase<T>
{
    static T? _instance;

    public static new T? Ins => _instance != null && _instance.IsAlive ? _instance : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
            _instance = null;
    }
}
using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>One numbered level at a time: won when the queue is used up and the field is clear, lost when a ball touches the ground.</summary>
public sealed class GameModeLevel : GameModeBase<GameModeLevel>
{
    /// <summary>The running mode when it is the numbered levels, else null.</summary>
    public static GameModeLevel? Current => GameModeBase.Ins as GameModeLevel;

    public bool isFinish;

    // Set once a won level's sequence has moved on to the next level, until that level is loaded: the field is empty
    // then, so the win test would pass again if anything (a window closing, a lesson ending) let the battle run.
    bool betweenLevels;

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateLowestSkillPrice();
    }

    public override bool IsGameWin
    {
        get
        {
            var scene = DunevoltScene.Ins;
            if (scene == null)
                return false;
            bool queueEmpty = Status.EnemyDataList.Count == 0;
            if (LevelData.IsBossLevel && queueEmpty)
                return scene.BossCount == 0;
            return queueEmpty && scene.EnemyList.Count == 0;
        }
    }

    public override bool IsGameFail => TouchGroundTimes > 0;

    /// <summary>A step has one outcome: a fail ends the step before the win test runs.</summary>
    public override void GameUpdate()
    {
        base.GameUpdate();
        if (betweenLevels)
            return;
        if (IsGameFail)
        {
            GameComplete();
            GameFail();
            return;
        }
        if (IsGameWin)
            GameWin();
    }

    public override void GameWin()
    {
        if (isFinish)
            return;
        isFinish = true;
        base.GameWin();
        EventManager.Instance.Dispatch(GameEvent.DamageCount, true);
        EventManager.Instance.Dispatch(GameEvent.OnLevelFinish, (int)LevelData.LevelIndex);
        GameHooks.AnalyticsEvent("Level", LevelEvent("Finish"));
        DunevoltScene.Ins?.DespawnAllEnemy();
        AudioManager.PlayClip(AudioManager.Clip.战斗胜利);
        this.ExecuteDelay(ShowWin, WinSeconds);
    }

    /// <summary>Seconds of game time from the win to the win window.</summary>
    public const float WinSeconds = 2;

    void ShowWin()
    {
        WonLevel = LevelData.LevelIndex;
        Status.ToNextLevel();
        isFinish = false;
        betweenLevels = true;
        GamePhase = GamePhase.Pause;
        foreach (var tank in TankDict.Values)
            tank.Attack.AttackEnd();
        UIManager.Instance?.ShowView(WindowType.UIDunevoltLevelWin);
        int n = LevelData.LevelIndex;
        if ((n >= 6 && n <= 21 && n % 2 == 1) || n >= 22)
            ADInterface.Instance?.ShowInterstitial("LevelFinish", null);
    }

    /// <summary>The level the last win was taken on.</summary>
    public int WonLevel;

    public override void GameFail()
    {
        base.GameFail();
        GameHooks.AnalyticsEvent("Level", LevelEvent("Fail"));
        AudioManager.PlayClip(AudioManager.Clip.战斗失败);
        UIManager.Instance?.ShowView(Status.ReviveCount > 0 ? WindowType.UIDunevoltRestart : WindowType.UIDunevoltLevelFail);
    }

    /// <summary>Sets up and starts a run of the level from the saved battle slots.</summary>
    public void LoadLevel(int levelIndex)
    {
        StopAllRoutines();
        isFinish = false;
        betweenLevels = false;
        var scene = DunevoltScene.Ins;
        // The skill objects carry their cool-downs into the new level, by slot.
        var skills = new Dictionary<int, SkillBase>();
        foreach (var (key, tank) in TankDict)
        {
            scene?.DespawnTank(tank);
            if (tank.Skill.CurSkill is { } skill)
                skills[key] = skill;
        }
        TankDict.Clear();
        scene?.DespawnAllFieldObjects();
        var level = new LevelData(levelIndex);
        var board = ModelManager.Instance.GetModel<GameModel>();
        Log.Info("Turns:" + board.Turns);
        board.Turns++;
        var tanks = new Dictionary<int, TankData>();
        foreach (var (key, saved) in board.TankSlots)
            tanks[key] = TankData.FromLevel(saved.TankLevel);
        GameInit(level, tanks, GameStart);
        foreach (var (key, tank) in TankDict)
            if (skills.TryGetValue(key, out var skill))
                tank.Skill.SetSkill(skill);
        EventManager.Instance.Dispatch(GameEvent.InitLevel, level);
    }

    public void StartLevel() => LoadLevel(ModelManager.Instance.GetModel<LevelModel>().GetLevel());

    public void RestartLevel() => LoadLevel(ModelManager.Instance.GetModel<LevelModel>().GetLevel());

    /// <summary>Moves the saved level on by one and plays it.</summary>
    public void ToNextLevel()
    {
        Status.ToNextLevel();
        StartLevel();
    }
}
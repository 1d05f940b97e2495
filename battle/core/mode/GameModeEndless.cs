/*
 * Runs an endless battle on the base's phase machine. The end of the ready count-down starts the
 * first wave through a static event; from then on the per-frame update, which runs only in the
 * Gaming phase, pays progress rewards, then tests for failure, then for a cleared wave. Wave
 * number, reward index and enemy data live in Status, which each new wave partly resets.
 */
namespace Dunevolt.Game;

/// <summary>Waves of balls that grow with the wave number and the cannons' damage rate, until a ball touches the ground.</summary>
public sealed class GameModeEndless : GameModeBase<GameModeEndless>
{
    public Action<int> OnEndlessWaveStart = static _ => { };
    public Action<int> OnEndlessWaveComplete = static _ => { };
    public Action<int, int, float, int> OnEndlessWaveProgressReward = static (_, _, _, _) => { };

    protected override void OnEnable() => OnGameReadyComplete = (OnGameReadyComplete + OnReadyComplete)!;

    /// <summary>
    /// The event is static and outlives this mode, so the handler must come off; an empty one
    /// replaces a null result because the base invokes it unchecked.
    /// </summary>
    protected override void OnDisable() => OnGameReadyComplete = (OnGameReadyComplete - OnReadyComplete) ?? (static () => { });

    void OnReadyComplete() => NextWave();

    /// <summary>
    /// Cleared means no ball on the field and none left in the enemy data; without a scene it is
    /// false.
    /// </summary>
    public override bool IsGameWin => DunevoltScene.Ins is { } scene && scene.EnemyList.Count == 0 && Status.EnemyDataList.Count == 0;

    public override bool IsGameFail => TouchGroundTimes > 0;

    public override void GameUpdate()
    {
        base.GameUpdate();
        CheckWaveProgressWave();
        // Failure goes first, so a last ball that touched the ground ends the run instead of
        // starting a wave.
        if (IsGameFail)
        {
            GameComplete();
            GameFail();
            return;
        }
        if (IsGameWin)
        {
            OnEndlessWaveComplete(Status.EndlessWave);
            NextWave();
        }
    }

    public void NextWave()
    {
        Status.EndlessWave++;
        Status.EndlessWaveProgressRewardIndex = 0;
        // Reset with the reward index, before the new wave's enemies are set up from the raised
        // number.
        Status.WaveDamageCount = 0;
        Status.InitEnemyParam();
        OnEndlessWaveStart(Status.EndlessWave);
    }

    public void CheckWaveProgressWave()
    {
        var general = GeneralSetting.Ins;
        int i = Status.EndlessWaveProgressRewardIndex;
        if (i >= general.EndlessWaveRewardProgress.Count)
            return;
        float t = general.EndlessWaveRewardProgress[i];
        bool empty = DunevoltScene.Ins is not { } scene || scene.EnemyList.Count == 0;
        // Pays at most one step per call; a threshold of 0.99 or more also pays once the field is
        // empty, even if Progress stays below it.
        if (Status.Progress >= t || (t >= 0.99f && empty))
        {
            OnEndlessWaveProgressReward(Status.EndlessWave, i, t, general.EndlessWaveRewardValue[i]);
            Status.EndlessWaveProgressRewardIndex = i + 1;
        }
    }

    public override void GameFail()
    {
        base.GameFail();
        var level = ModelManager.Instance.GetModel<LevelModel>();
        level.SetMaxScore(Status.EndlessWave);
        // With no revive used the endless fail window opens; after one or more, the restart
        // window.
        UIManager.Instance?.ShowView(Status.ReviveCount >= 1 ? WindowType.UIDunevoltRestart : WindowType.UIDunevoltEndlessFail);
    }
}

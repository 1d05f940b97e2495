using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The main window of the merge game: the shop, the table, the head-up display and the shop bar.</summary>
public class MainView : UIWindow
{
    /// <summary>Seconds of battle clock without a tap before the fire hint may show.</summary>
    const float FireTipDelay = 2f;

    public Transform dragLayer = null!;

    /// <summary>The developers' auto-merge button; it shows only when the boot object's auto-merge switch is on.</summary>
    public SceneObject? AutoMergeBtn;
    public Transform? coinTarget;

    /// <summary>The battle's fire hint; it stands beside the windows, so that it shows over the battle.</summary>
    public FireTipView? FireTip;

    /// <summary>Battle clock seconds of the player's last tap on the field.</summary>
    public float LastAttackTime;
    readonly List<GameBehaviour> behaviours = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        DragableComponent.DragLayer = dragLayer;
        FireTip ??= FireTipView.Current;
        Actor.CoinTarget = coinTarget;
        Ui.RootCanvas = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var state = GetModel<StateModel>();
        state.bgmState.OnValueChange += OnSoundSwitch;
        state.clipState.OnValueChange += OnSoundSwitch;
        // Components of panels that were never active still hear their events.
        SceneObject.GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (var b in behaviours)
            if (b != this && !b.ListenEventOnlyActive)
                b.RegisterEvent();
        behaviours.Clear();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Ui.SetVisible(AutoMergeBtn, GameManager.Instance?.IsAutoMerge == true);
        UpdateAudio();
    }

    protected override void OnDestroy()
    {
        var state = GetModel<StateModel>();
        state.bgmState.OnValueChange -= OnSoundSwitch;
        state.clipState.OnValueChange -= OnSoundSwitch;
        base.OnDestroy();
    }

    void OnSoundSwitch(bool old, bool now) => UpdateAudio();

    [ListenEventType(ADInterface.Event.OnRewardClose)]
    public void UpdateAudio()
    {
        var state = GetModel<StateModel>();
        SetVolumes(state.bgmState.Value ? 1 : 0, state.clipState.Value ? 1 : 0);
    }

    static void SetVolumes(float music, float effects)
    {
        if (AudioManager.Instance is not { } audio)
            return;
        audio.bgmVolume = music;
        audio.clipVolume = effects;
    }

    [ListenEventType(ADInterface.Event.OnRewardOpen)]
    public void PauseAudio() => SetVolumes(0, 0);

    [ListenEventType(GameEvent.OnLinkGameClose)]
    [ListenAllEvent(typeof(BuffEvent))]
    public void PlayBgm()
    {
        // A link game keeps its own music until it closes.
        if (LinkGameManager.Ins is { IsPlaying: true })
            return;
        AudioManager.PlayBGM(BuffController.Ins.GetBuffsByType(BuffType.SpeedMultiplied).Count > 0 ? AudioManager.BGM.Charm : AudioManager.BGM.Normal);
    }

    static float BattleClock => Dunevolt.Game.GameModeBase.Ins?.PhaseTimer ?? 0;

    [ListenEventType("EnemyOverHalf")]
    public void ShowFireTip()
    {
        // Only over the running field: never over a window in front of it (revive, results, pause, a game window).
        if (FireTip == null || BattleClock - LastAttackTime <= FireTipDelay || !BattleInFront)
            return;
        FireTip.Show(Dunevolt.UI.UIDunevolt.Current);
    }

    static bool BattleInFront =>
        UIManager.Instance?.Stack is [.., var front] && front is Dunevolt.UI.UIDunevolt
        && Dunevolt.Game.GameModeBase.Ins is { GamePhase: Dunevolt.Game.GamePhase.Gaming };

    /// <summary>A window opening over the battle takes the hint away.</summary>
    [ListenEventType(UIEvent.OnOpenUI)]
    public void OnOpenUI(UIWindow window)
    {
        if (window is not Dunevolt.UI.UIDunevolt && window is not Dunevolt.UI.UIDunevoltLastBallView)
            HideFireTip();
    }

    [ListenEventType(GameEvent.InitLevel)]
    [ListenEventType("NoEnemyOverHalf")]
    public void HideFireTip() => FireTip?.Hide();

    [ListenEventType("OnPlayerAttack")]
    public void OnPlayerAttack()
    {
        HideFireTip();
        LastAttackTime = BattleClock;
    }

    /// <summary>The hint belongs to the battle: it goes when the battle window closes.</summary>
    [ListenEventType(UIEvent.OnCloseUI)]
    public void OnCloseUI(UIWindow window)
    {
        if (window is Dunevolt.UI.UIDunevolt)
            HideFireTip();
    }
}
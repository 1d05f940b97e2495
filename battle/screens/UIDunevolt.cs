using System.Collections;
using System.Globalization;
using System.Numerics;

using Orvo.UI.Tween;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>
/// The battle window: builds the cannons from the saved battle slots, creates the field once, starts a
/// level or an endless run and shows the run's progress, coins, count-down and the pause button.
/// </summary>
public sealed class UIDunevolt : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/UIDunevolt/UIDunevoltView";

    public static UIDunevolt? Current { get; private set; }

    public Transform FieldRoot = null!;
    public SceneObject LevelRender = null!;
    public Image Slider = null!;
    public Text CurrentLevel = null!, NextLevel = null!, CoinText = null!, WaveText = null!, ScoreText = null!;
    /// <summary>The damage dealt so far and the level's total ball hit points, on the progress bar.</summary>
    public Text score = null!, allscore = null!;
    /// <summary>The head-up display over the field: level progress, score, coins and the battle's buttons.</summary>
    public SceneObject UI = null!;
    /// <summary>Makes the battle field; the window makes it once, on its first battle.</summary>
    public Func<DunevoltScene> ScenePrefab = null!;
    /// <summary>The count-down digits 3, 2 and 1; each pops in through the scale tween it carries.</summary>
    public SceneObject Text3 = null!, Text2 = null!, Text1 = null!;
    public Button BtnPause = null!;

    /// <summary>The hint on how cannons are handled, over the ground; the count-down puts it away.</summary>
    public SceneObject PressLab = null!;
    public SceneObject PauseText = null!, ContinueText = null!;
    public MergeTable Table = null!;
    /// <summary>Two snacks of the merged level that meet over the slot; each child carries one picture.</summary>
    public SceneObject MergeAnime = null!;
    public FocusSkillItem Focus = null!;
    public FireRateUpBtn FireRateUp = null!;

    /// <summary>The level label under each battle slot, handed to the field's slot as its level text.</summary>
    public Text[] SlotLevelTexts = [];

    public DunevoltScene? SceneInstance { get; private set; }

    public Dunevolt.Game.GameMode GameMode = Dunevolt.Game.GameMode.Level;

    public static GameModeBase? Game => GameModeBase.Ins;

    Routine? countDown;

    protected override void OnCreate()
    {
        base.OnCreate();
        Current = this;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
        Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>The battle starts on the frame after the window is shown, once the entry has chosen the mode.</summary>
    int startIn = -1;

    public override void OnShow()
    {
        var controller = GameController.Ins;
        controller.LinkGameOpen = true;
        var launch = ModelManager.Instance.GetModel<GameModel>().GetMaxLevelElement();
        launch.Props = controller.Props;
        controller.LaunchElement = launch;
        startIn = 1;
    }

    /// <summary>An entry of the main screen chose the mode; the battle starts on the next frame.</summary>
    [ListenEventType(GameEvent.OpenLinkGame)]
    public void OpenLinkGame(Element element, Dunevolt.Game.GameMode mode)
    {
        GameMode = mode;
        LevelRender.SetActive(mode == Dunevolt.Game.GameMode.Level);
        EventManager.Instance.Dispatch(GameEvent.GameMessageClose);
    }

    /// <summary>A window that pauses the battle opened over it; the tutorial keeps the battle as it is.</summary>
    [ListenEventType(UIEvent.OnOpenUI)]
    public void OnOpenWindow(UIWindow window)
    {
        if (GuideController.Ins?.IsGuiding != true && window.IsGameWindow)
            Game?.OnOpenWindow(window);
    }

    [ListenEventType(UIEvent.OnCloseUI)]
    public void OnCloseWindow(UIWindow window)
    {
        if (GuideController.Ins?.IsGuiding != true && window.IsGameWindow)
            Game?.OnCloseWindow(window);
    }

    /// <summary>Builds the cannon list from the saved battle slots and starts the battle in the chosen mode.</summary>
    public void OpenLinkGameStart()
    {
        var tanks = GameModeBase.TanksFromSlots();
        if (GameMode == Dunevolt.Game.GameMode.Endless)
            GameStartEndless(tanks);
        else
            GameStartLevel(tanks);
    }

    static int LevelToPlay()
    {
        var test = TestSetting.Ins;
        return test.TestLevel ? test.TestLevelID : ModelManager.Instance.GetModel<LevelModel>().GetLevel();
    }

    public void GameStartLevel(Dictionary<int, TankData> tankDict) => GameStartLevel(new LevelData(LevelToPlay()), tankDict);

    public void GameStartLevel(LevelData level, Dictionary<int, TankData> tankDict)
    {
        CreateGameScene();
        var mode = GameModeBase.GetGameModeBase(Dunevolt.Game.GameMode.Level);
        Subscribe(true);
        mode.GameInit(level, tankDict, mode.GameStart);
        EventManager.Instance.Dispatch(GameEvent.InitLevel, level);
        InitView(level);
    }

    public void GameStartEndless(Dictionary<int, TankData> tankDict)
    {
        var level = new LevelData(LevelToPlay()) { IsEndlessMode = true };
        level.BossList.Clear();
        CreateGameScene();
        var mode = GameModeBase.GetGameModeBase(Dunevolt.Game.GameMode.Endless);
        Subscribe(false);
        mode.GameInit(level, tankDict, mode.GameStart);
        InitView(level);
    }

    void Subscribe(bool level)
    {
        Unsubscribe();
        GameModeBase.OnGameReadyStart = (GameModeBase.OnGameReadyStart + CountDown + OpenUI)!;
        GameModeBase.OnRevive = (GameModeBase.OnRevive + OpenUI)!;
        if (level)
            GameModeBase.OnLastEnemySpawn = (GameModeBase.OnLastEnemySpawn + LastBall)!;
    }

    void Unsubscribe()
    {
        GameModeBase.OnGameReadyStart = (GameModeBase.OnGameReadyStart - CountDown - OpenUI) ?? (static () => { });
        GameModeBase.OnRevive = (GameModeBase.OnRevive - OpenUI) ?? (static () => { });
        GameModeBase.OnLastEnemySpawn = (GameModeBase.OnLastEnemySpawn - LastBall) ?? (static (_, _) => { });
    }

    /// <summary>
    /// Shows the field. The main board's table comes into the window first: the field, as it is shown, sends it to
    /// its place under the cannons.
    /// </summary>
    public void CreateGameScene()
    {
        FieldView.Root = FieldRoot;
        Table.Borrow();
        SceneInstance ??= ScenePrefab();
        SceneInstance.MergeTableFixPos = Table.Anchor;
        for (int i = 0; i < SceneInstance.TankSlotList.Count && i < SlotLevelTexts.Length; i++)
        {
            var slot = SceneInstance.TankSlotList[i];
            slot.LevelText = SlotLevelTexts[i];
            slot.UpdateLevel();
        }
        if (!SceneInstance.SceneObject.ActiveSelf)
            SceneInstance.SceneObject.SetActive(true);
    }

    /// <summary>Sets the HUD up for a level: on entering and whenever the mode loads the next level or retries.</summary>
    [ListenEventType(GameEvent.InitLevel)]
    public void InitView(LevelData level)
    {
        bool endless = level.IsEndlessMode;
        LevelRender.SetActive(!endless);
        WaveText.SceneObject.SetActive(endless);
        CurrentLevel.Value = ((int)level.LevelIndex).ToString(CultureInfo.InvariantCulture);
        NextLevel.Value = ((int)level.LevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        Slider.FillAmount = 0;
        ScoreText.Value = "0";
        score.Value = "0";
        // The level's whole shows from the start, so that the bar never reads "0 /" before the first hit.
        if (Game?.Status is { } status)
            allscore.Value = ((int)status.TotalHp).ToString(CultureInfo.InvariantCulture);
        OnPauseChanged();
    }

    /// <summary>A bullet hit or a won level: the score and the progress bar read the damage dealt so far; a win fills the bar.</summary>
    [ListenEventType(GameEvent.DamageCount)]
    public void UpdateView(bool iswin)
    {
        if (Game?.Status is not { LevelData: not null } status)
            return;
        string dealt = ((int)status.Score).ToString(CultureInfo.InvariantCulture);
        ScoreText.Value = (TextConfig.GetTranslation("battle/score") ?? "分数：") + dealt;
        Slider.FillAmount = iswin ? 1 : status.TotalHp > 0 ? Math.Clamp(status.Progress, 0, 1) : 0;
        score.Value = dealt;
        allscore.Value = ((int)status.TotalHp).ToString(CultureInfo.InvariantCulture);
    }

    void CountDown()
    {
        if (GameHooks.IsGuiding())
            return;
        if (countDown != null)
            StopRoutine(countDown);
        // A battle lesson that the start has armed holds the battle before its ready phase begins.
        bool held = Game?.GamePhase == GamePhase.Pause;
        countDown = StartRoutine(CountDownRoutine(held));
    }

    IEnumerator CountDownRoutine(bool held)
    {
        // The count-down waits for a lesson about to show; once it shows, the lesson leads the battle on and no
        // digit stands under it.
        for (int i = 0; held && i <= MergeGuideTrigger.WaitFrames && !GameHooks.IsGuiding(); i++)
            yield return null;
        if (GameHooks.IsGuiding())
        {
            countDown = null;
            yield break;
        }
        PressLab.SetActive(false);
        TextDoAnime(Text3);
        // The first digit's pop-in carries the battle-start sound.
        Text3.GetComponent<AnimationEvent>()?.Play();
        yield return new WaitSeconds(1);
        TextDoAnime(Text2);
        yield return new WaitSeconds(1);
        TextDoAnime(Text1);
        yield return new WaitSeconds(1);
        Text1.SetActive(false);
        PressLab.SetActive(false);
        countDown = null;
    }

    /// <summary>Puts the digit's tweens back to their start and shows it alone; its scale tween plays again as it is shown.</summary>
    public void TextDoAnime(SceneObject obj)
    {
        obj.GetComponent<TweenScale>()?.SetStart();
        obj.GetComponent<TweenCanvasGroupAlpha>()?.SetStart();
        Text3.SetActive(obj == Text3);
        Text2.SetActive(obj == Text2);
        Text1.SetActive(obj == Text1);
    }

    /// <summary>Shows the head-up display: as a battle gets ready and after a revive.</summary>
    public void OpenUI() => UI.SetActive(true);

    public void CloseUI() => UI.SetActive(false);

    /// <summary>The pause button reads "pause" while the battle runs and "go on" while it is held.</summary>
    [ListenEventType(GameEvent.DunevoltPauseChanged)]
    public void OnPauseChanged()
    {
        bool paused = Game?.GamePhase == GamePhase.Pause;
        Ui.SetVisible(PauseText, !paused);
        Ui.SetVisible(ContinueText, paused);
    }

    /// <summary>The revive offer shows how far the run got: the progress bar rises above it.</summary>
    [ListenEventType("HighLightLevelProgress")]
    public void HighLightLevelProgress()
    {
        var canvas = LevelRender.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LevelProgressOnTop;
    }

    [ListenEventType("UnHighLightLevelProgress")]
    public void UnHighLightLevelProgress()
    {
        if (LevelRender.GetComponent<Canvas>() is { } canvas)
            canvas.OverrideSorting = false;
    }

    const int LevelProgressOnTop = 9999;

    TankSlot? mergeShown;
    Routine? mergeRoutine;

    /// <summary>
    /// Two cannons merged: their two snacks meet over the slot while the new cannon is put away (it neither
    /// tracks nor fires), and a second later the cannon comes back and fires again.
    /// </summary>
    [ListenEventType("PlayTankMergeAnime")]
    public void ShowMergeAnime(int level, TankSlot slot)
    {
        if (slot == null || MergeAnime == null)
            return;
        EndMergeAnime();
        for (int i = 0; i < MergeAnime.Transform.ChildCount; i++)
            if (MergeAnime.Transform.GetChild(i).SceneObject.GetComponent<Image>() is { } image)
                SpriteConfig.Instance?.SetElementSprite(level, image, null);
        MergeAnime.Transform.Position = FieldToCanvas(slot.Transform.Position);
        MergeAnime.SetActive(true);
        mergeShown = slot;
        if (slot.CurTank is { } tank && tank.IsAlive)
            tank.SceneObject.SetActive(false);
        mergeRoutine = StartRoutine(MergeAnimeRoutine());
    }

    IEnumerator MergeAnimeRoutine()
    {
        var left = MergeAnime.Transform.GetChild(0);
        var right = MergeAnime.Transform.GetChild(1);
        left.LocalPosition = new Vector3(-MergeSpread, 0, 0);
        right.LocalPosition = new Vector3(MergeSpread, 0, 0);
        MergeAnime.Transform.LocalScale = Vector3.One;
        // On the battle's own clock, like the second that the cannon stays away.
        yield return ValueTweens.Sequence(MergeAnime)
            .Append(left.LocalMoveTo(Vector3.Zero, 0.35f).SetEase(Ease.OutQuad))
            .Join(right.LocalMoveTo(Vector3.Zero, 0.35f).SetEase(Ease.OutQuad))
            .Join(MergeAnime.Transform.ScaleTo(1.25f, 0.35f).SetEase(Ease.OutQuad));
        yield return new WaitSeconds(0.65f);
        mergeRoutine = null;
        EndMergeAnime();
    }

    /// <summary>Hides the merge pictures and brings the slot's cannon back; also when the window goes mid-animation.</summary>
    void EndMergeAnime()
    {
        if (mergeRoutine != null)
            StopRoutine(mergeRoutine);
        mergeRoutine = null;
        if (MergeAnime != null && MergeAnime.IsAlive)
        {
            ValueTweens.Kill(MergeAnime);
            MergeAnime.SetActive(false);
            MergeAnime.Transform.LocalScale = Vector3.One;
        }
        if (mergeShown != null && mergeShown.IsAlive && mergeShown.CurTank is { } tank && tank.IsAlive)
            tank.SceneObject.SetActive(true);
        mergeShown = null;
    }

    const float MergeSpread = 46;

    /// <summary>Put away mid-drag of the focus icon or mid-slide of the skill table, the game runs at its own speed again.</summary>
    protected override void OnDisable()
    {
        EndMergeAnime();
        GameTime.TimeScale = 1;
        base.OnDisable();
    }

    /// <summary>The last ball of the level is on its way: its notice shows for a second of battle time.</summary>
    void LastBall(int count, EnemyBase enemy)
    {
        UIManager.Instance?.ShowView(WindowType.UIDunevoltLastBall);
        Orvo.Util.BehaviourExtension.ExecuteDelay(this, CloseLastBall, LastBallSeconds);
    }

    /// <summary>Seconds of game time the last-ball notice stays.</summary>
    public const float LastBallSeconds = 1;

    static void CloseLastBall() => UIManager.Instance?.CloseView(WindowType.UIDunevoltLastBall);

    /// <summary>The pause button: pauses a running battle and opens the pause window, else lets it run.</summary>
    public void OnGamePause()
    {
        if (Game is not { } mode)
            return;
        if (mode.GamePhase == GamePhase.Gaming)
        {
            mode.GamePause();
            UIManager.Instance?.ShowView(WindowType.UIDunevoltPause);
        }
        else if (mode.GamePhase != GamePhase.Complete)
            // During the count-down or under a game window the button starts the battle at once; a finished level stays finished.
            mode.GameResume();
        EventManager.Instance.Dispatch(GameEvent.DunevoltPauseChanged);
    }

    protected override void OnUpdate()
    {
        if (startIn >= 0 && startIn-- == 0)
            OpenLinkGameStart();
        if (Game is not { } mode)
            return;
        // However the phase changed (a lesson, a retry, a window), the pause button says what it will do.
        if ((mode.GamePhase == GamePhase.Pause) != ContinueText.ActiveSelf)
            OnPauseChanged();
        var status = mode.Status;
        if (status.LevelData == null)
            return;
        CoinText.Value = CoinCount(status.CollectGold);
        if (status.LevelData.IsEndlessMode)
            WaveText.Value = TextConfig.GetTranslation("battle/wave")?.Replace("{0}", ((int)status.EndlessWave).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) ?? "Wave " + (int)status.EndlessWave;
    }

    /// <summary>Coins of the run: a whole number below a thousand, then the idle-number text.</summary>
    public static string CoinCount(int coins) =>
        coins < 1000 ? coins.ToString(CultureInfo.InvariantCulture) : Extend.NumberToString((double)coins, false);

    /// <summary>The field point under a screen point, in field units.</summary>
    public Vector2 ScreenToField(Vector2 screen)
    {
        var local = FieldRoot.InverseTransformPoint(Ui.ScreenToWorld(screen));
        return new Vector2(local.X, local.Y) / FieldView.PixelsPerUnit;
    }

    /// <summary>The canvas point over a field point.</summary>
    public Vector3 FieldToCanvas(Vector3 field) =>
        FieldRoot.TransformPoint(new Vector3(field.X * FieldView.PixelsPerUnit, field.Y * FieldView.PixelsPerUnit, 0));

    /// <summary>Leaves the battle: the field is put away and the main screen comes back.</summary>
    public void CloseView()
    {
        Unsubscribe();
        if (Game is { } mode)
        {
            foreach (var tank in mode.TankDict.Values)
                tank.Attack.AttackEnd();
            SceneObject.DestroyNow(mode.SceneObject);
        }
        GameTime.TimeScale = 1;
        if (SceneInstance != null)
            SceneInstance.SceneObject.SetActive(false);
        Table.Return();
        GameController.Ins.LinkGameOpen = false;
        if (UIManager.Instance is { } ui)
        {
            ui.ShowView(WindowType.Main);
            ui.ShowTable();
        }
        GameManager.Instance?.SaveData();
    }

    /// <summary>Home: closes every battle window and shows the main screen.</summary>
    public static void GoHome()
    {
        var ui = UIManager.Instance;
        Current?.CloseView();
        if (ui == null)
            return;
        foreach (var type in WindowRegistry.BattleTypes)
            ui.CloseView(type);
        ui.ShowView(WindowType.Main);
        ui.ShowTable();
    }

    /// <summary>
    /// Builds the battle field and fills its pool while the game loads, so the first battle finds its
    /// balls, bullets, coins and cannons made. The field waits, inactive, across the scene change.
    /// </summary>
    public static DunevoltScene WarmPools()
    {
        if (DunevoltScene.Ins is { } made)
            return made;
        var scene = DunevoltScene.Create();
        SceneObject.KeepAcrossScenes(scene.SceneObject);
        scene.PreLoad();
        scene.SceneObject.SetActive(false);
        return scene;
    }

    [RunBeforeFirstScene]
    public static void InstallPoolWarming() => GameHooks.WarmBattlePools = static () => WarmPools();

    static Text PauseCaption(Transform button, string term)
    {
        var text = TermText.Label(button, term, 40, 92, 120, 26, 18, Palette.Gold).GetComponent<Text>()!;
        text.OutlineWidth = 2;
        text.OutlineColor = Palette.DuskPanel;
        return text;
    }

    /// <summary>
    /// The level of the slot's cannon at the slot's upper right corner, across from its skill widget; an empty slot
    /// shows no number.
    /// </summary>
    static Text SlotLevel(Transform parent, int index)
    {
        float x = (DunevoltScene.SlotX(index) + FieldView.HalfWidth) * FieldView.PixelsPerUnit + SlotLevelShift.X;
        float y = (FieldView.HalfHeight - DunevoltScene.TankRow) * FieldView.PixelsPerUnit + SlotLevelShift.Y;
        var text = Ui.Label(parent, "SlotLevel" + index, "", x, y, 56, 34, 26, Palette.Gold);
        text.OutlineWidth = 3;
        text.OutlineColor = Palette.DuskPanel;
        return text;
    }

    static Text ScoreLabel(Transform bar, string name, float edge, TextAnchor anchor)
    {
        float x = anchor == TextAnchor.MiddleRight ? edge - 80 : edge + 80;
        var text = Ui.Label(bar, name, "", x, 35, 160, 30, 18, Palette.TextLight);
        text.Alignment = anchor;
        text.OutlineWidth = 2;
        text.OutlineColor = Palette.DuskPanel;
        return text;
    }

    /// <summary>Where the slot's level stands from the middle of the cannons' row, in window pixels.</summary>
    static readonly Vector2 SlotLevelShift = new(40, -56);

    const float CountPopScale = 1.6f, CountPopTime = 0.25f;

    /// <summary>One count-down digit, hidden; each time it is shown it shrinks from a pop to its size.</summary>
    static SceneObject CountDigit(Transform parent, string digit)
    {
        var text = Ui.Label(parent, "Text" + digit, digit, 360, 560, 300, 260, 200, Palette.Gold);
        text.OutlineWidth = 6;
        text.OutlineColor = Palette.DuskPanel;
        var pop = text.SceneObject.AddComponent<TweenScale>();
        pop.From = new Vector3(CountPopScale, CountPopScale, 1);
        pop.To = Vector3.One;
        pop.Duration = CountPopTime;
        pop.AutoPlay = AutoPlayType.Enable;
        text.SceneObject.SetActive(false);
        return text.SceneObject;
    }

    /// <summary>The height, from the top of the window, of the row of the coins and the battle's buttons.</summary>
    public const float HudRow = 184;

    /// <summary>The layout of the battle window.</summary>
    public static SceneObject BuildTemplate()
    {
        var root = new SceneObject("UIDunevolt", true) { Tag = "UIDunevolt" };
        var rt = root.RectTransform!;
        rt.Stretch();
        var view = root.AddComponent<UIDunevolt>();
        view.isShowTopBar = false;
        var r = root.Transform;
        const float W = 720, H = 1280;
        Ui.Image(r, "Backdrop", "Art/Battle/background", W / 2, H / 2, W, H);
        float groundTop = FieldView.HalfHeight * FieldView.PixelsPerUnit - DunevoltScene.DeadLineTop * FieldView.PixelsPerUnit;
        Ui.Image(r, "Ground", "Art/Battle/ground", W / 2, groundTop + (H - groundTop) / 2, W, H - groundTop);
        Ui.Image(r, "DeadLine", "Art/Battle/dead_line", W / 2, groundTop, W, 16);
        for (int i = 0; i < DunevoltScene.SlotCount; i++)
        {
            float x = (DunevoltScene.SlotX(i) + FieldView.HalfWidth) * FieldView.PixelsPerUnit;
            float y = (FieldView.HalfHeight - DunevoltScene.TankRow) * FieldView.PixelsPerUnit;
            Ui.Image(r, "Slot" + i, "Art/Battle/UI/cannon_slot", x, y - 10, 128, 128);
        }
        view.SlotLevelTexts = new Text[DunevoltScene.SlotCount];
        for (int i = 0; i < DunevoltScene.SlotCount; i++)
            view.SlotLevelTexts[i] = SlotLevel(r, i);
        // The board covers the field above the ground; it stands on its lower-left corner, the ground's upper-left one.
        var touch = Ui.Image(r, "TouchBoard", "Art/UI/white", W / 2, groundTop / 2, W, groundTop, raycast: true);
        touch.Color = new Color(1, 1, 1, 0);
        touch.RectTransform.Pivot = Vector2.Zero;
        touch.RectTransform.AnchoredPosition = new Vector2(0, -groundTop);
        touch.SceneObject.AddComponent<TouchBoard>();
        view.Table = MergeTable.Build(r);
        view.FieldRoot = Ui.Fill(r, "Field").Transform;
        var press = TermText.Label(r, "battle/press_tip", W / 2, groundTop - 26, 680, 34, 22, Palette.Cream).GetComponent<Text>()!;
        press.OutlineWidth = 2;
        press.OutlineColor = Palette.DuskPanel;
        // The longer languages shrink to the line rather than run past the screen's edge.
        press.BestFit = true;
        press.BestFitMinSize = 14;
        press.BestFitMaxSize = 22;
        view.PressLab = press.SceneObject;
        view.ScenePrefab = WarmPools;

        var hud = Ui.Fill(r, "UI");
        view.UI = hud;
        var field = r;
        r = hud.Transform;

        // Level progress: current level, bar, next level, and on the bar the damage dealt of the level's whole.
        var levelRender = Ui.Node(r, "LevelRender", W / 2, 64, 560, 70);
        view.LevelRender = levelRender;
        var lr = levelRender.Transform;
        Ui.Image(lr, "Bar", "Art/UI/progress_bg", 280, 35, 400, 34);
        var fill = Ui.Image(lr, "Fill", "Art/UI/progress_fill", 280, 35, 394, 28);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.Slider = fill;
        Ui.Image(lr, "CurrentBadge", "Art/UI/badge_level", 48, 35, 70, 70);
        view.CurrentLevel = Ui.Label(lr, "CurrentLevel", "1", 48, 35, 70, 50, 30, Palette.TextLight);
        Ui.Image(lr, "NextBadge", "Art/UI/badge_level", 512, 35, 70, 70);
        view.NextLevel = Ui.Label(lr, "NextLevel", "2", 512, 35, 70, 50, 30, Palette.TextLight);
        view.score = ScoreLabel(lr, "score", 264, TextAnchor.MiddleRight);
        Ui.Label(lr, "Of", "/", 280, 35, 30, 30, 18, Palette.TextLight);
        view.allscore = ScoreLabel(lr, "allscore", 296, TextAnchor.MiddleLeft);
        view.ScoreText = Ui.Label(r, "Score", "", W / 2, 112, 400, 30, 20, Palette.Cream);
        view.WaveText = Ui.Label(r, "Wave", "", W / 2, 64, 400, 60, 40, Palette.Gold);
        view.WaveText.OutlineWidth = 3;
        view.WaveText.OutlineColor = Palette.DuskPanel;

        var coins = Ui.Image(r, "Coins", "Art/UI/hud_pill", 110, HudRow, 190, 56);
        Ui.Image(coins.Transform, "Icon", "Art/Icons/hud_money", 28, 28, 48, 48);
        view.CoinText = Ui.Label(coins.Transform, "Value", "0", 112, 28, 130, 48, 28, Palette.TextLight);
        ItemGold.Target = FieldView.ToWorld(new Vector2(40, HudRow));
        CollectCoinsAnimtor.BuildPickupCollector(coins.Transform, RewardType.Glod, FieldView.WorldOf);

        view.BtnPause = Ui.Button(r, "BtnPause", "Art/UI/icon_button", 655, HudRow, 80, 80, static () => Current?.OnGamePause());
        Ui.Image(view.BtnPause.Transform, "Icon", "Art/Battle/UI/icon_pause", 40, 38, 52, 52);
        view.PauseText = PauseCaption(view.BtnPause.Transform, "battle/pause").SceneObject;
        view.ContinueText = PauseCaption(view.BtnPause.Transform, "battle/continue").SceneObject;
        view.ContinueText.SetActive(false);

        view.Text3 = CountDigit(r, "3");
        view.Text3.AddComponent<AnimationEvent>();
        view.Text2 = CountDigit(r, "2");
        view.Text1 = CountDigit(r, "1");

        var merge = Ui.Node(r, "MergeAnime", W / 2, 640, 140, 80);
        Ui.Image(merge.Transform, "Left", null, 70 - MergeSpread, 40, 70, 70);
        Ui.Image(merge.Transform, "Right", null, 70 + MergeSpread, 40, 70, 70);
        view.MergeAnime = merge;
        merge.SetActive(false);

        // The buttons stand in one row at the top, above the band where the bosses drift and park, so that no boss
        // hides behind one of them.
        view.Focus = FocusSkillItem.Build(r, 275, HudRow);
        view.FireRateUp = FireRateUpBtn.Build(r, 405, HudRow);
        SkillScreens.AddToBattle(r, 530, HudRow);
        r = field;
        view.Table.DragLayer = Ui.Fill(r, "DragLayer").Transform;
        // Refusals (too few diamonds, no video) show over the battle as they do over the shop.
        MessageEventView.Build(r, W / 2, 640);
        return root;
    }
}

/// <summary>
/// The invisible surface over the play field: a tap makes the hidden cannon fire one row from the tapped point at the
/// nearest ball. Taps count while the battle runs, and in any phase while a lesson step runs.
/// </summary>
public sealed class TouchBoard : Behaviour, SnackShop.Engine.Events.IPointerClickHandler
{
    /// <summary>Seconds of game time after its creation at which the board moves onto the ground's corner.</summary>
    public const float PlaceDelay = 0.5f;

    protected override void OnCreate()
    {
        var identity = SceneObject.GetOrAddComponent<ViewIdentity>();
        identity.Identity = new Identity("", "", "TouchBoard", isGlobalID: true);
        Orvo.Util.BehaviourExtension.ExecuteDelay(this, PlaceOnGround, PlaceDelay);
    }

    /// <summary>Stands the board at the upper-left corner of the dead line's collider: its lowest x, its highest y.</summary>
    public void PlaceOnGround()
    {
        if (DunevoltScene.Ins?.DeadLine.GetComponent<SnackShop.Engine.Physics.Collider2D>() is not { } ground || SceneObject.RectTransform is not { } rt)
            return;
        var bounds = ground.Bounds;
        rt.AnchoredPosition = FieldView.ToUi(new Vector3(bounds.Min.X, bounds.Max.Y, 0));
    }

    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData)
    {
        if (!GuideView.IsGuiding && GameModeBase.Ins?.GamePhase != GamePhase.Gaming)
            return;
        if (GameModeBase.Ins?.HiddenTank is { } hidden && UIDunevolt.Current is { } window)
        {
            var world = window.ScreenToField(eventData.Position);
            hidden.Attack.AttackAtPos(new Vector3(world, hidden.Transform.Position.Z));
            GameHooks.AnalyticsEvent("ClickCannon", []);
        }
        EventManager.Instance.Dispatch("OnPlayerAttack");
    }
}
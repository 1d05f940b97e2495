using System.Globalization;

using SnackShop.Engine;

/// <summary>
/// The debug start panel: before the game scene loads it chooses whether the save is read,
/// whether the tutorial and the opening story run, whether logs go to files and the A/B group;
/// while the game runs it applies cheats and shows the average earnings per second.
/// </summary>
public sealed class DebugView : GameBehaviour
{
    /// <summary>The cheats, in chooser order.</summary>
    public enum ValueType
    {
        金币 = 0,
        钻石 = 1,
        顾客刷新速度 = 2,
        时间倍数 = 3,
        等级 = 4,
        零食 = 5,
        刷新技能 = 6,
        上方生成坦克 = 7,
        设置关卡 = 8,
        图形质量 = 9,
    }

    public static DebugView? Instance { get; private set; }

    /// <summary>
    /// The cheats that need the board, the player state or the battle; each feature installs its
    /// row when it starts. A row gets the typed text and answers whether it parsed and applied.
    /// </summary>
    public static readonly Dictionary<ValueType, Func<string, bool>> Cheats = new()
    {
        [ValueType.时间倍数] = text =>
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale) || scale < 0)
                return false;
            GameTime.TimeScale = scale;
            return true;
        },
    };

    /// <summary>Starts a new calendar day through the game's own day change; the reward controller installs it.</summary>
    public static Action? AskNewDay;

    /// <summary>Applies the A/B group once the game data exists; the player state installs it.</summary>
    public static Action<int>? SetAbGroup;

    public bool loadData = true;
    public bool storyToggle;
    public bool guideToggle = true;
    public bool logToggle;
    public int abid_dropdown;
    public ValueType chosen = ValueType.钻石;
    public string inputField = "";
    public LogRecorder? logRecorder;

    public string avg_earning { get; private set; } = "0";

    /// <summary>The text that shows <see cref="avg_earning"/>, when the panel has controls.</summary>
    public SnackShop.Engine.UI.Text? EarningText { get; set; }

    /// <summary>The cheat controls, shown once the game has started.</summary>
    public SceneObject? CheatControls { get; set; }
    float startTime;
    double totleEarning;

    /// <summary>The scene the start button loads.</summary>
    public const string GameScene = "Start";

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    public static IReadOnlyList<string> CheatNames() => Enum.GetNames<ValueType>();

    public void LoadScene()
    {
        SerializeManager.Instance.Enable = loadData;
        GameSetting.openGuide = guideToggle;
        GameSetting.openStory = storyToggle;
        if (logToggle && logRecorder == null)
        {
            var holder = new SceneObject("logRecorder");
            SceneObject.KeepAcrossScenes(holder);
            logRecorder = holder.AddComponent<LogRecorder>();
        }
        Panel?.SetActive(false);
        SceneManager.LoadScene(GameScene);
    }

    /// <summary>The start panel's object, hidden once the game scene loads.</summary>
    public SceneObject? Panel { get; set; }

    public void SaveLog() => logRecorder?.SaveCurLog();

    public void ResetEarning()
    {
        startTime = 0;
        totleEarning = 0;
        avg_earning = "0";
        if (EarningText != null)
            EarningText.Value = "0 /s";
    }

    [ListenEventType("OnGameInitFinshed")]
    public void OnGameInitFinshed()
    {
        CheatControls?.SetActive(true);
        if (abid_dropdown <= 0)
            return;
        SetAbGroup?.Invoke(abid_dropdown - 1);
        GameLog.Info($"Set ABID---->{abid_dropdown - 1}");
    }

    [ListenEventType(GameStateEvent.OnEarnMoney)]
    public void OnGetMoney(double value)
    {
        if (startTime == 0)
        {
            startTime = GameTime.Time;
            return;
        }
        totleEarning += value;
        float span = GameTime.Time - startTime;
        if (span > 0)
            avg_earning = Extend.NumberToString(totleEarning / span, false);
        if (EarningText != null)
            EarningText.Value = avg_earning + " /s";
    }

    /// <summary>The day's spins, daily diamonds and sign-in come again, as on a real change of day.</summary>
    public void NewDay() => AskNewDay?.Invoke();

    /// <summary>Applies the chosen cheat to the typed value; false when nothing changed.</summary>
    public bool ApplyCheat() => ApplyCheat(chosen, inputField);

    public static bool ApplyCheat(ValueType type, string text) =>
        Cheats.TryGetValue(type, out var apply) && apply(text.Trim());
}
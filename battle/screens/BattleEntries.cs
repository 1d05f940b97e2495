/*
 * Turns clicks on the two battle buttons of the main screen into a running battle. BuildEntries
 * makes the buttons and adds a BattleEntryView to each; the view hooks its Enter to the button and
 * refreshes its texts when enabled and when the language changes. The level entry goes straight to
 * BattleEntry.Enter, while the endless entry first checks the player's level and tickets.
 * BattleEntry.Enter then opens the window, reports the start, closes the main screen and announces
 * the battle by events.
 */
using System.Globalization;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>The shared steps of the two battle entries of the main screen.</summary>
public static class BattleEntry
{
    public const int EndlessUnlockLevel = 10;

    public static void Enter(WindowType type, Dunevolt.Game.GameMode mode, string arg)
    {
        var ui = UIManager.Instance;
        if (ui == null)
            return;
        // An empty argument is passed on as null, so the window sees one form of "no argument".
        var window = ui.ShowView(type, string.IsNullOrEmpty(arg) ? null : arg);
        var level = ModelManager.Instance.GetModel<LevelModel>();
        var board = ModelManager.Instance.GetModel<GameModel>();
        GameHooks.AnalyticsEvent("Level", ["Level", level.GetLevel(), "MergeLV", board.NowTankLevel, "Type", mode.ToString(), "State", "Start", "Time", 0, "Coin", 0, "Slider", 0, "Count", 0, "Score", 0]);
        // Other window types end here: they are shown and reported, but the main screen stays open
        // and no battle event goes out.
        if (type != WindowType.UIDunevolt)
            return;
        // The mode is set only once ShowView has returned, so code that runs inside ShowView can't
        // rely on it.
        if (window is UIDunevolt battle)
            battle.GameMode = mode;
        ui.CloseView(WindowType.Main);
        ui.CloseTable();
        // An element already set is kept; only null is filled in, and this happens before
        // OpenLinkGame is dispatched.
        GameController.Ins.LaunchElement ??= board.GetMaxLevelElement();
        EventManager.Instance.Dispatch(GameEvent.OpenLinkGame, board.GetElementByLevel(board.NowTankLevel), mode);
        EventManager.Instance.Dispatch(GameEvent.GameMessageClose);
        AudioManager.PlayBGM(AudioManager.BGM.Frght);
    }
}

/// <summary>A battle entry of the main screen: its object's button enters.</summary>
public abstract class BattleEntryView : View
{
    protected override void OnCreate()
    {
        base.OnCreate();
        var button = SceneObject.GetOrAddComponent<Button>();
        button.OnClick.AddListener(Enter);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, or the event would go on calling a disabled view.
        // The direct call after it catches up with a language switched in the meantime.
        GameTexts.LanguageChanged += ShowTexts;
        ShowTexts();
    }

    protected override void OnDisable()
    {
        GameTexts.LanguageChanged -= ShowTexts;
        base.OnDisable();
    }

    /// <summary>Writes the entry's texts; again when the player switches language.</summary>
    protected abstract void ShowTexts();

    public abstract void Enter();
}

/// <summary>The level entry of the main screen: needs no ticket.</summary>
public sealed class OpenLinkGame : BattleEntryView
{
    public WindowType Type = WindowType.UIDunevolt;
    public Dunevolt.Game.GameMode GameMode = Dunevolt.Game.GameMode.Level;
    public string arg = "";
    public Text? Mes;

    protected override void ShowTexts()
    {
        // Level 7 without a translation gives "Chap.7". Replace, unlike string.Format, doesn't
        // throw on other braces in a translation.
        if (Mes != null)
            Mes.Value = (TextConfig.GetTranslation("battle/chapter") ?? "Chap.{0}").Replace("{0}", ModelManager.Instance.GetModel<LevelModel>().GetLevel().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public override void Enter() => BattleEntry.Enter(Type, GameMode, arg);
}

/// <summary>The endless entry: opens from level 10 and spends a ticket per run.</summary>
public sealed class OpenChangeGame : BattleEntryView
{
    public WindowType Type1 = WindowType.UIDunevolt;
    public WindowType Type2 = WindowType.Tickets;
    public Dunevolt.Game.GameMode GameMode = Dunevolt.Game.GameMode.Endless;
    public string arg = "";
    public Text? Mes, Count;
    public Image? Cup, Face;

    static LevelModel Levels => ModelManager.Instance.GetModel<LevelModel>();

    protected override void ShowTexts() => UpdateUI();

    [ListenEventType("UpdateEndlessUI")]
    public void UpdateUI()
    {
        // At level 9 the pictures are grey, the count is hidden and the unlock text shows; at
        // level 10 the best score takes its place.
        bool open = Levels.GetLevel() >= BattleEntry.EndlessUnlockLevel;
        if (Count != null)
        {
            Count.SceneObject.SetActive(open);
            Count.Value = Levels.EndlessCount.ToString(CultureInfo.InvariantCulture) + "/3";
        }
        if (Mes != null)
            Mes.Value = open ? Levels.MaxScore.ToString(CultureInfo.InvariantCulture) : TextConfig.GetTranslation("new_unlock_endless") ?? "";
        if (Face != null)
            UIGrey.SetGreyMaterail(Face, !open, null);
        if (Cup != null)
            UIGrey.SetGreyMaterail(Cup, !open, null);
    }

    public override void Enter()
    {
        var levels = Levels;
        // UpdateUI only greys the pictures and leaves the button alone, so a click can arrive here
        // while the entry is still locked.
        if (levels.GetLevel() < BattleEntry.EndlessUnlockLevel)
            return;
        // Without a ticket the Type2 window opens instead, and nothing is deducted.
        if (levels.EndlessCount <= 0)
        {
            UIManager.Instance?.ShowView(Type2, string.IsNullOrEmpty(arg) ? null : arg);
            return;
        }
        // The ticket is taken before the battle opens, and UpdateUI follows so that the label
        // shows the reduced count.
        levels.SubCount();
        UpdateUI();
        BattleEntry.Enter(Type1, GameMode, arg);
    }

    /// <summary>The two entry buttons, placed on the main screen.</summary>
    public static void BuildEntries(Transform parent)
    {
        // The click handler is empty because BattleEntryView.OnCreate adds Enter to this same
        // button.
        var level = Ui.Button(parent, "OpenLinkGame", "Art/UI/btn_strawberry", 490, 522, 84, 64, () => { });
        // Picture on top, words underneath: side by side the two overlapped on a button this small.
        Ui.Image(level.Transform, "Icon", "Art/Icons/battle_entry", 42, 24, 38, 38);
        var link = level.SceneObject.AddComponent<OpenLinkGame>();
        link.Mes = EntryLabel(level.Transform, "Mes", 42, 51, 76, Palette.TextLight);

        var endless = Ui.Button(parent, "OpenChangeGame", "Art/UI/btn_mint", 580, 522, 84, 64, () => { });
        var face = endless.GetComponent<Image>();
        var cup = Ui.Image(endless.Transform, "Cup", "Art/Battle/UI/wave_flag", 24, 24, 34, 34);
        var change = endless.SceneObject.AddComponent<OpenChangeGame>();
        change.Cup = cup;
        change.Face = face;
        change.Count = EntryLabel(endless.Transform, "Count", 62, 24, 40, Palette.Gold);
        change.Mes = EntryLabel(endless.Transform, "Mes", 42, 51, 76, Palette.TextLight);
    }

    static Text EntryLabel(Transform button, string name, float x, float y, float width, Color color)
    {
        var text = Ui.Label(button, name, "", x, y, width, 20, 14, color);
        text.BestFit = true;
        text.BestFitMinSize = 9;
        text.BestFitMaxSize = 14;
        text.OutlineWidth = 2;
        text.OutlineColor = Palette.DuskPanel;
        return text;
    }
}

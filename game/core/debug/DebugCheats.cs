/*
 * Fills DebugView's cheat table with handlers that take the typed text and return whether they
 * acted. Each handler is a chain of && tests, so a failed parse, a failed range check or a missing
 * scene stops it before Do makes the change. Models and scenes are looked up when a cheat runs,
 * not while Install runs.
 */
using System.Globalization;

/// <summary>
/// The debug panel's cheat rows that act on the board, the player state and the battle, and its A/B group; installed
/// once before the first scene. Each row parses the typed value as its own number type and changes nothing when it
/// does not parse.
/// </summary>
public static class DebugCheats
{
    [SnackShop.Engine.RunBeforeFirstScene]
    public static void Install()
    {
        var rows = DebugView.Cheats;
        rows[DebugView.ValueType.金币] = text => Parse(text, out double v) && Do(() => StateController.Ins.AddMoney(v));
        rows[DebugView.ValueType.钻石] = text => Parse(text, out long v) && Do(() => State.Diamond.Value = v);
        rows[DebugView.ValueType.顾客刷新速度] = text => Parse(text, out float v) && Do(() => Board.DebugSpeed = v);
        // The level is stored before the event goes out, so listeners that read it see the new
        // value.
        rows[DebugView.ValueType.等级] = text => Parse(text, out int v) && v >= 1 && Do(() =>
        {
            State.Level.Value = v;
            EventManager.Instance.Dispatch(GameStateEvent.OnMainExp);
        });
        // The range is checked first, so a level outside 1 to ElementLevelCount does not reach the
        // Element constructor.
        rows[DebugView.ValueType.零食] = text => Parse(text, out int v) && v >= 1 && v <= GameModel.ElementLevelCount
            && Do(() => Board.AddElementToQueue(new Element(v) { state = Element.State.Idle }));
        rows[DebugView.ValueType.刷新技能] = _ => Dunevolt.Game.DunevoltScene.Ins is { } scene && Do(scene.ClearAllSkillColdDown);
        rows[DebugView.ValueType.上方生成坦克] = text => Parse(text, out int v) && v >= 1 && v <= GameModel.ElementLevelCount
            && Dunevolt.Game.DunevoltScene.Ins is { } scene && Do(() => scene.SpawnTankByLevel(v));
        // LevelModel is set first; LoadLevel runs only if a battle mode exists, and the row
        // reports success either way.
        rows[DebugView.ValueType.设置关卡] = text => Parse(text, out int v) && v >= 1 && Do(() =>
        {
            ModelManager.Instance.GetModel<LevelModel>().SetLevel(v);
            Dunevolt.Game.GameModeLevel.Ins?.LoadLevel(v);
        });
        rows[DebugView.ValueType.图形质量] = text => Parse(text, out int v) && Do(() => SnackShop.Engine.QualitySettings.SetQualityLevel(v, true));
        DebugView.SetAbGroup = group => State.ABID = group;
        DebugView.AskNewDay = () => RewardController.Ins.AskNewDay();
    }

    static StateModel State => ModelManager.Instance.GetModel<StateModel>();

    static GameModel Board => ModelManager.Instance.GetModel<GameModel>();

    /// <summary>
    /// Turns a void action into a true result so that it can end an &amp;&amp; chain; an exception
    /// passes through to the caller.
    /// </summary>
    static bool Do(Action action)
    {
        action();
        return true;
    }

    /// <summary>
    /// Accepts "1e6" but not "1,000"; the finite test rejects "NaN" and "Infinity", which TryParse
    /// itself accepts.
    /// </summary>
    static bool Parse(string text, out double value) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    static bool Parse(string text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    static bool Parse(string text, out long value) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// "3000000000" fails here, being above 2,147,483,647, but parses as a long.
    /// </summary>
    static bool Parse(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

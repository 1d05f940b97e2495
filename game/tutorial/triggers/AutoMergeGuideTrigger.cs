using SnackShop.Engine;

/// <summary>
/// The auto-merge sequence: its buttons stay hidden until the highest snack reaches <see cref="unlockLv"/>;
/// then, on the main screen with two equal idle snacks on the table, it shows them and plays.
/// </summary>
public class AutoMergeGuideTrigger : GuideTrigger
{
    public SceneObject? btn, btn2;

    /// <summary>Names of the main-screen objects used for <see cref="btn"/> and <see cref="btn2"/> when the template leaves them unset.</summary>
    public string btnName = "", btn2Name = "";

    /// <summary>The highest snack level that opens auto-merge.</summary>
    public int unlockLv = 2;

    /// <summary>Armed and waiting for a pair on the main screen.</summary>
    public bool flag;

    readonly List<Element> idle = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Resolve();
    }

    // The tutorial overlay may stand before the main screen does: buttons named rather than set are looked for again
    // once the trigger runs, and every later time it hears of the board, until they are found.
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Resolve();
    }

    /// <summary>Finds named buttons not yet found and hides them while the highest snack is below <see cref="unlockLv"/>.</summary>
    void Resolve()
    {
        bool found = false;
        if (btn == null && FindNamed(btnName) is { } b)
            (btn, found) = (b, true);
        if (btn2 == null && FindNamed(btn2Name) is { } b2)
            (btn2, found) = (b2, true);
        if (found || !resolvedOnce)
            ShowButtons(GetModel<GameModel>().MaxElementLevel >= unlockLv);
        resolvedOnce = true;
    }

    bool resolvedOnce;

    static SceneObject? FindNamed(string name) => string.IsNullOrEmpty(name) ? null : SceneObject.Find(name);

    void ShowButtons(bool show)
    {
        Ui.SetVisible(btn, show);
        Ui.SetVisible(btn2, show);
    }

    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void OnElementMaxLevelUpdate()
    {
        Resolve();
        if (GetModel<GameModel>().MaxElementLevel == unlockLv)
            flag = true;
    }

    [ListenEventType(UIEvent.OnCurrentUIChange, 100)]
    public bool OnCurrentUIChange() => Check();

    [ListenEventType(GameEvent.OnElementStateUpdate)]
    public void OnElementStateUpdate() => Check();

    bool Check()
    {
        Resolve();
        if (!flag || UIManager.CurrentWindowType != WindowType.Main)
            return false;
        idle.Clear();
        foreach (var e in GetModel<GameModel>().tableElements.Values)
            if (e.state == Element.State.Idle)
                idle.Add(e);
        idle.Sort((a, b) => a.Level.CompareTo(b.Level));
        for (int i = 1; i < idle.Count; i++)
        {
            if (idle[i - 1].Level != idle[i].Level)
                continue;
            flag = false;
            ShowButtons(true);
            Play();
            return true;
        }
        return false;
    }

    public override void OnGuideEnd() => DeRegisterEvent();
}
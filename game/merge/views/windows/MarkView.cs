using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The rating prompt: at most once a day, after the tenth battle level is won or after a share, it asks for stars.</summary>
public class MarkView : GameBehaviour
{
    const int BossLevel = 10;
    const float ShowDelaySeconds = 1f;

    public string triggerType = "";
    public StarGroups? stars;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SceneObject.SetActive(false);
    }

    [ListenEventType(GameEvent.OnLevelFinish, -1)]
    public void OnElementMaxLevelUpdate(int level)
    {
        if (level != BossLevel)
            return;
        triggerType = "BossLevel";
        Check();
    }

    [ListenEventType(ShareEvent.OnShare)]
    public void OnShare()
    {
        triggerType = "Share";
        Check();
    }

    void Check()
    {
        var state = GetModel<StateModel>();
        if (state.IsMark.Value || state.IsMarkShowed.Value)
            return;
        state.IsMarkShowed.Value = true;
        Orvo.Analysis.AnalysisManager.Instance.Event("UI_Interview", "Type", "Rate");
        _ = ShowLater();
    }

    async Task ShowLater()
    {
        await GameDelay.Seconds(ShowDelaySeconds);
        // The prompt belongs to the main screen: come due under a window (the side menu a photo was shared from), it
        // waits for the shop to be in front rather than open where nobody can see or reach it.
        while (IsAlive && UIManager.Instance != null && UIManager.CurrentWindowType != WindowType.Main)
            await GameDelay.Seconds(0.2f);
        if (IsAlive)
            SceneObject.SetActive(true);
    }

    public void OnClickClose() => SceneObject.SetActive(false);

    /// <summary>The chosen stars are not read by the game.</summary>
    public void OnStarsChange() { }

    /// <summary>The rate button: the store page, through the platform bridge, and a thank-you.</summary>
    public void OnClickRate()
    {
        Orvo.SDK.PlatformManager.Instance.OpenAppMarket();
        Dispatch(GameEvent.GameMessage, TextConfig.GetTranslation("rate/thanks") ?? "");
        OnClickClose();
    }
}

/// <summary>A row of star buttons; a tap fills the stars up to the one tapped.</summary>
public class StarGroups : Behaviour
{
    public int Value;
    public Action<int>? onValueChange;
    public readonly List<Button> stars = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        stars.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<Button>() is not { } button)
                continue;
            stars.Add(button);
            button.OnClick.AddListener(() => OnClickStar(button));
            Fill(button, false);
        }
    }

    public void OnClickStar(Button button)
    {
        int n = button.Transform.SiblingIndex;
        foreach (var star in stars)
            Fill(star, star.Transform.SiblingIndex <= n);
        Value = n + 1;
        onValueChange?.Invoke(Value);
    }

    static void Fill(Button star, bool on)
    {
        if (star.Transform.ChildCount > 0)
            Ui.SetVisible(star.Transform.GetChild(0).SceneObject, on);
    }
}
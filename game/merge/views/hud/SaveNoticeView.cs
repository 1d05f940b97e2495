using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// Tells the player what happened to the save: a damaged save or damaged settings kept aside, or a save refused, on a
/// panel above every window and lesson that waits for "OK"; a failed save as a short message. Each notice is shown once.
/// </summary>
public class SaveNoticeView : GameBehaviour
{
    /// <summary>Above the windows and the lessons' mask, below the loading screen.</summary>
    const int SortOrder = 6000;

    public SceneObject panelRoot = null!;
    public TermText message = null!;
    public Button okButton = null!;

    /// <summary>The notices shown so far, for tests and the log.</summary>
    public readonly List<SaveNotices.Notice> Shown = [];

    protected override void OnUpdate()
    {
        if (panelRoot.ActiveSelf || !SaveNotices.HasPending || GameManager.Instance is not { isInitialized: true })
            return;
        // The loading screen still covers the shop for a moment after the start.
        if (LoadingView.Instance is { } cover && cover.loading_obj.ActiveInHierarchy)
            return;
        if (!SaveNotices.TryTake(out var notice))
            return;
        Shown.Add(notice);
        string term = SaveNotices.TermOf(notice.Kind);
        if (notice.Kind == SaveNotices.Kind.SaveFailed)
        {
            string text = GameTexts.Get(term) ?? term;
            Dispatch(GameEvent.GameMessage, text.Replace("{reason}", Reason(notice.Detail), StringComparison.Ordinal));
            return;
        }
        message.Set(term, "path", notice.Detail);
        panelRoot.SetActive(true);
    }

    public void Dismiss() => panelRoot.SetActive(false);

    /// <summary>The causes a player can act on, in the player's language; any other in the system's words.</summary>
    static string Reason(string detail)
    {
        string? term = detail switch
        {
            FileProblems.NoSpaceText => "save/reason_disk_full",
            FileProblems.ReadOnlyText => "save/reason_read_only",
            FileProblems.NoPermissionText => "save/reason_no_permission",
            _ => null,
        };
        return term == null ? detail : GameTexts.Get(term) ?? detail;
    }

    public static SaveNoticeView Build(Transform parent)
    {
        var holder = new SceneObject("SaveNotice", rectTransform: true);
        holder.Transform.SetParent(parent, false);
        holder.RectTransform!.Stretch();
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortOrder;

        // The dim layer takes the taps meant for the shop or a lesson behind it while the notice is up.
        const float w = 620, h = 520;
        var frame = WindowFrame.Frame(holder.Transform, "Notice", "save/title", w, h, FrameLook.ShopNotice);
        var root = frame.Root;
        var panelObj = frame.Panel;
        var message = TermText.Label(panelObj.Transform, "", w / 2, 250, w - 80, 300, 26, Palette.TextDark);
        var text = message.GetComponent<Text>()!;
        text.BestFit = true;
        text.BestFitMinSize = 16;
        text.BestFitMaxSize = 26;
        var ok = WindowFrame.Button(panelObj.Transform, "Ok", "Art/UI/btn_green", "ui/ok", w / 2, h - 70, 200, 80, static () => { });
        root.SetActive(false);

        var view = holder.AddComponent<SaveNoticeView>();
        view.panelRoot = root;
        view.message = message;
        view.okButton = ok;
        ok.OnClick.AddListener(view.Dismiss);
        return view;
    }

    [RunBeforeFirstScene]
    public static void Register()
    {
        if (!GameBoot.MainSceneParts.Contains(Add))
            GameBoot.MainSceneParts.Add(Add);
    }

    static void Add(Scene scene, UIManager manager) => Build(manager.UIRoot.Transform);
}
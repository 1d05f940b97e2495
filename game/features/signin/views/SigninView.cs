/*
 * Shows the seven days of the sign-in, passes the player's choice to SigninController and brings
 * the window up when a sign-in is due. SigninView draws from SigninModel: showing it restarts a
 * finished week, and a change of SignidedCount redraws it after a sign-in. SigninItemView fills
 * one card from the table row of its day. SigninViewCtrl keeps a due sign-in in isShow until the
 * main screen is current again. VipDiamondRewardView stands apart and follows the number of member
 * diamonds waiting.
 */
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The seven days of the sign-in: the signed days marked, today's day lit, one sign-in a day, doubled for a video.</summary>
public class SigninView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Signin/SigninView";

    public Transform items_root = null!;
    public Text des_text = null!;
    public Button signin_btn = null!;
    public Button close_btn = null!;
    public SigninItemView[] items = [];
    public ADBtnStateComponent aDBtnState = null!;

    public override bool IsGameWindow => true;

    SigninModel Model => GetModel<SigninModel>();

    public override void Init()
    {
        base.Init();
        var list = new List<SigninItemView>();
        // UpdateView treats index i as day i + 1, so the cards must be found in day order, which
        // is the order BuildTemplate adds them in. Inactive cards are included so that none drops
        // out and shifts the rest.
        items_root.SceneObject.GetComponentsInChildren(list, includeInactive: true);
        items = [.. list];
        aDBtnState.eventName = "Sign";
        // Ready asks for the video, while NoAD just logs the press and signs nothing.
        aDBtnState.onClickBtn = state =>
        {
            if (state == ADBtnStateComponent.BtnState.Ready)
                OnClickFreeBuy();
            else if (state == ADBtnStateComponent.BtnState.NoAD)
                OnClickNoAds();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Comes before RefreshView so the cards are drawn from the restarted count, and before the
        // subscription so the restart does not trigger a redraw of its own.
        ChangeValue();
        RefreshView();
        Model.SignidedCount.OnValueChange += SignidedCount_OnValueChange;
    }

    protected override void OnDisable()
    {
        // OnEnable subscribes again at each showing, so without this one change of the count would
        // redraw the window once for every time it had been opened.
        Model.SignidedCount.OnValueChange -= SignidedCount_OnValueChange;
        base.OnDisable();
    }

    /// <summary>
    /// A finished week starts again at 0 when the window is shown, but only on a later day than its seventh sign-in,
    /// so that the seven days stay marked for the rest of that day.
    /// </summary>
    public void ChangeValue()
    {
        // The count stays at 7 while IsSignined holds. Once the flag is cleared it drops to 0,
        // which Signin accepts again.
        if (Model.SignidedCount.Value >= SigninController.WeekLength && !Model.IsSignined)
            Model.SignidedCount.Value = 0;
    }

    /// <summary>
    /// A day that turns while the window stands open on a finished week starts the next week here too: signing does
    /// nothing on a finished week and the window closes only once today is signed, so it would hold the player.
    /// </summary>
    [ListenEventType(SigninEvent.OnSign)]
    public void OnNewDay()
    {
        // A hidden window can skip this, since OnEnable makes the same check when it is next
        // shown.
        if (!SceneObject.ActiveInHierarchy)
            return;
        ChangeValue();
        // Needed even though a reset count redraws by itself: when a day turns after day 3 the
        // count does not change, yet the buttons must come back.
        UpdateView();
    }

    public override void RefreshView()
    {
        base.RefreshView();
        UpdateView();
    }

    public void UpdateView()
    {
        var model = Model;
        for (int i = 0; i < items.Length; i++)
        {
            items[i].SetData(i + 1);
            // All highlights go off first, so the one lit below is the only one, and none is lit
            // once today is signed.
            Ui.SetVisible(items[i].effect, false);
        }
        bool signed = model.IsSignined;
        Ui.SetVisible(signin_btn, !signed);
        Ui.SetVisible(aDBtnState.SceneObject, !signed);
        Ui.SetVisible(des_text, signed);
        // Matches Close, which refuses to close the window until today is signed.
        Ui.SetVisible(close_btn, signed);
        if (signed)
            return;
        // The number of signed days is also the index of today's card: with 3 signed, items[3] is
        // day 4. A full week points at the first card again.
        int k = model.SignidedCount.Value >= SigninController.WeekLength ? 0 : model.SignidedCount.Value;
        if (k < items.Length)
            Ui.SetVisible(items[k].effect, true);
    }

    /// <summary>
    /// This is how the window redraws after a sign-in: Signin raises the count and the change
    /// arrives here.
    /// </summary>
    void SignidedCount_OnValueChange(int before, int after) => UpdateView();

    public void OnClickBtn() => SigninController.Ins.Signin(false);

    public void OnClickFreeBuy()
    {
        // The click is logged only if the state is still Ready after a refresh, but the video is
        // asked for either way. The doubled sign-in happens in the callback, not on the press.
        if (aDBtnState.RefreshStatus() == ADBtnStateComponent.BtnState.Ready)
            Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", "Sign", "State", "Click");
        ADInterface.Instance?.ShowRewardedVideo("Sign", () => SigninController.Ins.Signin(true));
    }

    public void OnClickNoAds() => Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", "Sign", "State", "UNClick");

    /// <summary>The window stays until today is signed; if a new day came while it stood open, it offers the sign-in again.</summary>
    public override void Close()
    {
        if (Model.IsSignined)
            base.Close();
        else
            UpdateView();
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        // Goes through Close, so a window with today still unsigned stays up and is merely
        // redrawn.
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<SigninView>("SigninView", "signin/title", 640, 780);
        view.mask = true;
        var p = parts.Panel;
        view.items_root = Ui.Node(p, "Days", 320, 420, 600, 640).Transform;
        for (int day = 1; day <= SigninController.WeekLength; day++)
        {
            bool last = day == SigninController.WeekLength;
            // Days 1 to 6 fill two rows of three, and day 7 sits alone in a wide card below. Day 5
            // has i = 4, so column 1 and row 1 give x = 300 and y = 280.
            int i = day - 1;
            float x = last ? 300 : 100 + (i % 3) * 200;
            float y = last ? 470 : 90 + (i / 3) * 190;
            SigninItemView.Build(view.items_root, day, x, y, last);
        }
        view.signin_btn = WindowFrame.Button(p, "Sign", "Art/UI/btn_green", "signin/sign", 180, 700, 240, 90, view.OnClickBtn);
        view.aDBtnState = WindowFrame.VideoButton(p, "signin/double", 460, 700, 250, 90);
        view.des_text = TermText.Label(p, "signin/come_back", 320, 700, 560, 40, 26, Palette.TextDark).SceneObject.GetComponent<Text>()!;
        // The frame's close button shows only once today is signed.
        view.close_btn = parts.Close!;
        return parts.Root;
    }
}

/// <summary>One day of the sign-in window.</summary>
public class SigninItemView : Behaviour
{
    /// <summary>The reward icons by kind.</summary>
    public sealed class EffectAssetDic : Dictionary<SigninRewardType, string>;

    public Text title_text = null!, value_text = null!;
    /// <summary>
    /// Null except on the wide card of the last day, as is icon_image2; SetData checks both before
    /// using them.
    /// </summary>
    public Text? value_text2;
    public Image icon_image = null!, mark_image = null!, mask_image = null!;
    public Image? icon_image2;
    public SceneObject effect = null!;
    public EffectAssetDic icon_dic = new()
    {
        [SigninRewardType.Boots] = "Art/Icons/offline_reward",
        [SigninRewardType.Diamond] = "Art/Icons/diamond",
        [SigninRewardType.Box] = "Art/Shop/box_gift",
        [SigninRewardType.Avatar] = "Art/Icons/avatar_shop",
    };

    /// <summary>
    /// The id counts from 1 and serves as the day in the title, the key of the table row and the
    /// threshold for the signed mark.
    /// </summary>
    public void SetData(int id)
    {
        // SetData runs at each redraw, so the component is reused once it has been added.
        var title = title_text.SceneObject.GetOrAddComponent<TermText>();
        title.Set("UI/Day", "day", id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var model = ModelManager.Instance.GetModel<SigninModel>();
        // With 3 days signed, cards 1 to 3 are covered and card 4 is open.
        bool signed = model.SignidedCount.Value >= id;
        Ui.SetVisible(mask_image, signed);
        Ui.SetVisible(mark_image, signed);
        var row = ConfigManager.Instance.GetConfig<GameConfig.SigninCfg>()?[id];
        if (row == null)
            return;
        Show(icon_image, value_text, row.type, row.value);
        if (icon_image2 != null && value_text2 != null)
        {
            // The same test as in SigninController.Signin, so the card shows a second reward
            // exactly when one is granted. A later redraw can also hide it again.
            bool second = row.value2 > 0;
            Ui.SetVisible(icon_image2, second);
            Ui.SetVisible(value_text2, second);
            if (second)
                Show(icon_image2, value_text2, row.type2, row.value2);
        }
    }

    void Show(Image icon, Text text, int type, int value)
    {
        // An avatar's value chooses the picture and is no amount, so the text is a fixed x1.
        if ((SigninRewardType)type == SigninRewardType.Avatar)
        {
            SpriteConfig.Instance?.SetAvatarSprite(icon, value);
            text.Value = "x1";
            return;
        }
        // A kind without a path leaves the icon's sprite as it was; the text is still set.
        if (icon_dic.TryGetValue((SigninRewardType)type, out var path))
            icon.Sprite = Ui.Sprite(path);
        text.Value = GetValueText(type, value);
    }

    /// <summary>
    /// A value of 2 reads x2h for Boots and x2 for Diamond or Box.
    /// </summary>
    public static string GetValueText(int type, int value) => (SigninRewardType)type switch
    {
        SigninRewardType.Boots => "x" + value + "h",
        SigninRewardType.Diamond or SigninRewardType.Box => "x" + value,
        _ => "x",
    };

    public static SigninItemView Build(Transform parent, int day, float x, float y, bool wide)
    {
        // The children below are placed by their centres inside the card, so w / 2 is the middle
        // in both widths: 90 or 204.
        float w = wide ? 408 : 180, h = 176;
        var card = Ui.Image(parent, "Day" + day, wide ? "Art/Features/signin_day_7" : "Art/Features/signin_day", x, y, w, h);
        var item = card.SceneObject.AddComponent<SigninItemView>();
        item.effect = Ui.Image(card.Transform, "Today", "Art/Features/signin_day_today", w / 2, h / 2, w + 16, h + 16).SceneObject;
        // The highlight is 16 larger than the card each way and goes behind the other children, so
        // it shows as a frame around them.
        item.effect.Transform.SetAsFirstSibling();
        item.title_text = Ui.Label(card.Transform, "Title", "", w / 2, 22, w - 20, 34, 22, Palette.White);
        if (wide)
        {
            item.icon_image = Ui.Image(card.Transform, "Icon", null, w / 2 - 90, 96, 84, 84);
            item.value_text = Ui.Label(card.Transform, "Value", "", w / 2 - 90, 152, 140, 30, 24, Palette.TextDark);
            item.icon_image2 = Ui.Image(card.Transform, "Icon2", null, w / 2 + 90, 96, 84, 84);
            item.value_text2 = Ui.Label(card.Transform, "Value2", "", w / 2 + 90, 152, 140, 30, 24, Palette.TextDark);
        }
        else
        {
            item.icon_image = Ui.Image(card.Transform, "Icon", null, w / 2, 96, 84, 84);
            item.value_text = Ui.Label(card.Transform, "Value", "", w / 2, 152, 140, 30, 24, Palette.TextDark);
        }
        item.mask_image = Ui.Image(card.Transform, "Claimed", "Art/Features/signin_day_claimed", w / 2, h / 2, w, h);
        item.mark_image = Ui.Image(card.Transform, "Check", "Art/Features/signin_check", w / 2, h / 2 + 6, 90, 90);
        // The claimed cover was added after the title, so the title moves to the end to stay
        // readable on top of it.
        item.title_text.Transform.SetAsLastSibling();
        return item;
    }
}

/// <summary>Notes a due sign-in and shows the sign-in window when the main screen comes back.</summary>
public class SigninViewCtrl : UIController
{
    /// <summary>
    /// The limit is exclusive: CheckState tests for a higher level, so level 3 is the first that
    /// can bring the window up.
    /// </summary>
    const int MinLevel = 2;
    public bool isShow;

    public void CheckState()
    {
        var level = ModelManager.Instance.GetModel<StateModel>().Level.Value;
        // A due sign-in is noted only while some other window is current; OnOpenView spends the
        // note on the return to the main screen.
        if (level > MinLevel && ModelManager.Instance.GetModel<SigninModel>().NeedSignin && UIManager.CurrentWindowType != WindowType.Main)
            isShow = true;
    }

    [ListenEventType(GameStateEvent.OnLevelUpdate, -11)]
    public void OnLevelUp(int level) => CheckState();

    [ListenEventType("OnNewDay")]
    public void OnNewDay() => CheckState();

    [ListenEventType(UIEvent.OnCurrentUIChange, 50)]
    public bool OnOpenView(UIWindow window)
    {
        if (window == null || window.Type != WindowType.Main || !isShow)
            return false;
        // Cleared before the window opens, so a further UI change finds no note and cannot open it
        // twice.
        isShow = false;
        // Checked again because today may have been signed between the note and the return to the
        // main screen. The result is true either way, as the note has been spent.
        if (ModelManager.Instance.GetModel<SigninModel>().NeedSignin)
            ShowWindow(WindowType.Signin);
        return true;
    }
}

/// <summary>The main screen's button for the day's member diamonds; shown while some are waiting.</summary>
public class VipDiamondRewardView : GameBehaviour
{
    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed from creation to destruction, not while enabled: UpdateState switches off
        // this very object, and a handler dropped at that point could not switch it on again.
        GetModel<RewardModel>().VipDiamondReward.OnValueChange += OnChange;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // OnValueChange reports changes only, so the starting state is read here once.
        UpdateState();
    }

    protected override void OnDestroy()
    {
        GetModel<RewardModel>().VipDiamondReward.OnValueChange -= OnChange;
        base.OnDestroy();
    }

    void OnChange(int before, int after) => UpdateState();

    public void UpdateState() => SceneObject.SetActive(GetModel<RewardModel>().VipDiamondReward.Value > 0);

    public void OnClick() => RewardController.Ins.GetVipDailyReward();
}

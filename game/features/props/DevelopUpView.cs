using Orvo.Analysis;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// One equipment prop in detail: its name, description and unlock level, the button that starts its
/// development, and while it develops the countdown with two ways to shorten it (a video skips a fixed
/// time, diamonds finish it at a price that falls with the time left).
/// </summary>
public class DevelopUpView : UIWindow
{
    /// <summary>Seconds in one priced block of the remaining time.</summary>
    public const int PriceBlockSeconds = 300;

    public Image Icon = null!, IconMask = null!, Lock = null!;
    public Button DiamoundBtn = null!;
    public Text DiamoundPrice = null!, VeidoTime = null!, TimeText = null!, level = null!, des = null!, FeaturesDes = null!, btntext = null!;
    public SceneObject DesBtn = null!, DevelopingBtn = null!, DevelopBtn = null!;
    public ADBtnStateComponent aDBtnState = null!;
    public Prop? NowProp;
    public int DiamoundBuyPrice = 2;
    public StateModel stateModel = null!;
    public string Key = "";

    static DateTime Now => TimeUtil.Now;

    protected override void OnCreate()
    {
        base.OnCreate();
        DevelopingBtn.SetActive(true);
        stateModel = GetModel<StateModel>();
        DiamoundBtn.OnClick.AddListener(DimandUp);
        DesBtn.GetComponent<Button>()!.OnClick.AddListener(DesBtnClick);
        aDBtnState.eventName = "DevelopUp";
        aDBtnState.onClickBtn = state =>
        {
            switch (state)
            {
                case ADBtnStateComponent.BtnState.Guide:
                    TimeUpGet();
                    break;
                case ADBtnStateComponent.BtnState.Ready:
                    TimeUp();
                    break;
                case ADBtnStateComponent.BtnState.NoAD:
                    OnClickNoAds();
                    break;
            }
        };
        DevelopingBtn.SetActive(false);
    }

    public void ShowDevelopUpView(Prop prop)
    {
        NowProp = prop;
        var row = prop.Propvalue;
        Icon.Sprite = SpriteConfig.Instance?.GetEquipPropSprite(prop.Key - 1);
        DiamoundBuyPrice = row == null ? 0 : (int)MathF.Round(row.seconds * row.DiamondUp, MidpointRounding.AwayFromZero);
        DiamoundPrice.Value = DiamoundBuyPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        VeidoTime.Value = TimeUtil.ToVideoTimeString(row?.VedioUp ?? 0);
        StateUpdate();
    }

    [ListenEventType(GameEvent.OnPropStateUpdate)]
    public void StateUpdate()
    {
        if (NowProp?.Propvalue is not { } row)
            return;
        FeaturesDes.Value = row.des;
        des.Value = row.name;
        level.Value = "LV." + row.UnLockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Ui.SetVisible(Lock, false);
        Ui.SetVisible(TimeText, false);
        Ui.SetVisible(DesBtn, false);
        Ui.SetVisible(DevelopingBtn, false);
        Ui.SetVisible(DevelopBtn, false);
        Ui.SetVisible(IconMask, false);
        var desImage = DesBtn.GetComponent<Image>();
        if (desImage != null)
            UIGrey.SetGreyMaterail(desImage, true, null);
        UIGrey.SetGreyMaterail(Icon, false, null);
        switch (NowProp.state)
        {
            case Prop.PropState.Lock:
                Ui.SetVisible(Lock, true);
                Ui.SetVisible(DesBtn, true);
                UIGrey.SetGreyMaterail(Icon, true, null);
                SetButtonText("develop/locked");
                break;
            case Prop.PropState.UnDevelop:
                Ui.SetVisible(IconMask, true);
                IconMask.FillAmount = 1;
                if (desImage != null)
                    UIGrey.SetGreyMaterail(desImage, false, null);
                Ui.SetVisible(DesBtn, true);
                SetButtonText("develop/develop");
                break;
            case Prop.PropState.Developing:
                Ui.SetVisible(TimeText, true);
                Ui.SetVisible(DevelopingBtn, true);
                Ui.SetVisible(IconMask, true);
                ShowRemaining(NowProp.RemainingSeconds(Now));
                break;
            case Prop.PropState.UnLock:
                Ui.SetVisible(DesBtn, true);
                SetButtonText("develop/have");
                break;
            case Prop.PropState.Using:
                Ui.SetVisible(DesBtn, true);
                SetButtonText("develop/used");
                break;
        }
    }

    void SetButtonText(string term)
    {
        var label = btntext.SceneObject.GetOrAddComponent<TermText>();
        label.Set(term);
    }

    protected override void OnUpdate()
    {
        if (NowProp is not { state: Prop.PropState.Developing } prop)
            return;
        int remaining = prop.RemainingSeconds(Now);
        if (remaining < 1)
        {
            prop.state = Prop.PropState.UnLock;
            Dispatch(GameEvent.OnPropStateUpdate);
            StateUpdate();
            return;
        }
        ShowRemaining(remaining);
    }

    void ShowRemaining(int remaining)
    {
        if (NowProp?.Propvalue is not { } row)
            return;
        int shown = Math.Max(0, remaining);
        IconMask.FillAmount = row.seconds > 0 ? shown / row.seconds : 0;
        TimeText.Value = TimeUtil.ToTimeStrings(shown);
        DiamoundPrice.Value = GetDiamound(shown, NowProp).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The diamonds that finish a development with <paramref name="time"/> seconds left: one price per started block of five minutes.</summary>
    public int GetDiamound(int time, Prop prop) => Price(prop.Propvalue?.DiamondUp ?? 0, time);

    /// <summary>The price of a started block of five minutes at <paramref name="perSecond"/> diamonds a second, times the started blocks.</summary>
    public static int Price(float perSecond, int time) => (int)MathF.Floor(perSecond * PriceBlockSeconds) * (Math.Max(0, time) / PriceBlockSeconds + 1);

    public void DesBtnClick()
    {
        if (NowProp is not { state: Prop.PropState.UnDevelop } prop)
            return;
        prop.StartDevelop(Now);
        Dispatch(GameEvent.OnPropStateUpdate);
        StateUpdate();
    }

    /// <summary>Finishes the development for diamonds. Only a running development can be bought, so a second tap pays nothing.</summary>
    public void DimandUp()
    {
        if (NowProp is not { state: Prop.PropState.Developing } prop)
            return;
        int price = GetDiamound(prop.RemainingSeconds(Now), prop);
        if (!StateController.Ins.MinusDiamond(price))
            return;
        AnalysisManager.Instance.Event("DiamondUsed", "Type", "Develop", "Count", price);
        Unlock(prop);
    }

    public void TimeUp()
    {
        if (aDBtnState.RefreshStatus() == ADBtnStateComponent.BtnState.Ready)
            AnalysisManager.Instance.Event("RewardVideo", "Type", "DevelopUp", "State", "Click");
        // The skip goes to the prop the video was asked for, even if the panel shows another by then.
        var prop = NowProp;
        ADInterface.Instance?.ShowRewardedVideo("DevelopUp", () => Skip(prop));
    }

    /// <summary>The skip without a video, as the tutorial grants it.</summary>
    public void TimeUpGet() => Skip(NowProp);

    /// <summary>One video's worth of seconds off the development; a skip past the end finishes it.</summary>
    void Skip(Prop? prop)
    {
        if (prop is not { state: Prop.PropState.Developing } || prop.Propvalue is not { } row)
            return;
        prop.AddTime += (int)row.VedioUp;
        if (prop.RemainingSeconds(Now) <= 0)
            Unlock(prop);
    }

    void Unlock(Prop prop)
    {
        prop.state = Prop.PropState.UnLock;
        AnalysisManager.Instance.Event("EquipUnlock", "Type", prop.Key, "State", prop.state.ToString());
        Dispatch(GameEvent.OnPropStateUpdate);
        StateUpdate();
    }

    public void OnClickNoAds() => AnalysisManager.Instance.Event("RewardVideo", "Type", "DevelopUp", "State", "UNClick");
}
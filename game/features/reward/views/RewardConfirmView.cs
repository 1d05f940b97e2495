using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Shows each new reward in turn; closing it confirms the gold and diamonds on show, and a video doubles them first.</summary>
public class RewardConfirmView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/RewardConfirm/RewardConfirmView";

    public Text desText = null!;
    public Image icon1 = null!, icon2 = null!;
    public Button normalBtn = null!;
    public ADBtnStateComponent freeBtn = null!;
    /// <summary>The face the double button wears while no video is ready.</summary>
    public Button? noAdBtn;
    public SceneObject addText = null!;
    public RewardData? reward;
    public bool isShowing;
    /// <summary>Cleared as each queue starts; nothing reads it.</summary>
    public bool isPlayedEffect;
    public readonly List<RewardData> rewards = [];

    static readonly List<RewardConfirmView> open = [];

    /// <summary>Is this reward on show or waiting in a confirmation window?</summary>
    public static bool IsHolding(RewardData r)
    {
        foreach (var view in open)
            if (view.reward == r || view.rewards.Contains(r))
                return true;
        return false;
    }

    public override void Init()
    {
        base.Init();
        freeBtn.eventName = "DoubleReward";
        freeBtn.onClickBtn = state =>
        {
            if (state == ADBtnStateComponent.BtnState.Ready)
                DoubleReward();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!open.Contains(this))
            open.Add(this);
    }

    protected override void OnDisable()
    {
        isShowing = false;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        open.Remove(this);
        base.OnDestroy();
    }

    public void SetData(RewardData r) => OnGetReward(r);

    /// <summary>
    /// Queues each new reward. The offline gold and the windows that show their own prizes pay through their own
    /// windows, so this one leaves them alone: a reward is confirmed in one place only.
    /// </summary>
    [ListenEventType(RewardEvent.OnAddReward)]
    public void OnGetReward(RewardData r)
    {
        if (r.type is RewardType.Element or RewardType.TableSlot or RewardType.ShelfSlot)
            return;
        if (r.source == RewardSource.OffLineReward || UIManager.Instance?.GetView(UIManager.CurrentWindowType) is IShowsOwnRewards)
            return;
        rewards.Add(r);
        if (!open.Contains(this))
            open.Add(this);
        if (isShowing)
            return;
        isPlayedEffect = false;
        isShowing = true;
        Show();
        AudioManager.PlayClip(AudioManager.Clip.获得物品);
        ShowNextReward();
    }

    public void ShowNextReward()
    {
        if (rewards.Count == 0)
        {
            reward = null;
            isShowing = false;
            base.Close();
            return;
        }
        reward = rewards[0];
        rewards.RemoveAt(0);
        TextConfig.SetRewardDes(desText, reward);
        RewardTypeConfig.Instance.SetRewardSprite(icon1, reward);
        icon1.Transform.LocalPosition = Vector3.Zero;
        Ui.SetVisible(icon2, false);
        Ui.SetVisible(addText, false);
        bool canDouble = reward.type is RewardType.Dimond or RewardType.Glod && reward.CanDouble && reward.isAdded;
        Ui.SetVisible(freeBtn.SceneObject, canDouble);
        if (canDouble)
            freeBtn.RefreshStatus();
        normalBtn.Transform.LocalPosition = new Vector3(canDouble ? -140 : 0, normalBtn.Transform.LocalPosition.Y, 0);
        Effects.Play(Effects.Sparkle, icon1.Transform, 220, 0.6f);
    }

    public void OnConfirm()
    {
        if (reward is { type: RewardType.Dimond or RewardType.Glod or RewardType.Avatar })
            RewardController.Ins.ConfirmReward(reward);
        ShowNextReward();
    }

    public override void Close() => OnConfirm();

    /// <summary>Doubles the gold or diamonds on show after a video; they are paid with the next confirm.</summary>
    public void DoubleReward()
    {
        var shown = reward;
        if (shown is not { type: RewardType.Dimond or RewardType.Glod })
            return;
        string placement = string.Format(System.Globalization.CultureInfo.InvariantCulture, "DoubleReward,{0},{1}", shown.source, shown.type);
        ADInterface.Instance?.ShowRewardedVideo(placement, () =>
        {
            if (reward != shown || shown.isGranted)
                return;
            shown.value *= 2;
            TextConfig.SetRewardDes(desText, shown);
            RewardTypeConfig.Instance.SetRewardSprite(icon2, shown);
            icon1.Transform.LocalPosition = new Vector3(-160, 0, 0);
            icon2.Transform.LocalPosition = new Vector3(160, 0, 0);
            Ui.SetVisible(icon2, true);
            Ui.SetVisible(freeBtn.SceneObject, false);
            if (noAdBtn != null)
                Ui.SetVisible(noAdBtn, false);
            Ui.SetVisible(addText, true);
            normalBtn.Transform.LocalPosition = new Vector3(0, normalBtn.Transform.LocalPosition.Y, 0);
        });
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<RewardConfirmView>("RewardConfirmView", "ui/you_got", 600, 600);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 230, 320, 320);
        var icons = Ui.Node(p, "Icons", 300, 230, 10, 10);
        view.icon1 = Ui.Image(icons.Transform, "Icon1", null, 5, 5, 170, 170);
        view.icon2 = Ui.Image(icons.Transform, "Icon2", null, 5, 5, 170, 170);
        view.addText = Ui.Label(p, "Doubled", "x2", 300, 330, 100, 50, 40, Palette.Strawberry).SceneObject;
        view.desText = Ui.Label(p, "Description", "", 300, 400, 520, 60, 32, Palette.TextDark);
        var buttons = Ui.Node(p, "Buttons", 300, 510, 10, 10);
        view.normalBtn = WindowFrame.Button(buttons.Transform, "Collect", "Art/UI/btn_green", "reward/collect", 5, 5, 240, 90, view.OnConfirm);
        view.freeBtn = WindowFrame.VideoButton(buttons.Transform, "reward/double", 145, 5, 250, 90);
        view.noAdBtn = view.freeBtn.buttons.GetValueOrDefault(ADBtnStateComponent.BtnState.NoAD);
        return parts.Root;
    }
}

/// <summary>A window that shows the prizes it pays itself: while it is current the confirmation window stays closed.</summary>
public interface IShowsOwnRewards;
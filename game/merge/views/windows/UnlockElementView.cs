using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Presents a newly reached highest snack: the two that merged, the new one, its bars and its first-time reward.</summary>
public class UnlockElementView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/UnLockElement/UnLockElementView";

    public Image curIcon = null!, iconLeft = null!, iconRight = null!, nextIcon = null!;
    public Text eleName = null!, eleLv = null!, rewardLab = null!;
    public Image earningSlider = null!, charmSlider = null!;

    public override bool IsGameWindow => true;

    public override void OnShow()
    {
        base.OnShow();
        AudioManager.PlayClip(AudioManager.Clip.玩家升级);
        Refresh();
        Effects.Play(Effects.Confetti, curIcon.Transform, 360, 1f);
    }

    public void Refresh()
    {
        int id = GetModel<GameModel>().MaxElementLevel;
        if (GetConfig<GameConfig.ElemtValueCfg>()?[id] is not { } row)
            return;
        curIcon.Sprite = Ui.SnackIcon(id);
        iconLeft.Sprite = iconRight.Sprite = Ui.SnackIcon(id - 1);
        earningSlider.FillAmount = row.RatePrecent;
        charmSlider.FillAmount = row.PowerPrecent;
        eleLv.Value = TextConfig.GetLevelString(id);
        eleName.Value = row.SanckName;
        Ui.SetVisible(rewardLab, row.SanckReward > 0);
        rewardLab.Value = "+" + Extend.NumberToString((double)row.SanckReward, false);
        bool hasNext = GetConfig<GameConfig.ElemtValueCfg>()?[id + 1] != null;
        Ui.SetVisible(nextIcon, hasNext);
        if (hasNext)
            nextIcon.Sprite = Ui.SnackIcon(id + 1);
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart() => Close();

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<UnlockElementView>("UnLockElementView", "ui/new_snack", 620, 760);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 310, 270, 380, 380);
        view.iconLeft = Ui.Image(p, "Left", null, 110, 150, 90, 90);
        view.iconRight = Ui.Image(p, "Right", null, 510, 150, 90, 90);
        // The plus between the two snacks that merged, rimmed so it stands out over the rays.
        var plus = Ui.Label(p, "Plus", "+", 310, 150, 80, 80, 60, Palette.Caramel);
        plus.OutlineWidth = 3;
        plus.OutlineColor = Palette.TextDark;
        view.curIcon = Ui.Image(p, "New", null, 310, 290, 220, 220);
        view.eleName = Ui.Label(p, "Name", "", 310, 430, 560, 50, 36, Palette.TextDark);
        view.eleLv = Ui.Label(p, "Level", "", 310, 478, 200, 34, 26, Palette.Caramel);
        TermText.Label(p, "choose/rate", 150, 540, 200, 30, 22, Palette.TextDark);
        var eb = Ui.Image(p, "EarningBar", "Art/UI/progress_bg", 400, 540, 300, 24);
        view.earningSlider = Ui.Image(eb.Transform, "Fill", "Art/UI/progress_fill", 150, 12, 296, 20);
        RoundedFill.Apply(view.earningSlider);
        TermText.Label(p, "choose/power", 150, 585, 200, 30, 22, Palette.TextDark);
        var cb = Ui.Image(p, "PowerBar", "Art/UI/progress_bg", 400, 585, 300, 24);
        view.charmSlider = Ui.Image(cb.Transform, "Fill", "Art/UI/progress_fill_caramel", 150, 12, 296, 20);
        RoundedFill.Apply(view.charmSlider);
        view.rewardLab = Ui.Label(p, "Reward", "", 310, 650, 400, 50, 36, Palette.Caramel);
        view.nextIcon = Ui.Image(p, "Next", null, 560, 700, 70, 70);
        view.nextIcon.Color = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        // The next snack is a dark silhouette; the question mark says it is still to come.
        var mystery = Ui.Label(view.nextIcon.Transform, "Mystery", "?", 35, 35, 70, 70, 40, Palette.White);
        mystery.OutlineWidth = 2;
        mystery.OutlineColor = Palette.TextDark;
        return parts.Root;
    }
}

/// <summary>Opens the new-snack window at every new highest level (not while the debug auto-merge runs).</summary>
public class UnlockElementViewCtrl : UIController
{
    bool pending;

    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void OnElementMaxLevelUpdate(int level)
    {
        if (GameManager.Instance?.IsAutoMerge == true)
            return;
        // A card opened under a tutorial step would cover what the step points at; it waits for the sequence to end.
        if (GuideView.IsGuiding)
        {
            pending = true;
            return;
        }
        ShowWindow(WindowType.UnLockElement);
        if (level > 10)
            ADInterface.Instance?.ShowInterstitial("MaxLvUpdate", null);
    }

    [ListenEventType(GuideEvent.OnGuideEnd)]
    public void OnGuideEnd()
    {
        if (!pending)
            return;
        pending = false;
        ShowWindow(WindowType.UnLockElement);
    }
}
/*
 * Offers to raise a snack by two levels for a rewarded video. The shop's crit event fills both
 * pictures and labels through SetElementInfo and then shows the window. A finished video starts
 * PlayAnim, which slides the old picture onto the new one, closes the window and only then asks
 * ShopController for the upgrade. The fields element, taken and isAnim tie these steps together:
 * they name the current offer, mark it as used, and block closing and clicking while the animation
 * runs.
 */
using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>A crit offer: the snack just bought jumps two levels for a video, once.</summary>
public class FreeUpgradeView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/FreeUpgrade/FreeUpgradeView";
    /// <summary>
    /// Counted from the moment the window is enabled; a Close that comes sooner is ignored.
    /// </summary>
    const float CloseGuardSeconds = 0.5f;
    /// <summary>
    /// Split in PlayAnim into 60 percent for the slide (0.72 seconds) and 40 percent for the pause
    /// with the merge effect (0.48 seconds).
    /// </summary>
    const float AnimSeconds = 1.2f;

    public Button freeBtn = null!;
    public Image origin = null!, target = null!;
    public Text name0 = null!, name1 = null!, lv0 = null!, lv1 = null!;
    public Element? element;
    public float time;
    public bool isAnim;

    /// <summary>The offer on screen has been taken; a second video or click upgrades nothing.</summary>
    bool taken;

    protected override void OnEnable()
    {
        base.OnEnable();
        time = GameTime.Time;
        Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", "LevelUp", "State", "Ready");
    }

    public void OnClickFree()
    {
        if (isAnim || taken || element == null)
            return;
        // Holds the offer for the callback, which checks everything again: a later crit may have
        // replaced element, or another video may have used the offer up.
        var offer = element;
        ADInterface.Instance?.ShowRewardedVideo("LevelUp", () =>
        {
            if (isAnim || taken || element != offer)
                return;
            StartRoutine(PlayAnim());
        });
    }

    /// <summary>
    /// Resets the offer and fills the window before showing it. A snack at level 3 is shown as LV.3
    /// on the left and LV.5 on the right.
    /// </summary>
    [ListenEventType(ShopEvent.OnCrit)]
    public void OnCrit(Element crit)
    {
        element = crit;
        taken = false;
        Ui.SetVisible(freeBtn, true);
        SetElementInfo(crit.Level, origin, name0, lv0);
        SetElementInfo(crit.Level + 2, target, name1, lv1);
        var pop = target.Transform;
        // Stops a pop still running from an earlier crit, so two animations do not pull at the
        // same scale.
        pop.KillTweens();
        ValueTweens.Sequence(pop)
            .Append(pop.ScaleTo(1.15f, 0.15f).SetEase(Ease.OutQuad))
            .Append(pop.ScaleTo(1f, 0.15f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        Show();
        AudioManager.PlayClip(AudioManager.Clip.暴击);
    }

    public static void SetElementInfo(int level, Image image, Text name, Text lv)
    {
        var row = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?[level];
        // Without a row for the level, picture and name keep what they had, while the level label
        // is still written.
        if (row != null)
        {
            SpriteConfig.Instance?.SetSprite(row, image, null);
            TextConfig.SetTextTerm(name, row.SanckName);
        }
        lv.Value = "LV." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public IEnumerator PlayAnim()
    {
        // Both flags are set before the first wait, so from the first frame Close does nothing and
        // no other click or callback can start a second run.
        isAnim = true;
        taken = true;
        Ui.SetVisible(freeBtn, false);
        var from = origin.Transform.LocalPosition;
        yield return origin.Transform.LocalMoveTo(target.Transform.LocalPosition, AnimSeconds * 0.6f).SetEase(Ease.OutQuad).SetUnscaled();
        Effects.Play(Effects.Merge, target.Transform, 260, 0.5f);
        yield return new WaitSeconds(AnimSeconds * 0.4f);
        // The slide leaves the old picture on top of the new one; putting it back readies the
        // window for the next crit.
        origin.Transform.LocalPosition = from;
        isAnim = false;
        // The base version skips this class's time guard, so the window closes for certain before
        // the upgrade is asked for.
        base.Close();
        if (element != null)
            ShopController.Ins.UpgradeElement(element, true);
    }

    public override void Close()
    {
        if (isAnim || GameTime.Time - time < CloseGuardSeconds)
            return;
        base.Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<FreeUpgradeView>("FreeUpgradeView", "upgrade/title", 620, 620);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 450, 240, 280, 280);
        view.origin = Ui.Image(p, "Origin", null, 170, 240, 150, 150);
        view.target = Ui.Image(p, "Target", null, 450, 240, 180, 180);
        // The arrow picture is turned a quarter so that it lies along the line from the old snack
        // to the new one.
        Ui.Image(p, "Arrow", "Art/Icons/arrow_up", 310, 240, 60, 60).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        view.name0 = Ui.Label(p, "Name0", "", 170, 350, 220, 36, 24, Palette.TextDark);
        view.name1 = Ui.Label(p, "Name1", "", 450, 350, 220, 36, 24, Palette.TextDark);
        view.lv0 = Ui.Label(p, "Lv0", "", 170, 390, 160, 34, 26, Palette.Caramel);
        view.lv1 = Ui.Label(p, "Lv1", "", 450, 390, 160, 34, 28, Palette.Go);
        var (button, label) = WindowFrame.IconButton(p, "Free", "Art/UI/btn_mint", "Art/Icons/video", "", 310, 520, 300, 96, view.OnClickFree);
        // The label is built empty because its caption comes from the text term on this component.
        label.SceneObject.AddComponent<TermText>().term = "upgrade/free";
        view.freeBtn = button;
        return parts.Root;
    }
}

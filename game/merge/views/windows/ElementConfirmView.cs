/*
 * Pops up a window with the icon, name and level text of a snack when a snack reward is announced.
 * OnAddReward listens for the reward event, fills the window through UpdateView, then shows it and
 * plays a sound. BuildTemplate builds the layout, whose button carries a ClickRelay that looks up
 * this window at tap time and calls OnClick to close it.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Shows a snack won as a reward.</summary>
public class ElementConfirmView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/ElementConfirm/ElementConfirmView";

    public Image icon = null!;
    public Text nameLab = null!, lvLab = null!;

    public void UpdateView(int level)
    {
        icon.Sprite = Ui.SnackIcon(level);
        nameLab.Value = GameModel.GetElementByCfg(level).SanckName;
        lvLab.Value = TextConfig.GetLevelString(level);
    }

    public void OnClick() => Close();

    /// <summary>Shows each snack won as a reward.</summary>
    [ListenEventType(RewardEvent.OnAddReward)]
    public void OnAddReward(RewardData rewards)
    {
        // A null reward, or one of another type, leaves the window as it is; for a snack, the
        // reward's value is the level to show.
        if (rewards == null || rewards.type != RewardType.Element)
            return;
        UpdateView((int)rewards.value);
        Show();
        AudioManager.PlayClip(AudioManager.Clip.获得物品);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<ElementConfirmView>("ElementConfirmView", "ui/you_got", 520, 560);
        view.mask = true;
        Ui.Image(parts.Panel, "Rays", "Art/Effects/rays", 260, 230, 320, 320);
        view.icon = Ui.Image(parts.Panel, "Icon", null, 260, 230, 180, 180);
        view.nameLab = Ui.Label(parts.Panel, "Name", "", 260, 360, 460, 44, 32, Palette.TextDark);
        view.lvLab = Ui.Label(parts.Panel, "Level", "", 260, 405, 200, 34, 26, Palette.Caramel);
        var ok = Ui.Image(parts.Panel, "Ok", "Art/UI/btn_green", 260, 490, 200, 80, raycast: true);
        TermText.Label(ok.Transform, "ui/ok", 100, 40, 180, 60, 28, Palette.White);
        ok.SceneObject.AddComponent<ClickRelay>().target = ClickRelay.Target.ElementConfirmOk;
        return parts.Root;
    }
}

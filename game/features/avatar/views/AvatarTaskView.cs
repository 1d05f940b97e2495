/*
 * Fills a task row of the decoration shop and claims its prize. Build creates the row and wires
 * the claim button; the caller must then set type before the first UpdateView. A click goes to
 * AvatarController.GetReward, whose OnGetReward event comes back here and brings up the next task,
 * while OnAddAvatar refreshes the owned count.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>The first unfinished task of a decoration kind: own so many looks for a prize.</summary>
public class AvatarTaskView : GameBehaviour
{
    public AvatarType type;
    public Text completed_Text = null!, des_text = null!, reward_Text = null!;
    public Image rewardtype_image = null!, button = null!;
    /// <summary>Greys the claim button until the task can be claimed.</summary>
    public GreySpriteToggle spriteToggle = null!;
    public string[] rewardTypeSprites = ["Art/Icons/coin", "Art/Icons/diamond"];
    public GameConfig.AvatarTaskInfo? cfg;

    public void UpdateView()
    {
        cfg = null;
        int owned = AvatarController.Ins.GetOwendCount(type);
        // Table order decides: the first row of this kind that is not finished is shown. With all
        // of them finished, or no table, cfg stays null and the row is hidden.
        if (ConfigManager.Instance.GetConfig<GameConfig.AvatarTaskInfoCfg>() is { } table)
            foreach (var row in table)
                if ((AvatarType)row.Type == type && !AvatarController.Ins.IsTaskFinished(row.id))
                {
                    cfg = row;
                    break;
                }
        if (cfg == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // Brings back a row that an earlier call has hidden.
        SceneObject.SetActive(true);
        completed_Text.Value = owned + "/" + cfg.Count;
        TextConfig.SetTextTerm(des_text, cfg.Des_keys);
        rewardtype_image.Sprite = Ui.Sprite(rewardTypeSprites[cfg.RewardType == 0 ? 0 : 1]);
        reward_Text.Value = cfg.RewardType == 0 ? Extend.NumberToString(cfg.Num, false) : cfg.Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // True greys the button. With 2 looks owned and a Count of 3, the text reads "2/3" and the
        // button is grey.
        spriteToggle.Value = !AvatarController.Ins.CanFinishTask(cfg.id);
    }

    [ListenEventType(AvatarEvent.OnGetReward)]
    public void OnGetReward(AvatarType avatarType)
    {
        if (avatarType == type)
            UpdateView();
    }

    [ListenEventType(AvatarEvent.OnAddAvatar)]
    public void OnAddAvatar(AvatarData data)
    {
        // Uid 203 gives 203 / 100 = 2, the Floor kind.
        if (data.uid / 100 == (int)type)
            UpdateView();
    }

    /// <summary>
    /// GetReward checks the owned count again, so a click on the grey button pays nothing.
    /// </summary>
    public void OnClickBtn()
    {
        if (cfg != null)
            AvatarController.Ins.GetReward(cfg.id);
    }

    public static AvatarTaskView Build(Transform page)
    {
        var row = Ui.Image(page, "Task", "Art/UI/list_row", 330, 790, 620, 120);
        var view = row.SceneObject.AddComponent<AvatarTaskView>();
        var t = row.Transform;
        view.des_text = Ui.Label(t, "Task", "", 200, 40, 340, 40, 24, Palette.TextDark);
        view.completed_Text = Ui.Label(t, "Done", "", 200, 84, 200, 34, 26, Palette.Go);
        var claim = Ui.Image(t, "Claim", "Art/UI/btn_green", 500, 60, 200, 80, raycast: true);
        view.button = claim;
        view.spriteToggle = claim.SceneObject.AddComponent<GreySpriteToggle>();
        claim.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnClickBtn);
        view.rewardtype_image = Ui.Image(claim.Transform, "Kind", null, 36, 36, 44, 44);
        view.reward_Text = Ui.Label(claim.Transform, "Prize", "", 118, 36, 120, 44, 26, Palette.White);
        return view;
    }
}

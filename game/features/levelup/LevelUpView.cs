/*
 * Announces a player level and pays its rewards at the moment the window shows. LevelUpViewCtrl
 * listens to experience events, remembers the last level it handled and opens the window when the
 * level has risen. OnShow then writes the level, sets the progress bar and calls SetRewards, which
 * records a level diamond debt, fills the reward cells and grants the rewards. During the link
 * game the controller has the same rewards granted without leaving the window on screen.
 * Collecting merely closes the window.
 */
using System.Numerics;

using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// Announces a new player level: the bar through the current block of levels with its diamond levels marked, and the new
/// level's rewards, which it grants when it shows.
/// </summary>
public class LevelUpView : UIWindow, IShowsOwnRewards
{
    public const string TemplatePath = "Prefabs/UI/LevelUp/LevelUpView";

    public Text levelLab = null!, startLevel = null!, endLevel = null!;
    public Image slider = null!;
    public Transform startPos = null!, endPos = null!, pointRoot = null!;
    public SceneObject rewardPoint = null!;
    /// <summary>
    /// The position fixes the meaning: 0 gold, 1 shelf slot, 2 table slot, 3 prop. A shorter array
    /// shows fewer cells, but gold and slots are granted all the same.
    /// </summary>
    public LevelUpRewardItemView[] items = [];
    /// <summary>
    /// Levels covered by one bar; blocks start at multiples of it, so with 8 they run 0 to 8, 8 to
    /// 16 and so on.
    /// </summary>
    public int levelRange = 8;

    public override void OnShow()
    {
        base.OnShow();
        int level = GetModel<StateModel>().Level.Value;
        SetLevelText(levelLab, level);
        SetSlider(level);
        SetRewards();
        AudioManager.PlayClip(AudioManager.Clip.玩家升级);
        Orvo.Analysis.AnalysisManager.Instance.Event("Level", "Level", level);
        Effects.Play(Effects.Confetti, levelLab.Transform, 320, 0.9f);
    }

    public static void SetLevelText(Text text, int level) => text.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetSlider(int curLv)
    {
        var table = GetConfig<LevelValueCfg>()!;
        int count = table.Count;
        var bar = slider.Transform.Parent!.SceneObject;
        // From the last level on there is no next block to show. This also keeps the division
        // below sound: with curLv under count, end is greater than start.
        if (curLv >= count)
        {
            Ui.SetVisible(bar, false);
            return;
        }
        Ui.SetVisible(bar, true);
        // Whole-number division rounds down to the start of the block: level 19 gives 16, so the
        // bar runs from 16 to 24 and is filled to 3 / 8 = 0.375. In a table of 20 levels the block
        // is cut to 16 to 20 and the fill is 0.75.
        int start = curLv / levelRange * levelRange;
        int end = Math.Min(count, start + levelRange);
        slider.FillAmount = (curLv - start) / (float)(end - start);
        SetLevelText(startLevel, start);
        SetLevelText(endLevel, end);
        // Removes the marks of the previous block, last child first, so the remaining indexes hold
        // even if a child leaves the list at once.
        for (int i = pointRoot.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(pointRoot.GetChild(i).SceneObject);
        // Starts after start, because that level closed the block before; end belongs to this one.
        for (int k = start + 1; k <= end; k++)
        {
            if ((table[k]?.DiamondsReward ?? 0) <= 0)
                continue;
            var point = SceneObject.Instantiate(rewardPoint, pointRoot);
            // Uses the same share as the fill, so a mark sits where the bar will end at that
            // level: level 20 in 16 to 24 lies halfway.
            point.Transform.Position = Vector3.Lerp(startPos.Position, endPos.Position, (k - start) / (float)(end - start));
            point.GetComponentInChildren<Text>(true)!.Value = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            point.SetActive(true);
        }
    }

    /// <summary>
    /// Grants and shows the new level's rewards (gold, a shelf slot, a table slot; a prop is only announced), then pays
    /// the oldest level diamond box owed.
    /// </summary>
    public void SetRewards()
    {
        var row = GetConfig<LevelValueCfg>()![GetModel<StateModel>().Level.Value];
        // The debt is recorded before GiveLvUpDiamond runs at the end, so this level's diamonds
        // are already on the list when it looks for one to pay.
        if (row is { DiamondsReward: > 0 })
            GetModel<RewardModel>().levelDiamonds.Add(row.id);
        var rewards = new List<RewardData>();
        // Without a row the pattern fails and null is passed, which hides the cell and grants
        // nothing. The same holds for an amount of zero.
        Show(0, row is { GoldRewards: > 0 } ? new RewardData(RewardSource.LevelUp) { type = RewardType.Glod, value = row.GoldRewards } : null, rewards);
        Show(1, row is { ShelfField: > 0 } ? new RewardData(RewardSource.LevelUp) { type = RewardType.ShelfSlot, value = row.ShelfField } : null, rewards);
        Show(2, row is { SyntheticField: > 0 } ? new RewardData(RewardSource.LevelUp) { type = RewardType.TableSlot, value = row.SyntheticField } : null, rewards);
        if (items.Length > 3)
        {
            bool prop = row is { Prop: > 0 };
            Ui.SetVisible(items[3], prop);
            if (prop)
            {
                // Prop counts from 1 and the sprites from 0, so prop 3 takes sprite 2. Nothing is
                // added to rewards here.
                SpriteConfig.SetSprite(items[3].image, SpriteConfig.Instance?.GetEquipPropSprite(row!.Prop - 1));
                TextConfig.SetTextTerm(items[3].des, "levelup/unlock_prop");
            }
        }
        // Must come after all cells have been shown or hidden, since it counts the active ones.
        CentreVisibleItems();
        RewardController.Ins.AddRewards(rewards);
        RewardController.Ins.GiveLvUpDiamond();
    }

    /// <summary>Sets the shown reward cells side by side, centred, so a level without one of the rewards leaves no gap.</summary>
    float[]? homeX;

    void CentreVisibleItems()
    {
        // The spacing is measured between the first two cells, so at least two are needed.
        if (items.Length < 2)
            return;
        // Kept from the first call only: the cells are moved below, and measuring them again would
        // give a wrong spacing and centre.
        homeX ??= [.. items.Select(i => i.Transform.LocalPosition.X)];
        float step = homeX[1] - homeX[0];
        float centre = (homeX[0] + homeX[^1]) / 2;
        int shown = items.Count(i => i.SceneObject.ActiveSelf);
        int k = 0;
        foreach (var item in items)
        {
            if (!item.SceneObject.ActiveSelf)
                continue;
            var at = item.Transform.LocalPosition;
            // Spreads the shown cells evenly about the centre. With a step of 143, two cells land
            // at -71.5 and +71.5 from it, three at -143, 0 and +143, and a single one on the
            // centre.
            item.Transform.LocalPosition = new Vector3(centre + (k++ - (shown - 1) / 2f) * step, at.Y, at.Z);
        }
    }

    void Show(int index, RewardData? reward, List<RewardData> granted)
    {
        // Comes before the index check, so a reward without a cell to show it is still granted.
        if (reward != null)
            granted.Add(reward);
        if (index >= items.Length)
            return;
        Ui.SetVisible(items[index], reward != null);
        if (reward == null)
            return;
        RewardTypeConfig.Instance.SetRewardSprite(items[index].image, reward);
        TextConfig.SetRewardDes(items[index].des, reward);
    }

    /// <summary>The rewards are granted when the window shows; collecting gives nothing more.</summary>
    public void GetReward() { }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<LevelUpView>("LevelUpView", "ui/level_up", 620, 760);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 310, 190, 300, 300);
        var badge = Ui.Image(p, "Badge", "Art/Icons/hud_level", 310, 180, 170, 170);
        view.levelLab = Ui.Label(badge.Transform, "Level", "", 85, 92, 140, 90, 64, Palette.White);
        view.levelLab.OutlineWidth = 3;
        view.levelLab.OutlineColor = Palette.TextDark;
        var bar = Ui.Image(p, "Bar", "Art/UI/progress_bg", 310, 330, 440, 34);
        view.slider = Ui.Image(bar.Transform, "Fill", "Art/UI/progress_fill", 220, 17, 436, 30);
        view.slider.Type = ImageType.Filled;
        view.slider.FillMethod = FillMethod.Horizontal;
        // The fill is 436 wide around 220, so it runs from 2 to 438; these two nodes mark exactly
        // those ends for placing the diamond marks.
        view.startPos = Ui.Node(bar.Transform, "Start", 2, 17, 2, 2).Transform;
        view.endPos = Ui.Node(bar.Transform, "End", 438, 17, 2, 2).Transform;
        view.pointRoot = Ui.Node(bar.Transform, "Points", 220, 17, 440, 34).Transform;
        var point = Ui.Image(p, "DiamondPoint", "Art/Icons/diamond", 0, 0, 40, 40);
        Ui.Label(point.Transform, "Level", "", 20, -12, 50, 24, 18, Palette.TextDark);
        // Only a pattern for the marks; SetSlider switches on each copy once it is placed and
        // labelled.
        point.SceneObject.SetActive(false);
        view.rewardPoint = point.SceneObject;
        view.startLevel = Ui.Label(p, "From", "", 70, 330, 60, 34, 24, Palette.TextDark);
        view.endLevel = Ui.Label(p, "To", "", 568, 330, 60, 34, 24, Palette.TextDark);
        var rewards = new List<LevelUpRewardItemView>();
        for (int i = 0; i < 4; i++)
        {
            // Centres at 95, 238, 381 and 524. The even step of 143 matters, because
            // CentreVisibleItems takes its spacing from the first two cells.
            var cell = Ui.Image(p, "Reward" + i, "Art/UI/panel_inner", 95 + i * 143, 470, 130, 150);
            var item = cell.SceneObject.AddComponent<LevelUpRewardItemView>();
            item.image = Ui.Image(cell.Transform, "Icon", null, 65, 60, 80, 80);
            item.des = Ui.Label(cell.Transform, "Text", "", 65, 125, 124, 40, 18, Palette.TextDark);
            rewards.Add(item);
        }
        view.items = [.. rewards];
        WindowFrame.Button(p, "Ok", "Art/UI/btn_green", "reward/collect", 310, 650, 240, 90, view.Close);
        return parts.Root;
    }
}

/// <summary>One reward cell of the level-up window.</summary>
public class LevelUpRewardItemView : GameBehaviour
{
    public Image image = null!;
    public Text des = null!;
}

/// <summary>Opens the level-up window once for each new level reached while playing.</summary>
public class LevelUpViewCtrl : UIController
{
    /// <summary>
    /// Starts at the level held when the controller is made, so levels reached before that are not
    /// announced.
    /// </summary>
    public int level = ModelManager.Instance.GetModel<StateModel>().Level.Value;

    [ListenEventType(GameStateEvent.OnMainExp)]
    public void OnLevelUp()
    {
        int now = ModelManager.Instance.GetModel<StateModel>().Level.Value;
        // Experience often changes without a new level; only a rise above the last handled level
        // goes on.
        if (level >= now)
            return;
        // Stored before anything is shown, so another experience event at the same level does not
        // grant the rewards twice.
        level = now;
        if (GameController.Ins.LinkGameOpen)
        {
            // The link game is on screen: the rewards are granted without showing anything.
            var ui = UIManager.Instance;
            // Just one branch grants. A window that exists already is asked for its rewards
            // directly; otherwise showing it grants them in OnShow, and it is closed at once.
            if (ui?.GetView(WindowType.LevelUp) is LevelUpView view)
                view.SetRewards();
            else if (ui?.ShowView(WindowType.LevelUp) is LevelUpView shown)
                shown.Close();
            return;
        }
        ShowWindow(WindowType.LevelUp);
    }
}

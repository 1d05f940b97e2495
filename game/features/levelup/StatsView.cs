/*
 * Fills the player panel on each enable with the current level and one of two boxes for level-up
 * diamonds. A level still owed comes first and shows activeBox; otherwise the next level that
 * gives diamonds shows deactiveBox, and with neither both boxes stay hidden. A click on the box
 * goes to RewardController, and the box is then worked out again.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The player panel: the level and the level of the next diamond box.</summary>
public class StatsView : View
{
    public Transform? grid;
    public SceneObject activeBox = null!, deactiveBox = null!;
    public Text levelLab = null!, rewardLevel = null!;
    public Text? curEarning, totleEarning;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
        UpdateLevelReward();
    }

    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void UpdateView() => TextConfig.SetLevelText(levelLab, GetModel<StateModel>().Level.Value);

    public void UpdateLevelReward()
    {
        Ui.SetVisible(activeBox, false);
        Ui.SetVisible(deactiveBox, false);
        rewardLevel.Value = "";
        var owed = GetModel<RewardModel>().levelDiamonds;
        if (owed.Count > 0)
        {
            Ui.SetVisible(activeBox, true);
            TextConfig.SetLevelText(rewardLevel, owed[0]);
            return;
        }
        if (NextDiamondLevel(GetModel<StateModel>().Level.Value, GetConfig<GameConfig.LevelValueCfg>()) is { } next)
        {
            Ui.SetVisible(deactiveBox, true);
            TextConfig.SetLevelText(rewardLevel, next);
        }
    }

    /// <summary>The first level above <paramref name="level"/> whose row gives diamonds, or none.</summary>
    public static int? NextDiamondLevel(int level, GameConfig.LevelValueCfg? table)
    {
        if (table == null)
            return null;
        // Rows are looked up by level, counted from 1, so k runs up to and including Count. At
        // level 3, with no diamonds on row 4 and 10 on row 5, the result is 5.
        for (int k = level + 1; k <= table.Count; k++)
            if ((table[k]?.DiamondsReward ?? 0) > 0)
                return k;
        return null;
    }

    public void OnClickRewardBox()
    {
        RewardController.Ins.OpenRewardBox();
        UpdateLevelReward();
    }
}

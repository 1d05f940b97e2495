/*
 * Shows one reward of the level-win settings as a wheel segment. Init looks the reward up by its
 * id and, if it is found, UpdateView turns the whole strip about the disc's centre and fills in
 * picture and caption. The strip is as long as the disc is wide, so rotation alone puts the prize
 * in its place.
 */
using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>One segment of the level-win prize wheel: the prize's picture and caption, turned to its place on the disc.</summary>
public sealed class LevelRewardItem : GameBehaviour
{
    /// <summary>
    /// Distances from the disc's centre; the template subtracts them from the radius to get
    /// positions measured from the strip's top.
    /// </summary>
    const float TextRadius = 140, IconRadius = 92;

    public Image RewardImg = null!;
    public LocalizedText RewardText = null!;

    public int RewardId { get; private set; }
    public LevelRewardInfo? RewardInfo { get; private set; }

    public void Init(int rewardId)
    {
        RewardId = rewardId;
        // An id without an entry leaves RewardInfo null; the segment then keeps its earlier look,
        // and UpdateView does nothing.
        RewardInfo = GameUtils.Get(LevelRewardSetting.Ins.RewardList, rewardId, null!);
        if (RewardInfo == null)
        {
            GameLog.Warning("没有找到配置的通关奖励");
            return;
        }
        UpdateView();
    }

    public void UpdateView()
    {
        if (RewardInfo == null)
            return;
        // Not zero here, since a reward was found in this list. With 8 rewards the step is 45
        // degrees, so id 2 stands at 90 minus AngleOffset.
        int n = LevelRewardSetting.Ins.RewardList.Count;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalEulerAngles = new Vector3(0, 0, RewardId * (360 / n) - LevelRewardSetting.Ins.AngleOffset);
        Transform.LocalPosition = Vector3.Zero;
        RewardImg.Sprite = Ui.Sprite(RewardInfo.RewardImg);
        RewardText.Term = RewardInfo.Text;
        RewardText.SetParameter("value", RewardInfo.Value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The segment template: a strip from the disc's centre to its rim, the caption near the rim where a wedge is widest.</summary>
    public static SceneObject BuildTemplate(Transform parent, float plateSize)
    {
        float r = plateSize / 2;
        var node = Ui.Node(parent, "RewardItemPrefab", 0, 0, 120, plateSize);
        var rt = node.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        var item = node.AddComponent<LevelRewardItem>();
        item.RewardImg = Ui.Image(node.Transform, "RewardImg", null, 60, r - IconRadius, 50, 50);
        // At least 1, so an empty reward list can't cause a division by zero below.
        int n = Math.Max(1, LevelRewardSetting.Ins.RewardList.Count);
        // Caption width is the arc one segment gets at TextRadius, less a gap of 10, capped at the
        // strip's 120. For 8 rewards that is about 880 / 8 - 10 = 100; for 6 it would be 137, so
        // the cap applies.
        float wedge = MathF.Min(120, 2 * MathF.PI * TextRadius / n - 10);
        var text = Ui.Label(node.Transform, "RewardText", "", 60, r - TextRadius, wedge, 40, 20, Palette.TextLight);
        text.BestFit = true;
        text.BestFitMinSize = 12;
        text.BestFitMaxSize = 20;
        text.OutlineWidth = 2;
        text.OutlineColor = Palette.DuskPanel;
        item.RewardText = text.SceneObject.AddComponent<LocalizedText>();
        node.SetActive(false);
        return node;
    }
}

/*
 * Draws one of two gifts each time the window shows: an earnings buff (type 0) or boxes of snacks
 * (type 1). The offer ends in one of three ways: closing gives the small gift, while a finished
 * video or a diamond payment goes through LargeGift. The three paths share the flag given, which
 * is cleared in OnShow and set before a gift is handed out, so one offer gives one gift.
 * BuildTemplate lays out the window and connects the two buttons to the video and diamond paths.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>A random gift: a short earnings buff or boxed snacks; a small one on closing, a larger one for a video or 50 diamonds.</summary>
public class RandomRewardView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/RandomReward/RandomRewardView";
    public const int DiamondPrice = 50;
    const int EarningsBuffId = 1;
    const float SmallBuffSeconds = 10, LargeBuffSeconds = 40;
    const int LargeBoxes = 4;

    public Image buffIcon = null!, boxIcon = null!;
    public SceneObject buffGroup = null!, boxGroup = null!;
    /// <summary>
    /// 0 is the earnings buff and 1 the boxes; OnShow draws it, and both gift sizes and eventName
    /// follow it.
    /// </summary>
    public int type;
    public int level;

    /// <summary>The gift of the offer on screen has been given; closing gives nothing more.</summary>
    bool given;

    public string eventName => type == 1 ? "BoxEvent" : "EarningEvent";

    public override void OnShow()
    {
        base.OnShow();
        given = false;
        Ui.SetVisible(buffIcon, false);
        Ui.SetVisible(boxIcon, false);
        Ui.SetVisible(buffGroup, false);
        Ui.SetVisible(boxGroup, false);
        // The range is even around zero, so each of the two gifts comes about half the time. All
        // four pictures and groups were hidden just before, so nothing of the previous offer stays
        // visible.
        if (EngineRandom.Range(-1f, 1f) > 0)
        {
            type = 0;
            Ui.SetVisible(buffIcon, true);
            Ui.SetVisible(buffGroup, true);
            return;
        }
        type = 1;
        Ui.SetVisible(boxIcon, true);
        Ui.SetVisible(boxGroup, true);
        // Falls back to level 1 when the table or the row for the highest snack level is missing.
        // The level only picks the pictures; the boxes granted carry just their count.
        level = GetConfig<GameConfig.BoxValueCfg>()?[GetModel<GameModel>().MaxElementLevel]?.GoldBoxReward ?? 1;
        boxIcon.Sprite = Ui.SnackIcon(level);
        for (int i = 0; i < boxGroup.Transform.ChildCount; i++)
            if (boxGroup.Transform.GetChild(i).SceneObject.GetComponent<Image>() is { } image)
                image.Sprite = Ui.SnackIcon(level);
    }

    /// <summary>Declining still leaves the small gift, once.</summary>
    public override void Close()
    {
        base.Close();
        if (given)
            return;
        given = true;
        if (type == 0)
            BuffController.Ins.AddBuff(new BuffData { id = EarningsBuffId, timer = SmallBuffSeconds });
        else
            RewardController.Ins.ConfirmReward(new RewardData(RewardSource.RandomEvent) { type = RewardType.Box, value = 1 });
    }

    public void OnClickVideoBtn()
    {
        if (given)
            return;
        // The callback runs later, so given is tested again: if the window was closed during the
        // video, the small gift has already gone out and the large one is withheld.
        ADInterface.Instance?.ShowRewardedVideo(eventName, () =>
        {
            if (!given)
                LargeGift();
        });
    }

    public void OnClickBuyBtn()
    {
        // The flag is tested first, so a click after the gift was given takes no diamonds. A false
        // result from MinusDiamond leaves the offer open.
        if (given || !StateController.Ins.MinusDiamond(DiamondPrice))
            return;
        LargeGift();
    }

    void LargeGift()
    {
        given = true;
        if (type == 0)
            BuffController.Ins.AddBuff(new BuffData { id = EarningsBuffId, timer = LargeBuffSeconds });
        else
            RewardController.Ins.ConfirmReward(new RewardData(RewardSource.RandomEvent) { type = RewardType.Box, value = LargeBoxes });
        // Calls the base version because this class's own Close is the declining path, which hands
        // out the small gift.
        base.Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<RandomRewardView>("RandomRewardView", "random/title", 600, 620);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 210, 280, 280);
        view.buffIcon = Ui.Image(p, "Buff", "Art/Icons/boost_earning", 300, 200, 150, 150);
        view.boxIcon = Ui.Image(p, "Box", null, 300, 200, 150, 150);
        view.buffGroup = TermText.Label(p, "random/buff", 300, 340, 520, 50, 26, Palette.TextDark).SceneObject;
        view.boxGroup = Ui.Node(p, "Boxes", 300, 360, 360, 90);
        // One picture for each box of the large gift, 90 apart: centres at 45, 135, 225 and 315 in
        // a group 360 wide. OnShow fills in their sprites.
        for (int i = 0; i < LargeBoxes; i++)
            Ui.Image(view.boxGroup.Transform, "Box" + i, null, 45 + i * 90, 45, 80, 80);
        WindowFrame.IconButton(p, "Video", "Art/UI/btn_mint", "Art/Icons/video", "x4", 160, 520, 250, 90, view.OnClickVideoBtn, 30);
        WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", DiamondPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 440, 520, 250, 90, view.OnClickBuyBtn, 30);
        return parts.Root;
    }
}

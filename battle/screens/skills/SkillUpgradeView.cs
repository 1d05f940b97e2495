/*
 * Lists the enabled skills in a scrolling window and stacks their rows by height. BuildTemplate
 * makes the window with one hidden-away row prefab; Init clones that prefab once per enabled skill
 * into Items, which the other methods then walk. OnShow decides which rows are locked before it
 * refreshes them, and a tap arrives as an event in ShowDescribe, which changes row heights and so
 * has to end in Relayout.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.Game;

/// <summary>
/// The skill upgrade window: every offered skill with its level, what its upgrades have added, its
/// description on a tap and the price of its next level, bought with coins. It pauses a running battle.
/// </summary>
public sealed class SkillUpgradeView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/SkillUpgrade/SkillUpgradeView";
    public const float ViewHeight = 900;

    public SceneObject ItemPrefab = null!;
    public RectTransform ScrollContent = null!;
    public ScrollView Scroll = null!;
    public GameModel gameModel = null!;
    public readonly List<SkillUpgradeItem> Items = [];

    public override bool IsGameWindow => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        gameModel = ModelManager.Instance.GetModel<GameModel>();
    }

    public override void Init()
    {
        base.Init();
        // Walks from the last child to the first, so removing one does not shift the indices still
        // to be visited.
        for (int i = ScrollContent.ChildCount - 1; i >= 0; i--)
            SceneObject.DestroyNow(ScrollContent.GetChild(i).SceneObject);
        Items.Clear();
        int n = 0;
        foreach (var data in SkillSetting.Ins.SkillList)
        {
            if (!data.EnableSkill)
                continue;
            var row = SceneObject.Instantiate(ItemPrefab, ScrollContent);
            row.SetActive(true);
            var item = row.GetComponent<SkillUpgradeItem>()!;
            item.SkillData = data;
            item.Init();
            var identity = item.UpgradeBtn.SceneObject.GetOrAddComponent<ViewIdentity>();
            // The number counts created rows, not places in SkillList: if the second skill is
            // disabled, the third one gets "1".
            identity.Identity = new Identity("CustomIdentity", nameof(CustomIdentity.SkillUpgradeView), n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Items.Add(item);
            n++;
        }
        Relayout();
    }

    public override void OnShow()
    {
        base.OnShow();
        LoopList.ToTop(Scroll);
        // Without a game mode or a hidden tank this block is skipped and the rows keep the lock
        // state they had.
        if (GameModeBase.Ins is { HiddenTank: { } hidden })
            foreach (var item in Items)
            {
                if (item.SkillData == null)
                    continue;
                // With a hidden tank of ID 4, a skill of level 5 is locked and one of level 4 is
                // unlocked.
                if (hidden.Data.ID < item.SkillData.Level)
                    item.SetLock();
                else
                    item.SetUnlock();
            }
        foreach (var item in Items)
            item.UpdateView();
    }

    /// <summary>A tap on a row opens it and closes the others; a second tap closes it.</summary>
    [ListenEventType("ShowSkillDescribe")]
    public void ShowDescribe(SkillData skillData)
    {
        // For the other rows the first test is false, so they close; only the tapped row has its
        // state inverted.
        foreach (var item in Items)
            item.SetExpanded(item.SkillData == skillData && !item.Expanded);
        Relayout();
    }

    /// <summary>Stacks the rows by their heights.</summary>
    public void Relayout()
    {
        float y = 0;
        foreach (var item in Items)
        {
            var rt = item.SceneObject.RectTransform!;
            float h = item.Height;
            // The anchor point is the row's centre and positions run downwards as negative values.
            // A first row 100 high sits at -50, and the next one starts at -110 after the gap of
            // 10.
            rt.AnchoredPosition = new Vector2(SkillUpgradeItem.Width / 2, -y - h / 2);
            y += h + 10;
        }
        ScrollContent.SizeDelta = new Vector2(ScrollContent.SizeDelta.X, y);
        LoopList.ToTop(Scroll);
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<SkillUpgradeView>("SkillUpgradeView", "skill/upgrade_title", 660, 1060);
        view.mask = true;
        view.isShowTopBar = true;
        var p = parts.Panel;
        TermText.Label(p, "skill/upgrade_text", 330, 92, 600, 40, 22, Palette.TextDark);
        // Centred at 580 and 900 high, the list spans 130 to 1030, below the hint text that ends
        // at 112.
        view.Scroll = LoopList.Viewport(p, "Skills", 330, 580, SkillUpgradeItem.Width, ViewHeight);
        view.ScrollContent = view.Scroll.Content!;
        // The prefab hangs under the window root and not under ScrollContent, so the clearing loop
        // in Init does not destroy it.
        view.ItemPrefab = SkillUpgradeItem.BuildTemplate(parts.Root.Transform);
        return parts.Root;
    }
}

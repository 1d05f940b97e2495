using Orvo.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The templates of the guided sequences after the first minute: the battle lessons and the shop's later features.</summary>
public static partial class GuideTemplates
{
    public const string BattleEntryName = "OpenLinkGame";
    const string Prefix = "Prefabs/Guide/";

    /// <summary>Every sequence template by its resource path.</summary>
    public static readonly (string Path, Func<SceneObject> Build)[] Sequences =
    [
        (Prefix + "MergeGuide", BuildMergeGuide),
        (Prefix + "GetGoldGuide", BuildGetGoldGuide),
        (Prefix + "FocusGuide", BuildFocusGuide),
        (Prefix + "BossFightGuide", BuildBossFightGuide),
        (Prefix + "OnlineGuide", BuildOnlineGuide),
        (Prefix + "EndlessGuide", BuildEndlessGuide),
        (Prefix + "LotteryGuide", BuildLotteryGuide),
        (Prefix + "RankGuide", BuildRankGuide),
        (Prefix + "AutoMergeGuide", BuildAutoMergeGuide),
        (Prefix + "CustomerGuide", BuildCustomerGuide),
        (Prefix + "ChooseSkillGuide", BuildChooseSkillGuide),
        (Prefix + "CastSkillGuide", BuildCastSkillGuide),
        (Prefix + "UpgradeSkillGuide", BuildUpgradeSkillGuide),
        (Prefix + "LinkGameGuide", BuildLinkGameGuide),
    ];

    static void RegisterSequences()
    {
        foreach (var (path, build) in Sequences)
            Resources.Register(path, build);
    }

    static (SceneObject Root, Transform Steps) Sequence<T>(string name) where T : GuideTrigger, new()
    {
        var root = new SceneObject(name, true);
        root.RectTransform!.Stretch();
        root.AddComponent<T>();
        return (root, root.Transform);
    }

    /// <summary>The first battle: what the field is, a snack dragged into a battle slot, and how cannons grow.</summary>
    public static SceneObject BuildMergeGuide()
    {
        var (root, t) = Sequence<MergeGuideTrigger>("MergeGuide");
        Story(t, "Welcome", 120);
        var drag = Drag(t, "PlaceCannon", GuideTargets.Key(MergeGuideTrigger.SnackKey), GuideTargets.Key(MergeGuideTrigger.SlotKey), 121, dropOnto: false);
        drag.SceneObject.AddComponent<EventEndGuideTrigger>().endTrigger = EventItem.Of(GameEvent.OnSetTank);
        Story(t, "Fire", 122, GuideTargets.Key(MergeGuideTrigger.SlotKey));
        return root;
    }

    /// <summary>The first popped ball: its coins go to the till.</summary>
    public static SceneObject BuildGetGoldGuide()
    {
        var (root, t) = Sequence<GetGoldGuideTrigger>("GetGoldGuide");
        Story(t, "Coins", 130, GuideTargets.Named("Coins"));
        return root;
    }

    /// <summary>
    /// A boss that splits on level 2: the halves are brought to the middle, the focus meter is filled, and the player
    /// drags it onto a half so that every cannon fires at it.
    /// </summary>
    public static SceneObject BuildFocusGuide()
    {
        var (root, t) = Sequence<FocusGuideTrigger>("FocusGuide");
        Story(t, "Split", 140, GuideTargets.Key(FocusGuideTrigger.EnemyKey), FocusGuideTrigger.BossPosEvent);
        Story(t, "Charged", 141, FocusMeter, FocusGuideTrigger.ChargeEvent);
        var drag = Drag(t, "Aim", FocusMeter, GuideTargets.Key(FocusGuideTrigger.EnemyKey), 142, dropOnto: false);
        root.GetComponent<FocusGuideTrigger>()!.dragGuide = drag;
        Story(t, "Aimed", 143);
        return root;
    }

    static Identity FocusMeter => new(nameof(CustomIdentity), nameof(CustomIdentity.FocusSkill), "");

    /// <summary>A boss that holds out for long: tap at it and merge for power.</summary>
    public static SceneObject BuildBossFightGuide()
    {
        var (root, t) = Sequence<BossFightGuideTrigger>("BossFightGuide");
        Story(t, "Boss", 150, GuideTargets.Key(BossFightGuideTrigger.EnemyKey));
        return root;
    }

    /// <summary>The online gift: open it, collect the first one, and when the next comes.</summary>
    public static SceneObject BuildOnlineGuide()
    {
        var (root, t) = Sequence<OnlineGuideTrigger>("OnlineGuide");
        Click(t, "OpenGift", GuideTargets.Named("OnlineReward"), 160);
        Click(t, "TakeGift", GuideTargets.Named("Collect"), 161);
        Story(t, "Later", 162);
        return root;
    }

    /// <summary>Endless mode opens at level 10.</summary>
    public static SceneObject BuildEndlessGuide()
    {
        var (root, t) = Sequence<EndlessGuideTrigger>("EndlessGuide");
        Story(t, "Endless", 170, GuideTargets.Named("OpenChangeGame"));
        return root;
    }

    /// <summary>The lucky wheel opens at player level 3.</summary>
    public static SceneObject BuildLotteryGuide() => LevelLesson("LotteryGuide", 3, "Lottery", 180, 181);

    /// <summary>The rankings, at player level 4.</summary>
    public static SceneObject BuildRankGuide() => LevelLesson("RankGuide", 4, "Rank", 190, 191);

    /// <summary>A lesson for a player level: a tap on a main-screen button, then a word on what it opened.</summary>
    static SceneObject LevelLesson(string name, int level, string button, int tapGroup, int storyGroup)
    {
        var (root, t) = Sequence<LevelUpGuideTrigger>(name);
        root.GetComponent<LevelUpGuideTrigger>()!.level = level;
        Click(t, "Open" + button, GuideTargets.Named(button), tapGroup);
        Story(t, "About" + button, storyGroup);
        return root;
    }

    /// <summary>A free auto-merge boost once a snack of level 6 is made and a pair waits on the table.</summary>
    public static SceneObject BuildAutoMergeGuide()
    {
        var (root, t) = Sequence<AutoMergeGuideTrigger>("AutoMergeGuide");
        var trigger = root.GetComponent<AutoMergeGuideTrigger>()!;
        trigger.unlockLv = 6;
        trigger.btnName = "AutoMerge";
        trigger.eventMessage = nameof(GuideActionScripts.GiveAutoMergeBuff);
        Story(t, "Boost", 200, GuideTargets.Named("AutoMerge"));
        return root;
    }

    /// <summary>At the first level-5 snack, a customer shows that taps on customers hurry the next box along.</summary>
    public static SceneObject BuildCustomerGuide()
    {
        var (root, t) = Sequence<MaxElementLvUpGuideTrigger>("CustomerGuide");
        root.GetComponent<MaxElementLvUpGuideTrigger>()!.level = 5;
        var obj = Ui.Node(t, "Customer", Width / 2, Height / 2, 10, 10);
        var step = obj.AddComponent<GuideCustomer>();
        step.talkText = "Talk/tap_customer";
        step.targetID = GuideTargets.Named("BoxBar");
        var hole = Ui.Node(obj.Transform, "Hole", 0, 0, 140, 200);
        hole.AddComponent<Empty4Raycast>().RaycastTarget = true;
        hole.AddComponent<TapRelay>().Tapped = step.TapCustomer;
        step.mask = hole.RectTransform!;
        var ring = Ui.Image(obj.Transform, "Highlight", "Art/Effects/ring", 0, 0, 160, 160);
        ring.Color = new Color(1f, 0.93f, 0.55f, 1f);
        step.mask2 = ring.RectTransform!;
        step.hand = Ui.Image(obj.Transform, "Finger", "Art/Features/finger", 0, 0, 90, 90).RectTransform!;
        Story(t, "Hurry", 210, GuideTargets.Named("BoxBar"));
        return root;
    }

    /// <summary>A cannon strong enough for a skill: its slot's tip chooses one.</summary>
    public static SceneObject BuildChooseSkillGuide()
    {
        var (root, t) = Sequence<ChooseSkillGuideTrigger>("ChooseSkillGuide");
        Story(t, "Skill", 230);
        Click(t, "Tip", new Identity(nameof(CustomIdentity), ChooseSkillGuideTrigger.TipKey, ""), 231);
        return root;
    }

    /// <summary>The first skill that is ready: the cannon that carries it.</summary>
    public static SceneObject BuildCastSkillGuide()
    {
        var (root, t) = Sequence<CastSkillGuideTrigger>("CastSkillGuide");
        Click(t, "Cast", GuideTargets.Key(CastSkillGuideTrigger.TankKey), 240);
        return root;
    }

    /// <summary>Gold enough for the cheapest skill upgrade.</summary>
    public static SceneObject BuildUpgradeSkillGuide()
    {
        var (root, t) = Sequence<UpgradeSkillGuideTrigger>("UpgradeSkillGuide");
        Story(t, "Upgrade", 250, GuideTargets.Named("BtnSkillUpgrade"));
        return root;
    }

    /// <summary>A little longer than a link takes to merge its pair.</summary>
    const float LinkMergeSeconds = 0.4f;

    /// <summary>The first link game: what the waiting customer wants, one pair joined by two taps, and the race to the till.</summary>
    public static SceneObject BuildLinkGameGuide()
    {
        var (root, t) = Sequence<LinkGameGuideTrigger>("LinkGameGuide");
        var pairStart = GuideTargets.Key(LinkGameController.PointA);
        Story(t, "Order", 260, pairStart);
        var obj = Ui.Node(t, "JoinPair", Width / 2, Height / 2, 200, 200);
        obj.AddComponent<Empty4Raycast>().RaycastTarget = true;
        var join = obj.AddComponent<MutiTargetClickGuideItemView>();
        join.targets = [pairStart, GuideTargets.Key(LinkGameController.PointB)];
        join.HasText = true;
        join.groupID = 261;
        // Once the pair has merged, the next pair that can be joined, so that the words stand clear of the board.
        Story(t, "Race", 262, pairStart).delay = LinkMergeSeconds;
        return root;
    }
}
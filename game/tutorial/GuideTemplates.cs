/*
 * Builds in code the tutorial overlay and the sequences of the first shop visits, and registers
 * the builders under resource paths. GuideView later loads a configured path, instantiates the
 * template under its trigger root and starts listening through the GuideTrigger on the template's
 * root. That trigger walks the root's direct children by index, so the order of the Story, Click
 * and Drag calls in a builder is the order the player sees. Targets are given as Identity keys
 * rather than references, because the shop's objects are not at hand when a template is built.
 */
using System.Numerics;

using Orvo.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Builds the tutorial overlay and the templates of the guided sequences.</summary>
public static partial class GuideTemplates
{
    public const string ViewPath = "Prefabs/Guide/GuideView";
    public const string StartGuidePath = "Prefabs/Guide/StartGuide";
    public const string QuickBuyGuidePath = "Prefabs/Guide/QuickBuyGuide";
    const float Width = MainScreenLayout.Width, Height = MainScreenLayout.Height;

    /// <summary>Seconds per character of a talk or story line: about thirty characters a second.</summary>
    const float TypingInterval = 0.03f;

    /// <summary>
    /// Hands Resources the builder methods, not finished objects. This has to happen before an
    /// overlay exists: GuideView creates its triggers as it is created and silently skips a
    /// sequence whose path yields no template.
    /// </summary>
    [RunBeforeFirstScene]
    public static void Register()
    {
        Resources.Register(ViewPath, BuildView);
        Resources.Register(StartGuidePath, BuildStartGuide);
        Resources.Register(QuickBuyGuidePath, BuildQuickBuyGuide);
        RegisterSequences();
    }

    /// <summary>The overlay: touch mask, backdrop, highlight, triggers, talk bubble, story panel and fingers, back to front.</summary>
    public static SceneObject BuildView()
    {
        var root = new SceneObject("GuideView", true);
        root.RectTransform!.Stretch();
        var r = root.Transform;
        // The mask is added first so that the steps and the talk and story catchers lie in front
        // of it and get their touches, while it holds back touches meant for the screen beneath,
        // except in its holes.
        var mask = Ui.Fill(r, "TouchMask");
        mask.AddComponent<GuideMask>();
        var dark = Ui.Fill(r, "Backdrop").AddComponent<Image>();
        dark.Color = new Color(0.1f, 0.06f, 0.04f, 0.4f);
        // The backdrop lies in front of the mask, so taking touches here would close the mask's
        // holes.
        dark.RaycastTarget = false;
        var ring = Ui.Image(r, "Highlight", "Art/Effects/ring", Width / 2, Height / 2, 100, 100);
        ring.Color = new Color(1f, 0.93f, 0.55f, 1f);
        var triggers = Ui.Fill(r, "Triggers");
        var view = root.AddComponent<GuideView>();
        // GuideView.OnCreate hides these objects and creates the triggers under triggerRoot
        // straight away, so the references must be set before it runs. The position and size given
        // to the ring above are just a start; ShowMaskAnim fits it to the target.
        view.mask = mask;
        view.blackBg = dark.SceneObject;
        view.maskItem = ring.RectTransform!;
        view.triggerRoot = triggers.Transform;
        BuildTalk(r, view);
        view.storyView = BuildStory(r);
        view.clickFinger = Ui.Image(r, "TapFinger", "Art/Features/finger", Width / 2, Height / 2, 90, 90);
        view.dragFinger = Ui.Image(r, "DragFinger", "Art/Features/finger", Width / 2, Height / 2, 90, 90);
        view.actions = root.AddComponent<GuideActionScripts>();
        var reminder = Ui.Fill(r, "MergeHint");
        var hintFinger = Ui.Image(reminder.Transform, "Finger", "Art/Features/finger", Width / 2, Height / 2, 90, 90);
        reminder.AddComponent<FingerReminder>().fingerImage = hintFinger;
        return root;
    }

    /// <summary>
    /// The catcher fills the screen, so a tap anywhere reaches OnClickTalkMask: it is ignored while
    /// the line is pending, completes a line still being typed, and otherwise closes the talk and
    /// runs its callback.
    /// </summary>
    static void BuildTalk(Transform r, GuideView view)
    {
        var talk = Ui.Fill(r, "Talk");
        var catcher = talk.AddComponent<Empty4Raycast>();
        catcher.RaycastTarget = true;
        talk.AddComponent<TapRelay>().Tapped = view.OnClickTalkMask;
        // The shopkeeper speaks the line: her portrait and name beside the bubble, as in the story panel.
        var panel = Ui.Node(talk.Transform, "Panel", Width / 2, 190, 700, 210);
        // The panel is separate from the catcher so that PlaceTalkBelow can move the bubble while
        // taps are still caught over the whole screen.
        view.talkPanel = panel.RectTransform!;
        var bubble = Ui.Image(panel.Transform, "Bubble", "Art/UI/bubble", 420, 105, 540, 190);
        view.talkText = Ui.Label(bubble.Transform, "Text", "", 270, 95, 490, 150, 26, Palette.TextDark, TextAnchor.MiddleLeft);
        var head = Ui.Image(panel.Transform, "Portrait", "Art/Features/portrait_shopkeeper", 80, 95, 150, 150);
        head.PreserveAspect = true;
        var nameTag = Ui.Image(panel.Transform, "NameTag", "Art/UI/price_tag", 80, 183, 170, 40);
        var name = TermText.Label(nameTag.Transform, "Talk/name_0", 85, 20, 160, 34, 18, Palette.TextDark).SceneObject.GetComponent<Text>()!;
        name.BestFit = true;
        name.BestFitMinSize = 12;
        name.BestFitMaxSize = 18;
        // SetTalk clears the text, waits and then calls StartWriting itself, so the effect must
        // not begin on its own.
        view.typewriting = Typing(view.talkText, beginOnStart: false);
        view.talkObj = talk;
    }

    static StoryView BuildStory(Transform r)
    {
        var obj = Ui.Fill(r, "Story");
        var catcher = obj.AddComponent<Empty4Raycast>();
        var story = obj.AddComponent<StoryView>();
        story.catcher = catcher;
        // The starting height comes from the StoryView, which is why that component is added
        // before its panel.
        var panel = Ui.Node(obj.Transform, "Panel", Width / 2, story.topY, 700, 220);
        story.panel = panel.RectTransform!;
        (story.left_obj, story.left_head, story.left_name, story.left_text) = BuildSide(panel.Transform, "Left", left: true);
        (story.right_obj, story.right_head, story.right_name, story.right_text) = BuildSide(panel.Transform, "Right", left: false);
        Typing(story.right_text, beginOnStart: true);
        story.tSpeak = Typing(story.left_text, beginOnStart: true);
        return story;
    }

    /// <summary>The typewriter on a line's text, quick enough that a tutorial line reads as spoken.</summary>
    static TypewritingEffect Typing(Text text, bool beginOnStart)
    {
        // At 0.03 seconds a character, a line of 100 characters takes about 3 seconds.
        var typing = text.SceneObject.AddComponent<TypewritingEffect>();
        typing.m_TimeSpace = TypingInterval;
        typing.beginOnStart = beginOnStart;
        return typing;
    }

    /// <summary>
    /// Returns root, portrait, name and line text in that order. The last two share a type, so
    /// swapping them would still compile and put the name in the bubble.
    /// </summary>
    static (SceneObject, Image, Text, Text) BuildSide(Transform panel, string name, bool left)
    {
        var side = Ui.Node(panel, name, 350, 110, 700, 220);
        // The sides mirror each other in the 700-wide panel: x becomes 700 - x, so the portrait
        // moves from 80 to 620 and the bubble from 420 to 280.
        float headX = left ? 80 : 620, bubbleX = left ? 420 : 280;
        var bubble = Ui.Image(side.Transform, "Bubble", "Art/UI/panel", bubbleX, 116, 540, 190);
        var text = Ui.Label(bubble.Transform, "Text", "", 270, 104, 490, 140, 26, Palette.TextDark, TextAnchor.UpperLeft, bold: false);
        var head = Ui.Image(side.Transform, "Portrait", null, headX, 100, 150, 150);
        head.PreserveAspect = true;
        var nameTag = Ui.Image(side.Transform, "NameTag", "Art/UI/price_tag", headX, 188, 170, 40);
        var label = Ui.Label(nameTag.Transform, "Name", "", 85, 20, 160, 34, 18, Palette.TextDark);
        label.BestFit = true;
        label.BestFitMinSize = 12;
        label.BestFitMaxSize = 18;
        return (side, head, label, text);
    }

    /// <summary>
    /// A new player's first minute: a welcome, two free snacks from the shop bar, opening both boxes,
    /// the first merge, and a farewell.
    /// </summary>
    public static SceneObject BuildStartGuide()
    {
        var root = new SceneObject("StartGuide", true);
        root.RectTransform!.Stretch();
        root.AddComponent<StartGuideTrigger>();
        var t = root.Transform;
        // These become children 0 to 4. PlayGuide and the saved stepCount refer to steps by that
        // index, so inserting or moving one changes what an existing index means.
        Story(t, "Welcome", 101);
        Click(t, "OpenFirst", SnackKey(0), 104);
        Click(t, "OpenSecond", SnackKey(1), 104);
        Click(t, "OpenThird", SnackKey(2), 104);
        Click(t, "ToBattle", GuideTargets.Named(BattleEntryName), 111);
        return root;
    }

    /// <summary>Back in the shop after the first battle: the first merge, then the quick-buy button, one tap on it and where the snack goes.</summary>
    public static SceneObject BuildQuickBuyGuide()
    {
        var root = new SceneObject("QuickBuyGuide", true);
        root.RectTransform!.Stretch();
        root.AddComponent<CharmGuideTrigger>();
        var t = root.Transform;
        // Snack 1 is dragged onto snack 0, and the drop place that Drag adds by default ends the
        // step.
        Drag(t, "Merge", PairKey(1), PairKey(0), 105);
        Story(t, "WellDone", 106);
        Story(t, "Explain", 108);
        Click(t, "QuickBuy", new Identity("", "", QuickBuyItem.IdentityKey, isGlobalID: true), 109);
        Story(t, "Done", 110);
        return root;
    }

    /// <summary>
    /// The key is the prefix followed by the level, so level 3 gives the prefix and "3"; it must
    /// match the target's own key exactly.
    /// </summary>
    public static Identity ShopBarKey(int level) => new("", "", ShopBarItem.IdentityPrefix + level, isGlobalID: true);

    /// <summary>
    /// Counts from 0; the start sequence uses 0 to 2.
    /// </summary>
    public static Identity SnackKey(int n) => new("", "", StartGuideTrigger.SnackPrefix + n, isGlobalID: true);

    public static Identity PairKey(int n) => new("", "", CharmGuideTrigger.PairPrefix + n, isGlobalID: true);

    /// <summary>
    /// Without a target, ShowTarget keeps its default. The step is returned so that a caller can
    /// adjust it further, as the link game does with its delay.
    /// </summary>
    static StoryGuideItemView Story(Transform t, string name, int group, Identity? target = null, string preCallEvent = "")
    {
        var step = Ui.Node(t, name, Width / 2, Height / 2, 200, 200).AddComponent<StoryGuideItemView>();
        step.groupID = group;
        step.PreCallEvent = preCallEvent;
        if (target is { } shown)
        {
            step.ShowTarget = true;
            step.targetIdentity = shown;
        }
        return step;
    }

    static ClickGuideItemView Click(Transform t, string name, Identity target, int group)
    {
        var obj = Ui.Node(t, name, Width / 2, Height / 2, 200, 200);
        // Gives the step's own node a surface that can receive the tap.
        obj.AddComponent<Empty4Raycast>().RaycastTarget = true;
        var step = obj.AddComponent<ClickGuideItemView>();
        step.targetIdentity = target;
        step.HasText = true;
        step.groupID = group;
        return step;
    }

    /// <param name="dropOnto">Whether the drop lands on a drop target, which then ends the step; otherwise another ending is set on the step.</param>
    static DragGuideItemView Drag(Transform t, string name, Identity from, Identity to, int group, bool dropOnto = true)
    {
        var obj = Ui.Node(t, name, Width / 2, Height / 2, 10, 10);
        var step = obj.AddComponent<DragGuideItemView>();
        step.startID = from;
        step.endID = to;
        step.HasText = true;
        step.groupID = group;
        step.dragMask = Ui.Node(obj.Transform, "DragHole", 0, 0, 100, 100).RectTransform!;
        // No drop place is made and dropMask stays unset, so the caller must arrange the ending:
        // the merge lesson adds an EventEndGuideTrigger, and the focus lesson hands the step to
        // its trigger.
        if (!dropOnto)
            return step;
        var drop = Ui.Node(obj.Transform, "DropPlace", 0, 0, 100, 100);
        drop.AddComponent<Empty4Raycast>().RaycastTarget = true;
        drop.AddComponent<DragEndGuideTrigger>().guideItem = step;
        step.dropMask = drop.RectTransform!;
        return step;
    }
}

/// <summary>Runs an action when its object is tapped.</summary>
public sealed class TapRelay : Behaviour, SnackShop.Engine.Events.IPointerClickHandler
{
    /// <summary>
    /// Null makes a tap do nothing.
    /// </summary>
    public Action? Tapped;

    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData) => Tapped?.Invoke();
}

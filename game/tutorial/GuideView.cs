using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>
/// The tutorial's overlay in the main scene: makes one trigger per unfinished sequence and owns the touch
/// mask, the highlight, the fingers, the dark backdrop, the talk bubble and the story panel.
/// </summary>
public partial class GuideView : UIBehaviour, IDropable
{
    const float TalkDelay = 0.5f, CloseInTime = 0.5f, FingerTime = 0.5f, CloseInScale = 10;

    /// <summary>The live overlay, or none.</summary>
    public static GuideView? Instance { get; private set; }

    /// <summary>The step now showing, or none.</summary>
    public static GuideItem? currentGuide;

    /// <summary>True while a tutorial step shows.</summary>
    public static bool IsGuiding => currentGuide != null;

    public RectTransform maskItem = null!;
    public Image clickFinger = null!, dragFinger = null!;
    public Transform triggerRoot = null!;
    public SceneObject mask = null!;
    public SceneObject blackBg = null!;
    public Text talkText = null!;
    public TypewritingEffect typewriting = null!;
    public SceneObject talkObj = null!;
    /// <summary>The talk line's panel: the speaker and the bubble; it stands at the top unless placed clear of something.</summary>
    public RectTransform? talkPanel;
    System.Numerics.Vector2? talkHome;
    public StoryView storyView = null!;
    public GuideActionScripts? actions;

    public bool waitTalk;
    Action? talk_callBack;

    [RunBeforeFirstScene]
    static void ResetStatics()
    {
        currentGuide = null;
        Instance = null;
    }

    /// <summary>
    /// Whether saving may start: nothing is saved until a new player has been through the first sequence;
    /// a game without that sequence (tutorial switched off, or none configured) saves from the start.
    /// </summary>
    public static bool StartGuideFinished() => !GameSetting.openGuide
        || !GuideConfig.Instance.triggers.ContainsKey(GuideStep.StartGuide)
        || Controller<GuideController>.Ins.IsFinished(GuideStep.StartGuide);

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        currentGuide = null;
        // No step shows yet, so nothing may stay frozen from a sequence cut short before.
        ControllerManager.Instance.TimeScale = 1;
        Actor.GlobalSpeed = 1;
        mask.SetActive(false);
        maskItem.SceneObject.SetActive(false);
        blackBg.SetActive(false);
        talkObj.SetActive(false);
        storyView.SceneObject.SetActive(false);
        clickFinger.SceneObject.SetActive(false);
        dragFinger.SceneObject.SetActive(false);
        CreateTriggers();
    }

    void CreateTriggers()
    {
        var guide = GuideController.Ins;
        foreach (var (step, path) in GuideConfig.Instance.triggers)
        {
            if (string.IsNullOrEmpty(path) || guide.IsFinished(step) || LoadAsset(path) is not { } template)
                continue;
            var obj = SceneObject.Instantiate(template, triggerRoot, false);
            obj.SetActive(true);
            if (obj.GetComponent<GuideTrigger>() is not { } trigger)
                continue;
            trigger.guideStep = step;
            trigger.Init(this);
        }
    }

    protected override void OnDestroy()
    {
        // A sequence cut short by leaving the scene must not leave the game frozen.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            if (currentGuide != null)
                ControllerManager.Instance.TimeScale = 1;
            currentGuide = null;
        }
        base.OnDestroy();
    }

    /// <summary>The main screen is back: the lessons that wait for it hear so.</summary>
    [ListenEventType(UIEvent.OnCurrentUIChange)]
    public bool OnCurrentUIChange(UIWindow window)
    {
        if (window != null && window.Type == WindowType.Main)
        {
            Dispatch(OnlineGuideTrigger.StartEvent);
            Dispatch(EndlessGuideTrigger.StartEvent);
        }
        return false;
    }

    /// <summary>Plays part <paramref name="index"/> of the running sequence when that sequence is <paramref name="step"/>; otherwise nothing.</summary>
    public static void PlayGuidePart(GuideStep step, int index)
    {
        if (currentGuide != null && currentGuide.IsAlive && Controller<GuideController>.Ins.CurrentGuide == step)
            currentGuide.PlayGuide(index);
    }

    /// <summary>Sends a named guide action to the overlay's action component; an unknown name does nothing.</summary>
    public void SendGuideMessage(string name) => actions?.Perform(name);

    public void SetTalk(string text, Action callBack)
    {
        if (talkPanel != null)
        {
            talkHome ??= talkPanel.AnchoredPosition;
            talkPanel.AnchoredPosition = talkHome.Value;
        }
        talkObj.SetActive(true);
        talkText.Value = "";
        talk_callBack = callBack;
        waitTalk = true;
        DoAction(() =>
        {
            talkText.Value = text;
            typewriting.StartWriting();
            waitTalk = false;
        }, TalkDelay);
    }

    /// <summary>Moves the talk panel just below <paramref name="target"/>, so that the line does not cover what it speaks of.</summary>
    public void PlaceTalkBelow(RectTransform target)
    {
        if (talkPanel == null)
            return;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        target.GetWorldCorners(corners);
        float targetBottom = Math.Min(corners[0].Y, corners[1].Y);
        talkPanel.GetWorldCorners(corners);
        float height = Math.Abs(corners[1].Y - corners[0].Y);
        var p = talkPanel.Position;
        talkPanel.Position = new System.Numerics.Vector3(p.X, targetBottom - height * 0.6f, p.Z);
    }

    public void OnClickTalkMask()
    {
        if (waitTalk)
            return;
        if (typewriting.isShowing)
        {
            typewriting.StopWriting();
            return;
        }
        talkObj.SetActive(false);
        var callBack = talk_callBack;
        talk_callBack = null;
        callBack?.Invoke();
    }

    /// <summary>Closes the highlight frame in on the target's rect.</summary>
    public void ShowMaskAnim(RectTransform target)
    {
        maskItem.SceneObject.SetActive(true);
        maskItem.SizeDelta = target.SizeDelta;
        maskItem.Position = target.Position;
        maskItem.LocalScale = new Vector3(CloseInScale, CloseInScale, 1);
        maskItem.KillTweens();
        maskItem.ScaleTo(Vector3.One, CloseInTime).SetUnscaled();
        KeepStoryClearOf(target.Position);
    }

    /// <summary>Moves the story panel to the end of the screen away from a place it must not cover.</summary>
    public void KeepStoryClearOf(Vector3 worldPosition)
    {
        if (Transform is RectTransform own)
            storyView.KeepClearOfHeight(own.Rect.Height / 2 - Transform.InverseTransformPoint(worldPosition).Y);
    }

    /// <summary>Keeps the highlight frame over a target that has moved, without closing in again.</summary>
    public void FollowMask(RectTransform target)
    {
        if (!maskItem.SceneObject.ActiveSelf)
            return;
        maskItem.SizeDelta = target.SizeDelta;
        maskItem.Position = target.Position;
    }

    /// <summary>Moves the tap finger onto a place.</summary>
    public void PointClickFinger(Vector3 to)
    {
        clickFinger.SceneObject.SetActive(true);
        clickFinger.Transform.KillTweens();
        clickFinger.Transform.MoveTo(to, FingerTime).SetUnscaled();
    }

    /// <summary>Hides the tap finger and the highlight frame.</summary>
    public void HideHints()
    {
        clickFinger.Transform.KillTweens();
        maskItem.KillTweens();
        clickFinger.SceneObject.SetActive(false);
        maskItem.SceneObject.SetActive(false);
    }

    public bool OnDrop(SceneObject obj, PointerEventData eventData) => false;

    /// <summary>The screen point of a UI object's world position.</summary>
    public static Vector2 ScreenOf(Transform t)
    {
        var canvas = t.SceneObject.GetComponentInParent<Canvas>();
        return canvas == null ? new Vector2(t.Position.X, t.Position.Y) : UISpace.CanvasWorldToScreen(canvas.RootCanvas, t.Position);
    }
}
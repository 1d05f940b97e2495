/*
 * Draws one prop's card from its state and moves that state forward. PropView assigns prop and
 * then calls InitProp, which fills in the pictures and calls UpdateState. UpdateState runs again
 * on level and prop-state events, turning Lock into UnDevelop once the level suffices. A click
 * starts development, and OnUpdate ends it by setting UnLock. Installing is left to EquipCellView,
 * which sets Using when the card is dropped on a cell.
 */
using Orvo.Analysis;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>
/// One card of the prop list: locked until the player's level, then developable, counting down while
/// it develops, and once developed a picture that can be dragged into an equipment cell.
/// </summary>
public class PropItemView : UIBehaviour, IPointerClickHandler
{
    public Text levelText = null!, PropName = null!;
    public Image LockImage = null!, UnLockImage = null!, DevelopingImage = null!, UnDevelopImage = null!, Using = null!, bg = null!;
    public SceneObject New = null!;
    public DragableComponent drag = null!;
    public Prop? prop;
    public StateModel stateModel = null!;
    public DevelopModel developModel = null!;

    /// <summary>Remaining seconds at the last frame.</summary>
    public int lastTime;

    /// <summary>Scene references of the drag's look that the card does not read.</summary>
    public SceneObject? dragItem, dragEffect;
    public System.Numerics.Vector3 boxStartPos;
    public string Key = "";

    Text? timerText;

    static DateTime Now => TimeUtil.Now;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The canvas added when a drag begins is removed when it ends, so the two handlers must
        // stay paired.
        drag.onBeginDrag += () => AddCanvas(drag.SceneObject, 1);
        drag.onEndDrag += () =>
        {
            RemoveCanvas(drag.SceneObject);
            drag.Reset();
        };
    }

    /// <summary>
    /// Needs prop to be set beforehand; with null the card is left as it was.
    /// </summary>
    public void InitProp()
    {
        if (prop == null)
            return;
        var picture = SpriteConfig.Instance?.GetEquipPropSprite(prop.Key - 1);
        // The same picture serves twice: bg is the one greyed while locked, and UnDevelopImage is
        // the one an equipment cell copies for its icon.
        UnDevelopImage.Sprite = picture;
        bg.Sprite = picture;
        developModel = GetModel<DevelopModel>();
        stateModel = GetModel<StateModel>();
        PropName.Value = prop.Propvalue?.name ?? "";
        UpdateState();
    }

    [ListenEventType(GameStateEvent.OnLevelUpdate)]
    [ListenEventType(GameEvent.OnPropStateUpdate)]
    public void UpdateState()
    {
        if (prop?.Propvalue is not { } row)
            return;
        // Only Lock is promoted, so a repeated call neither sets a later state back nor reports
        // the unlocking twice. With UnLockLevel 5, level 4 stays locked and level 5 unlocks.
        if (GetModel<StateModel>().Level.Value >= row.UnLockLevel && prop.state == Prop.PropState.Lock)
        {
            prop.state = Prop.PropState.UnDevelop;
            AnalysisManager.Instance.Event("EquipUnlock", "Type", prop.Key, "State", prop.state.ToString());
        }
        // Everything is switched off first, so each case below turns on only what its state needs
        // and nothing lingers from the previous one.
        drag.active = false;
        Ui.SetVisible(LockImage, false);
        Ui.SetVisible(UnLockImage, false);
        Ui.SetVisible(DevelopingImage, false);
        Ui.SetVisible(UnDevelopImage, false);
        Ui.SetVisible(Using, false);
        UIGrey.SetGreyMaterail(bg, false, null);
        // "NEW" marks every prop that has never been installed.
        Ui.SetVisible(New, !prop.IsUsed);
        Ui.SetVisible(levelText, false);
        // The image names run against the states: UnLockImage marks a prop still to be developed,
        // while UnDevelopImage shows one already developed, whether UnLock or Using.
        switch (prop.state)
        {
            case Prop.PropState.Lock:
                Ui.SetVisible(LockImage, true);
                UIGrey.SetGreyMaterail(bg, true, null);
                Ui.SetVisible(levelText, true);
                levelText.Value = "Lv." + row.UnLockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case Prop.PropState.UnDevelop:
                Ui.SetVisible(UnLockImage, true);
                break;
            case Prop.PropState.Developing:
                Ui.SetVisible(DevelopingImage, true);
                ShowCountdown(prop.RemainingSeconds(Now));
                break;
            case Prop.PropState.UnLock:
                Ui.SetVisible(UnDevelopImage, true);
                drag.active = true;
                break;
            case Prop.PropState.Using:
                Ui.SetVisible(UnDevelopImage, true);
                Ui.SetVisible(Using, true);
                // New was set from IsUsed above, before this write, so it has to be hidden again
                // here.
                prop.IsUsed = true;
                Ui.SetVisible(New, false);
                drag.active = true;
                break;
        }
    }

    /// <summary>
    /// A click in any state ends by selecting the prop in the detail panel; only UnDevelop also
    /// starts development.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (prop?.Propvalue is not { } row)
            return;
        Log("玩家等级：" + GetModel<StateModel>().Level.Value + " 解锁等级：" + row.UnLockLevel);
        if (prop.state == Prop.PropState.Lock)
            Log("等级不够，尚未解锁");
        else if (prop.state == Prop.PropState.UnDevelop)
        {
            // Comes before the analytics event and UpdateState, since both read the state it
            // leaves.
            prop.StartDevelop(Now);
            Ui.SetVisible(DevelopingImage, true);
            AnalysisManager.Instance.Event("EquipUnlock", "Type", prop.Key, "State", prop.state.ToString());
            UpdateState();
            // The development panel follows the new state.
            Dispatch(GameEvent.OnPropStateUpdate);
        }
        Dispatch(GameEvent.OnPropDataUpdate, prop);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (prop is not { state: Prop.PropState.Developing })
            return;
        // The time left is worked out from the clock rather than by adding up frames, so time
        // spent with the window closed counts too.
        int remaining = prop.RemainingSeconds(Now);
        lastTime = remaining;
        if (remaining > 0)
        {
            ShowCountdown(remaining);
            return;
        }
        // Leaving Developing makes the check at the top return on the next frame, so completion is
        // handled once. The state is set before the dispatch because listeners read it.
        prop.state = Prop.PropState.UnLock;
        UpdateState();
        Dispatch(GameEvent.OnPropStateUpdate);
        AnalysisManager.Instance.Event("EquipUnlock", "Type", prop.Key, "State", prop.state.ToString());
        if (GuideController.Ins.CurrentGuide == GuideStep.MergeGuide && GuideView.currentGuide is { } guide)
            guide.PlayGuide(8);
    }

    void ShowCountdown(int remaining)
    {
        // The bar shows the share of time left: with 600 seconds in all and 150 remaining,
        // FillAmount is 0.25. A missing row or zero duration gives 0 instead of a division by
        // zero, and negative time counts as 0.
        float seconds = prop?.Propvalue?.seconds ?? 0;
        DevelopingImage.FillAmount = seconds > 0 ? Math.Max(0, remaining) / seconds : 0;
        // The timer label is the first child of DevelopingImage, kept once found. Without it only
        // the bar is updated.
        timerText ??= DevelopingImage.Transform.ChildCount > 0 ? DevelopingImage.Transform.GetChild(0).SceneObject.GetComponent<Text>() : null;
        if (timerText != null)
            timerText.Value = TimeUtil.ToTimeStrings(Math.Max(0, remaining));
    }
}

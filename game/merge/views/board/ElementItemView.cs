/*
 * Shows one element of the merge table and turns the player's gestures on it into events that
 * other code handles. SetData binds the view to an element and subscribes to its state and level
 * triggers; from then on the element's own changes drive the redraws, and Reset ends the binding.
 * Leaving a box or changing level plays a cached animation whose last callbacks redraw from the
 * element held at that moment, while other state changes redraw at once. Dragging is done by the
 * drag component, whose begin and end events this view uses to dress and undress the picture.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>The picture of the element in one table slot: snack, level badge, box, highlights and their animations.</summary>
public class ElementItemView : UIBehaviour, IPointerClickHandler
{
    public Text levelText = null!;
    public Image snacksImage = null!;
    /// <summary>
    /// Carries the same icon as snacksImage; shown when a drag begins and hidden again when it
    /// ends.
    /// </summary>
    public Image backImage = null!;
    public Image? shadowImage;
    public Image leftAnim = null!;
    public Image rightAnim = null!;
    public Image boxImage = null!;
    public Image? boxShadowImage;
    public SceneObject boxingObj = null!;
    public SceneObject dragItem = null!;
    /// <summary>
    /// Marks this element as a match for the one being dragged; UpdateState also hides it, so a
    /// state change in mid-drag clears the mark.
    /// </summary>
    public SceneObject? warningObj;
    public DragableComponent drag = null!;
    public SceneObject snackGroup = null!;
    public SceneObject halvesGroup = null!;

    /// <summary>What the running buffs float over the element; hidden while it is dragged.</summary>
    public SceneObject? buffEffect;

    /// <summary>The glow under the dragged picture, back in its pool once the drag ends.</summary>
    public SceneObject? dragEffect;

    /// <summary>How far above the enclosing canvas the dragged picture draws.</summary>
    const int DragSortingLift = 500;

    /// <summary>Floats this element's idle income while the speed buff pays it.</summary>
    public PerEarningTextView? perEarning;
    /// <summary>
    /// Seconds of game time since the last income tick, with the fraction carried over.
    /// </summary>
    float incomeTimer;

    /// <summary>The merge and box-opening animations, built on first use and replayed for the life of the view.</summary>
    Sequence? sequence;
    /// <summary>
    /// The box opening; the field before it holds the merge.
    /// </summary>
    Sequence? sequence2;

    /// <summary>
    /// Null between Reset and the next SetData, so handlers that can run in that gap check it
    /// first.
    /// </summary>
    public Element? element { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        drag.onBeginDrag += OnBeginDragItem;
        drag.onEndDrag += OnEndDragItem;
    }

    /// <summary>
    /// Runs before the drag component moves the picture to its drag layer. A glow still held is
    /// returned first, as dragEffect can track only one.
    /// </summary>
    void OnBeginDragItem()
    {
        Ui.SetVisible(backImage, true);
        AddCanvas(drag.SceneObject, DragSortingLift);
        ReturnDragEffect();
        dragEffect = EffectConfig.Instance?.DragElementEffect(drag.Transform);
        // First among its siblings, the glow draws behind them.
        dragEffect?.Transform.SetAsFirstSibling();
        if (element != null)
            Dispatch(InputEvent.OnBeginDrag, element);
        Ui.SetVisible(buffEffect, false);
    }

    /// <summary>
    /// On a release this runs before the drop target's OnDrop, so listeners hear OnEndDrag before
    /// any event the drop itself sends.
    /// </summary>
    void OnEndDragItem()
    {
        dragItem.Transform.LocalPosition = Vector3.Zero;
        RemoveCanvas(drag.SceneObject);
        Ui.SetVisible(backImage, false);
        ReturnDragEffect();
        Ui.SetVisible(buffEffect, true);
        if (element != null)
            Dispatch(InputEvent.OnEndDrag, element);
    }

    void ReturnDragEffect()
    {
        if (dragEffect == null)
            return;
        if (dragEffect.GetComponent<EffectController>() is { } effect)
            effect.DeSpawn();
        else
            PoolSpawnManager.Instance.DeSpawn(dragEffect);
        dragEffect = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Idle elements earn their per-second income while the speed buff runs (the board pays it; this shows it).
        incomeTimer += GameTime.DeltaTime;
        if (incomeTimer < 1)
            return;
        // Subtracting keeps the remainder: a timer at 1.03 goes on from 0.03, so ticks don't
        // drift. The timer also runs without an element or buff, so the first amount can appear
        // less than a second after the buff starts.
        incomeTimer -= 1;
        if (perEarning != null && !drag.IsDraging && element is { state: Element.State.Idle } e && BuffController.Ins.HasBuff(BuffType.SpeedMultiplied))
            perEarning.OnEarningMoney(e.Vo.SecondEarning);
    }

    protected override void OnDisable()
    {
        // Cancelling runs the end-drag handler: OnEndDrag is sent and the drag effect returned.
        drag.Cancel();
        // Cancel does nothing when no drag is running, so the clean-up is repeated here; with no
        // effect held, ReturnDragEffect simply returns.
        ReturnDragEffect();
        RemoveCanvas(drag.SceneObject);
        drag.Reset();
        base.OnDisable();
    }

    /// <summary>
    /// Reset has to come first, while the old element is still known, to unsubscribe from it. The
    /// two updates are called directly, so a newly bound element appears without a merge or
    /// box-opening animation.
    /// </summary>
    public void SetData(Element data, TableSlot slot)
    {
        Reset();
        element = data;
        data.stateTrigger.OnValueChange += OnStateChange;
        data.levelTrigger.OnValueChange += OnLevelChange;
        UpdateLevel();
        UpdateState();
    }

    public void Reset()
    {
        if (element != null)
        {
            element.stateTrigger.OnValueChange -= OnStateChange;
            element.levelTrigger.OnValueChange -= OnLevelChange;
        }
        // Completing runs the merge's end step, so the view is left showing the merged snack.
        if (sequence is { IsPlaying: true })
            sequence.Complete();
        Ui.SetVisible(snackGroup, true);
        // Cleared only after the merge is completed, because FinishMerge reads the element to draw
        // its level and state.
        element = null;
        Ui.SetVisible(halvesGroup, false);
    }

    public void UpdateLevel()
    {
        if (element == null)
            return;
        levelText.Value = element.Level.ToString();
        var icon = Ui.SnackIcon(element.Level);
        snacksImage.Sprite = icon;
        backImage.Sprite = icon;
        if (shadowImage != null)
            shadowImage.Sprite = Ui.Sprite(SnackShadow);
    }

    /// <summary>
    /// More than a redraw: each call for a boxed element plays the box sound and sparkle again, and
    /// each call for an unboxed one sends OnShelfSlotUpdate.
    /// </summary>
    public void UpdateState()
    {
        if (element == null)
            return;
        Ui.SetVisible(warningObj, false);
        if (element.state == Element.State.Boxing)
        {
            boxImage.Sprite = Ui.Sprite(BoxSprite(element.sourceType));
            if (boxShadowImage != null)
                boxShadowImage.Sprite = Ui.Sprite(SnackShadow);
            Ui.SetVisible(boxingObj, true);
            Ui.SetVisible(dragItem, false);
            AudioManager.PlayClip(AudioManager.Clip.箱子出现);
            Effects.Play(Effects.Sparkle, Transform, 110);
            return;
        }
        Dispatch(GameEvent.OnShelfSlotUpdate);
        Ui.SetVisible(dragItem, true);
        dragItem.Transform.LocalPosition = Vector3.Zero;
        Ui.SetVisible(boxingObj, false);
        // Elements being sold or launched fade to half opacity; the other unboxed states return to
        // full.
        float alpha = element.state is Element.State.Selling or Element.State.Launching ? 0.5f : 1f;
        snacksImage.CrossFadeAlpha(alpha, 0.1f);
    }

    /// <summary>The soft shadow under a snack or a box.</summary>
    public const string SnackShadow = "Art/Shop/snack_shadow";

    /// <summary>The three kinds of box: the free paper box, a bought crate and a reward gift.</summary>
    public static string BoxSprite(Element.SourceType source) => source switch
    {
        Element.SourceType.Buy => "Art/Shop/box_timed",
        Element.SourceType.Reward => "Art/Shop/box_gift",
        _ => "Art/Shop/box_normal",
    };

    void OnLevelChange(int old, int now)
    {
        if (element == null)
            return;
        // The box opening is finished first, so that its closing callback can't fire in the middle
        // of the merge.
        if (sequence2 is { IsPlaying: true })
        {
            sequence2.Complete();
            UpdateState();
        }
        if (sequence != null)
        {
            sequence.Restart();
            return;
        }
        // The two halves of the old level knock together twice, then the new snack pops.
        sequence = ValueTweens.Sequence(Transform);
        // Each half moves 80 out and back at 0.2 s a way, so FinishMerge runs at 0.4 s and the pop
        // ends at 0.8 s. The callbacks read the element when they run, which lets the same
        // sequence serve later elements.
        sequence.AppendCallback(ShowHalves)
            .Append(leftAnim.Transform.LocalMoveTo(new Vector3(-80, 0, 0), 0.2f).SetLoops(2, LoopType.Yoyo))
            .Join(rightAnim.Transform.LocalMoveTo(new Vector3(80, 0, 0), 0.2f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(FinishMerge)
            .Append(snackGroup.Transform.ScaleTo(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo));
        // Without this the finished sequence would be discarded and could not be restarted for the
        // next merge.
        sequence.SetAutoKill(false);
    }

    void ShowHalves()
    {
        // The element already has its new level here: a merge to level 5 shows two halves of level
        // 4. With no element the fallback gives level 1.
        var half = Ui.SnackIcon((element?.Level ?? 2) - 1);
        leftAnim.Sprite = half;
        rightAnim.Sprite = half;
        leftAnim.Transform.LocalPosition = Vector3.Zero;
        rightAnim.Transform.LocalPosition = Vector3.Zero;
        Ui.SetVisible(halvesGroup, true);
        Ui.SetVisible(snackGroup, false);
    }

    void FinishMerge()
    {
        Ui.SetVisible(halvesGroup, false);
        UpdateLevel();
        UpdateState();
        Effects.Play(Effects.Merge, Transform);
        Dispatch(ViewEvent.OnMerge, this);
        snackGroup.Transform.LocalScale = Vector3.One;
        Ui.SetVisible(snackGroup, true);
        AudioManager.PlayClip(AudioManager.Clip.合成);
    }

    /// <summary>
    /// Only leaving the box is animated. The redraw then waits for BoxOpened, so the box stays
    /// visible through its 0.25 s shake.
    /// </summary>
    void OnStateChange(Element.State old, Element.State now)
    {
        if (old != Element.State.Boxing)
        {
            UpdateState();
            return;
        }
        if (sequence2 != null)
        {
            sequence2.Restart();
            return;
        }
        sequence2 = ValueTweens.Sequence(Transform);
        sequence2.AppendCallback(ShowBoxOpening)
            .Append(boxingObj.Transform.PunchPosition(new Vector3(50, 0, 0), 0.25f, 50, 1f))
            .AppendCallback(BoxOpened);
        sequence2.SetAutoKill(false);
    }

    /// <summary>Switches the box animation off: a box opening under way ends at once, showing what the view holds now.</summary>
    public void StopBoxAnim()
    {
        if (sequence2 is { IsPlaying: true })
        {
            sequence2.Complete();
            UpdateState();
        }
    }

    void ShowBoxOpening()
    {
        Ui.SetVisible(boxingObj, true);
        Ui.SetVisible(dragItem, false);
        Ui.SetVisible(backImage, false);
        AudioManager.PlayClip(AudioManager.Clip.开箱子);
    }

    void BoxOpened()
    {
        UpdateState();
        Effects.Play(Effects.Sparkle, Transform);
    }

    /// <summary>
    /// Only sends a request, like the three methods after it; the view keeps its element until
    /// Reset or SetData is called.
    /// </summary>
    public void MoveToTableSlot(TableSlot slot)
    {
        if (element != null)
            Dispatch(InputEvent.DropElementToTableSlot, element, slot);
    }

    public void MoveToShelfSlot(ShelfSlot slot)
    {
        if (element != null)
            Dispatch(InputEvent.DropElementToShelf, element, slot);
    }

    public void DeleteElement()
    {
        if (element != null)
            Dispatch(InputEvent.DeleteElement, element);
    }

    public void RemoveElement()
    {
        if (element != null)
            Dispatch(InputEvent.RemoveElement, element);
    }

    /// <summary>
    /// Takes a world position, puts the picture there and lets it slide home to its slot in 0.3 s.
    /// Older tweens are killed so they don't pull against the slide, and unscaled time keeps it
    /// moving when game time is slowed or stopped.
    /// </summary>
    public void ShowExchangeAnim(Vector3 pos)
    {
        dragItem.Transform.Position = pos;
        dragItem.Transform.KillTweens();
        dragItem.Transform.LocalMoveTo(Vector3.Zero, 0.3f).SetEase(Ease.OutQuad).SetUnscaled();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A press that turned into a drag doesn't count as a click.
        if (element != null && !eventData.Dragging)
            Dispatch(InputEvent.OnClickTableElement, element);
    }

    [ListenEventType(InputEvent.OnBeginDrag)]
    public void OnAnyBeginDrag(Element dragged)
    {
        // Dragging a level 3 snack marks the other idle level 3 elements; the reference check
        // leaves out the dragged one, whose own view receives this event too.
        bool same = element != null && dragged != null && !ReferenceEquals(element, dragged)
            && element.Level == dragged.Level && element.state == Element.State.Idle;
        Ui.SetVisible(warningObj, same);
    }

    [ListenEventType(InputEvent.OnEndDrag)]
    public void OnAnyEndDrag() => Ui.SetVisible(warningObj, false);

    [ListenEventType(GameEvent.OnAutoSoldElement)]
    public void AutoSoldElement(Element sold)
    {
        // Compared by level, not by reference: when a level 3 element is sold, each listening view
        // that holds a level 3 asks for its own element to be deleted.
        if (element != null && sold != null && element.Level == sold.Level)
            DeleteElement();
    }
}

/*
 * Draws the snack pictures for one element at a time. SetData subscribes to the element's level
 * trigger and Reset unsubscribes, so the two must stay paired. Both a new element and a level
 * change end in UpdateState, which restarts the Stack routine.
 */
using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>The stack of snack pictures on a shelf slot while an element is on sale there.</summary>
public class ShelElementItem : GameBehaviour, IPointerClickHandler
{
    public SceneObject spriteRoot = null!;
    public Text text = null!;
    public List<Image> spriteRenderers = [];
    /// <summary>
    /// The running pop-in, kept so that it can be stopped; Stack clears it at its end.
    /// </summary>
    Routine? anim;

    public Element? element { get; private set; }

    public void SetData(Element data)
    {
        Reset();
        element = data;
        data.levelTrigger.OnValueChange += OnLevelChange;
        UpdateState();
    }

    void OnLevelChange(int old, int now) => UpdateState();

    public void Reset()
    {
        // Without this, level changes of the previous element would still redraw the view.
        if (element != null)
        {
            element.levelTrigger.OnValueChange -= OnLevelChange;
            element = null;
        }
        if (anim != null)
        {
            StopRoutine(anim);
            anim = null;
        }
        foreach (var r in spriteRenderers)
            r.Enabled = false;
    }

    public void UpdateState()
    {
        if (element == null)
            return;
        text.Value = element.Level.ToString();
        bool onSale = element.state is Element.State.Selling or Element.State.Launching;
        Ui.SetVisible(spriteRoot, onSale);
        // The level text is already current here; only the pop-in is skipped while the object is
        // inactive.
        if (!onSale || !SceneObject.ActiveInHierarchy)
            return;
        if (anim != null)
            StopRoutine(anim);
        anim = StartRoutine(Stack());
    }

    IEnumerator Stack()
    {
        var icon = Ui.SnackIcon(element?.Level ?? 1);
        foreach (var r in spriteRenderers)
        {
            r.Sprite = icon;
            r.Enabled = true;
            // A stopped routine leaves its tweens running, and they would fight the reset to zero.
            r.Transform.KillTweens();
            r.Transform.LocalScale = Vector3.Zero;
        }
        for (int i = 0; i < spriteRenderers.Count; i++)
        {
            // Each bounce lasts 0.3 s but the next starts about 0.1 s later, so neighbouring
            // pictures overlap.
            spriteRenderers[i].Transform.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBounce).SetUnscaled();
            yield return new WaitRealSeconds(0.1f);
        }
        anim = null;
    }

    public void OnPointerClick(PointerEventData eventData) { }

    protected override void OnDestroy()
    {
        Reset();
        base.OnDestroy();
    }
}

using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>The sale bin: it grows while a drag runs, opens its lid under the pointer and sells what is dropped on it.</summary>
public class DeleteSlotItem : GameBehaviour, IDropable
{
    public Image lid = null!;
    public RectTransform rectTransform = null!;
    bool isdrag;
    bool open;

    [ListenEventType(InputEvent.OnBeginDrag)]
    public void OnAnyBeginDrag()
    {
        isdrag = true;
        // In a battle the bin is put away with the table while the battle's snacks are dragged.
        Transform.KillTweens();
        if (SceneObject.ActiveInHierarchy)
            Transform.ScaleTo(1.2f, 0.2f).SetEase(Ease.OutQuad).SetUnscaled();
    }

    [ListenEventType(InputEvent.OnEndDrag)]
    public void OnAnyEndDrag()
    {
        isdrag = false;
        Transform.KillTweens();
        if (SceneObject.ActiveInHierarchy)
            Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad).SetUnscaled();
        else
            Transform.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool over = isdrag && DragableComponent.currentEventData is { } e && Ui.ContainsScreenPoint(rectTransform, e.Position);
        SetLid(over);
    }

    void SetLid(bool value)
    {
        if (open == value)
            return;
        open = value;
        lid.Transform.LocalEulerAngles = new Vector3(0, 0, value ? 28 : 0);
        lid.Transform.LocalPosition = new Vector3(value ? -10 : 0, value ? 14 : 0, 0);
        if (value)
            AudioManager.PlayClip(AudioManager.Clip.垃圾桶打开);
    }

    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        if (obj.GetComponent<ElementItemView>() is not { } view)
            return false;
        view.DeleteElement();
        Effects.Play(Effects.Smoke, Transform);
        AudioManager.PlayClip(AudioManager.Clip.垃圾桶);
        Dispatch(GameEvent.UpdateTableSlot);
        return false;
    }
}
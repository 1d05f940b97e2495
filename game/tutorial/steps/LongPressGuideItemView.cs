using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>Something that answers a press held for a while.</summary>
public interface ILongPressable
{
    void DoLongPress();
}

/// <summary>A step that asks for a press held on its target for more than a second; the press is passed to the long-press handler beneath.</summary>
public class LongPressGuideItemView : TargetedGuideItem, IPointerDownHandler, IDragHandler, IPointerClickHandler
{
    public const float PressSeconds = 1, CancelDistance = 0.3f;

    public Identity targetIdentity;
    public bool IsPressed;
    public float PressedTime;
    public Vector3 PressedPos;
    public PointerEventData? TmpEventData;

    readonly List<RaycastHit> hits = [];

    public override void PlayAnim()
    {
        ResetPress();
        target = null;
        FindTarget(targetIdentity);
        ShowText();
    }

    void ResetPress()
    {
        PressedTime = 0;
        IsPressed = false;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ResetPress();
        PressedPos = Ui.ScreenToWorld(eventData.Position);
        TmpEventData = eventData;
        IsPressed = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPressed && Vector3.Distance(Ui.ScreenToWorld(eventData.Position), PressedPos) > CancelDistance * WorldUnit)
            ResetPress();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsPressed && PressedTime < PressSeconds)
            ResetPress();
    }

    protected override void OnUpdate()
    {
        if (!IsPressed)
            return;
        PressedTime += GameTime.DeltaTime;
        if (PressedTime <= PressSeconds)
            return;
        ResetPress();
        if (TmpEventData != null && FindLongPressable(TmpEventData.Position) is { } pressable)
        {
            pressable.DoLongPress();
            HideText();
            Stop();
        }
    }

    /// <summary>World units on the user interface that make one unit of the battle field, for the cancelling distance.</summary>
    const float WorldUnit = Dunevolt.Game.FieldView.PixelsPerUnit;

    ILongPressable? FindLongPressable(Vector2 screen)
    {
        EventSystem.Current?.RaycastAll(screen, hits);
        foreach (var hit in hits)
            if (hit.Object is { } obj && obj != SceneObject && FindHandler<ILongPressable>(obj) is { } handler)
                return handler;
        return null;
    }
}
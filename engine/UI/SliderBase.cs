using System.Numerics;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>Which way a slider or scrollbar grows.</summary>
public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// Shared part of the slider and the scrollbar: a value 0..1 along one direction, set by pressing or dragging
/// in a track rect; the handle keeps its offset from the pointer when it is grabbed.
/// </summary>
public abstract class SliderBase : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private Vector2 _grabOffset;

    public SlideDirection Direction { get; set; }

    /// <summary>The rect the handle moves in (the handle's parent).</summary>
    protected abstract RectTransform? Track { get; }

    protected abstract RectTransform? Handle { get; }

    /// <summary>The value 0..1 the visuals show.</summary>
    protected abstract float Normalized { get; set; }

    protected int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    protected bool Reversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    private bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.Button == PointerButton.Left;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        _grabOffset = Vector2.Zero;
        if (Handle is { } h && UISpace.RectangleContainsScreenPoint(h, eventData.Position, eventData.PressEventCamera)
            && UISpace.ScreenPointToLocalPointInRectangle(h, eventData.Position, eventData.PressEventCamera, out var local))
        {
            _grabOffset = local - h.Rect.Center;
        }
        else
        {
            UpdateDrag(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateDrag(eventData);
    }

    private void UpdateDrag(PointerEventData e)
    {
        var track = Track;
        if (track is null) return;
        if (!UISpace.ScreenPointToLocalPointInRectangle(track, e.Position, e.PressEventCamera, out var local)) return;
        var r = track.Rect;
        local -= _grabOffset;
        float t = Axis == 0
            ? (r.Width > 0 ? (local.X - r.XMin) / r.Width : 0)
            : (r.Height > 0 ? (local.Y - r.YMin) / r.Height : 0);
        t = Mathx.Clamp01(t);
        Normalized = Reversed ? 1 - t : t;
    }

    /// <summary>Anchors <paramref name="rt"/> over the stretch of the track from <paramref name="from"/> to <paramref name="to"/> (0..1 along the direction).</summary>
    protected void AnchorAlong(RectTransform rt, float from, float to)
    {
        if (Reversed) (from, to) = (1 - to, 1 - from);
        var min = rt.AnchorMin;
        var max = rt.AnchorMax;
        if (Axis == 0)
        {
            min = new Vector2(from, 0);
            max = new Vector2(to, 1);
        }
        else
        {
            min = new Vector2(0, from);
            max = new Vector2(1, to);
        }
        rt.AnchorMin = min;
        rt.AnchorMax = max;
    }
}
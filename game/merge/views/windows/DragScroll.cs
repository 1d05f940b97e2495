using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>A vertical list that scrolls by dragging or with the wheel, clipped to its viewport.</summary>
public class DragScroll : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform content = null!;
    public float contentHeight;
    public float viewHeight;
    float offset;

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.Delta.Y / Math.Max(0.01f, Ui.RootCanvas?.ScaleFactor ?? 1));

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnScroll(PointerEventData eventData) => ScrollBy(-eventData.ScrollDelta.Y * 60);

    void ScrollBy(float dy) => SetOffset(offset + dy);

    public void SetOffset(float value)
    {
        offset = Math.Clamp(value, 0, Math.Max(0, contentHeight - viewHeight));
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, offset);
    }

    /// <summary>Scrolls so that the row at <paramref name="index"/> of rows <paramref name="rowHeight"/> tall is centred.</summary>
    public void ScrollTo(int index, float rowHeight) => SetOffset(index * rowHeight - viewHeight / 2 + rowHeight / 2);

    /// <summary>A clipped viewport at (x, y) with a content rectangle to put rows in, from its top.</summary>
    public static DragScroll Build(Transform parent, float x, float y, float w, float h)
    {
        var viewport = Ui.Image(parent, "Viewport", "Art/UI/white", x, y, w, h, raycast: true);
        viewport.Color = new Color(1, 1, 1, 0.01f);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Ui.Node(viewport.Transform, "Content", w / 2, 0, w, 1);
        content.RectTransform!.AnchorMin = content.RectTransform.AnchorMax = new Vector2(0, 1);
        content.RectTransform.Pivot = new Vector2(0.5f, 1);
        content.RectTransform.AnchoredPosition = new Vector2(w / 2, 0);
        var scroll = viewport.SceneObject.AddComponent<DragScroll>();
        scroll.content = content.RectTransform;
        scroll.viewHeight = h;
        return scroll;
    }
}
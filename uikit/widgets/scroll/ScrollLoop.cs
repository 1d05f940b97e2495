using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// A long list in a scroll view with only as many row objects as fit in the viewport plus one line.
/// Rows are laid out on a grid of cells, <see cref="lineCount"/> to a line; as the content scrolls,
/// a row that leaves the window is moved to the line entering it and refilled through the callback.
/// </summary>
public class ScrollLoop : Behaviour
{
    /// <summary>The scroll view around the list; its size along the main axis sets the cache.</summary>
    public ScrollView? scrollRect;

    /// <summary>The scrolling content; the row objects are its children.</summary>
    public RectTransform? gridRect;
    public Vector2 spacing;
    public RectAxis axis = RectAxis.Vertical;
    public int lineCount = 1;
    public SceneObject? prefab;

    /// <summary>
    /// When on, a list that is let go (or moving slower than <see cref="SnapSpeed"/>) glides to rest with a whole line
    /// at the start of the window. A list that snaps while it is dragged fights the finger, so a
    /// <see cref="Orvo.UI.SnapController"/> turns this off for the length of each drag.
    /// </summary>
    public bool snapping;

    /// <summary>Units per second below which a moving list starts settling on its nearest line.</summary>
    public const float SnapSpeed = 200f;

    /// <summary>How fast the settling closes in: the share of the way left that is covered per second, as a rate.</summary>
    private const float SnapSharpness = 14f;

    private int itemCount;
    private int lineSize;
    private Vector2 itemSize;
    private float scrollRectSize;
    private bool isVertical;
    private int oneLineCacheCount;
    private int totleCacheCount;
    private Action<int, SceneObject>? action;

    /// <summary>The live row objects: the first <see cref="totleCacheCount"/> children of the content.</summary>
    private int liveCount;

    public int ItemCount => itemCount;
    public int OneLineCacheCount => oneLineCacheCount;
    public int TotleCacheCount => totleCacheCount;
    public Vector2 ItemSize => itemSize;

    /// <summary>How far the content has scrolled along the main axis.</summary>
    public float GridOffset
    {
        get
        {
            if (gridRect is null)
            {
                return 0f;
            }
            var p = gridRect.AnchoredPosition;
            return isVertical ? p.Y : -p.X;
        }
    }

    private float CellLength => isVertical ? itemSize.Y : itemSize.X;

    /// <summary>The first visible line.</summary>
    public int StartIndex => CellLength <= 0f ? 0 : Math.Clamp((int)MathF.Floor(GridOffset / CellLength), 0, lineSize);

    public int EndIndex => StartIndex + oneLineCacheCount - 1;

    public int GetMaxIndex(int minIndex) => minIndex + oneLineCacheCount - 1;

    public bool IsInner(int index) => StartIndex <= index && index <= StartIndex + oneLineCacheCount - 1;

    /// <summary>(Re)builds the list for <paramref name="count"/> items; rows beyond the count are hidden.</summary>
    public void InitChilds(int count, SceneObject? prefab, Action<int, SceneObject>? updateAction)
    {
        if (count <= 0)
        {
            // An emptied list must not keep showing the rows of its last fill.
            itemCount = 0;
            lineSize = 0;
            totleCacheCount = 0;
            HideRowsFrom(0);
            return;
        }
        if (prefab is null || gridRect is null)
        {
            return;
        }
        isVertical = axis == RectAxis.Vertical;
        var view = scrollRect?.SceneObject.RectTransform;
        scrollRectSize = view is null ? 0f : isVertical ? view.Rect.Height : view.Rect.Width;
        this.prefab = prefab;
        itemCount = count;
        action = updateAction;
        if (lineCount <= 0)
        {
            lineCount = 1;
        }
        lineSize = count / lineCount + (count % lineCount > 0 ? 1 : 0);
        var template = prefab.RectTransform;
        itemSize = (template?.SizeDelta ?? Vector2.Zero) + spacing;

        var along = CellLength * lineSize - (isVertical ? spacing.Y : spacing.X);
        var across = (isVertical ? itemSize.X : itemSize.Y) * lineCount;
        gridRect.SetSizeWithCurrentAnchors(isVertical ? RectAxis.Vertical : RectAxis.Horizontal, along);
        gridRect.SetSizeWithCurrentAnchors(isVertical ? RectAxis.Horizontal : RectAxis.Vertical, across);

        oneLineCacheCount = CellLength <= 0f ? lineSize : (int)MathF.Ceiling(scrollRectSize / CellLength) + 1;
        totleCacheCount = Math.Min(lineCount * oneLineCacheCount, count);
        UpdateChilds();
    }

    /// <summary>
    /// Takes or makes the row objects and refills the whole live window from the first visible line. Child k shows
    /// item first + k, so the children's sibling order is the items' order.
    /// </summary>
    public void UpdateChilds()
    {
        if (gridRect is null || prefab is null)
        {
            return;
        }
        var first = Math.Clamp(StartIndex * lineCount, 0, Math.Max(0, itemCount - totleCacheCount));
        for (var k = 0; k < totleCacheCount; k++)
        {
            var row = k < gridRect.ChildCount
                ? gridRect.GetChild(k).SceneObject
                : SceneObject.Instantiate(prefab, gridRect);
            row.SetActive(true);
            SetItemPos(row, first + k);
        }
        liveCount = totleCacheCount;
        HideRowsFrom(totleCacheCount);
    }

    private void HideRowsFrom(int first)
    {
        if (gridRect is null)
        {
            return;
        }
        for (var k = first; k < gridRect.ChildCount; k++)
        {
            gridRect.GetChild(k).SceneObject.SetActive(false);
        }
        if (first == 0)
        {
            liveCount = 0;
        }
    }

    /// <summary>Lines the live objects cover.</summary>
    private int LiveLines => (totleCacheCount + lineCount - 1) / lineCount;

    /// <summary>The item number a live row object shows, from its position.</summary>
    private int ItemOf(Transform child)
    {
        var line = GetChildIndex(child);
        if (lineCount <= 1)
        {
            return line;
        }
        var p = child.LocalPosition;
        var col = isVertical ? (int)MathF.Round(p.X / itemSize.X) : (int)MathF.Round(-p.Y / itemSize.Y);
        return line * lineCount + col;
    }

    /// <summary>
    /// The first live object, when its line has scrolled out before the window, goes to the end with the item
    /// <see cref="totleCacheCount"/> further on. Reports whether it moved.
    /// </summary>
    public bool UpdateStartPos()
    {
        if (gridRect is null || liveCount == 0)
        {
            return false;
        }
        var child = gridRect.GetChild(0);
        if (GetChildIndex(child) >= StartIndex)
        {
            return false;
        }
        var index = ItemOf(child) + totleCacheCount;
        if (index >= itemCount)
        {
            return false;
        }
        MoveToEnd(child, index);
        return true;
    }

    /// <summary>
    /// The last live object, when its line lies past the window, goes to the start with the item
    /// <see cref="totleCacheCount"/> before it. Reports whether it moved.
    /// </summary>
    public bool UpdateEndPos()
    {
        if (gridRect is null || liveCount == 0)
        {
            return false;
        }
        var child = gridRect.GetChild(liveCount - 1);
        if (GetChildIndex(child) <= StartIndex + LiveLines - 1)
        {
            return false;
        }
        var index = ItemOf(child) - totleCacheCount;
        if (index < 0)
        {
            return false;
        }
        MoveToBegin(child, index);
        return true;
    }

    /// <summary>Refills <paramref name="child"/> for item <paramref name="index"/> and makes it the last live row.</summary>
    public void MoveToEnd(Transform child, int index)
    {
        if (index >= itemCount)
        {
            return;
        }
        SetItemPos(child.SceneObject, index);
        child.SiblingIndex = liveCount - 1;
    }

    /// <summary>Refills <paramref name="child"/> for item <paramref name="index"/> and makes it the first row.</summary>
    public void MoveToBegin(Transform child, int index)
    {
        if (index < 0)
        {
            return;
        }
        SetItemPos(child.SceneObject, index);
        child.SetAsFirstSibling();
    }

    /// <summary>Places a row object in the cell of item <paramref name="i"/>, names it and fills it.</summary>
    public void SetItemPos(SceneObject item, int i)
    {
        if (i < 0 || i >= itemCount)
        {
            return;
        }
        var row = i / lineCount;
        var col = i % lineCount;
        var w = itemSize.X;
        var h = itemSize.Y;
        item.Transform.LocalPosition = isVertical
            ? new Vector3(w * col, -h * row - h / 2f, 0f)
            : new Vector3(w * row + w / 2f, -h * col, 0f);
        item.Name = "item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        action?.Invoke(i, item);
    }

    /// <summary>The line of a row object, from its position.</summary>
    public int GetChildIndex(Transform child)
    {
        var p = child.LocalPosition;
        return isVertical ? (int)(-p.Y / itemSize.Y) : (int)(p.X / itemSize.X);
    }

    /// <summary>
    /// Scrolls so that the line holding item <paramref name="index"/> is centred, then refreshes. The list comes to
    /// rest there: a glide left from an earlier swipe would carry it off the item.
    /// </summary>
    public void SetIndex(int index)
    {
        if (gridRect is null || lineCount <= 0)
        {
            return;
        }
        scrollRect?.StopMovement();
        var line = index / lineCount;
        var p = gridRect.AnchoredPosition;
        if (isVertical)
        {
            var h = itemSize.Y;
            var y = h / 2f + h * line - scrollRectSize / 2f;
            y = MathF.Min(MathF.Max(y, 0f), MathF.Max(0f, h * lineSize - scrollRectSize));
            gridRect.AnchoredPosition = new Vector2(p.X, y);
        }
        else
        {
            var w = itemSize.X;
            gridRect.AnchoredPosition = new Vector2(scrollRectSize / 2f - w / 2f - w * line, p.Y);
        }
        UpdateChilds();
    }

    protected override void OnLateUpdate()
    {
        if (itemSize == Vector2.Zero)
        {
            return;
        }
        if (snapping)
        {
            Settle();
        }
        // At most one object (one line, for several items a line) moves at each end per frame; a fling is
        // caught up over the following frames.
        var moved = 0;
        while (moved < lineCount && UpdateStartPos())
        {
            moved++;
        }
        moved = 0;
        while (moved < lineCount && UpdateEndPos())
        {
            moved++;
        }
    }

    /// <summary>Moves a slow or resting list a step towards the nearest whole line within its bounds.</summary>
    private void Settle()
    {
        if (scrollRect is null || gridRect is null || CellLength <= 0f || scrollRect.Velocity.Length() >= SnapSpeed)
        {
            return;
        }
        var spacingAlong = isVertical ? spacing.Y : spacing.X;
        var furthest = MathF.Max(0f, CellLength * lineSize - spacingAlong - scrollRectSize);
        var offset = GridOffset;
        var target = Math.Clamp(MathF.Round(offset / CellLength) * CellLength, 0f, furthest);
        if (MathF.Abs(target - offset) < 0.5f)
        {
            SetOffset(target);
            return;
        }
        scrollRect.StopMovement();
        SetOffset(Mathx.Lerp(offset, target, 1f - MathF.Exp(-SnapSharpness * GameTime.UnscaledDeltaTime)));
    }

    private void SetOffset(float offset)
    {
        var p = gridRect!.AnchoredPosition;
        var next = isVertical ? new Vector2(p.X, offset) : new Vector2(-offset, p.Y);
        if (next != p)
        {
            gridRect.AnchoredPosition = next;
        }
    }
}
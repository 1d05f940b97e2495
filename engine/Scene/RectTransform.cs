using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Which side of a rectangle an axis-aligned operation works on.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A transform for UI: a rectangle anchored to its parent's rectangle. The anchors are fractions of the parent's
/// rectangle; the pivot is a fraction of this one; the anchored position is the pivot's offset from the anchor point;
/// the size is the anchors' span plus <see cref="SizeDelta"/>. Its local position follows from these.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>Bumped whenever the rectangle's size or position within its parent changes.</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value)
            {
                return;
            }

            _anchorMin = value;
            Changed();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value)
            {
                return;
            }

            _anchorMax = value;
            Changed();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
            {
                return;
            }

            _pivot = value;
            Changed();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
            {
                return;
            }

            _anchoredPosition = value;
            Changed();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value)
            {
                return;
            }

            _sizeDelta = value;
            Changed();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            Vector2 offset = value - OffsetMin;
            if (offset == Vector2.Zero)
            {
                return;
            }

            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            Vector2 offset = value - OffsetMax;
            if (offset == Vector2.Zero)
            {
                return;
            }

            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in this transform's own space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>The rectangle's width and height.</summary>
    public Vector2 Size => (ParentSize * (_anchorMax - _anchorMin)) + _sizeDelta;

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Vector2 parent = ParentSize;
        Vector2 sizeDelta = _sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            sizeDelta.X = size - (parent.X * (_anchorMax.X - _anchorMin.X));
        }
        else
        {
            sizeDelta.Y = size - (parent.Y * (_anchorMax.Y - _anchorMin.Y));
        }

        SizeDelta = sizeDelta;
    }

    /// <summary>Stretches this rectangle over its parent's, with the given insets.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        bool anchorsMoved = _anchorMin != Vector2.Zero || _anchorMax != Vector2.One;
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        if (anchorsMoved)
        {
            Changed();
        }
    }

    /// <summary>Writes the four world-space corners (lower-left, upper-left, upper-right, lower-right) into <paramref name="corners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("needs room for four corners", nameof(corners));
        }

        GetLocalCorners(corners);
        Matrix4x4 m = LocalToWorld;
        for (int i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    public void GetLocalCorners(Span<Vector3> corners)
    {
        Rect r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>The rectangle's bounds in world space (exact unless rotated).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }
    }

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p)
        {
            return Vector2.Zero;
        }

        Rect pr = p.Rect;
        Vector2 min = pr.Position + (pr.Size * _anchorMin);
        Vector2 max = pr.Position + (pr.Size * _anchorMax);
        return Vector2.Lerp(min, max, _pivot);
    }

    private void Changed()
    {
        Vector2 xy = AnchorReference() + _anchoredPosition;
        SetLocalPositionRaw(new Vector3(xy, LocalPosition.Z));
        RectVersion++;
        Moved = true;
        MarkLayoutChanged();
        foreach (Transform child in this)
        {
            if (child is RectTransform rt)
            {
                rt.Changed();
            }
        }
    }

    internal override void OnLocalPositionSet()
    {
        Vector3 p = LocalPosition;
        _anchoredPosition = new Vector2(p.X, p.Y) - AnchorReference();
        Changed();
    }

    internal override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            OnLocalPositionSet();
        }
        else
        {
            Changed();
        }
    }

    internal override void CopyPlacement(Transform source)
    {
        base.CopyPlacement(source);
        if (source is RectTransform rt)
        {
            _anchorMin = rt._anchorMin;
            _anchorMax = rt._anchorMax;
            _pivot = rt._pivot;
            _anchoredPosition = rt._anchoredPosition;
            _sizeDelta = rt._sizeDelta;
        }
    }

    /// <summary>Recomputes the local position after the clone's tree is assembled.</summary>
    internal void Refresh() => Changed();
}
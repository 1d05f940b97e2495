using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The invisible full-screen touch mask of a running sequence: takes every touch except inside its holes.</summary>
public class GuideMask : Graphic, ICanvasHitFilter
{
    public static GuideMask? Instance { get; private set; }

    /// <summary>The holes; a rect is held at most once.</summary>
    public readonly HashSet<RectTransform> masks = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
        base.OnDestroy();
    }

    public void AddMask(RectTransform rect) => masks.Add(rect);

    public void RemoveMask(RectTransform rect) => masks.Remove(rect);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        // While a board item is dragged the mask takes every point, so a drop lands only in front of it.
        if (DragableComponent.currentEventData != null)
            return true;
        foreach (var hole in masks)
            if (hole.IsAlive && UISpace.RectangleContainsScreenPoint(hole, screenPoint))
                return false;
        return true;
    }

    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}

/// <summary>Makes its own rect a hole of the touch mask while enabled.</summary>
public class GuideMaskItem : Behaviour
{
    RectTransform? registered;

    protected override void OnEnable()
    {
        if (GuideMask.Instance is { } mask && Transform is RectTransform rect)
        {
            mask.AddMask(rect);
            registered = rect;
        }
    }

    protected override void OnDisable()
    {
        if (registered != null)
            GuideMask.Instance?.RemoveMask(registered);
        registered = null;
    }
}
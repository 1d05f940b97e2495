using System.Numerics;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>
/// The UI half of the pointer hit test: every graphic under a screen point that can take a hit, with the sorting
/// information (canvas layer and order, then draw position) that puts the nearest first.
/// </summary>
internal static class UIRaycast
{
    [ThreadStatic] private static List<Graphic>? s_graphics;

    public static void Collect(Vector2 screenPoint, List<RaycastHit> hits)
    {
        var graphics = s_graphics ??= new List<Graphic>(64);
        int depth = 0;
        var canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsAlive || !canvas.IsRootCanvas) continue;
            Walk(canvas.Transform, canvas, screenPoint, hits, ref depth);
        }
        graphics.Clear();
    }

    // Visits the tree in draw order so that depth grows with drawing; nested canvases that override sorting
    // carry their own layer and order.
    private static void Walk(Transform t, Canvas group, Vector2 screenPoint, List<RaycastHit> hits, ref int depth)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (obj.TryGetComponent(out Canvas c) && c.IsActiveAndEnabled && c.IsSortingGroup) group = c;
        if (obj.TryGetComponent(out Graphic g) && g.IsActiveAndEnabled)
        {
            depth++;
            if (g.RaycastTarget && !GraphicRaycaster.Blocks(group.SceneObject) && Hits(g, group, screenPoint, out var world))
            {
                hits.Add(new RaycastHit
                {
                    Object = obj,
                    Source = g,
                    EventCamera = EventCamera(group),
                    SortingLayer = group.SortingLayerValue,
                    SortingOrder = group.SortingOrder,
                    Depth = depth,
                    ScreenPosition = screenPoint,
                    WorldPosition = world,
                });
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), group, screenPoint, hits, ref depth);
    }

    private static Camera? EventCamera(Canvas group) =>
        group.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? Camera.Main : null;

    private static bool Hits(Graphic g, Canvas group, Vector2 screenPoint, out Vector3 world)
    {
        world = UISpace.ScreenToCanvasWorld(group.RootCanvas, screenPoint);
        var rt = g.RectTransform;
        var local = rt.InverseTransformPoint(world);
        if (!rt.Rect.Contains(new Vector2(local.X, local.Y))) return false;
        if (!InsideMasks(g.Transform, group.RootCanvas, world)) return false;
        if (!CanvasGroup.Evaluate(g.SceneObject).BlocksRaycasts) return false;
        return g.Raycast(screenPoint, EventCamera(group));
    }

    /// <summary>Whether the point lies inside every mask and rect mask above the graphic.</summary>
    private static bool InsideMasks(Transform t, Canvas root, Vector3 world)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var obj = p.SceneObject;
            if (obj.TryGetComponent(out RectMask rm) && rm.IsActiveAndEnabled && !rm.Contains(world)) return false;
            if (obj.TryGetComponent(out Mask m) && m.IsActiveAndEnabled && !m.Contains(world)) return false;
            if (obj == root.SceneObject) break;
        }
        return true;
    }
}
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// Draws the world objects of the battle field on the battle window: the field is 7.2 by 12.8 world
/// units, shown at 100 pixels a unit with the world origin at the middle of the window.
/// </summary>
public static class FieldView
{
    public const float PixelsPerUnit = 100;
    public const float HalfWidth = 3.6f;
    public const float HalfHeight = 6.4f;

    static Transform? root;
    static readonly List<RectTransform> waiting = [];

    /// <summary>
    /// The rectangle the field's views live in; the battle window sets it. Views made before it exists
    /// (the pools fill while the game loads) move onto it when it is set.
    /// </summary>
    public static Transform? Root
    {
        get => root;
        set
        {
            root = value;
            if (value == null)
            {
                waiting.Clear();
                return;
            }
            foreach (var view in waiting)
                if (view.SceneObject.IsAlive)
                    view.SetParent(value, false);
            waiting.Clear();
        }
    }

    public static Vector2 ToUi(Vector3 world) => new(world.X * PixelsPerUnit + HalfWidth * PixelsPerUnit, world.Y * PixelsPerUnit - HalfHeight * PixelsPerUnit);

    /// <summary>The world point under a window point (x right, y down from the top-left).</summary>
    public static Vector2 ToWorld(Vector2 ui) => new(ui.X / PixelsPerUnit - HalfWidth, HalfHeight - ui.Y / PixelsPerUnit);

    /// <summary>The world point at a fraction of the field from its top-left corner, x to the right and y downward; not clamped.</summary>
    public static Vector2 WorldByZeroOne(Vector2 fraction) => new(-HalfWidth + fraction.X * HalfWidth * 2, HalfHeight - fraction.Y * HalfHeight * 2);

    /// <summary>The world point under a view of the battle window; the origin without a field root.</summary>
    public static Vector2 WorldOf(Transform ui)
    {
        if (Root is not RectTransform root || !root.IsAlive)
            return Vector2.Zero;
        var local = root.InverseTransformPoint(ui.Position);
        var rect = root.Rect;
        return ToWorld(new Vector2(local.X - rect.XMin, rect.YMax - local.Y));
    }

    /// <summary>A view of the given world size under the field root; hidden until placed.</summary>
    public static RectTransform Create(string name, string? sprite, float worldWidth, float worldHeight)
    {
        var obj = new SceneObject(name, true);
        var rt = obj.RectTransform!;
        if (Root != null)
            rt.SetParent(Root, false);
        else
        {
            // Made while the game loads: kept through the change to the main scene until the battle window takes it.
            SceneObject.KeepAcrossScenes(obj);
            waiting.Add(rt);
        }
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(worldWidth * PixelsPerUnit, worldHeight * PixelsPerUnit);
        if (sprite != null)
        {
            var image = obj.AddComponent<Image>();
            image.Sprite = Ui.Sprite(sprite);
            image.RaycastTarget = false;
        }
        return rt;
    }

    /// <summary>
    /// Moves a view off the field for good, onto another root (the cannon preview draws its cannon on a stage of
    /// its own); a view waiting for the battle window stays where it is put.
    /// </summary>
    public static void Adopt(RectTransform view, Transform parent)
    {
        waiting.Remove(view);
        view.SetParent(parent, false);
    }

    public static Text AddLabel(RectTransform view, int fontSize, Color color)
    {
        var obj = new SceneObject("Number", true);
        var rt = obj.RectTransform!;
        rt.SetParent(view, false);
        rt.Stretch();
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        // A long number ("95.8K") stays on one line across a small ball rather than breaking inside it.
        text.HorizontalOverflow = SnackShop.Engine.Typography.HorizontalWrapMode.Overflow;
        text.OutlineWidth = 2;
        text.OutlineColor = new Color(0.16f, 0.08f, 0.25f, 1);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Moves a view onto the world object's position, rotation and scale.</summary>
    public static void Sync(RectTransform view, Transform world)
    {
        if (view.Parent != Root && Root != null)
            view.SetParent(Root, false);
        var p = world.Position;
        view.AnchoredPosition = ToUi(p);
        view.LocalEulerAngles = new Vector3(0, 0, world.EulerAngles.Z);
        var s = world.LocalScale;
        view.LocalScale = new Vector3(s.X, s.Y, 1);
    }

    static readonly List<int> depthSlots = [];
    static readonly List<FieldDepth> depthViews = [];

    /// <summary>
    /// Gives a view a world depth. The field's views that carry one draw as world depths do, the farther
    /// (greater) first and the nearer over them; they share the places in the drawing order that they already
    /// hold, so the views without a depth keep theirs.
    /// </summary>
    public static void SetDepth(RectTransform view, float depth)
    {
        var mark = view.SceneObject.GetOrAddComponent<FieldDepth>();
        mark.Value = depth;
        if (view.Parent is not { } parent)
            return;
        depthSlots.Clear();
        depthViews.Clear();
        bool sorted = true;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.GetComponent<FieldDepth>() is not { } d)
                continue;
            depthSlots.Add(i);
            // Insertion keeps equal depths in the order they stand.
            int at = depthViews.Count;
            while (at > 0 && depthViews[at - 1].Value < d.Value)
                at--;
            sorted &= at == depthViews.Count;
            depthViews.Insert(at, d);
        }
        // Placed in rising order of place, each move only shifts what comes after it, which later moves settle.
        if (!sorted)
            for (int k = 0; k < depthViews.Count; k++)
                depthViews[k].Transform.SiblingIndex = depthSlots[k];
        depthViews.Clear();
    }

    public static void Show(RectTransform? view, bool visible)
    {
        if (view != null && view.SceneObject.IsAlive && view.SceneObject.ActiveSelf != visible)
            view.SceneObject.SetActive(visible);
    }
}
/*
 * Answers size questions about one object by polling its ILayoutElement components. The public
 * size methods choose a property for the axis and pass it to Get, which picks the winning value by
 * priority; GetSizes bundles the three results for LayoutMath.
 */
namespace SnackShop.Engine.UI;

/// <summary>Reads the sizes the layout elements on an object ask for, axis 0 being horizontal and 1 vertical.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Get takes a list out of the pool while it loops, so a size getter that calls back into Get
    /// receives a different list and cannot disturb the outer loop. Each thread has its own pool.
    /// </summary>
    [ThreadStatic] private static Stack<List<ILayoutElement>>? s_pool;

    public static float GetMinSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? static e => e.MinWidth : static e => e.MinHeight, 0);

    /// <summary>
    /// Never below the minimum: minimum 80 and preferred 50 give 80.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        Math.Max(GetMinSize(rect, axis), Get(rect, axis == 0 ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0);

    public static LayoutSizes GetSizes(RectTransform rect, int axis) =>
        new(GetMinSize(rect, axis), GetPreferredSize(rect, axis), GetFlexibleSize(rect, axis));

    /// <summary>Whether a layout group leaves this child alone.</summary>
    public static bool IgnoresLayout(RectTransform rect) =>
        rect.SceneObject.TryGetComponent(out LayoutElement e) && e.IsActiveAndEnabled && e.IgnoreLayout;

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        var pool = s_pool ??= new Stack<List<ILayoutElement>>();
        var list = pool.Count > 0 ? pool.Pop() : [];
        rect.SceneObject.GetComponents(list);
        float best = fallback;
        int bestPriority = int.MinValue;
        foreach (var e in list)
        {
            if (e is Behaviour { IsActiveAndEnabled: false }) continue;
            float v = read(e);
            // A negative value is passed over before priorities are compared, so it cannot hide a
            // lower element's answer.
            if (v < 0) continue;
            if (e.LayoutPriority > bestPriority)
            {
                bestPriority = e.LayoutPriority;
                best = v;
            }
            else if (e.LayoutPriority == bestPriority && v > best)
            {
                // Equal priorities keep the larger value: 50 and 70 give 70.
                best = v;
            }
        }
        list.Clear();
        pool.Push(list);
        return best;
    }
}

/*
 * Keeps the registered drawables and writes them into a draw list, sorted, one pass per camera and
 * then one for screen space. Add and Remove maintain a list and an index into it; each pass in
 * DrawSorted first closes the holes, then filters, sorts and draws. The entry array is shared
 * scratch space, reused by every pass.
 */
namespace SnackShop.Engine;

/// <summary>The enabled drawables; builds each frame's draw list in drawing order.</summary>
public static class RenderQueue
{
    private struct Entry
    {
        public IDrawable Drawable;
        public int Layer;
        public int Order;
        public float Depth;
        /// <summary>
        /// The drawable's place in the list, which settles ties; the sort itself is not stable.
        /// </summary>
        public int Sequence;
    }

    // In the order they were enabled; a removed one leaves a hole until the next build closes the holes up, so adding
    // and removing are constant time and the drawing order of equal keys stays the order of enabling.
    private static readonly List<IDrawable?> Drawables = new(1024);
    /// <summary>
    /// Maps each drawable to its index in the list, by reference, so a type's own Equals cannot
    /// merge two drawables.
    /// </summary>
    private static readonly Dictionary<IDrawable, int> Places = new(1024, ReferenceEqualityComparer.Instance);
    private static int s_holes;
    private static Entry[] s_entries = new Entry[1024];
    private static readonly Comparison<Entry> Compare = static (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0)
        {
            return c;
        }

        c = a.Order.CompareTo(b.Order);
        if (c != 0)
        {
            return c;
        }

        // Operands are swapped so that greater depth comes first: z 10 is drawn before z 2.
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    public static int Count => Places.Count;

    public static void Add(IDrawable drawable)
    {
        // The count includes holes, so it is the index the new item gets. Adding twice changes
        // nothing; adding after a removal puts it last.
        if (Places.TryAdd(drawable, Drawables.Count))
        {
            Drawables.Add(drawable);
        }
    }

    public static void Remove(IDrawable drawable)
    {
        if (Places.Remove(drawable, out int at))
        {
            // Leaving a null keeps the later indices valid: removing B from A, B, C leaves C at 2.
            Drawables[at] = null;
            s_holes++;
        }
    }

    private static void CloseHoles()
    {
        if (s_holes == 0)
        {
            return;
        }

        int n = 0;
        for (int i = 0; i < Drawables.Count; i++)
        {
            if (Drawables[i] is { } d)
            {
                // With A, null, C, C moves to 1 and its index is updated with it. n never passes
                // i, so no unread item is overwritten.
                Drawables[n] = d;
                Places[d] = n++;
            }
        }

        Drawables.RemoveRange(n, Drawables.Count - n);
        s_holes = 0;
    }

    internal static void Build(DrawList list)
    {
        Camera? clearing = null;
        List<Camera> cameras = Camera.AllSorted();
        foreach (Camera camera in cameras)
        {
            // The first camera sets the background for the whole frame; with no camera it is
            // black.
            clearing ??= camera;
            RenderView view = camera.CreateView();
            DrawSorted(list, view, false, camera.CullingMask);
        }

        list.ClearColor = clearing?.BackgroundColor ?? Color.Black;
        DrawSorted(list, RenderView.ScreenSpace, true, ~0);
    }

    /// <summary>Draws one camera's view into a list (for captures).</summary>
    internal static void BuildFor(Camera camera, DrawList list, bool includeScreenSpace)
    {
        list.ClearColor = camera.BackgroundColor;
        DrawSorted(list, camera.CreateView(), false, camera.CullingMask);
        if (includeScreenSpace)
        {
            DrawSorted(list, RenderView.ScreenSpace, true, ~0);
        }
    }

    private static void DrawSorted(DrawList list, in RenderView view, bool screenSpace, int cullingMask)
    {
        CloseHoles();
        int n = 0;
        for (int i = 0; i < Drawables.Count; i++)
        {
            IDrawable d = Drawables[i]!;
            // The shift uses the low five bits of the layer, so layer 3 tests mask bit 8. A mask
            // of ~0 passes every layer.
            if (d.IsScreenSpace != screenSpace || (cullingMask & (1 << d.Layer)) == 0)
            {
                continue;
            }

            if (n == s_entries.Length)
            {
                Array.Resize(ref s_entries, n * 2);
            }

            // Sort keys are read once here, so they stay fixed during the sort, and a drawable
            // that adds or removes others while drawing does not disturb this pass.
            s_entries[n++] = new Entry { Drawable = d, Layer = d.SortingLayerValue, Order = d.SortingOrder, Depth = d.Depth, Sequence = i };
        }

        Span<Entry> span = s_entries.AsSpan(0, n);
        span.Sort(Compare);
        for (int i = 0; i < n; i++)
        {
            try
            {
                span[i].Drawable.Draw(list, view);
            }
            catch (Exception e)
            {
                // One failing drawable is logged and the rest are still drawn.
                Log.Exception(e);
            }
        }

        // Drops the references, so the scratch array does not keep removed drawables alive.
        Array.Clear(s_entries, 0, n);
    }

    internal static void Reset()
    {
        Drawables.Clear();
        Places.Clear();
        s_holes = 0;
        Camera.ResetAll();
    }
}

/*
 * Draws one sorting group by walking its transforms depth first, a parent before its children, so
 * that later siblings land on top. DrawGroup starts the walk with the alpha inherited from above;
 * Walk hands alpha and clip rect down by value, so what one branch narrows does not reach its
 * siblings. DrawGraphic rebuilds the mesh, works tint and alpha together, and passes text to
 * TextEmitter and the rest to the draw list. The vertex buffer is static and refilled mesh by
 * mesh, so graphics have to be drawn one at a time.
 */
using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>
/// Turns the graphics of one sorting group (a root canvas or a nested canvas that overrides sorting) into draw-list
/// entries, in hierarchy order: meshes as triangles with their sprite or texture, text as glyph runs. Canvas-group
/// alpha and the clip rects of masks are applied on the way down the tree.
/// </summary>
internal static class CanvasRenderer
{
    private static DrawVertex[] s_vertices = new DrawVertex[256];

    public static void DrawGroup(Canvas group, DrawList list, in RenderView view, bool world)
    {
        var root = group.RootCanvas;
        var ctx = new Context(list, view, world, root);
        float alpha = InheritedAlpha(group.Transform);
        Walk(group.Transform, group, ref ctx, alpha, default, false, isGroupRoot: true);
    }

    private ref struct Context(DrawList list, RenderView view, bool world, Canvas root)
    {
        public readonly DrawList List = list;
        public readonly RenderView View = view;
        public readonly bool World = world;
        public readonly Canvas Root = root;
    }

    // Canvas-group alpha of everything above the group's root (the group's own groups are applied in the walk).
    private static float InheritedAlpha(Transform groupRoot)
    {
        // Starts one level up, because Walk applies the root's own groups and they would otherwise
        // count twice.
        var parent = groupRoot.Parent;
        return parent is null ? 1 : CanvasGroup.Evaluate(parent.SceneObject).Alpha;
    }

    private static void Walk(Transform t, Canvas group, ref Context ctx, float alpha, Rect clip, bool hasClip, bool isGroupRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        // A nested canvas that sorts by itself is drawn by its own DrawGroup call, so its branch
        // ends here. The group's root passes the same test and is exempted by the flag, or nothing
        // would be drawn.
        if (!isGroupRoot && obj.TryGetComponent(out Canvas nested) && nested.IsActiveAndEnabled && nested.IsSortingGroup) return;

        alpha = ApplyGroups(obj, alpha);
        if (alpha <= 0) return;

        bool maskHidesGraphic = false;
        // Masks on this object narrow these copies, which go to the children; the incoming clip
        // stays as it was for the object's own graphic.
        var ownClip = clip;
        bool ownHasClip = hasClip;
        if (obj.TryGetComponent(out RectMask rm) && rm.IsActiveAndEnabled)
        {
            Intersect(ref ownClip, ref ownHasClip, ScreenBounds(rm.RectTransform, rm.ClipRect, ref ctx));
        }
        if (obj.TryGetComponent(out Mask mask) && mask.IsActiveAndEnabled)
        {
            maskHidesGraphic = !mask.ShowMaskGraphic;
            Intersect(ref ownClip, ref ownHasClip, ScreenBounds(mask.RectTransform, mask.RectTransform.Rect, ref ctx));
        }

        if (!maskHidesGraphic && obj.TryGetComponent(out Graphic g) && g.IsActiveAndEnabled)
        {
            // A mask's own graphic is clipped by the masks above it, not by itself.
            DrawGraphic(g, ref ctx, alpha, clip, hasClip);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), group, ref ctx, alpha, ownClip, ownHasClip, false);
    }

    [ThreadStatic] private static List<CanvasGroup>? s_groups;

    private static float ApplyGroups(SceneObject obj, float alpha)
    {
        var groups = s_groups ??= [];
        groups.Clear();
        obj.GetComponents(groups);
        foreach (var cg in groups)
        {
            if (!cg.IsActiveAndEnabled) continue;
            // With 0.5 inherited and a group of 0.8 the result is 0.4; if that group ignores its
            // parents, it is 0.8.
            alpha = cg.IgnoreParentGroups ? cg.Alpha : alpha * cg.Alpha;
        }
        groups.Clear();
        return alpha;
    }

    /// <summary>
    /// The first rect is taken whole, later ones are cut to the overlap. For spans 0..100 and
    /// 150..200 the overlap would run from 150 to 100, so the end is raised to 150: the clip
    /// becomes empty, not negative, and DrawGraphic skips what falls under it.
    /// </summary>
    private static void Intersect(ref Rect clip, ref bool hasClip, Rect r)
    {
        if (!hasClip)
        {
            clip = r;
            hasClip = true;
            return;
        }
        float x0 = MathF.Max(clip.XMin, r.XMin), y0 = MathF.Max(clip.YMin, r.YMin);
        float x1 = MathF.Min(clip.XMax, r.XMax), y1 = MathF.Min(clip.YMax, r.YMax);
        clip = Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>
    /// Gives the upright box around the four transformed corners, so a rotated mask clips to its
    /// bounds and not to its slanted edges: a square of 100 turned by 45 degrees clips about 141
    /// wide.
    /// </summary>
    private static Rect ScreenBounds(RectTransform rt, Rect local, ref Context ctx)
    {
        var m = rt.LocalToWorld;
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = ToScreen(new Vector3(local.XMin, local.YMin, 0), m, ref ctx);
        c[1] = ToScreen(new Vector3(local.XMin, local.YMax, 0), m, ref ctx);
        c[2] = ToScreen(new Vector3(local.XMax, local.YMax, 0), m, ref ctx);
        c[3] = ToScreen(new Vector3(local.XMax, local.YMin, 0), m, ref ctx);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static Vector2 ToScreen(Vector3 local, in Matrix4x4 localToWorld, ref Context ctx)
    {
        var w = Vector3.Transform(local, localToWorld);
        // A screen canvas needs no camera here, since FitToScreen has put scale and centring into
        // the root's transform and world units are already pixels.
        return ctx.World ? ctx.View.ToScreen(w) : new Vector2(w.X, w.Y);
    }

    private static void DrawGraphic(Graphic g, ref Context ctx, float alpha, Rect clip, bool hasClip)
    {
        var mesh = g.Rebuild();
        if (mesh.VertexCount == 0) return;
        var tint = g.Tint;
        tint.A *= alpha;
        if (tint.A <= 0) return;
        var material = g.Material;
        var state = new DrawState
        {
            Flags = material is { IsGrey: true } ? DrawFlags.Grey : DrawFlags.None,
            Material = material is { IsGrey: true } ? null : material,
            Clip = clip,
            HasClip = hasClip,
        };
        if (hasClip && (clip.Width <= 0 || clip.Height <= 0)) return;
        var m = g.Transform.LocalToWorld;
        if (g is Text text)
        {
            TextEmitter.Emit(text, mesh, m, ctx.View, ctx.World, tint, state, ctx.List);
            return;
        }

        Texture? texture = null;
        Rect uvRect = new(0, 0, 1, 1);
        if (g.MainSprite is { } sprite)
        {
            texture = sprite.Texture;
            uvRect = sprite.Uv;
        }
        else if (g.MainTexture is { } tex)
        {
            texture = tex;
        }

        var verts = mesh.VertexSpan;
        // Grows to at least double, so that slowly rising sizes do not allocate each time: from
        // 256, a mesh of 300 gives 512 and one of 600 gives 600.
        if (s_vertices.Length < verts.Length) s_vertices = new DrawVertex[Math.Max(verts.Length, s_vertices.Length * 2)];
        for (int i = 0; i < verts.Length; i++)
        {
            ref readonly var v = ref verts[i];
            var c = v.Color;
            Color32 color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
            // Mesh coordinates run over the sprite and are mapped into its part of the texture:
            // with X 0.25 and width 0.5, a U of 0.5 becomes 0.5 and a U of 1 becomes 0.75.
            var uv = new Vector2(uvRect.X + (v.Uv0.X * uvRect.Width), uvRect.Y + (v.Uv0.Y * uvRect.Height));
            s_vertices[i] = new DrawVertex(ToScreen(v.Position, m, ref ctx), uv, color);
        }
        // Cut to this mesh's length, as the buffer may be longer and still hold vertices of an
        // earlier one.
        ctx.List.AddMesh(texture, s_vertices.AsSpan(0, verts.Length), mesh.IndexSpan, state);
    }
}

/*
 * Turns a text mesh's quads back into text runs for the draw list. Emit takes the indices six at a
 * time, finds the laid-out character through the glyph index in the quad's vertex, and projects
 * three corners to get baseline, direction and size. One run stays open in local variables: a quad
 * that carries on from the last one lengthens it, and any other sends it to the list and opens a
 * new one.
 */
using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>
/// Draws a text's glyph quads as text runs. Each quad spans a character's advance and its line's ascent and descent,
/// so its corners give the baseline origin, direction and pixel size. Neighbouring characters of one style that still sit
/// where the layout put them merge into one run; quads that effects moved or copied draw as runs of their own.
/// </summary>
internal static class TextEmitter
{
    private const float Tolerance = 0.05f;

    public static void Emit(Text text, UIMesh mesh, in Matrix4x4 m, in RenderView view, bool world, Color tint, in DrawState state, DrawList list)
    {
        var glyphs = text.Layout.Glyphs;
        var verts = mesh.VertexSpan;
        var idx = mesh.IndexSpan;
        string plain = text.PlainText;
        bool open = false;
        TextRun run = default;
        Vector2 expectedNext = default;
        int lastGlyph = -2;
        // Relies on the index order of UIMesh.AddQuad (bottom left, top left, top right, top
        // right, bottom right, bottom left), so k, k + 1 and k + 4 are the corners needed.
        for (int k = 0; k + 5 < idx.Length; k += 6)
        {
            ref readonly var bl = ref verts[idx[k]];
            int gi = bl.Glyph;
            if (gi < 0 || gi >= glyphs.Count) continue;
            var g = glyphs[gi];
            if (!g.Visible) continue;
            ref readonly var tl = ref verts[idx[k + 1]];
            ref readonly var br = ref verts[idx[k + 4]];
            var sBl = Project(bl.Position, m, view, world);
            var sTl = Project(tl.Position, m, view, world);
            var sBr = Project(br.Position, m, view, world);
            float lineBox = g.Ascent + g.Descent;
            if (lineBox <= 0) continue;
            var up = sTl - sBl;
            float scale = up.Length() / lineBox;
            if (scale <= 0) continue;
            var right = sBr - sBl;
            float width = right.Length();
            right = width > 0 ? right / width : new Vector2(1, 0);
            // The baseline lies above the bottom edge by the descent's share of the box. With
            // ascent 15, descent 5 and a projected height of 40, scale is 2 and the origin sits 10
            // pixels up.
            var origin = sBl + (up * (g.Descent / lineBox));
            var c = bl.Color;
            Color32 color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
            float size = g.Size * scale;
            var (start, length) = text.CharRange(gi);

            // A skipped glyph leaves a gap in the indices and so ends the run. Size is compared
            // with the run's first glyph, so small differences can't add up along a run.
            bool continues = open && gi == lastGlyph + 1 && run.Bold == g.Bold && run.Italic == g.Italic
                && MathF.Abs(run.FontSize - size) < Tolerance && run.Color.Equals(color)
                && Vector2.DistanceSquared(expectedNext, origin) < Tolerance * Tolerance && run.Start + run.Length == start;
            if (continues)
            {
                run.Length += length;
            }
            else
            {
                if (open) list.AddText(run, state);
                run = new TextRun
                {
                    Text = plain,
                    Start = start,
                    Length = length,
                    Origin = origin,
                    Right = right,
                    FontSize = size,
                    Bold = g.Bold,
                    Italic = g.Italic,
                    Font = text.Font?.Family,
                    Color = color,
                    OutlineWidth = text.OutlineWidth * scale,
                    OutlineColor = text.OutlineColor with { A = text.OutlineColor.A * tint.A },
                };
                open = true;
            }
            expectedNext = origin + (right * width);
            lastGlyph = gi;
        }
        // The loop adds a run only when the next one starts, so the last is still waiting here.
        if (open) list.AddText(run, state);
    }

    private static Vector2 Project(Vector3 local, in Matrix4x4 m, in RenderView view, bool world)
    {
        var w = Vector3.Transform(local, m);
        return world ? view.ToScreen(w) : new Vector2(w.X, w.Y);
    }
}

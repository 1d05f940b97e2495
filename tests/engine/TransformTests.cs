/*
 * Checks how transforms convert between local and world values, how the hierarchy changes, and how
 * anchored rects follow their parent. The tests build small hierarchies with easy numbers and
 * compare the results with values worked out by hand. Near does the comparing wherever rotation or
 * scaling can leave rounding errors.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class TransformTests
{
    /// <summary>
    /// Passes when the points lie less than 0.0001 apart, since quaternion arithmetic seldom gives
    /// exact values.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_setters_under_a_moved_rotated_scaled_parent_land_where_asked()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 5, 0);
        parent.EulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);

        child.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector3(10, 7, 0), child.Position); // +x of the parent points up, scaled by 2

        // The inverse path: (0, 0) minus (10, 5) is (-10, -5), turned back by 90 degrees is (-5,
        // 10), and halved is (-2.5, 5).
        child.Position = new Vector3(0, 0, 0);
        Near(Vector3.Zero, child.Position);
        Near(new Vector3(-2.5f, 5f, 0), child.LocalPosition);

        // To face world zero under a parent turned by 90, the child needs -90 locally, which is
        // reported as 270.
        child.Rotation = Quaternion.Identity;
        Near(new Vector3(0, 0, 270), child.LocalEulerAngles);
        Near(Vector3.Zero, child.EulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_the_world_placement_or_the_local_values(bool worldPositionStays)
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(3, 4, 0);
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(-1, 2, 0);
        b.LocalScale = new Vector3(2, 2, 2);
        var c = new SceneObject("c").Transform;
        c.SetParent(a, false);
        c.LocalPosition = new Vector3(1, 1, 0);

        c.SetParent(b, worldPositionStays);

        // c starts at world (4, 5). Kept in place, its local position under b is ((4 + 1) / 2, (5
        // - 2) / 2) = (2.5, 1.5). With local values kept, its world position becomes (-1 + 2, 2 +
        // 2) = (1, 4).
        if (worldPositionStays)
        {
            Near(new Vector3(4, 5, 0), c.Position);
            Near(new Vector3(2.5f, 1.5f, 0), c.LocalPosition);
            Near(Vector3.One, c.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), c.LocalPosition);
            Near(new Vector3(1, 4, 0), c.Position);
        }

        // Holds in both cases: the old parent must let go of the child as the new one takes it.
        Assert.Equal(0, a.ChildCount);
        Assert.Same(c, b.GetChild(0));
    }

    [Fact]
    public void Sibling_order_find_by_path_and_cycles()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root").Transform;
        var x = new SceneObject("x").Transform;
        var y = new SceneObject("y").Transform;
        var z = new SceneObject("z").Transform;
        x.SetParent(root);
        y.SetParent(root);
        z.SetParent(y);
        y.SetAsFirstSibling();
        Assert.Equal(0, y.SiblingIndex);
        Assert.Equal(1, x.SiblingIndex);
        Assert.Same(z, root.Find("y/z"));
        Assert.Null(root.Find("x/z"));

        // Announced before the call that raises it. Putting root under z would close the loop
        // root, y, z, so the move is refused and root stays without a parent.
        host.ExpectError("own descendant");
        root.SetParent(z);
        Assert.Null(root.Parent);
    }

    [Fact]
    public void Euler_angles_round_trip_through_quaternions()
    {
        // The angles are not negative because turns are reported that way, 270 and not -90. The
        // mixed case holds only if both conversions apply the axes in the same order.
        foreach (Vector3 e in new[] { new Vector3(0, 0, 45), new Vector3(30, 0, 0), new Vector3(10, 20, 30), new Vector3(0, 270, 0) })
        {
            Near(e, Mathx.ToEuler(Mathx.Euler(e)));
        }

        // A positive z turn is counter-clockwise with y up.
        Near(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, Mathx.Euler(0, 0, 90)));
    }

    [Fact]
    public void A_rect_follows_its_anchors_when_the_parent_resizes()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("panel", rectTransform: true).RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var child = new SceneObject("bar", rectTransform: true).RectTransform!;
        child.SetParent(parent, false);
        // Anchored along the parent's whole top edge, so the width is the parent's plus
        // SizeDelta.X, 400 - 20 = 380, while the height is SizeDelta.Y alone.
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(1, 1);
        child.Pivot = new Vector2(0.5f, 1);
        child.SizeDelta = new Vector2(-20, 50);
        child.AnchoredPosition = new Vector2(0, -10);

        Assert.Equal(new Rect(-190, -50, 380, 50), child.Rect);
        // The parent's top is at 100, and the anchored position puts the child's top pivot 10
        // below it.
        Near(new Vector3(0, 90, 0), child.LocalPosition);
        Assert.Equal(new Vector2(10, -60), child.OffsetMin);
        Assert.Equal(new Vector2(-10, -10), child.OffsetMax);

        parent.SizeDelta = new Vector2(600, 400);
        Assert.Equal(580, child.Rect.Width);
        Near(new Vector3(0, 190, 0), child.LocalPosition);

        Span<Vector3> corners = stackalloc Vector3[4];
        parent.Transform.Position = new Vector3(1000, 0, 0);
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right: x is 1000 plus or minus 290,
        // and y runs from 190 - 50 to 190.
        Near(new Vector3(710, 140, 0), corners[0]);
        Near(new Vector3(1290, 190, 0), corners[2]);

        // Moving the lower-left corner must leave the upper-right one in place, so size and
        // anchored position both have to change.
        child.OffsetMin = new Vector2(0, -100);
        Assert.Equal(new Vector2(0, -100), child.OffsetMin);
        Assert.Equal(new Vector2(-10, -10), child.OffsetMax);
    }
}

/*
 * Covers the extension helpers for transforms, scene objects and layer masks, and the ScreenSpace
 * measurements. Tests build small hierarchies in a HeadlessHost and compare the helpers' answers
 * with positions, names and layers chosen by hand. The host must exist before scene objects are
 * created, and expected error logs are registered on it before the call that produces them.
 * ScreenSpace is static, so the tests that unlock its ratio lock it again at their end.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Engine;

public sealed class TransformAndObjectTests
{
    /// <summary>
    /// An empty component for lookups, so a hit can only come from an object the test attached it
    /// to.
    /// </summary>
    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void Per_axis_setters_keep_the_other_components()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.SetPositionX(5);
        Assert.Equal(new Vector3(5, 2, 3), t.Position);
        t.SetLocalScaleY(4);
        Assert.Equal(new Vector3(1, 4, 1), t.LocalScale);
        t.SetLocalEulerAnglesZ(90);
        // The angle is in degrees and passes through a quaternion, hence the tolerance on reading
        // it back.
        Assert.Equal(90, t.GetLocalEulerAnglesZ(), 3);
    }

    [Fact]
    public void Quaternion_component_setters_write_each_component_as_given()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").Transform;
        t.SetRotationZ(0.6f);
        // Setting Z leaves W at the identity's 1: the quaternion is stored as given and not
        // normalised, otherwise both numbers would shift.
        Assert.Equal(new Quaternion(0, 0, 0.6f, 1), t.Rotation);
        t.SetRotationW(0.8f);
        Assert.Equal(new Quaternion(0, 0, 0.6f, 0.8f), t.Rotation);
        // With Z = 0.6 and W = 0.8 the angle is 2 * atan2(0.6, 0.8), about 73.74 degrees.
        Assert.Equal(73.74f, t.GetEulerAnglesZ(), 2);

        var child = new SceneObject("child").Transform;
        child.SetParent(t);
        // Gives the child a known identity rotation whatever attaching it to the rotated parent
        // left in its local value.
        child.ResetLocalRotation();
        child.SetLocalRotationW(2f);
        Assert.Equal(new Quaternion(0, 0, 0, 2f), child.LocalRotation);
        Assert.Equal(2f, child.GetLocalRotationW());
        child.SetLocalRotationX(0.5f);
        Assert.Equal(0.5f, child.GetLocalRotationX());
        Assert.Equal(2f, child.GetLocalRotationW());
    }

    [Fact]
    public void Name_searches_cover_active_objects_depth_first_starting_with_the_root()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Weapon");
        var a = new SceneObject("A");
        a.Transform.SetParent(root.Transform);
        var hidden = new SceneObject("Target");
        hidden.Transform.SetParent(a.Transform);
        // This object comes before the other "Target" in depth-first order, so only its inactive
        // state makes the search pass over it.
        hidden.SetActive(false);
        var left = new SceneObject("WeaponLeft");
        left.Transform.SetParent(a.Transform);
        var target = new SceneObject("Target");
        target.Transform.SetParent(root.Transform);

        Assert.Same(root.Transform, root.Transform.FindInAllChild("Weapon"));
        Assert.Same(target.Transform, root.Transform.FindInAllChild("Target"));
        // The fuzzy search accepts a name that merely contains the text, but respects case, as the
        // null for "weapon" shows. Starting from A keeps the root "Weapon" out of reach.
        Assert.Same(left.Transform, a.Transform.FindInAllChildFuzzy("Weapon"));
        Assert.Null(a.Transform.FindInAllChildFuzzy("weapon"));
        Assert.Equal("/Weapon/A/WeaponLeft", left.Transform.Path());
        Assert.Equal(2, left.Transform.Depth());
        Assert.Same(root.Transform, left.Transform.Root());
        Assert.Equal("/Weapon", root.Path());
        Assert.Equal(0, root.Depth());
        // SearchComponent, unlike FindInAllChild, does include inactive objects and therefore
        // returns the hidden one.
        Assert.Same(hidden.Transform, root.SearchComponent<Transform>("Target"));
        var underHidden = new SceneObject("Deep");
        underHidden.Transform.SetParent(hidden.Transform);
        // The object is active itself but sits below an inactive parent, and that is enough to
        // exclude it, even as the start of its own search.
        Assert.Null(underHidden.Transform.FindInAllChild("Deep"));
        Assert.Empty(left.Transform.GetChilds<Marker>());
    }

    [Fact]
    public void Clearing_children_is_deferred_to_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < 3; i++)
        {
            new SceneObject("c" + i).Transform.SetParent(root.Transform);
        }

        root.Transform.ClearChild();
        // The children are only marked for destruction, so code that runs in the same frame still
        // sees three of them.
        Assert.Equal(3, root.Transform.ChildCount);
        host.StepFrame();
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Local_copies_and_scale_counteraction_follow_the_parents()
    {
        using var host = new HeadlessHost();
        var rootObj = new SceneObject("root");
        rootObj.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        var parent = new SceneObject("parent");
        parent.Transform.SetParent(rootObj.Transform, false);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        // The ancestors scale by (1, 0.5, 1) and (2, 2, 1), together (2, 1, 1); the counteracting
        // scale is the reciprocal, (0.5, 1, 1).
        Assert.Equal(new Vector3(0.5f, 1, 1), child.Transform.CounteractLocalScale());

        var src = new SceneObject("src");
        src.Transform.LocalPosition = new Vector3(3, 4, 0);
        // With false the local values are copied. The same local (3, 4, 0) lands at world (6, 4,
        // 0) under the scaled parents, while the source stays at (3, 4, 0).
        child.Transform.CopyTrans(src.Transform, false);
        Assert.Equal(new Vector3(3, 4, 0), child.Transform.LocalPosition);
        Assert.NotEqual(src.Transform.Position, child.Transform.Position);
    }

    [Fact]
    public void Components_are_added_once_and_found_on_the_object_before_its_parents()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var first = child.GetOrAddComponent<Marker>();
        Assert.Same(first, child.GetOrAddComponent<Marker>());
        parent.AddComponent<Marker>();
        Assert.Same(first, child.FindComponentInParents<Marker>());
        // The result tells whether there was a component to destroy, so the second call returns
        // false.
        Assert.True(child.DestroyComponent<Marker>());
        Assert.False(child.DestroyComponent<Marker>());
        Assert.NotSame(first, child.FindComponentInParents<Marker>());

        // The path is split at the separator into nested objects, returned from outermost to
        // innermost, with the first directly under the caller.
        var chain = parent.CreateChild("a/b/c", '/');
        Assert.Equal(["a", "b", "c"], chain.Select(o => o.Name));
        Assert.Same(chain[1].Transform, chain[2].Transform.Parent);
        Assert.Same(parent.Transform, chain[0].Transform.Parent);
    }

    /// <summary>
    /// 256 is bit 8 alone; 6 sets bits 1 and 2, and the higher wins. 0 has no bit to name, and
    /// int.MinValue, which has only the sign bit, is refused as well; both give -1 and log an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(256, 8)]
    [InlineData(6, 2)]
    [InlineData(0, -1)]
    [InlineData(int.MinValue, -1)]
    public void A_mask_names_its_highest_layer_or_logs_an_error(int mask, int index)
    {
        using var host = new HeadlessHost();
        if (index < 0)
        {
            host.ExpectError("获取layermask的序号时出错");
        }

        Assert.Equal(index, new LayerMask(mask).GetLayerIndex());
    }

    [Fact]
    public void A_mask_without_a_layer_leaves_the_subtree_where_it_was_and_logs()
    {
        using var host = new HeadlessHost();
        // Two errors are due: one for finding no index in the empty mask, and one for the
        // resulting -1 when it is refused as a layer. Neither object's layer may change.
        host.ExpectError("获取layermask的序号时出错");
        host.ExpectError("is not a layer");
        var parent = new SceneObject("parent") { Layer = 4 };
        var child = new SceneObject("child") { Layer = 5 };
        child.Transform.SetParent(parent.Transform);

        parent.SetLayerRecursion(new LayerMask(0));
        Assert.Equal((4, 5), (parent.Layer, child.Layer));

        parent.SetLayerRecursion(new LayerMask(1 << 9));
        Assert.Equal((9, 9), (parent.Layer, child.Layer));
    }

    [Fact]
    public void Masks_build_from_indices_and_names()
    {
        // Indices 0 and 8 give 1 + 256 = 257; 40 lies beyond the 32 bits of a mask and leaves that
        // result as it is.
        Assert.Equal(257, LayerUtil.GetLayerMaskByIndex(0, 8, 40).Value);
        var mask = new LayerMask(1 << 3);
        // Removing a layer that is not in the mask must change nothing; toggling its bit would add
        // it instead.
        Assert.Equal(mask, mask.RemoveFromMask(LayerMask.LayerToName(0)));
        Assert.Equal("", new LayerMask(0).MaskToString());
        Assert.Equal(~5, new LayerMask(5).Inverse().Value);
    }

    /// <summary>
    /// The half width is 5 * width / height: 2.8125 at 1080 by 1920 and 2.3077 at 1080 by 2340.
    /// When locked, the top follows from the width at 16:9, so 2.3077 * 16 / 9 = 4.1026; unlocked,
    /// it is the camera's own 5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, 2.8125f, 5f)]
    [InlineData(1080, 2340, true, 2.3077f, 4.1026f)]
    [InlineData(1080, 2340, false, 2.3077f, 5f)]
    public void The_screen_rectangle_follows_the_camera_and_the_locked_ratio(int width, int height, bool locked, float halfWidth, float top)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        ScreenSpace.SetCamera(camera);
        ScreenSpace.LockRadio = locked;
        Assert.Equal(-halfWidth, ScreenSpace.WorldSpaceLeftX, 3);
        Assert.Equal(halfWidth, ScreenSpace.WorldSpaceRightX, 3);
        Assert.Equal(top, ScreenSpace.WorldSpaceTopY, 3);
        Assert.Equal(-top, ScreenSpace.WorldSpaceBottomY, 3);
        Assert.Equal(Vector3.Zero, ScreenSpace.GetWorldPosByZeroOne(0.5f, 0.5f, false));
        // The second coordinate runs downwards: (1, 1) is the right bottom corner, not the right
        // top.
        Assert.Equal(ScreenSpace.WorldSpaceRightBottom, ScreenSpace.GetWorldPosByZeroOne(1, 1, false));
        // With true as the last argument, coordinates outside the range are pulled back to the
        // nearest edge, here right and top.
        Assert.Equal(ScreenSpace.WorldSpaceRightTop, ScreenSpace.GetWorldPos(3, -2, true));
        // The setting is static and outlives the host, so it goes back to locked for the tests
        // that follow.
        ScreenSpace.LockRadio = true;
    }

    [Fact]
    public void The_first_use_measures_the_main_camera_and_a_first_unlock_is_kept()
    {
        using (new HeadlessHost(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 2340 }))
        {
            new SceneObject("camera").AddComponent<Camera>().OrthographicSize = 5;
            // SetCamera was not called: reading a bound must itself find and measure the main
            // camera, with the ratio locked.
            Assert.Equal(4.1026f, ScreenSpace.WorldSpaceTopY, 3);
            Assert.True(ScreenSpace.LockRadio);
        }

        using (new HeadlessHost(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 2340 }))
        {
            new SceneObject("camera").AddComponent<Camera>().OrthographicSize = 5;
            // Here the setter is the first use in the new host. The measurement must not put the
            // ratio back to locked, so the top is 5 and not 4.1026.
            ScreenSpace.LockRadio = false;
            Assert.False(ScreenSpace.LockRadio);
            Assert.Equal(5f, ScreenSpace.WorldSpaceTopY, 3);
            ScreenSpace.LockRadio = true;
        }
    }
}

/*
 * Covers small components that act on the object they sit on or on its neighbours: canvas order,
 * size fitting, child spacing and greying of images. Each test builds its own scene in a
 * UIFixture. The fitter and the grid do their work during a frame, so those tests step the host
 * after every change; the order and the grey toggle are read straight after the call.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.Widgets;

public class LayoutComponentTests
{
    [Fact]
    public void A_canvas_order_is_its_window_order_plus_the_local_offset()
    {
        using var ui = new UIFixture();
        var layer = ui.Rect("layer", new(360, 640), new(100, 100)).SceneObject;
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        layer.AddComponent<CanvasOrderComponent>().SetOrder(10);
        // The 10 passed in comes out as 11, so the base order it is added to is 1 here.
        Assert.Equal(11, canvas.SortingOrder);
    }

    [Fact]
    public void A_fitter_keeps_its_target_its_own_size_plus_the_offset_at_each_layout_pass()
    {
        using var ui = new UIFixture();
        var own = ui.Rect("own", new(200, 200), new(100, 40));
        var target = ui.Rect("target", new(500, 200), new(10, 10));
        var fitter = own.SceneObject.AddComponent<UILayoutFitter>();
        fitter.target = target;
        fitter.offset = new Vector2(20, 10);
        ui.Host.StepFrame();
        // 100 + 20 by 40 + 10; the target's former 10 x 10 plays no part.
        Assert.Equal(new Vector2(120, 50), target.SizeDelta);
        own.SizeDelta = new Vector2(60, 60);
        ui.Host.StepFrame();
        // The size is worked out afresh from the own rect, 60 + 20 by 60 + 10. Adding the offset
        // to the target's last size would give 140 x 60.
        Assert.Equal(new Vector2(80, 70), target.SizeDelta);
    }

    [Fact]
    public void A_grid_spaces_its_children_along_x_and_folds_them_back_at_zero()
    {
        using var ui = new UIFixture();
        var row = new SceneObject("row");
        var children = Enumerable.Range(0, 3).Select(i =>
        {
            var child = new SceneObject("c" + i);
            child.Transform.SetParent(row.Transform, false);
            // A start away from zero on both axes shows that the grid writes Y as well as X.
            child.Transform.LocalPosition = new Vector3(7, 7, 0);
            return child.Transform;
        }).ToArray();
        var grid = row.AddComponent<GridTool>();
        grid.value = 50;
        ui.Host.StepFrames(2);
        Assert.Equal([0f, 50f, 100f], children.Select(c => c.LocalPosition.X));
        Assert.All(children, c => Assert.Equal(0f, c.LocalPosition.Y));
        // Zero is applied like any other spacing: index * 0 puts the children on top of each
        // other, rather than leaving them at 0, 50 and 100.
        grid.value = 0;
        ui.Host.StepFrame();
        Assert.All(children, c => Assert.Equal(0f, c.LocalPosition.X));
    }

    [Fact]
    public void Greying_and_ungreying_restores_the_image_material_and_objects_without_an_image_are_left_alone()
    {
        using var ui = new UIFixture();
        var image = ui.Box("icon", new(100, 100), new(64, 64));
        var own = new Material("UI/Default") { Name = "own" };
        image.Material = own;

        GreySpriteToggle.SetValue(image.SceneObject, true);
        Assert.NotSame(own, image.Material);
        Assert.Equal("GreySprite", image.Material!.Name);
        GreySpriteToggle.SetValue(image.SceneObject, false);
        // Sameness of the instance matters, not equal settings: the toggle has to hand back the
        // very material that was set before greying.
        Assert.Same(own, image.Material);

        var bare = new SceneObject("bare");
        GreySpriteToggle.SetValue(bare, true);
        // An object without an image must not even gain a toggle component from the call.
        Assert.Null(bare.GetComponent<GreySpriteToggle>());
    }

    [Fact]
    public void A_toggle_added_to_an_inactive_object_still_finds_its_image_when_switched()
    {
        using var ui = new UIFixture();
        var image = ui.Box("hidden", new(100, 100), new(64, 64));
        var own = new Material("UI/Default");
        image.Material = own;
        // The object stays inactive to the end, so the toggle cannot depend on anything that runs
        // when an object is enabled.
        image.SceneObject.SetActive(false);
        GreySpriteToggle.SetValue(image.SceneObject, true);
        Assert.NotSame(own, image.Material);
        GreySpriteToggle.SetValue(image.SceneObject, false);
        Assert.Same(own, image.Material);
    }
}

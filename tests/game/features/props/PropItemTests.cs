/*
 * Checks where a dragged PropItem ends up, using real pointer input on a headless canvas. The
 * nested Scene builds two holders, Home with the prop in it and Other with a tag chosen by the
 * test. Carry then drags from Home to a point, and on release the tag of the object hit there
 * decides between a trade, a move and a return. The tests read the result from the parents and
 * local positions.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Game.Tests.Features.Props;

/// <summary>A prop carried by the finger finds its new holder by what lies under it on release.</summary>
public class PropItemTests
{
    sealed class Scene : IDisposable
    {
        /// <summary>
        /// Created by a field initializer, so the host exists before the constructor makes its
        /// first scene object.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly Transform Home, Other;
        public readonly PropItem Item;

        public Scene(string otherTag)
        {
            var root = new SceneObject("Canvas", rectTransform: true);
            root.AddComponent<Canvas>();
            // The holders are 160 wide with centres 320 apart, so they do not overlap and a
            // release point hits one of them or neither.
            Home = Box(root.Transform, "Home", new Vector2(200, 640), 160, raycast: true);
            Other = Box(root.Transform, "Other", new Vector2(520, 640), 160, raycast: true);
            Other.SceneObject.Tag = otherTag;
            var item = Box(Home, "Prop", Vector2.Zero, 100, raycast: true, centred: true);
            item.SceneObject.Tag = PropItem.ItemTag;
            Item = item.SceneObject.AddComponent<PropItem>();
            Item.SetData(new Prop(), null);
            Host.StepFrame();
        }

        public static Transform Box(Transform parent, string name, Vector2 at, float size, bool raycast, bool centred = false)
        {
            var obj = new SceneObject(name, rectTransform: true);
            obj.Transform.SetParent(parent, false);
            var rect = obj.RectTransform!;
            // Both anchors meet in one point, so SizeDelta is the full size. Anchored at zero, a
            // holder's position is measured from the canvas corner and matches the points given to
            // Drag; centred places a prop in the middle of its holder.
            rect.AnchorMin = rect.AnchorMax = centred ? new Vector2(0.5f, 0.5f) : Vector2.Zero;
            rect.AnchoredPosition = at;
            rect.SizeDelta = new Vector2(size, size);
            obj.AddComponent<Image>().RaycastTarget = raycast;
            return obj.Transform;
        }

        /// <summary>
        /// The start must equal Home's position, where the prop lies, or the drag would not pick it
        /// up.
        /// </summary>
        public void Carry(Vector2 to) => Host.Drag(new Vector2(200, 640), to, steps: 8);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Let_go_over_another_prop_the_two_trade_holders()
    {
        using var s = new Scene("Untagged");
        // It takes raycasts and lies over Other, so the release hits the prop and not the untagged
        // holder behind it.
        var theirs = Scene.Box(s.Other, "OtherProp", Vector2.Zero, 100, raycast: true, centred: true);
        theirs.SceneObject.Tag = PropItem.ItemTag;
        s.Carry(new Vector2(520, 640));
        Assert.Same(s.Other, s.Item.Transform.Parent);
        Assert.Same(s.Home, theirs.Parent);
        // Zero means the prop is centred in its new holder, with no offset left from the drag.
        Assert.Equal(Vector3.Zero, s.Item.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, theirs.LocalPosition);
    }

    [Fact]
    public void Let_go_over_a_cell_it_takes_the_cell_and_the_cells_one_prop_goes_to_its_old_holder()
    {
        using var s = new Scene(PropItem.CellTag);
        // It ignores raycasts, so the release hits the cell itself; otherwise this would become
        // the trade between two props.
        var held = Scene.Box(s.Other, "Held", Vector2.Zero, 60, raycast: false, centred: true);
        s.Carry(new Vector2(520, 640));
        Assert.Same(s.Other, s.Item.Transform.Parent);
        Assert.Same(s.Home, held.Parent);
        Assert.Equal(Vector3.Zero, s.Item.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(PropItem.EquipItemTag, true)]
    [InlineData("Untagged", false)]
    public void Let_go_over_an_equipment_item_it_goes_under_it_and_anywhere_else_it_returns_home(string tag, bool taken)
    {
        using var s = new Scene(tag);
        s.Carry(new Vector2(520, 640));
        Assert.Same(taken ? s.Other : s.Home, s.Item.Transform.Parent);
        Assert.Equal(Vector3.Zero, s.Item.Transform.LocalPosition);

        // Over nothing at all it goes home too.
        s.Host.Drag(HeadlessHost.ScreenPointOf(s.Item.Transform), new Vector2(360, 100), steps: 8);
        Assert.Same(taken ? s.Other : s.Home, s.Item.Transform.Parent);
    }
}

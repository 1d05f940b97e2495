/*
 * Builds one screen, lets its layout settle, makes a single change and compares the names of the
 * controllers that ran with the expected ones. Probes beside the layout groups write their
 * object's name into a static set; Settle clears it, steps frames until UISystem.ControllersRun is
 * 0 and returns the names in order. The set is shared between tests, so it must be cleared before
 * each measurement. The last test looks at the final rectangles instead.
 */
using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

/// <summary>Layout runs only over what changed: which controllers run after each kind of change, and none on a still screen.</summary>
public class LayoutChangeTests
{
    /// <summary>A layout controller that writes down each run.</summary>
    private sealed class Probe : Behaviour, ILayoutController
    {
        /// <summary>
        /// A set, because only whether an object's controllers ran matters: running in several
        /// passes or frames still gives one name.
        /// </summary>
        public static readonly HashSet<string> Ran = [];

        /// <summary>
        /// Recording one axis is enough, as a second entry for the same name would change nothing;
        /// the vertical pass is therefore empty.
        /// </summary>
        public void SetLayoutHorizontal() => Ran.Add(Name);

        public void SetLayoutVertical()
        {
        }
    }

    /// <summary>
    /// Canvas / panel (column) / rowA (row: text, icon) and rowB (row with a fitter: leaf); beside them a frame with a
    /// stretched inner row of one cell, and an unrelated side object. Every object with a controller has a probe.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly UIFixture Ui = new();
        public readonly Image Panel, RowA, RowB, Icon, Leaf, Frame, Inner, Cell, Side;
        public readonly Text Label;

        public Screen()
        {
            Panel = Ui.Box("panel", new(300, 700), new(400, 400));
            var column = Panel.SceneObject.AddComponent<VerticalLayoutGroup>();
            column.ChildControlWidth = column.ChildControlHeight = true;
            RowA = Ui.Box("rowA", Vector2.Zero, new(10, 10), Panel.Transform);
            RowA.SceneObject.AddComponent<HorizontalLayoutGroup>().ChildControlWidth = true;
            var labelObj = new SceneObject("label", rectTransform: true);
            labelObj.Transform.SetParent(RowA.Transform, false);
            Label = labelObj.AddComponent<Text>();
            Label.Value = "Fries";
            Icon = Ui.Box("icon", Vector2.Zero, new(40, 40), RowA.Transform);
            RowB = Ui.Box("rowB", Vector2.Zero, new(10, 10), Panel.Transform);
            RowB.SceneObject.AddComponent<HorizontalLayoutGroup>();
            RowB.SceneObject.AddComponent<ContentSizeFitter>();
            Leaf = Ui.Box("leaf", Vector2.Zero, new(30, 30), RowB.Transform);
            Leaf.SceneObject.AddComponent<LayoutElement>();
            Frame = Ui.Box("frame", new(300, 200), new(200, 100));
            Inner = Ui.Box("inner", Vector2.Zero, Vector2.Zero, Frame.Transform);
            // Inner takes its size from Frame, which has no controller, so resizing Frame must
            // still reach the row inside it.
            Inner.RectTransform.Stretch();
            var innerRow = Inner.SceneObject.AddComponent<HorizontalLayoutGroup>();
            // The single cell is given the full width of the row, which lets a test read the row's
            // new width from the cell.
            innerRow.ChildControlWidth = innerRow.ChildForceExpandWidth = true;
            Cell = Ui.Box("cell", Vector2.Zero, new(10, 10), Inner.Transform);
            Side = Ui.Box("side", new(600, 100), new(50, 50));
            // Side has a probe and no layout group, so its name appears in a result only if an
            // unrelated change woke it. Frame gets none because it has no controller to watch.
            foreach (var g in new[] { Panel, RowA, RowB, Inner, Side }) g.SceneObject.AddComponent<Probe>();
        }

        /// <summary>Steps until a frame runs no controller; the probes that ran on the way.</summary>
        public string[] Settle()
        {
            // Cleared once before the loop, so the result joins the names from all the frames it
            // took to settle.
            Probe.Ran.Clear();
            // The limit turns a layout that keeps triggering itself into a failure instead of an
            // endless loop.
            for (int frame = 0; frame < 4; frame++)
            {
                Ui.Host.StepFrame();
                if (UISystem.ControllersRun == 0) return [.. Probe.Ran.Order()];
            }
            throw new InvalidOperationException($"layout still running after 4 frames ({UISystem.ControllersRun} controllers)");
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_still_screen_runs_no_controller_once_settled()
    {
        using var s = new Screen();
        Probe.Ran.Clear();
        s.Ui.Host.StepFrame();
        // The first frame has to lay out everything, which also proves that all five probes work
        // before the test relies on their silence.
        Assert.Equal(["inner", "panel", "rowA", "rowB", "side"], Probe.Ran.Order());
        s.Settle();
        for (int i = 0; i < 3; i++)
        {
            Probe.Ran.Clear();
            s.Ui.Host.StepFrame();
            Assert.Equal(0, UISystem.ControllersRun);
            Assert.Empty(Probe.Ran);
        }
    }

    /// <summary>
    /// Each row pairs a change with the names expected to run, split at spaces and written in the
    /// sorted order that Settle returns. A change inside a row also runs the panel above it, which
    /// sizes and places that row, but not the sibling row. Reparenting touches both the old and the
    /// new row. The first text must match an arm of the switch in the test below, or it throws.
    /// </summary>
    public static TheoryData<string, string> Changes() => new()
    {
        { "text content", "panel rowA" },
        { "text size", "panel rowA" },
        { "text best fit", "panel rowA" },
        { "image type", "panel rowA" },
        { "image aspect", "panel rowA" },
        { "size", "panel rowA" },
        { "anchors", "panel rowA" },
        { "pivot", "panel rowA" },
        { "position", "panel rowA" },
        { "scale", "panel rowA" },
        { "rotation", "panel rowA" },
        { "sibling order", "panel rowA" },
        { "deactivate", "panel rowA" },
        { "reparent", "panel rowA rowB" },
        { "element value", "panel rowB" },
        { "element disabled", "panel rowB" },
        { "component added", "panel rowB" },
        { "component removed", "panel rowB" },
        { "group setting", "panel rowB" },
        { "fitter setting", "panel rowB" },
        { "side moved", "side" },
        { "stretched parent resized", "inner" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_runs_exactly_the_controllers_over_it(string change, string expected)
    {
        using var s = new Screen();
        // The first layout runs every probe, so it must be over before the change is made.
        s.Settle();
        // Each arm only builds a delegate; the screen is untouched until act runs. The new value
        // has to differ from the one set up in Screen, as with the icon's size of 40 going to 60.
        Action act = change switch
        {
            "text content" => () => s.Label.Value = "Cheese fries",
            "text size" => () => s.Label.FontSize = 40,
            "text best fit" => () => s.Label.BestFit = true,
            "image type" => () => s.Icon.Type = ImageType.Sliced,
            "image aspect" => () => s.Icon.PreserveAspect = true,
            "size" => () => s.Icon.RectTransform.SizeDelta = new(60, 60),
            "anchors" => () => s.Icon.RectTransform.AnchorMax = new(1, 1),
            "pivot" => () => s.Icon.RectTransform.Pivot = Vector2.Zero,
            "position" => () => s.Icon.Transform.LocalPosition += new Vector3(5, 0, 0),
            "scale" => () => s.Icon.Transform.LocalScale = new Vector3(2, 2, 1),
            "rotation" => () => s.Icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f),
            "sibling order" => () => s.Icon.Transform.SetAsFirstSibling(),
            "deactivate" => () => s.Icon.SceneObject.SetActive(false),
            "reparent" => () => s.Icon.Transform.SetParent(s.RowB.Transform, false),
            "element value" => () => s.Leaf.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth = 80,
            "element disabled" => () => s.Leaf.SceneObject.GetComponent<LayoutElement>()!.Enabled = false,
            "component added" => () => s.Leaf.SceneObject.AddComponent<Shadow>(),
            "component removed" => () => SceneObject.DestroyNow(s.Leaf.SceneObject.GetComponent<LayoutElement>()),
            "group setting" => () => s.RowB.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Spacing = 12,
            "fitter setting" => () => s.RowB.SceneObject.GetComponent<ContentSizeFitter>()!.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize,
            "side moved" => () => s.Side.RectTransform.AnchoredPosition += new Vector2(0, 10),
            "stretched parent resized" => () => s.Frame.RectTransform.SizeDelta = new(320, 100),
            _ => throw new ArgumentException(change),
        };
        act();
        // The lists must be equal, so a controller that ran needlessly fails the test just as a
        // missing one does.
        Assert.Equal(expected.Split(' '), s.Settle());
        // Shows that the run had an effect: Frame at 320 stretches Inner to 320, and its only cell
        // fills that width.
        if (change == "stretched parent resized") Assert.Equal(320, s.Cell.RectTransform.Rect.Width, 3);
    }

    [Fact]
    public void A_fitted_row_inside_a_column_ends_where_every_frame_layout_put_it()
    {
        // The row's fitter sizes it after the column has placed it; the column must run again and see the new size.
        using var s = new Screen();
        var column = s.Panel.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        // The column stops setting child sizes, which leaves the row's width to its fitter.
        column.ChildControlWidth = column.ChildControlHeight = false;
        s.RowB.SceneObject.GetComponent<ContentSizeFitter>()!.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The row now takes the leaf's width from its layout element, so the values set below can
        // reach the fitter.
        s.RowB.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildControlWidth = true;
        // Settling here makes the leaf's new width arrive on a still screen, where only change
        // tracking can bring the column to run again.
        s.Settle();
        var leafElement = s.Leaf.SceneObject.GetComponent<LayoutElement>()!;
        leafElement.PreferredWidth = 150;
        leafElement.MinWidth = 150;
        s.Settle();
        // With one child and neither padding nor spacing set, the fitted row is exactly as wide as
        // the leaf.
        Assert.Equal(150, s.RowB.RectTransform.Rect.Width, 3);
        // The column keeps children at their own width, aligned to its left edge.
        Assert.Equal(s.Panel.RectTransform.WorldRect.XMin, s.RowB.RectTransform.WorldRect.XMin, 3);
    }
}

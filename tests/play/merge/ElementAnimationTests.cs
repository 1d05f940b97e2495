/*
 * Raises an element's level, or taps its box, and then steps the game's clock to fixed moments to
 * see which parts of the element's view are showing. A level change alone starts the merge
 * animation, so no drag is needed. Each check depends on the total time stepped since the last
 * trigger, so changing one step shifts the ones after it.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The merge and box-opening animations of a table snack: what they show, how they end, and how a replay restarts them.</summary>
[Collection(ShopRun.Collection)]
public class ElementAnimationTests
{
    [Fact]
    public void A_merge_knocks_the_old_halves_together_then_pops_the_new_snack_and_a_second_merge_replays_it()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        var element = run.Board.tableElements.Values.First();
        var view = SceneObject.FindObjectOfType<TableSlotItemController>()!.FindTableSlotByElement(element)!.curElement;

        element.Level++;
        // Timeline of one merge: at 0.2 s the halves show, at 0.5 s the new snack is larger than
        // life, and at 1.0 s it is at rest.
        run.Host.StepSeconds(0.2);
        Assert.True(view.halvesGroup.ActiveSelf);
        Assert.False(view.snackGroup.ActiveSelf);
        // The halves sit on either side of the centre, left negative and right positive, within
        // the same 60 to 81 units.
        Assert.InRange(view.leftAnim.Transform.LocalPosition.X, -81f, -60f);
        Assert.InRange(view.rightAnim.Transform.LocalPosition.X, 60f, 81f);

        run.Host.StepSeconds(0.3);
        Assert.False(view.halvesGroup.ActiveSelf);
        Assert.True(view.snackGroup.ActiveSelf);
        Assert.Equal(element.Level.ToString(), view.levelText.Value);
        Assert.True(view.snackGroup.Transform.LocalScale.X > 1.05f);

        run.Host.StepSeconds(0.5);
        // Exact equality, unlike the ranges above: the pop has to end on a scale of one, or a
        // small error would stay on the snack.
        Assert.Equal(Vector3.One, view.snackGroup.Transform.LocalScale);

        // Merged again halfway through the pop: the animation starts over from the halves.
        element.Level++;
        run.Host.StepSeconds(0.1);
        Assert.True(view.halvesGroup.ActiveSelf);
        // Raised again only 0.1 s into the running merge, so this replay interrupts the halves,
        // where the one before it followed a shown snack.
        element.Level++;
        run.Host.StepSeconds(0.1);
        Assert.True(view.halvesGroup.ActiveSelf);
        run.Host.StepSeconds(1);
        Assert.False(view.halvesGroup.ActiveSelf);
        Assert.Equal(element.Level.ToString(), view.levelText.Value);
        // The left half is back at its own origin after the interrupted runs, so no offset is left
        // over for the next merge.
        Assert.Equal(Vector3.Zero, view.leftAnim.Transform.LocalPosition);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void Clearing_the_view_mid_merge_completes_the_merge_so_the_new_snack_shows()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        var element = run.Board.tableElements.Values.First();
        var item = SceneObject.FindObjectOfType<TableSlotItemController>()!.FindTableSlotByElement(element)!;
        var view = item.curElement;

        element.Level++;
        run.Host.StepSeconds(0.1);
        Assert.True(view.halvesGroup.ActiveSelf);
        // Reset comes while the halves still show; it has to jump to the end state at once, with
        // no frame stepped before the checks.
        view.Reset();
        Assert.False(view.halvesGroup.ActiveSelf);
        Assert.True(view.snackGroup.ActiveSelf);
        Assert.Equal(element.Level.ToString(), view.levelText.Value);
        // Stepping well past the normal length of a merge shows that nothing left running brings
        // the halves back.
        run.Host.StepSeconds(1);
        Assert.False(view.halvesGroup.ActiveSelf);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void A_tapped_box_shakes_sideways_then_gives_way_to_its_snack()
    {
        using var run = new ShopRun(new MemoryPreferences());
        // The starting boxes are left closed here, because the test needs an element still in the
        // Boxing state.
        run.Host.WaitUntil(() => run.Board.tableElements.Count == 4);
        run.Host.StepSeconds(0.5);
        var element = run.Board.tableElements.Values.First(e => e.state == Element.State.Boxing);
        var view = SceneObject.FindObjectOfType<TableSlotItemController>()!.FindTableSlotByElement(element)!.curElement;

        run.Host.Tap(run.ScreenOfElement(element));
        run.Host.StepFrames(3);
        Assert.True(view.boxingObj.ActiveSelf);
        Assert.False(view.dragItem.ActiveSelf);
        // Three frames after the tap the box is off centre in X only, which is what makes the
        // shake sideways; the snack stays hidden until the shake ends.
        Assert.NotEqual(0f, view.boxingObj.Transform.LocalPosition.X);
        Assert.Equal(0f, view.boxingObj.Transform.LocalPosition.Y);

        run.Host.StepSeconds(0.4);
        Assert.False(view.boxingObj.ActiveSelf);
        Assert.True(view.dragItem.ActiveSelf);
        Assert.Equal(Vector3.Zero, view.boxingObj.Transform.LocalPosition);
        run.Host.AssertNoErrors();
    }
}

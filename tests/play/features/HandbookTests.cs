/*
 * Opens the handbook and reads what it draws: the strength bars of the selected snack, the shadows
 * under reached levels, the selection and the new marks. The second test writes the best level and
 * the flagged level into the models before opening the window, then collects the live cells from
 * the scroll list and checks them one by one.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

/// <summary>The handbook's strength bars, read off the window as a player sees it.</summary>
[Collection(ShopRun.Collection)]
public class HandbookTests
{
    [Fact]
    public void The_first_snack_s_bars_fill_their_pips_in_turn_and_a_weak_strength_shows_at_a_tenth()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var view = (HandBookView)UIManager.Instance!.ShowView(WindowType.Handbook)!;
        run.Host.StepSeconds(0.5);
        Assert.Equal(1, view.currentItem);

        // Jelly beans: charm 0.3 over five pips is one full pip and half the next; earning 0.08 is raised to 0.1.
        float[] Fills(SliderGroup bar) => [.. bar.Childs!.Select(pip => pip.FillAmount)];
        Assert.Equal([1f, 0.5f, 0f, 0f, 0f], Fills(view.charm), (a, b) => MathF.Abs(a - b) < 1e-4f);
        // A strength of 0.1 over five pips is 0.1 x 5 = 0.5 of the first pip; left at 0.08 it
        // would fill only 0.4 and fail the tolerance.
        Assert.Equal([0.5f, 0f, 0f, 0f, 0f], Fills(view.earning), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.All(view.charm.Childs!, pip => Assert.Same(view.charm.Transform, pip.Transform.Parent));
    }

    [Fact]
    public void Reached_levels_stand_on_their_shadow_the_best_is_selected_in_view_and_the_new_mark_waits_for_its_call()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.MaxElementLevel = 7;
        // The flagged level differs from the best level, 5 against 7, so the new mark and the
        // selection cannot be mistaken for each other.
        ModelManager.Instance.GetModel<StoreModel>().newElementFlag = 5;
        var view = (HandBookView)UIManager.Instance!.ShowView(WindowType.Handbook)!;
        run.Host.StepSeconds(0.5);
        Assert.Equal(7, view.currentItem);
        Assert.Equal("Art/Snacks/snack_shadow", view.shadow!.Sprite?.Name);

        var cells = new List<HandBookItemView>();
        // Inactive children of the grid are left out, as are children without a cell view, so the
        // checks below see just the cells in use.
        for (int i = 0; i < view.scrollLoop.gridRect!.ChildCount; i++)
            if (view.scrollLoop.gridRect.GetChild(i).SceneObject is { ActiveSelf: true } obj && obj.GetComponent<HandBookItemView>() is { } cell)
                cells.Add(cell);
        var seven = cells.Single(c => c.level == 7);
        // The cell's screen point must fall inside the scroll viewport: the list has to have
        // scrolled to level 7, not merely selected it.
        Assert.True(Ui.ContainsScreenPoint(view.scrollLoop.scrollRect!.RectTransform, HeadlessHost.ScreenPointOf(seven.Transform)));
        foreach (var cell in cells.Where(c => c.level <= 7))
        {
            Assert.True(cell.eleShadow!.Enabled, "level " + cell.level + " has no shadow");
            Assert.Equal("Art/Snacks/snack_shadow", cell.eleShadow.Sprite?.Name);
        }
        // Nothing calls the new mark's check: it stays hidden until called, then marks the flagged level alone.
        Assert.All(cells, c => Assert.False(c.newTag!.Enabled));
        // Every cell is asked, not just level 5, so a cell that wrongly marks itself would show up
        // in the list compared below.
        foreach (var cell in cells)
            cell.UpdateNewTagState();
        Assert.Equal([5], cells.Where(c => c.newTag!.Enabled).Select(c => c.level));
    }
}

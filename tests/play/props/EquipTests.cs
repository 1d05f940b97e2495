/*
 * Plays the installation of props in the development window and checks the result in the model,
 * the cells, the main screen slots and the launch platform. Each test builds its own shop run,
 * marks some props as developed, opens the window and drags cards onto cells. The checks then read
 * the development model, where a prop's state and its Install number must agree with what the cell
 * holds. Install counts cells from 1, with 0 for a prop in no cell, while the cell array here
 * counts from 0.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Props;

/// <summary>Installing developed props by dragging their cards onto the equipment cells.</summary>
[Collection(ShopRun.Collection)]
public class EquipTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, since each test starts a new run.
    /// </summary>
    static DevelopModel Develop => PropDevelopmentTests.Develop;

    /// <summary>
    /// Adds every prop, marks the given keys as developed and only then opens the window, so the
    /// cards are first shown with those states. The cells come back sorted by Id, which lets a test
    /// rely on cells[0] being the one whose props get Install 1.
    /// </summary>
    static (PropView view, EquipCellView[] cells) OpenWithDeveloped(ShopRun run, params int[] keys)
    {
        var develop = Develop;
        // Keys start at 1, so the upper bound is included. Props outside the given keys are added
        // too, which lets a test look up one that is still locked, such as 12.
        for (int key = 1; key <= PropView.PropCount; key++)
            develop.AddProps(key);
        foreach (var key in keys)
            develop.EquiProps[key].state = Prop.PropState.UnLock;
        PropDevelopmentTests.Open(run);
        var window = UIManager.CurrentWindow!.SceneObject;
        var cells = new List<EquipCellView>();
        window.GetComponentsInChildren(cells);
        return (window.GetComponentInChildren<PropView>()!, cells.OrderBy(c => c.Id).ToArray());
    }

    /// <summary>
    /// Gives the card's drag handle, not the card itself, as the place to grab. A card without a
    /// prop never matches, and Single fails the test if the key has no card or more than one.
    /// </summary>
    static Transform Card(PropView view, int key)
    {
        var cards = new List<PropItemView>();
        view.SceneObject.GetComponentsInChildren(cards);
        return cards.Single(c => c.prop?.Key == key).drag.Transform;
    }

    /// <summary>
    /// The card is searched for again on each drag, so a test can drag the same prop twice without
    /// holding on to a card from before the first drop.
    /// </summary>
    static void DragTo(ShopRun run, PropView view, int key, EquipCellView cell)
    {
        run.Host.Drag(Card(view, key), cell.Transform, 12);
        run.Host.StepSeconds(0.3);
    }

    [Fact]
    public void Only_props_the_player_can_take_up_and_never_installed_are_marked_new()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.State.Level.Value = 5;
        var (view, _) = OpenWithDeveloped(run, 2);
        // Prop 3 gets the same UnLock state as prop 2 but with IsUsed set, so that flag is what
        // the missing mark is put down to.
        Develop.EquiProps[3].IsUsed = true;
        Develop.EquiProps[3].state = Prop.PropState.UnLock;
        // The model was changed directly while the window was open, so the event tells the cards
        // to refresh before their marks are read.
        EventManager.Instance.Dispatch(GameEvent.OnPropStateUpdate);
        run.Host.StepFrames(2);
        var cards = new List<PropItemView>();
        view.SceneObject.GetComponentsInChildren(cards);
        bool IsNew(int key) => cards.Single(c => c.prop?.Key == key).New.ActiveSelf;
        // Prop 1 opens at level 5, prop 2 is developed, prop 3 was installed once, prop 12 is still locked.
        Assert.True(IsNew(1));
        Assert.True(IsNew(2));
        Assert.False(IsNew(3));
        Assert.Equal(Prop.PropState.Lock, Develop.EquiProps[12].state);
        Assert.False(IsNew(12));
    }

    [Fact]
    public void A_developed_prop_dragged_onto_a_cell_is_installed_and_a_second_drop_swaps_it_out()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        var (view, cells) = OpenWithDeveloped(run, 1, 2);
        DragTo(run, view, 1, cells[0]);
        var first = Develop.EquiProps[1];
        Assert.Equal(Prop.PropState.Using, first.state);
        Assert.Equal(1, first.Install);
        Assert.Same(first, cells[0].nowprop);

        DragTo(run, view, 2, cells[0]);
        // The prop that was swapped out falls back to UnLock, not to Lock: it stays developed and
        // can be installed again.
        Assert.Equal(Prop.PropState.UnLock, first.state);
        Assert.Equal(0, first.Install);
        Assert.Equal(Prop.PropState.Using, Develop.EquiProps[2].state);
        Assert.Equal(1, Develop.EquiProps[2].Install);
        // Installing sets the flag that keeps a prop from being marked new afterwards.
        Assert.True(Develop.EquiProps[2].IsUsed);
    }

    [Fact]
    public void A_prop_of_a_kind_already_installed_elsewhere_is_refused_and_unloading_keeps_it_developed()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        // Props 1 and 7 are the two grades of the same kind.
        var (view, cells) = OpenWithDeveloped(run, 1, 7);
        // Checks the premise of the test: if the two props were of different types, the refusal
        // below would say nothing about kinds.
        Assert.Equal(Develop.EquiProps[1].Propvalue!.Type, Develop.EquiProps[7].Propvalue!.Type);
        DragTo(run, view, 1, cells[0]);
        DragTo(run, view, 7, cells[1]);
        Assert.Equal(Prop.PropState.UnLock, Develop.EquiProps[7].state);
        Assert.Null(cells[1].nowprop);
        // Nor can the installed prop be dragged into the other cell.
        DragTo(run, view, 1, cells[1]);
        // A move into the second cell would have made this 2.
        Assert.Equal(1, Develop.EquiProps[1].Install);

        run.Host.Tap(cells[0].Unload.Transform);
        run.Host.StepFrames(2);
        Assert.Equal(Prop.PropState.UnLock, Develop.EquiProps[1].state);
        Assert.Equal(0, Develop.EquiProps[1].Install);
        Assert.Null(cells[0].nowprop);
    }

    [Fact]
    public void The_main_screen_slots_and_the_launch_platform_follow_what_is_installed()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        var (view, cells) = OpenWithDeveloped(run, 3);
        DragTo(run, view, 3, cells[1]);
        // The slots and the tap that follow belong to the main screen, so the development window
        // has to be out of the way.
        UIManager.Instance!.CloseView(WindowType.Develop);
        run.Host.StepSeconds(0.5);
        var slots = new List<PropUI>();
        SceneObject.FindObjectsOfType(slots);
        // Slot ids count from 1 like Install, so a prop dropped on cells[1] fills slot 2 and
        // leaves slot 1 open but empty.
        Assert.Equal(PropUI.state.Unlock, slots.Single(s => s.id == 1).propstate);
        Assert.Equal(PropUI.state.Use, slots.Single(s => s.id == 2).propstate);
        var platform = SceneObject.FindObjectOfType<LaunchElementItem>()!;
        // The prop's type is compared with its class name less the leading "Prop", so PropShield
        // is read as Shield. The one-element list also proves that nothing else is fitted.
        Assert.Equal([Develop.EquiProps[3].Propvalue!.Type], platform.Data!.Props.Select(p => p.GetType().Name["Prop".Length..]));

        // Development waits for its player level: until then a tap on a slot opens nothing, and the level shows.
        var slot = slots.Single(s => s.id == 1);
        run.Host.Tap(slot.Transform);
        run.Host.StepSeconds(0.6);
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
        var condition = slot.SceneObject.GetComponent<UnlockText>()!.label.SceneObject.GetComponent<SnackShop.Engine.UI.Text>()!;
        Assert.True(condition.IsActiveAndEnabled);
        // The expected level is taken from the unlock data, so the test still holds if that level
        // is changed there.
        Assert.Equal("Player Lv." + UnLockController.Ins.GetInfo(UnlockType.Develop)!.Value, condition.Value);

        // Open, a tap on a slot opens the development window.
        UnLockController.Ins.SetUnlock(UnlockType.Develop);
        run.Host.StepFrames(2);
        Assert.False(condition.IsActiveAndEnabled);
        run.Host.Tap(slot.Transform);
        run.Host.StepSeconds(0.6);
        Assert.Equal(WindowType.Develop, UIManager.CurrentWindowType);
    }
}

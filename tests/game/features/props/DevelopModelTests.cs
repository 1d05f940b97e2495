/*
 * Checks the price formula of DevelopUpView, the state rules of DevelopModel and the copy handling
 * of TankPool. The model tests build a DevelopModel directly through Fresh and set states and
 * cells by hand, so they do not depend on saved progress.
 */
using SnackShop.Game.Tests.Merge;

namespace SnackShop.Game.Tests.Features.Props;

/// <summary>The saved equipment props: which one the development screen shows, installing and unloading, and the price of finishing early.</summary>
[Collection(MergeWorld.Collection)]
public class DevelopModelTests
{
    /// <summary>
    /// One block costs perSecond * 300, and the count is the whole blocks plus one: 3600 seconds
    /// give 13 * 6 = 78. Exactly 300 seconds already count as two blocks, and 0 still costs one.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 3600, 78)]
    [InlineData(0.02f, 299, 6)]
    [InlineData(0.02f, 300, 12)]
    [InlineData(0.02f, 0, 6)]
    [InlineData(0.5f, 600, 450)]
    public void Finishing_with_diamonds_costs_one_price_per_started_five_minutes(float perSecond, int remaining, int price) =>
        Assert.Equal(price, DevelopUpView.Price(perSecond, remaining));

    /// <summary>
    /// Keys start at 1, so states[0] belongs to prop 1.
    /// </summary>
    static DevelopModel Fresh(params Prop.PropState[] states)
    {
        var model = new DevelopModel();
        for (int i = 0; i < states.Length; i++)
            model.AddProps(i + 1).state = states[i];
        return model;
    }

    /// <summary>
    /// UnLock and Using rank alike and beat Developing, which beats UnDevelop; within a rank the
    /// highest key wins. When everything is locked, the first prop is shown instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { Prop.PropState.Lock, Prop.PropState.Lock }, 1)]
    [InlineData(new[] { Prop.PropState.UnDevelop, Prop.PropState.UnDevelop, Prop.PropState.Lock }, 2)]
    [InlineData(new[] { Prop.PropState.Developing, Prop.PropState.UnDevelop, Prop.PropState.Lock }, 1)]
    [InlineData(new[] { Prop.PropState.UnLock, Prop.PropState.Developing, Prop.PropState.Using }, 3)]
    [InlineData(new[] { Prop.PropState.Using, Prop.PropState.UnLock, Prop.PropState.Developing }, 2)]
    public void The_screen_shows_the_highest_prop_of_the_furthest_state_reached(Prop.PropState[] states, int key)
    {
        using var world = new MergeWorld();
        Assert.Equal(key, Fresh(states).GetProp()!.Key);
    }

    [Fact]
    public void Installed_props_are_found_by_cell_and_unloading_an_empty_cell_changes_nothing()
    {
        using var world = new MergeWorld();
        var model = Fresh(Prop.PropState.Using, Prop.PropState.UnLock, Prop.PropState.Using);
        // Cells are numbered from 1 and an Install of 0 means no cell, which is why GetProp(0)
        // finds nothing although prop 2 is not installed.
        model.EquiProps[1].Install = 2;
        model.EquiProps[3].Install = 1;
        Assert.Same(model.EquiProps[3], model.GetProp(1));
        Assert.Null(model.GetProp(0));
        Assert.Same(model.EquiProps[2], model.FindUsePorp(0));
        // Prop 1 sits in cell 2 and prop 2 in none, so only prop 3 remains.
        Assert.Equal([model.EquiProps[3]], model.GetOtherProps(2));

        model.UnloadProp(4);
        Assert.Equal(Prop.PropState.Using, model.EquiProps[1].state);
        model.UnloadProp(2);
        // The model's own unloading sends the prop back to waiting for development; the cell's view keeps it developed.
        Assert.Equal(Prop.PropState.UnDevelop, model.EquiProps[1].state);
        Assert.Equal(0, model.EquiProps[1].Install);
        // Adding a key that exists returns the same prop, so its state is not replaced.
        Assert.Same(model.EquiProps[1], model.AddProps(1));
    }

    [Fact]
    public void The_preview_pool_shows_one_cannon_and_gives_a_template_its_copy_again()
    {
        using var world = new MergeWorld();
        var pool = new SnackShop.Engine.SceneObject("Pool").AddComponent<TankPool>();
        var a = new SnackShop.Engine.SceneObject("Tank_01");
        var b = new SnackShop.Engine.SceneObject("Tank_02");
        var first = pool.GetTankInPool(a, pool.Transform);
        Assert.Equal("Tank_01", first.Name);
        var second = pool.GetTankInPool(b, pool.Transform);
        Assert.False(first.ActiveSelf);
        Assert.NotSame(first, second);
        // The template is the key: asking again brings back the earlier copy and hides the other
        // one.
        Assert.Same(first, pool.GetTankInPool(a, pool.Transform));
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Same(first, pool.Current);
    }
}

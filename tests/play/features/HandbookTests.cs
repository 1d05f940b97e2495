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
        Assert.Equal([0.5f, 0f, 0f, 0f, 0f], Fills(view.earning), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.All(view.charm.Childs!, pip => Assert.Same(view.charm.Transform, pip.Transform.Parent));
    }
}
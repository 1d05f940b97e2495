using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The shop's one-shot effects when the main screen is hidden under them (a battle, a full-screen window).</summary>
[Collection(ShopRun.Collection)]
public class ShopEffectsTests
{
    [Fact]
    public void Effects_cut_off_by_a_hidden_main_screen_are_cleared_and_none_start_while_it_is_hidden()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.WaitUntil(() => Effects.Layer != null && Effects.Layer.IsActiveAndEnabled);
        var layer = Effects.Layer!;
        var screen = layer.Transform.Parent!.SceneObject;

        Effects.PlayAt(Effects.Sparkle, layer.Transform.Position);
        Effects.FlyCoins(layer.Transform, layer.Transform);
        run.Host.StepSeconds(0.2);
        Assert.NotEmpty(Played(layer));

        // Hidden mid-play: the routines die with the layer, so what they drew must go too.
        screen.SetActive(false);
        Effects.PlayAt(Effects.Sparkle, layer.Transform.Position);
        run.Host.StepSeconds(1);
        screen.SetActive(true);
        run.Host.StepFrames(2);
        Assert.Empty(Played(layer));

        // Shown again, effects play and end as before.
        Effects.PlayAt(Effects.Sparkle, layer.Transform.Position);
        Assert.Single(Played(layer));
        run.Host.StepSeconds(1);
        Assert.Empty(Played(layer));
    }

    /// <summary>The effects on show: coins are kept, hidden, for their next flight.</summary>
    static List<Transform> Played(Effects layer)
    {
        var found = new List<Transform>();
        for (int i = 0; i < layer.Transform.ChildCount; i++)
        {
            var child = layer.Transform.GetChild(i);
            if (child.SceneObject.IsAlive && child.SceneObject.ActiveSelf && child.SceneObject.Name is "Effect" or "Coin")
                found.Add(child);
        }
        return found;
    }
}
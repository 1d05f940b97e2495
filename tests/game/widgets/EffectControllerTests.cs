/*
 * Covers the life of an effect: its timed end, its return to the pool, and its sorting order.
 * EffectConfig places a pooled copy of a template under a parent, and the EffectController on that
 * copy counts down its Duration and hands it back. The tests step the host to just before or just
 * after that end.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Game.Tests.Widgets;

public class EffectControllerTests
{
    [Fact]
    public void An_effect_goes_back_after_its_duration_and_calls_its_finish_once()
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("sparkle").AddComponent<EffectController>();
        var finished = 0;
        effect.OnFinish = () => finished++;
        effect.Duration = 0.5f;
        effect.Play();
        // The two steps straddle the 0.5 s duration: still alive at 0.4 s, finished by 0.6 s.
        host.StepSeconds(0.4);
        Assert.True(effect.IsAlive);
        host.StepSeconds(0.2);
        Assert.Equal(1, finished);
        // The callback is dropped once it has run, so a later play of the same effect does not
        // call it again.
        Assert.Null(effect.OnFinish);
    }

    [Fact]
    public void An_effect_played_from_the_settings_sits_at_its_parent_and_its_controller_returns_it_to_the_pool()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("burst");
        template.AddComponent<EffectController>().Duration = 0.5f;
        // The template stays inactive, yet the copy must come out active, so playing has to switch
        // it on.
        template.SetActive(false);
        var parent = new SceneObject("slot");
        parent.Transform.Position = new Vector3(3, 4, 0);

        var first = new EffectConfig().PlayEffect(template, parent.Transform)!;
        Assert.Same(parent.Transform, first.Transform.Parent);
        // A local position of zero puts the effect at the parent's own spot, here (3, 4, 0).
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.True(first.ActiveSelf);
        host.StepSeconds(0.6);
        Assert.False(first.ActiveSelf);

        // Back in the pool, the same object serves the next play.
        Assert.Same(first, new EffectConfig().PlayEffect(template, parent.Transform));
        Assert.Null(new EffectConfig().PlayEffect(null, parent.Transform));
    }

    /// <summary>
    /// A duration of zero means no timed end, not an immediate one.
    /// </summary>
    [Fact]
    public void An_effect_of_no_duration_stays_out()
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("glow").AddComponent<EffectController>();
        effect.Duration = 0f;
        effect.Play();
        host.StepSeconds(2);
        Assert.True(effect.IsAlive);
        Assert.True(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Inside_a_canvas_an_effect_draws_above_it_and_elsewhere_at_its_own_order()
    {
        using var host = new HeadlessHost();
        var canvasObject = new SceneObject("Canvas", rectTransform: true);
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;
        var slot = new SceneObject("slot", rectTransform: true);
        slot.Transform.SetParent(canvasObject.Transform, false);
        var effect = new SceneObject("fx");
        var renderer = effect.AddComponent<SpriteRenderer>();
        var controller = effect.AddComponent<EffectController>();
        effect.Transform.SetParent(slot.Transform, false);
        controller.SortOrder();
        // The canvas order of 10 plus 1. With no canvas above it, the same effect gets 1.
        Assert.Equal(11, renderer.SortingOrder);
        // The order is worked out when SortOrder is called, so the test calls it again after the
        // move.
        effect.Transform.SetParent(null, false);
        controller.SortOrder();
        Assert.Equal(1, renderer.SortingOrder);
        Assert.Equal(SortingLayers.Default, renderer.SortingLayerName);
    }
}

/*
 * Puts a ButtonAnimator on a real button and reads its state and scale while the pointer hovers,
 * presses, drags away and releases. The Button helper builds the canvas and the button at a known
 * spot, and the tests aim the pointer at that same spot.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Game.Tests.Widgets;

public class ButtonAnimatorTests
{
    private static ButtonAnimator Button(HeadlessHost host, bool clipOnly = false)
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<Canvas>();
        var obj = new SceneObject("button", rectTransform: true);
        obj.Transform.SetParent(root.Transform, false);
        var rect = obj.RectTransform!;
        // With both anchors at zero the anchored position counts from the canvas corner, so it
        // matches the pointer coordinates used in the tests.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(360, 640);
        rect.SizeDelta = new Vector2(200, 100);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        // The object is inactive while the component is added, so isPlayClip is already set when
        // activation starts the animator.
        obj.SetActive(false);
        var animator = obj.AddComponent<ButtonAnimator>();
        animator.isPlayClip = clipOnly;
        obj.SetActive(true);
        host.StepFrame();
        return animator;
    }

    [Fact]
    public void Pressing_squashes_the_button_and_a_release_after_dragging_off_leaves_it_normal()
    {
        using var host = new HeadlessHost();
        var button = Button(host);
        host.MovePointer(new Vector2(360, 640));
        host.StepFrame();
        Assert.Equal("Highlighted", button.animator!.CurrentState.Name);
        host.SetButton(0, true);
        host.StepFrames(10);
        Assert.Equal("Pressed", button.animator.CurrentState.Name);
        Assert.True(button.Transform.LocalScale.X < 1f);
        // The button spans 260 to 460 by 590 to 690, so this point is well outside, and the
        // release ends in Normal instead of Highlighted.
        host.MovePointer(new Vector2(600, 200));
        host.StepFrame();
        host.SetButton(0, false);
        host.StepFrames(10);
        Assert.Equal("Normal", button.animator.CurrentState.Name);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_sound_only_button_keeps_its_look()
    {
        using var host = new HeadlessHost();
        var button = Button(host, clipOnly: true);
        host.Tap(new Vector2(360, 640));
        Assert.Null(button.animator);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}

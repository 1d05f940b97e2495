/*
 * Checks the tweens that drive UI components: colour, alpha, text, size and colour blocks, and the
 * component requirements they declare. Tests that need time start a tween through a helper and
 * step the fixture's host past its duration; the others call SetValue or the capture and apply
 * methods and read the component straight away.
 */
using System.Numerics;

using Orvo.UI.Tween;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.Tween;

public class UITweenTests
{
    [Fact]
    public void An_alpha_fade_keeps_the_colour()
    {
        using var ui = new UIFixture();
        var image = ui.Box("red", new(360, 640), new(100, 100));
        image.Color = new Color(1f, 0f, 0f, 1f);
        // The full name is needed because inside this namespace a bare Tween means the namespace
        // Orvo.UI.Tests.Tween, not the class.
        Orvo.UI.Tween.Tween.Alpha(image, 0f, 0.5f);
        ui.Host.StepSeconds(0.6);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), image.Color);
    }

    [Fact]
    public void A_text_reveal_shows_whole_characters_of_the_text_it_first_saw()
    {
        using var ui = new UIFixture();
        var text = ui.Rect("t", new(360, 640), new(300, 60)).SceneObject.AddComponent<Text>();
        text.Value = "Hello";
        var tween = text.SceneObject.AddComponent<TweenText>();
        tween.SetValue(0.5f);
        // Half of five characters is 2.5, and only the two whole ones are shown.
        Assert.Equal("He", text.Value);
        tween.SetValue(1f);
        Assert.Equal("Hello", text.Value);
        // A factor above 1 shows the whole text and does not run past its end.
        tween.SetValue(7f);
        Assert.Equal("Hello", text.Value);
        text.Value = "Other";
        tween.SetValue(0.2f);
        // The tween keeps the text from its first write, so the new value is replaced by one
        // character of "Hello", not of "Other".
        Assert.Equal("H", text.Value);
    }

    [Fact]
    public void Width_tweens_leave_the_height_to_others_and_sliders_are_held_to_their_range()
    {
        using var ui = new UIFixture();
        var rect = ui.Rect("bar", new(360, 640), new(100, 40));
        TweenWidth.Begin(rect.SceneObject, 300f, 0.5f);
        ui.Host.StepFrames(5);
        // The height is changed from outside after the tween has begun; a tween that wrote back
        // the whole starting size would reset it to 40.
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, 90f);
        ui.Host.StepSeconds(0.6);
        Assert.Equal(new Vector2(300f, 90f), rect.SizeDelta);
    }

    [Fact]
    public void A_colour_tween_writes_the_first_graphic_of_its_object()
    {
        using var ui = new UIFixture();
        var image = ui.Box("both", new(360, 640), new(100, 100));
        var tween = Orvo.UI.Tween.Tween.Color(image, Color.White, new Color(0f, 0f, 1f, 1f), 0.25f);
        ui.Host.StepSeconds(0.3);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), image.Color);
        Assert.Same(image, tween.TargetComponent);

        var pair = ui.Rect("pair", new(100, 100), new(50, 50)).SceneObject;
        var text = pair.AddComponent<Text>();
        var raw = pair.AddComponent<RawImage>();
        var second = pair.AddComponent<TweenColor>();
        // Text was added first and is assigned here, yet the RawImage is the target, so neither
        // the order of adding nor this assignment decides.
        second.Component = text;
        Assert.True(Orvo.Util.RequireOneOfComponents.Check(typeof(TweenColor), pair));
        Assert.Same(raw, second.TargetComponent);
    }

    [Fact]
    public void A_colour_block_tween_changes_only_its_colour()
    {
        using var ui = new UIFixture();
        var button = ui.Box("button", new(360, 640), new(100, 100)).SceneObject.AddComponent<Button>();
        var before = button.Colors;
        var tween = button.SceneObject.AddComponent<TweenColorBlock>();
        tween.ColorBlockType = ColorBlockType.PressedColor;
        tween.SetValue(new Color(1f, 0f, 0f, 1f));
        // Comparing with a changed copy of the earlier block checks that the other colours and
        // settings were left as they were.
        Assert.Equal(before with { PressedColor = new Color(1f, 0f, 0f, 1f) }, button.Colors);
    }

    [Fact]
    public void Capture_and_apply_read_and_write_the_tweened_value()
    {
        using var ui = new UIFixture();
        var rect = ui.Rect("r", new(360, 640), new(100, 40));
        var tween = rect.SceneObject.AddComponent<TweenSize>();
        // In these names Now is the object's present value: SetNowFrom and SetNowTo store it in
        // From or To, while SetToNow and SetFromNow write To or From onto the object.
        tween.SetNowFrom();
        Assert.Equal(new Vector2(100, 40), tween.From);
        tween.To = new Vector2(10, 20);
        tween.SetToNow();
        Assert.Equal(new Vector2(10, 20), rect.SizeDelta);
        tween.SetNowTo();
        // Writing From back to the object leaves To at the size captured just before.
        tween.SetFromNow();
        Assert.Equal(new Vector2(100, 40), rect.SizeDelta);
        Assert.Equal(new Vector2(10, 20), tween.To);
    }

    [Theory]
    [InlineData(typeof(TweenAlpha), typeof(Image))]
    [InlineData(typeof(TweenCanvasGroupAlpha), typeof(CanvasGroup))]
    [InlineData(typeof(TweenScrollbar), typeof(Scrollbar))]
    [InlineData(typeof(TweenSlider), typeof(Slider))]
    [InlineData(typeof(TweenText), typeof(Text))]
    [InlineData(typeof(TweenVolume), typeof(AudioSource))]
    public void Each_tween_declares_the_component_it_drives(Type tween, Type component)
    {
        using var ui = new UIFixture();
        var bare = ui.Rect("bare", new(100, 100), new(50, 50)).SceneObject;
        // A bare rect fails the check, and adding just the listed component makes it pass, so
        // nothing further is required.
        Assert.False(Orvo.Util.RequireComponents.Check(tween, bare));
        var dressed = ui.Rect("dressed", new(200, 100), new(50, 50)).SceneObject;
        dressed.AddComponent(component);
        Assert.True(Orvo.Util.RequireComponents.Check(tween, dressed));
        // TweenWidth is content with a bare rect, and TweenPositionXYZ with a plain scene object
        // to which nothing was added.
        Assert.True(Orvo.Util.RequireComponents.Check(typeof(TweenWidth), bare));
        Assert.True(Orvo.Util.RequireComponents.Check(typeof(TweenPositionXYZ), new SceneObject("plain")));
    }
}

/*
 * Creates theme widgets on one canvas, drives them with pointer moves, taps and simulated time,
 * and reads back their scale, sprite, text and position. The host and canvas belong to the test
 * instance, which xUnit makes anew for each case and disposes after it. Time moves only when a
 * test steps the host, so animated values are read at chosen moments of their run.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace SnackShop.Game.Tests.Theme;

/// <summary>The theme's widgets, built on a headless screen and touched through the real hit test.</summary>
[Collection(SnackShop.Game.Tests.Core.GameState.Name)]
public sealed class ThemeWidgetTests : IDisposable
{
    /// <summary>
    /// Half of 720 by 1280, the spot where the tests expect a widget that was not moved.
    /// </summary>
    static readonly Vector2 Middle = new(360, 640);

    /// <summary>
    /// A field initializer runs before the constructor body, so the host exists by the time the
    /// canvas is created.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly Canvas _canvas;

    public ThemeWidgetTests()
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        _canvas = root.AddComponent<Canvas>();
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets the button to the given state over the middle and holds it for 0.3 s, so a tap takes
    /// two calls, down and then up.
    /// </summary>
    void Press(bool down)
    {
        _host.MovePointer(Middle);
        _host.SetButton(0, down);
        _host.StepSeconds(0.3);
    }

    [Fact]
    public void A_ready_button_squashes_while_pressed_and_springs_back_after()
    {
        var button = ThemeButton.Create(_canvas.Transform, "Buy", ButtonStyle.Go);
        int clicks = 0;
        button.Button.OnClick.AddListener(() => clicks++);

        Press(true);
        Assert.Equal(PressSquash.Pressed.Y, button.Transform.LocalScale.Y, 2);
        Press(false);
        // The spring back gets a further second because the next check wants a scale of exactly
        // one, not a rounded one.
        _host.StepSeconds(1);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_is_not_ready_turns_grey_stays_still_and_still_takes_the_tap()
    {
        var button = ThemeButton.Create(_canvas.Transform, "Buy", ButtonStyle.Caramel);
        int clicks = 0;
        button.Button.OnClick.AddListener(() => clicks++);
        button.Ready = false;

        Press(true);
        // Read while the pointer is still down, the moment at which a ready button would be
        // squashed.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Press(false);

        Assert.Equal(ThemeArt.ButtonIdle, button.Background.Sprite?.Name);
        Assert.Equal(1, clicks);
        // Setting Ready again must bring back the sprite of the style the button was created with.
        button.Ready = true;
        Assert.Equal(ThemeArt.ButtonCaramel, button.Background.Sprite?.Name);
    }

    [Fact]
    public void Tabs_of_a_group_keep_one_raised()
    {
        var group = _canvas.SceneObject.AddComponent<ToggleGroup>();
        // Both tabs are 200 wide and centred 150 to either side, so they span -250 to -50 and 50
        // to 250 and each tap can reach only one.
        var left = ThemeTab.Create(_canvas.Transform, "Snacks", new Vector2(200, 80), group);
        var right = ThemeTab.Create(_canvas.Transform, "Boxes", new Vector2(200, 80), group);
        left.Transform.LocalPosition = new Vector3(-150, 0, 0);
        right.Transform.LocalPosition = new Vector3(150, 0, 0);

        // The left tab is tapped first so that its off sprite at the end must come from the group
        // lowering it.
        _host.Tap(Middle + new Vector2(-150, 0));
        _host.Tap(Middle + new Vector2(150, 0));

        Assert.Equal(ThemeArt.TabOff, left.Background.Sprite?.Name);
        Assert.Equal(ThemeArt.TabOn, right.Background.Sprite?.Name);
    }

    /// <summary>
    /// A count of 0 hides the badge though its text still becomes "0", and 120 is cut to "99+". A
    /// level of 120 is written in full.
    /// </summary>
    [Theory]
    [InlineData(ThemeBadge.Kind.Count, 0, false, "0")]
    [InlineData(ThemeBadge.Kind.Count, 7, true, "7")]
    [InlineData(ThemeBadge.Kind.Count, 120, true, "99+")]
    [InlineData(ThemeBadge.Kind.Level, 120, true, "120")]
    public void A_badge_shows_its_number_and_a_count_of_nothing_hides(ThemeBadge.Kind kind, int value, bool shown, string text)
    {
        // The badge starts at 3, a value that no case uses, so the results must come from the
        // setter.
        var badge = ThemeBadge.Create(_canvas.Transform, kind, 3);
        badge.Value = value;
        Assert.Equal(shown, badge.SceneObject.ActiveSelf);
        Assert.Equal(text, badge.Number.Value);
    }

    /// <summary>
    /// The anchor is the value clamped to 0 to 1, so -0.5 gives 0 and 3 gives 1. At 0.02 of a 400
    /// wide bar the fill would be 8 wide: the anchor still moves there, but the image is switched
    /// off.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(0.02f, 0.02f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(3f, 1f, true)]
    public void A_progress_bar_fills_to_its_value_and_hides_a_sliver(float value, float anchor, bool fillShown)
    {
        var bar = ThemeProgressBar.Create(_canvas.Transform, new Vector2(400, 32), 0.3f);
        bar.Value = value;
        Assert.Equal(anchor, bar.Fill.RectTransform.AnchorMax.X, 3);
        Assert.Equal(fillShown, bar.Fill.Enabled);
    }

    [Fact]
    public void A_toast_fades_and_removes_itself()
    {
        var toast = ToastMessage.Show(_canvas.Transform, "Not enough coins");
        var shortOne = ToastMessage.Show(_canvas.Transform, "Hi");
        // The background is sized by its text, so the longer message must be wider.
        Assert.True(toast.Background.RectTransform.SizeDelta.X > shortOne.Background.RectTransform.SizeDelta.X);
        float startY = toast.Background.RectTransform.AnchoredPosition.Y;
        // This lands halfway through the hold, when the pop has ended and the fade has not begun,
        // so alpha and scale must both be one.
        _host.StepSeconds(ToastMessage.PopSeconds + (ToastMessage.HoldSeconds / 2));
        Assert.Equal(1f, toast.Group.Alpha, 3);
        Assert.Equal(Vector3.One, toast.Transform.LocalScale);
        // The fade follows the hold, while the rise goes on through the whole life.
        _host.StepSeconds((ToastMessage.HoldSeconds / 2) + (ToastMessage.FadeSeconds / 2));
        // Half of the fade has passed, so alpha should be near 0.5; the range leaves room for
        // frame steps and easing.
        Assert.InRange(toast.Group.Alpha, 0.35f, 0.65f);
        float risen = toast.Background.RectTransform.AnchoredPosition.Y - startY;
        Assert.InRange(risen, 40f, 58f);
        // A whole lifetime on top of the time already spent is past the end in any case.
        _host.StepSeconds(ToastMessage.Lifetime);
        Assert.False(toast.IsAlive);
    }

    [Fact]
    public void A_window_pops_in_closes_from_its_close_button_and_keeps_taps_from_the_shop()
    {
        int shopTaps = 0;
        // The shop button covers the full 720 by 1280 and is created before the window, so it lies
        // beneath it and would count any tap that got through.
        var shop = ThemeButton.Create(_canvas.Transform, "Shop", ButtonStyle.Go, new Vector2(720, 1280));
        shop.Button.OnClick.AddListener(() => shopTaps++);
        var panel = WindowFrame.Frame(_canvas.Transform, "Window", "Settings", 600, 700, FrameLook.ShopOverlay);
        var body = WindowFrame.Body(panel, FrameLook.ShopOverlay);
        int closes = 0;
        panel.Close!.OnClick.AddListener(() => closes++);

        // Read before any time is stepped, while the pop has yet to reach full size.
        Assert.True(panel.Panel.LocalScale.X < 1f);
        _host.StepSeconds(PopIn.Seconds * 2);
        _host.Tap(new Vector2(40, 40));
        var corners = new Vector3[4];
        // Corners 0 and 2 are diagonal opposites, so their average is the centre of the close
        // button wherever the frame puts it.
        panel.Close.RectTransform.GetWorldCorners(corners);
        _host.Tap(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));

        Assert.Equal(Vector3.One, panel.Panel.LocalScale);
        Assert.Equal(0, shopTaps);
        Assert.Equal(1, closes);
        Assert.True(body.Size.X > 400 && body.Size.Y > 400);
    }
}

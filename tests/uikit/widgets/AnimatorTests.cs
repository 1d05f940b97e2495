/*
 * Checks three small view components: a sprite cycle, a camera fitter and a hint arrow. The two
 * animated ones are started with Play and watched by stepping the fixture's host, while the fitter
 * is called once and its result read straight away. No speeds are set, so the times at which
 * frames and resets are checked rest on the components' own defaults.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.Widgets;

public class AnimatorTests
{
    /// <summary>
    /// The first sprite is in place as soon as Play returns. The last is reached within 0.8
    /// seconds, and a further second neither restarts the cycle nor raises the end event again.
    /// </summary>
    [Fact]
    public void A_sprite_cycle_shows_each_frame_in_turn_and_ends_on_the_last()
    {
        using var ui = new UIFixture();
        var image = ui.Box("anim", new(360, 640), new(100, 100));
        var frames = Enumerable.Range(0, 4).Select(i => Sprite.Create(new Texture2D(2, 2, "f" + i))).ToArray();
        var anim = image.SceneObject.AddComponent<ImageAnimtion>();
        anim.sprites = frames;
        var ended = 0;
        anim.endEvent = () => ended++;
        anim.Play();
        Assert.Same(frames[0], image.Sprite);
        ui.Host.StepSeconds(0.3);
        Assert.Same(frames[1], image.Sprite);
        ui.Host.StepSeconds(0.5);
        Assert.Same(frames[3], image.Sprite);
        Assert.Equal(1, ended);
        ui.Host.StepSeconds(1);
        Assert.Same(frames[3], image.Sprite);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// With nothing to cycle through, Play leaves the component stopped and does not call endEvent.
    /// </summary>
    [Fact]
    public void A_single_frame_does_not_play()
    {
        using var ui = new UIFixture();
        var image = ui.Box("still", new(360, 640), new(100, 100));
        var anim = image.SceneObject.AddComponent<ImageAnimtion>();
        anim.sprites = [Sprite.Create(new Texture2D(2, 2))];
        var ended = 0;
        anim.endEvent = () => ended++;
        anim.Play();
        Assert.False(anim.IsPlaying);
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Orthographic size is half the visible height, and 1280 / 200 = 6.4 fits 100 design pixels to
    /// a unit. At 1080 × 2400 the aspect is 0.45, so keeping the width needs 3.6 / 0.45 = 8. At
    /// 1536 × 2048 the width alone would need only 4.8, but the size does not drop below 6.4.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1080, 1920, 6.4f)]
    [InlineData(720, 1280, 1080, 2400, 8f)]
    [InlineData(720, 1280, 1536, 2048, 6.4f)]
    public void The_camera_widens_to_keep_the_design_width(int w, int h, int screenW, int screenH, float expected)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = screenW, ScreenHeight = screenH });
        var go = new SceneObject("cam");
        var camera = go.AddComponent<Camera>();
        var fitter = go.AddComponent<CameraSizeFitter>();
        fitter.width = w;
        fitter.height = h;
        fitter.Fit();
        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    [Fact]
    public void The_hint_arrow_goes_back_to_zero_width_on_its_start_every_fifth_of_a_second()
    {
        using var ui = new UIFixture();
        var arrow = ui.Box("arrow", new Vector2(100, 100), new Vector2(200, 40));
        var start = ui.Rect("start", new Vector2(300, 500), new Vector2(10, 10));
        var animator = arrow.SceneObject.AddComponent<ArrowAnimator>();
        animator.arrow = arrow;
        animator.start = start;
        arrow.SceneObject.SetActive(false);

        animator.Play();
        Assert.True(arrow.SceneObject.ActiveSelf);
        // No frame has been stepped yet, so Play itself must activate the arrow and reset its
        // width and position.
        Assert.Equal(0f, arrow.RectTransform.SizeDelta.X);
        Assert.Equal(start.Position, arrow.Transform.Position);

        for (int pass = 0; pass < 3; pass++)
        {
            // The arrow is put out of place by hand on each pass. Waiting 0.25 seconds covers one
            // 0.2 second period, so a reset must have come in between, and three passes show that
            // it repeats.
            arrow.RectTransform.SizeDelta = new Vector2(150, 40);
            arrow.Transform.Position = Vector3.Zero;
            ui.Host.StepSeconds(0.25);
            Assert.Equal(0f, arrow.RectTransform.SizeDelta.X);
            Assert.Equal(start.Position, arrow.Transform.Position);
        }
    }
}

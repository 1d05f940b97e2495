/*
 * Checks small value helpers for colours, rectangles, quaternions and curves against results
 * worked out by hand, and a few helpers for components and textures against their visible effect.
 * The pure value tests need no host, while those that create scene objects start a HeadlessHost
 * first.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Framework.Tests.Engine;

public sealed class ValueAndComponentTests
{
    [Fact]
    public void Colour_channels_clamp_and_codes_truncate()
    {
        var c = new Color(0.2f, 0.3f, 0.4f, 0.5f);
        Assert.Equal(c with { R = 1 }, c.SetR(1.5f));
        Assert.Equal(c with { A = 0 }, c.SetA(-0.2f));
        var orange = new Color(1, 0.5f, 0, 1);
        // 0.5 * 255 is 127.5, cut down to 127 or 7f; rounding would give 80.
        Assert.Equal("#ff7f00", orange.GetHtmlRgb());
        Assert.Equal("#ff7f00ff", orange.GetHtmlRgba());
        // Channels above 1 are not clamped here: 2 * 255 = 510 is 1fe in hexadecimal, so the code
        // grows to seven digits.
        Assert.Equal("#1fe0000", new Color(2, 0, 0, 1).GetHtmlRgb());
        // Red is weighted by 255 * 255 = 65025, green by 255 and blue by 1. The base is 255 and
        // not 256, so the number is not the usual packed RGB value.
        Assert.Equal(255 * 65025 + 255 * 255 + 255, Color.White.GetRgbValue());
        Assert.Equal(255, Color.Blue.GetRgbValue());
        // A six-digit code replaces the colour but keeps the alpha of 0.5 set before.
        Assert.Equal(new Color(1, 0, 0, 0.5f), Color.Black.SetA(0.5f).SetHtml("#ff0000"));
    }

    [Fact]
    public void Rectangles_cameras_and_quaternions_follow_their_formulas()
    {
        // Each side moves out by 1, so the origin drops by 1 and both sizes grow by 2; Reduce does
        // the reverse.
        Assert.Equal(new Rect(-1, -1, 12, 7), new Rect(0, 0, 10, 5).Expand(1));
        Assert.Equal(new Rect(1, 1, 8, 3), new Rect(0, 0, 10, 5).Reduce(1));

        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        // An orthographic size of 5 shows 10 units over 1920 pixels: 10 / 1920 is about 0.0052
        // units per pixel, and 1920 / 10 is 192 pixels per unit.
        Assert.Equal(0.005208333f, camera.UnitsPerPixel(), 6);
        Assert.Equal(192f, camera.PixelsPerUnit(), 3);

        Assert.Equal(Quaternion.Identity, Quaternion.Identity.Pow(0.37f));
        // The power scales the angle, so a quarter turn to the power 0.5 is an eighth of a turn
        // about the same axis.
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2).Pow(0.5f);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Assert.Equal(expected.Z, half.Z, 5);
        Assert.Equal(expected.W, half.W, 5);
    }

    [Fact]
    public void Curve_extremes_come_from_the_keys()
    {
        var curve = new AnimationCurve(new Keyframe(0, 2), new Keyframe(1, -1), new Keyframe(2, 5));
        Assert.Equal(5, curve.GetMaxValue());
        Assert.Equal(-1, curve.GetMinValue());
        // A curve without keys returns the starting values of the search, which leaves its maximum
        // below its minimum.
        Assert.Equal(float.MinValue, new AnimationCurve().GetMaxValue());
        Assert.Equal(float.MaxValue, new AnimationCurve().GetMinValue());
    }

    [Fact]
    public void Grey_switches_a_graphic_and_restores_its_material()
    {
        using var host = new HeadlessHost();
        var image = new SceneObject("image", rectTransform: true).AddComponent<Image>();
        var own = new Material("UI/Default");
        image.Material = own;
        UIGrey.SetGreyMaterail(image, true, own);
        Assert.True(UIGrey.IsGrey(image));
        // The third argument is the material to put back when grey is switched off; the very same
        // instance must return.
        UIGrey.SetGreyMaterail(image, false, own);
        Assert.Same(own, image.Material);
        Assert.False(UIGrey.IsGrey(image));
    }

    [Fact]
    public void The_spinner_turns_with_game_time_only()
    {
        using var host = new HeadlessHost();
        var spinner = new SceneObject("spin").AddComponent<Rotate>();
        // One frame runs before the start angle is read, so the difference covers only the half
        // second that follows.
        host.StepFrame();
        var start = spinner.angle.Y;
        host.StepSeconds(0.5);
        // 50 degrees in half a second means 100 degrees per second of game time; a time scale of 0
        // must then stop it entirely.
        Assert.Equal(50, spinner.angle.Y - start, 0);
        GameTime.TimeScale = 0;
        var frozen = spinner.angle.Y;
        host.StepSeconds(0.5);
        Assert.Equal(frozen, spinner.angle.Y);
    }

    [Fact]
    public void Texture_blending_and_cropping_keep_visible_pixels()
    {
        var orgin = new Texture2D(4, 4);
        TextureUtil.ClearWithColor(orgin, Color.Clear, false);
        var red = new Color(1, 0, 0, 1);
        orgin.SetPixel(1, 2, red);
        // Only the pixel at (1, 2) is visible, so cropping the transparent border leaves a 1 by 1
        // texture whose sole pixel is that red one.
        var clipped = TextureUtil.ClipBlank(orgin)!;
        Assert.Equal((1, 1), (clipped.Width, clipped.Height));
        Assert.Equal(red, clipped.GetPixel(0, 0));

        var opaque = new Texture2D(1, 1);
        opaque.SetPixel(0, 0, Color.Blue);
        TextureUtil.DrawTextureTrans(1, 2, 1, 1, orgin, opaque);
        Assert.Equal(Color.Blue, orgin.GetPixel(1, 2));
        var clear = new Texture2D(1, 1);
        clear.SetPixel(0, 0, Color.Clear);
        // A fully transparent source must leave the blue pixel in place; plain copying would erase
        // it.
        TextureUtil.DrawTextureTrans(1, 2, 1, 1, orgin, clear);
        Assert.Equal(Color.Blue, orgin.GetPixel(1, 2));
    }
}

/*
 * Checks the values the desktop program settles around its window: where the 720 by 1280 design
 * canvas sits, how big the window opens, which display is named and which command lines are
 * accepted. Each test calls a static helper and compares plain results. Only the display test
 * changes state shared by the whole process, the environment variables, and it puts them back.
 */
using System.Numerics;

using SnackShop.Desktop.Platform;

namespace SnackShop.Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280, and the space left over is split
    /// evenly. For 1920 by 1080 that is 1080 / 1280 = 0.84375, so the canvas is 607.5 wide and the
    /// left bar 656.25, expected here as 656.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 1)]
    [InlineData(1920, 1080, 656, 0, 0.84375)]
    [InlineData(720, 2000, 0, 360, 1)]
    [InlineData(360, 640, 0, 0, 0.5)]
    public void Letterbox_centres_the_portrait_canvas_and_maps_pointer_both_ways(int w, int h, float x, float y, float scale)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, scale), (box.X, box.Y, box.Scale));
        var centre = box.WindowToDesign(new Vector2(w / 2f, h / 2f));
        // Dropping that quarter pixel moves the centre by about 0.3 design units, so the tolerance
        // has to be wider than that.
        Assert.Equal(360, centre.X, 0.6f);
        Assert.Equal(640, centre.Y, 0.6f);
        var corner = box.DesignToWindow(new Vector2(720, 1280));
        Assert.Equal(box.X + box.Width, corner.X, 0.01f);
        Assert.False(box.Contains(new Vector2(box.X - 1, h / 2f)));
    }

    /// <summary>
    /// The first three rows agree with 88 percent of the monitor's height and a 9:16 width,
    /// fractions dropped: 1080 gives 950.4 and 534.6, so 534 by 950. A monitor reported as 0 by 0
    /// still gets a usable 540 by 960.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 534, 950)]
    [InlineData(2560, 1440, 712, 1267)]
    [InlineData(800, 600, 297, 528)]
    [InlineData(0, 0, 540, 960)]
    public void Window_opens_portrait_and_fits_the_monitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.WindowFor(mw, mh));
    }

    /// <summary>
    /// A suffix after the dot is left out of the number, and a missing host comes back as an empty
    /// string, not null.
    /// </summary>
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":99.0", "", 99)]
    [InlineData("unix:12", "unix", 12)]
    [InlineData("localhost:10.0", "localhost", 10)]
    public void Display_names_are_read(string display, string host, int number)
    {
        Assert.True(DisplayProbe.TryParseX(display, out var h, out var n));
        Assert.Equal((host, number), (h, n));
    }

    [Theory]
    [InlineData("0")]
    [InlineData(":x")]
    [InlineData(":-1")]
    public void Bad_display_names_are_refused(string display) => Assert.False(DisplayProbe.TryParseX(display, out _, out _));

    [Fact]
    public void A_display_that_does_not_answer_is_reported_in_one_line()
    {
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        try
        {
            // Cleared first, so that only DISPLAY decides what the probe reports.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Environment.SetEnvironmentVariable("DISPLAY", ":4093");
            var problem = DisplayProbe.Problem();
            if (OperatingSystem.IsLinux()) Assert.Contains(":4093", problem);
            Environment.SetEnvironmentVariable("DISPLAY", null);
            if (OperatingSystem.IsLinux()) Assert.Contains("no display", DisplayProbe.Problem());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }

    [Theory]
    [InlineData(new[] { "--size", "540x960", "--data-dir", "d", "--debug" }, true)]
    [InlineData(new[] { "--size", "540" }, false)]
    [InlineData(new[] { "--size", "10x10" }, false)]
    [InlineData(new[] { "--data-dir" }, false)]
    [InlineData(new[] { "--frames", "0" }, false)]
    [InlineData(new[] { "--fullscreen" }, false)]
    [InlineData(new[] { "--draw-art", "nine" }, false)]
    [InlineData(new[] { "--draw-art", "40" }, false)]
    public void Command_line_is_checked(string[] args, bool ok)
    {
        var options = DesktopOptions.Parse(args, out var error);
        // Exactly one of the two results is set: options on success, an error text on refusal.
        Assert.Equal(ok, options is not null);
        Assert.Equal(ok, error is null);
        if (ok) Assert.Equal((540, 960, "d", true), (options!.Width, options.Height, options.DataDir, options.Debug));
    }
}

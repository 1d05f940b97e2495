/*
 * Sets a time on the countdown component and reads the label, at once and then after stepping the
 * host. Make wires the component to the label and needs a live host, so each test creates the host
 * first.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Game.Tests.Widgets;

public class TimeColdDownTests
{
    /// <summary>
    /// 75 is 1 * 60 + 15, and 3725 is 3600 + 2 * 60 + 5, which brings in the hours. Half a second
    /// reads 00:00 but is still shown.
    /// </summary>
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(0.5f, "00:00")]
    public void A_count_down_shows_the_time_left_at_once(float seconds, string expected)
    {
        using var host = new HeadlessHost();
        var (countDown, text) = Make();
        countDown.SetTime(seconds);
        Assert.Equal(expected, text.Value);
        Assert.True(text.SceneObject.ActiveSelf);
    }

    [Fact]
    public void When_the_time_runs_out_the_text_is_hidden()
    {
        using var host = new HeadlessHost();
        var (countDown, text) = Make();
        countDown.SetTime(3f);
        host.StepSeconds(1.1);
        Assert.Equal("00:02", text.Value);
        // 4.3 s have now passed in all, well beyond the 3 s set.
        host.StepSeconds(3.2);
        Assert.False(text.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, text.Value);
    }

    private static (TimeColdDownComponent, Text) Make()
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<Canvas>();
        var label = new SceneObject("time", rectTransform: true);
        label.Transform.SetParent(root.Transform, false);
        label.RectTransform!.SizeDelta = new Vector2(200, 60);
        var text = label.AddComponent<Text>();
        // The component sits on the canvas and not on the label, so hiding the label does not
        // deactivate it.
        var countDown = root.AddComponent<TimeColdDownComponent>();
        countDown.text = text;
        return (countDown, text);
    }
}

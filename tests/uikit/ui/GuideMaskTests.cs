/*
 * Checks which touches a full-screen guide mask lets through to the two buttons beneath it. Screen
 * builds the buttons, the mask and a click counter per button, and Hole adds an opening the size
 * of a button. After a hole is added or disabled, the tests step one frame before they read
 * HoleCount or tap. Each test disposes the fixture that Screen returns.
 */
using System.Numerics;

using Orvo.UI.Guide;

using SnackShop.Engine;

namespace Orvo.UI.Tests.UI;

public class GuideMaskTests
{
    /// <summary>Two buttons under a full-screen guide mask; clicks are counted per button.</summary>
    private static (UIFixture Ui, GuideMask Mask, Dictionary<string, int> Clicks) Screen()
    {
        var ui = new UIFixture();
        var clicks = new Dictionary<string, int> { ["left"] = 0, ["right"] = 0 };
        foreach (var (name, x) in new[] { ("left", 200f), ("right", 520f) })
        {
            var button = ui.Box(name, new Vector2(x, 640), new Vector2(120, 120));
            // Clicks are counted under the object's name, so the box names must match the
            // dictionary keys.
            UIEventListener.Get(button.SceneObject).onClick += (go, _) => clicks[go.Name]++;
        }
        var cover = ui.Rect("mask", Vector2.Zero, Vector2.Zero);
        // Anchors at opposite corners with a zero size delta stretch the mask over its whole
        // parent. It is created after the buttons so that it lies above them.
        cover.AnchorMin = Vector2.Zero;
        cover.AnchorMax = Vector2.One;
        cover.SizeDelta = Vector2.Zero;
        var mask = cover.SceneObject.AddComponent<GuideMask>();
        ui.Host.StepFrame();
        return (ui, mask, clicks);
    }

    private static void Hole(UIFixture ui, Vector2 centre)
    {
        var hole = ui.Rect("hole", centre, new Vector2(120, 120));
        hole.SceneObject.AddComponent<GuideMaskItem>();
    }

    [Fact]
    public void With_no_hole_every_touch_is_blocked()
    {
        var (ui, mask, clicks) = Screen();
        using var _ui = ui;
        ui.Host.Tap(new Vector2(200, 640));
        ui.Host.Tap(new Vector2(520, 640));
        Assert.Equal(0, clicks["left"]);
        Assert.Equal(0, clicks["right"]);
        // With the mask switched off the same tap gets through, which proves that the mask blocked
        // it before and that the button was in reach.
        mask.SceneObject.SetActive(false);
        ui.Host.Tap(new Vector2(200, 640));
        Assert.Equal(1, clicks["left"]);
    }

    [Fact]
    public void A_touch_inside_a_hole_passes_and_one_outside_is_blocked()
    {
        var (ui, mask, clicks) = Screen();
        using var _ui = ui;
        Hole(ui, new Vector2(200, 640));
        ui.Host.StepFrame();
        Assert.Equal(1, mask.HoleCount);
        ui.Host.Tap(new Vector2(200, 640));
        ui.Host.Tap(new Vector2(520, 640));
        Assert.Equal(1, clicks["left"]);
        Assert.Equal(0, clicks["right"]);
    }

    [Fact]
    public void Disabling_a_hole_item_closes_exactly_its_hole()
    {
        var (ui, mask, clicks) = Screen();
        using var _ui = ui;
        Hole(ui, new Vector2(200, 640));
        Hole(ui, new Vector2(520, 640));
        ui.Host.StepFrame();
        Assert.Equal(2, mask.HoleCount);
        // Both holes carry the same name and Find returns just one of them, so the test does not
        // say which side closes. It adds the two counters and expects exactly one click to get
        // through.
        SceneObject.Find("hole")!.SetActive(false);
        ui.Host.StepFrame();
        Assert.Equal(1, mask.HoleCount);
        ui.Host.Tap(new Vector2(200, 640));
        ui.Host.Tap(new Vector2(520, 640));
        Assert.Equal(1, clicks["left"] + clicks["right"]);
    }
}

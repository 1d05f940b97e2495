/*
 * Drives the debug panel's A/B chooser with simulated taps in a headless host, and checks that the
 * list closes and that both the view's field and the caption follow the choice.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Game.Tests.Core;

public class DebugPanelChoiceTests
{
    [Fact]
    public void The_start_panel_chooses_the_ab_group_from_a_drop_down_list()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("DebugView", rectTransform: true);
        var view = root.AddComponent<DebugView>();
        DebugPanelLayout.Build(view);
        host.StepFrames(2);
        var groups = root.GetComponentInChildren<Dropdown>()!;
        Assert.Equal("A/B group: keep", groups.CaptionText!.Value);

        host.Tap(groups.Transform);
        Assert.True(groups.IsExpanded);
        var rows = new List<Toggle>();
        SceneObject.Find("Dropdown List")!.GetComponentsInChildren(rows);
        Assert.Equal(4, rows.Count);
        // The view keeps the row index while the caption shows the group, so tapping index 3 gives
        // 3 in abid_dropdown and "2" in the caption.
        host.Tap(rows[3].Transform);
        host.StepFrame();

        Assert.False(groups.IsExpanded);
        Assert.Equal(3, view.abid_dropdown);
        Assert.Equal("A/B group: 2", groups.CaptionText.Value);
        host.AssertNoErrors();
    }
}

/*
 * Checks how UIPool shows windows on a stack and takes them off again. Stack builds a pool on a
 * canvas with sorting order 100, plus three inactive templates. Show puts a window made from a
 * template on top, while Back and BackTo remove windows from the top. Without overlay only the top
 * window is active, and with it the windows stay layered by sorting order.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.UI;

public class WindowStackTests
{
    /// <summary>
    /// Counts the OnUISpawn calls, which lets a test see that a window is spawned again when it
    /// returns to the top.
    /// </summary>
    private sealed class Log : UIBehaviour
    {
        public int Spawned;

        public override void OnUISpawn() => Spawned++;
    }

    private static (UIPool Stack, SceneObject A, SceneObject B, SceneObject C) Stack(bool overlay)
    {
        var root = new SceneObject("stack", rectTransform: true);
        root.AddComponent<Canvas>().SortingOrder = 100;
        var stack = root.AddComponent<UIPool>();
        stack.AllowOverlay = overlay;
        SceneObject Template(string name)
        {
            var t = new SceneObject(name, rectTransform: true);
            t.AddComponent<Log>();
            t.SetActive(false);
            return t;
        }
        return (stack, Template("A"), Template("B"), Template("C"));
    }

    [Fact]
    public void Without_overlay_only_the_top_window_shows_and_back_brings_the_one_below()
    {
        using var host = new HeadlessHost();
        var (stack, a, b, _) = Stack(overlay: false);
        stack.Show(a);
        stack.Show(b);
        var windowA = stack.ShowList[0];
        var windowB = stack.ShowList[1];
        Assert.False(windowA.SceneObject.ActiveSelf);
        Assert.Same(windowA, windowB.Previous);
        Assert.Equal(100, windowB.Canvas!.SortingOrder);
        stack.Back();
        Assert.True(windowA.SceneObject.ActiveSelf);
        Assert.Same(windowA, stack.Current);
        // Called once when A was first shown and again when Back uncovered it.
        Assert.Equal(2, ((Log)windowA).Spawned);
        stack.Back();
        // One window was left before the previous call, so this one runs on an empty stack and
        // must leave the count at 0.
        stack.Back();
        Assert.Equal(0, stack.ShowCount);
    }

    /// <summary>
    /// Each further window is placed 20 above the one below, starting from the canvas's own 100.
    /// Without overlay the second window stays at 100.
    /// </summary>
    [Fact]
    public void With_overlay_windows_stack_their_orders()
    {
        using var host = new HeadlessHost();
        var (stack, a, b, _) = Stack(overlay: true);
        stack.Show(a);
        stack.Show(b);
        Assert.Equal(100, stack.ShowList[0].Canvas!.SortingOrder);
        Assert.Equal(120, stack.ShowList[1].Canvas!.SortingOrder);
    }

    /// <summary>
    /// Going back to A removes C and B and leaves A showing. A window that is not on the stack is
    /// never met on the way down, so everything is removed, A included, and the result is false.
    /// </summary>
    [Fact]
    public void Back_to_a_shown_window_stops_on_it_and_to_a_stranger_empties_the_stack()
    {
        using var host = new HeadlessHost();
        var (stack, a, b, c) = Stack(overlay: false);
        stack.Show(a);
        stack.Show(b);
        stack.Show(c);
        var windowA = stack.ShowList[0];
        Assert.True(stack.BackTo(windowA));
        Assert.Equal(1, stack.ShowCount);
        var stranger = new SceneObject("X").AddComponent<Log>();
        Assert.False(stack.BackTo(stranger));
        Assert.Equal(0, stack.ShowCount);
    }
}

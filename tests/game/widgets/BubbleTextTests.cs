/*
 * Sends two texts through BubbleText, the second half a second late, and follows them by position
 * and by the number of active children. Each text takes about one second from start to end, so
 * their flights overlap. A finished text is deactivated and stays a child, which is why Active
 * counts active children and not all of them.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

namespace SnackShop.Game.Tests.Widgets;

public class BubbleTextTests
{
    [Fact]
    public void Texts_float_from_start_to_end_overlapping_freely_and_go_back_to_the_pool()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Bubbles", rectTransform: true);
        var bubbles = root.AddComponent<BubbleText>();
        var template = new SceneObject("Bubble", rectTransform: true);
        template.AddComponent<Text>();
        template.SetActive(false);
        bubbles.prefab = template.GetComponent<Text>();
        bubbles.startPos = new SceneObject("Start").Transform;
        bubbles.endPos = new SceneObject("End").Transform;
        bubbles.endPos.Position = new Vector3(0, 10, 0);
        bubbles.ease = Ease.Linear;
        host.StepFrame();

        bubbles.ShowText("+5", 0f);
        var first = root.Transform.GetChild(0);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal("+5", first.SceneObject.GetComponent<Text>()!.Value);
        bubbles.ShowText("+7", 0.5f);
        // The delayed text has no object yet; it appears only once its 0.5 s are over.
        Assert.Equal(1, root.Transform.ChildCount);

        host.StepSeconds(0.5);
        // With linear ease over 10 units, half the flight gives a height near 5.
        Assert.InRange(first.Position.Y, 4f, 6f);
        host.StepFrames(2);
        Assert.Equal(2, Active(root.Transform));

        host.StepSeconds(0.6);
        // About 1.1 s in, the first text is done, while the second has flown for only about 0.6 s.
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(1, Active(root.Transform));
        host.StepSeconds(0.6);
        Assert.Equal(0, Active(root.Transform));
        host.AssertNoErrors();
    }

    static int Active(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.ActiveSelf)
                n++;
        return n;
    }
}

using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

[Collection(ShopRun.Collection)]
public class CustomerTapTests
{
    [Fact]
    public void Tapping_a_customer_hurries_the_next_box_along_by_a_second()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        run.Host.WaitUntil(() => run.Board.tableElements.Values.All(e => e.state == Element.State.Idle), 15);
        run.Host.StepSeconds(1);
        var idle = run.Board.tableElements.Values.First();
        run.Host.Drag(run.ScreenOfElement(idle), run.ScreenOf(run.FirstOpenShelfSlotView()));
        run.Host.WaitUntil(() => idle.state == Element.State.Selling);

        // A customer out in the open, where a tap reaches it first.
        Vector2 at = default;
        run.Host.WaitUntil(() => TappableCustomer(out at), 120);
        var state = run.State;
        state.BoxTimer = 100;
        run.Host.Tap(at);
        Assert.InRange(state.BoxTimer, 98.5f, 99.05f);
    }

    static readonly List<CustomerActor> actors = [];
    static readonly List<RaycastHit> hits = [];

    static bool TappableCustomer(out Vector2 screen)
    {
        screen = default;
        SceneObject.FindObjectsOfType(actors);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var a in actors)
        {
            if (!a.SceneObject.ActiveInHierarchy)
                continue;
            ((RectTransform)a.Transform).GetWorldCorners(corners);
            var canvas = a.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
            screen = UISpace.CanvasWorldToScreen(canvas, (corners[0] + corners[2]) / 2);
            EventSystem.Current!.RaycastAll(screen, hits);
            if (hits.Count > 0 && hits[0].Object == a.SceneObject)
                return true;
        }
        return false;
    }
}
/*
 * Switches buffs on through BuffController and checks what shows on screen. The first test
 * compares the shop before and after each buff: income texts over idle snacks, then hearts over
 * customers. The second keeps the rush buff on and checks, frame by frame, that the floating sale
 * gold never covers its mark. IncomeTexts and Figures search the scene anew at each call, so their
 * results hold only for the frame in which they were taken.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>What running buffs change on the shop's figures and snacks.</summary>
[Collection(ShopRun.Collection)]
public class ShopBuffLooksTests
{
    [Fact]
    public void The_customer_rush_floats_each_idle_snacks_income_and_the_sweet_heart_lifts_hearts_over_customers()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.WaitUntil(() => run.Board.tableElements.Count == 4);
        run.Host.StepFrames(3);
        // The values are copied first, so that a change to the table while a tap is played can't
        // upset the loop.
        foreach (var e in run.Board.tableElements.Values.ToList())
            if (e.state == Element.State.Boxing)
                run.Host.Tap(run.ScreenOfElement(e));
        run.Host.WaitUntil(() => run.Board.tableElements.Values.All(e => e.state == Element.State.Idle), 15);

        // Without the speed buff no snack shows an income of its own.
        run.Host.StepSeconds(2.5);
        // The 2.5 seconds just stepped would earn a whole coin at 0.4 a second, 0.4 * 2.5 = 1, so
        // an income float would have had time to appear.
        Assert.Empty(IncomeTexts());

        BuffController.Ins.AddBuff(2);
        // Gold is paid in whole coins: a level-1 snack's 0.4 a second floats as "+1.00" once its fractions make a coin.
        var texts = new List<Text>();
        // Looks every quarter second for at most five seconds, twice the 2.5 that a coin takes,
        // and stops at the first sighting because the texts are short-lived.
        for (int i = 0; i < 20 && texts.Count == 0; i++)
        {
            run.Host.StepSeconds(0.25);
            texts = IncomeTexts();
        }
        Assert.NotEmpty(texts);
        var idle = run.Board.tableElements.Values.First();
        Assert.Equal(0.4f, idle.Vo.SecondEarning, 3);
        Assert.All(texts, t => Assert.Equal("+1.00", t.Value));

        // Hearts show over every customer while the sweet-heart buff runs. Customers come for what is on sale.
        run.Host.Drag(run.ScreenOfElement(idle), run.ScreenOf(run.FirstOpenShelfSlotView()));
        run.Host.WaitUntil(() => idle.state == Element.State.Selling);
        run.Host.WaitUntil(() => Figures().Count > 0, 90);
        // Checked before the buff is added, so the hearts seen afterwards can only come from it.
        // The wait above makes sure there is at least one customer, as Assert.All passes on an
        // empty list.
        Assert.All(Figures(), a => Assert.False(a.heartEffect!.ActiveSelf));
        BuffController.Ins.AddBuff(Actor.HeartBuffId);
        run.Host.StepFrames(2);
        Assert.All(Figures(), a => Assert.True(a.heartEffect!.ActiveSelf));
    }

    [Fact]
    public void The_gold_a_sale_floats_keeps_off_the_customer_rush_mark_while_it_shows()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.WaitUntil(() => run.Board.tableElements.Count == 4);
        run.Host.StepFrames(3);
        BuffController.Ins.AddBuff(2);
        run.Host.StepFrames(2);
        var toggles = new List<BuffToggle>();
        // Inactive toggles are included in the search, so Single finds the rush mark whether or
        // not it shows; its visibility is asserted separately.
        SceneObject.FindObjectsOfType(toggles, includeInactive: true);
        var rush = (RectTransform)toggles.Single(t => t.buffType == BuffType.SpeedMultiplied).Transform;
        Assert.True(rush.SceneObject.ActiveInHierarchy);
        var earning = SceneObject.FindObjectOfType<EarningTextView>()!;

        // A bill of 48.75 floats "+48" from the checkout for a second; every frame of it stays clear of the mark.
        EventManager.Instance.Dispatch(GameStateEvent.OnEarnMoney, 48.75);
        // Counts texts checked, not frames: two floats in one frame add two. The final check on it
        // keeps the test from passing when nothing floated.
        int seen = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            run.Host.StepFrame();
            var floats = new List<Text>();
            earning.SceneObject.GetComponentsInChildren(floats);
            foreach (var text in floats)
            {
                seen++;
                Assert.False(Overlap((RectTransform)text.Transform, rush), $"the float \"{text.Value}\" stands over the rush mark at frame {frame}");
            }
        }
        Assert.True(seen > 30);
    }

    /// <summary>
    /// Compares the two rectangles' bounds in world space. The comparisons are strict, so edges
    /// that only touch don't overlap: X 0 to 10 beside X 10 to 20 gives 10 &lt; 10, which is false.
    /// </summary>
    static bool Overlap(RectTransform a, RectTransform b)
    {
        System.Span<System.Numerics.Vector3> ca = stackalloc System.Numerics.Vector3[4];
        System.Span<System.Numerics.Vector3> cb = stackalloc System.Numerics.Vector3[4];
        a.GetWorldCorners(ca);
        b.GetWorldCorners(cb);
        // Corners 0 and 2 are diagonal opposites, enough for the bounds; Min and Max keep them in
        // order even if the rectangle is mirrored.
        static (float, float, float, float) Box(System.Span<System.Numerics.Vector3> c) =>
            (MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].Y, c[2].Y));
        var (ax0, ax1, ay0, ay1) = Box(ca);
        var (bx0, bx1, by0, by1) = Box(cb);
        return ax0 < bx1 && bx0 < ax1 && ay0 < by1 && by0 < ay1;
    }

    static List<Text> IncomeTexts()
    {
        var views = new List<PerEarningTextView>();
        SceneObject.FindObjectsOfType(views);
        var texts = new List<Text>();
        foreach (var v in views)
        {
            var found = new List<Text>();
            v.SceneObject.GetComponentsInChildren(found);
            texts.AddRange(found);
        }
        return texts;
    }

    static List<CustomerActor> Figures()
    {
        var actors = new List<CustomerActor>();
        SceneObject.FindObjectsOfType(actors);
        return actors;
    }
}

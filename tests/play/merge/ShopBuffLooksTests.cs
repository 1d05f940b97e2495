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
        foreach (var e in run.Board.tableElements.Values.ToList())
            if (e.state == Element.State.Boxing)
                run.Host.Tap(run.ScreenOfElement(e));
        run.Host.WaitUntil(() => run.Board.tableElements.Values.All(e => e.state == Element.State.Idle), 15);

        // Without the speed buff no snack shows an income of its own.
        run.Host.StepSeconds(2.5);
        Assert.Empty(IncomeTexts());

        BuffController.Ins.AddBuff(2);
        // Gold is paid in whole coins: a level-1 snack's 0.4 a second floats as "+1.00" once its fractions make a coin.
        var texts = new List<Text>();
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
        Assert.All(Figures(), a => Assert.False(a.heartEffect!.ActiveSelf));
        BuffController.Ins.AddBuff(Actor.HeartBuffId);
        run.Host.StepFrames(2);
        Assert.All(Figures(), a => Assert.True(a.heartEffect!.ActiveSelf));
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
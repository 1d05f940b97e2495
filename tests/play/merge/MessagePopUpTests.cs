/*
 * Sends notices through the event manager and samples the pop-up's scale and alpha at moments
 * counted from each dispatch. The first notice is followed into its fade and the second interrupts
 * that fade.
 */
using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The notice pop-up: it bounces up, stays, fades, and a new message starts it over.</summary>
[Collection(ShopRun.Collection)]
public class MessagePopUpTests
{
    [Fact]
    public void A_message_pops_up_stays_two_seconds_fades_out_and_a_new_one_restarts_it_even_while_time_stands_still()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        var view = SceneObject.FindObjectOfType<MessageEventView>()!;

        EventManager.Instance.Dispatch(GameEvent.GameMessage, "first");
        Assert.True(view.item.SceneObject.ActiveSelf);
        run.Host.StepSeconds(0.25);
        Assert.InRange(view.item.Transform.LocalScale.X, 0.05f, 0.999f);
        run.Host.StepSeconds(2);
        Assert.Equal(1f, view.item.Transform.LocalScale.X, 3);
        Assert.Equal(1f, view.text.Color.A, 3);
        run.Host.StepSeconds(0.5);
        // 2.75 s after the dispatch the text is part way through its fade, and the background must
        // have the same alpha.
        Assert.InRange(view.text.Color.A, 0.2f, 0.8f);
        Assert.Equal(view.text.Color.A, view.item.Color.A, 3);

        // Mid-fade, with the game's clock stopped: the new text shows at full alpha from zero size.
        GameTime.TimeScale = 0;
        EventManager.Instance.Dispatch(GameEvent.GameMessage, "second");
        Assert.Equal("second", view.text.Value);
        Assert.Equal(1f, view.text.Color.A, 3);
        Assert.Equal(0f, view.item.Transform.LocalScale.X, 3);
        // The scale still grows to one with the time scale at zero, so the pop-up cannot depend on
        // scaled game time.
        run.Host.StepSeconds(1);
        Assert.True(view.item.SceneObject.ActiveSelf);
        Assert.Equal(1f, view.item.Transform.LocalScale.X, 3);
        run.Host.StepSeconds(2.2);
        Assert.False(view.item.SceneObject.ActiveSelf);
        // The time scale is static, so it is set back for the code that runs after this.
        GameTime.TimeScale = 1;
        run.Host.AssertNoErrors();
    }
}

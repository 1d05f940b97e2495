/*
 * Checks the yes/no window in one run: a question filled from name and value pairs, one left
 * unfilled because its list is odd, and callbacks that are dropped once the window has been
 * answered.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The yes/no window: its question with parameters, and callbacks that run once.</summary>
[Collection(ShopRun.Collection)]
public class ConfirmWindowTests
{
    /// <summary>
    /// Steps two frames after showing the window, so that it is ready for the question and the
    /// taps.
    /// </summary>
    static ConfirmView Open(ShopRun run)
    {
        var view = (ConfirmView)UIManager.Instance!.ShowView(WindowType.Confirm)!;
        run.Host.StepFrames(2);
        return view;
    }

    static string Question(ConfirmView view) => view.Localize.SceneObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Pairs_of_parameters_fill_the_question_an_odd_list_fills_none_and_each_answer_runs_once()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        int yes = 0, no = 0;

        var view = Open(run);
        // The list alternates names and values: "diamond", "5" puts 5 in place of {diamond}.
        view.ShowConfirmInfo("confirm/buy_gold", () => yes++, () => no++, ["diamond", "5", "gold", "1K"]);
        Assert.Equal("Spend 5 diamonds for 1K gold?", Question(view));
        run.Host.Tap(view.ConfirmBtn.Transform);
        run.Host.StepFrames(2);
        Assert.Equal((1, 0), (yes, no));
        Assert.NotEqual(WindowType.Confirm, UIManager.CurrentWindowType);

        // Reopened without new callbacks, the buttons run nothing.
        view = Open(run);
        run.Host.Tap(view.ConfirmBtn.Transform);
        run.Host.StepFrames(2);
        Assert.Equal((1, 0), (yes, no));

        view = Open(run);
        // Three entries leave "gold" without a value, so even the complete diamond pair is not
        // filled in.
        view.ShowConfirmInfo("confirm/buy_gold", () => yes++, () => no++, ["diamond", "5", "gold"]);
        Assert.Equal("Spend {diamond} diamonds for {gold} gold?", Question(view));
        Assert.Empty(view.ParamsManager);
        run.Host.Tap(view.CancelBtn.Transform);
        run.Host.StepFrames(2);
        Assert.Equal((1, 1), (yes, no));
        run.Host.AssertNoErrors();
    }
}

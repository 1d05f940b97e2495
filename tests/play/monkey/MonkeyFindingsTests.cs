using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Monkey;

/// <summary>What the monkey found, each played out on purpose.</summary>
[Collection(ShopRun.Collection)]
public class MonkeyFindingsTests
{
    [Fact]
    public void Showing_the_main_screen_leaves_a_window_opened_over_it_on_top()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        UIManager.Instance!.ShowView(WindowType.Setting);
        run.Host.StepFrames(2);

        // As when a battle goes home: the main screen is shown again while the window stands.
        UIManager.Instance.ShowView(WindowType.Main);
        run.Host.StepFrames(2);

        Assert.Equal(WindowType.Setting, UIManager.CurrentWindowType);
        Assert.Equal([WindowType.Main, WindowType.Setting], UIManager.Instance.Stack.Select(w => w.Type));
        run.Host.Tap(HeadlessHost.ScreenPointOf(UIManager.CurrentWindow!.close!.Transform));
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Main, 3);
    }

    [Fact]
    public void Customers_in_the_shop_while_it_is_hidden_walk_on_and_leave_when_it_shows_again()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var board = run.Board;
        var slot = board.tableSlots.First(s => s.element == null);
        board.AddElementOnTable(new Element(3) { state = Element.State.Idle }, slot);
        var shelfSlot = board.FindEmptyShelfSlot()!;
        EventManager.Instance.Dispatch(InputEvent.DropElementToShelf, slot.element!, shelfSlot);
        run.Host.StepSeconds(20);
        Assert.NotEmpty(board.customers);

        // As when a battle starts: the main screen and the table are put away while customers keep coming.
        var ui = UIManager.Instance!;
        ui.CloseView(WindowType.Main);
        ui.CloseTable();
        run.Host.StepSeconds(60);
        int cameWhileHidden = board.customers.Count;
        Assert.True(cameWhileHidden > 2, $"{cameWhileHidden} customers");
        ui.ShowTable();
        ui.ShowView(WindowType.Main);

        // Every figure walks on; the ones there now leave long before a minute is up, and the shop is back to its usual few.
        // (Customers are told apart by their ids: one who has left is made into a later one.)
        var there = board.customers.Select(c => c.guid).ToList();
        run.Host.StepSeconds(60);
        Assert.DoesNotContain(there, id => board.customers.Any(c => c.guid == id));
        Assert.True(board.customers.Count < cameWhileHidden, $"{board.customers.Count} customers in the shop");
    }

    [Fact]
    public void A_day_that_passes_while_the_sign_in_stands_open_offers_the_sign_in_again()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var signin = (SigninView)UIManager.Instance!.ShowView(WindowType.Signin)!;
        run.Host.StepFrames(2);
        run.Host.Tap(HeadlessHost.ScreenPointOf(signin.signin_btn.Transform));
        run.Host.StepSeconds(0.5);
        Assert.True(ModelManager.Instance.GetModel<SigninModel>().IsSignined);

        // Midnight passes with the window open: the close button still stands from before.
        RewardController.Ins.CheckTime(TimeManager.Now.AddDays(-1));
        Assert.False(ModelManager.Instance.GetModel<SigninModel>().IsSignined);
        run.Host.Tap(HeadlessHost.ScreenPointOf(signin.close_btn.Transform));
        run.Host.StepSeconds(0.5);

        Assert.Equal(WindowType.Signin, UIManager.CurrentWindowType);
        Assert.True(signin.signin_btn.SceneObject.ActiveInHierarchy, "the sign button did not come back");
        run.Host.Tap(HeadlessHost.ScreenPointOf(signin.signin_btn.Transform));
        run.Host.StepSeconds(0.5);
        Assert.Equal(2, ModelManager.Instance.GetModel<SigninModel>().SignidedCount.Value);
        signin.Close();
        Assert.DoesNotContain(signin, UIManager.Instance.Stack);
    }

    [Fact]
    public void A_new_day_after_a_finished_week_starts_the_next_week_from_the_open_window()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var model = ModelManager.Instance.GetModel<SigninModel>();
        model.SignidedCount.Value = SigninController.WeekLength;
        model.IsSignined = true;
        var signin = (SigninView)UIManager.Instance!.ShowView(WindowType.Signin)!;
        run.Host.StepFrames(2);

        RewardController.Ins.CheckTime(TimeManager.Now.AddDays(-1));
        run.Host.Tap(HeadlessHost.ScreenPointOf(signin.close_btn.Transform));
        run.Host.StepSeconds(0.5);
        run.Host.Tap(HeadlessHost.ScreenPointOf(signin.signin_btn.Transform));
        run.Host.StepSeconds(0.5);

        Assert.Equal((true, 1), (model.IsSignined, model.SignidedCount.Value));
    }
}
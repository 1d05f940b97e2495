using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The leaderboard's rows take the look of their place: first, second and third, the rest, and the player.</summary>
[Collection(ShopRun.Collection)]
public class RankRowsTests
{
    static RankItemView Shown(RankItemSwitcherView row) => Assert.Single(row.items, i => i.SceneObject.ActiveSelf);

    /// <summary>The list's row object that shows place <paramref name="index"/> (from 0), once it is in view.</summary>
    static RankItemSwitcherView Row(RankView view, int index) =>
        LoopList.ShowEntry(view.scrollLoop, index)!.GetComponent<RankItemSwitcherView>()!;

    [Theory]
    [InlineData(1e30, RankItemSwitcherView.FirstLook, "")]
    [InlineData(0, RankItemSwitcherView.PlayerLook, "100+")]
    public void The_pinned_row_shows_the_player_in_the_look_of_the_place(double earned, int look, string place)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        run.State.TotleMoney.Value = Money.FromDouble(earned);
        var view = (RankView)UIManager.Instance!.ShowView(WindowType.Rank)!;
        run.Host.StepFrames(2);
        var pinned = Shown(view.self_item);
        Assert.Same(view.self_item.items[look], pinned);
        Assert.Equal(place, pinned.rank?.Value ?? "");
        Assert.Equal(TextConfig.GetTranslation("You") ?? "You", pinned.nameText!.Value);

        // Whatever the player's place, the list's second and third places carry medals and the fourth its number.
        Assert.Same(Row(view, 1).items[RankItemSwitcherView.PodiumLook], Shown(Row(view, 1)));
        Assert.True(Shown(Row(view, 2)).rankImage!.Enabled);
        var fourth = Shown(Row(view, 3));
        Assert.Same(Row(view, 3).items[RankItemSwitcherView.PlainLook], fourth);
        Assert.Equal("4", fourth.rank!.Value);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void The_pinned_row_shows_only_while_the_players_own_row_is_out_of_view()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var table = ConfigManager.Instance.GetConfig<GameConfig.RankCfg>()!.Cast<GameConfig.Rank>().ToList();
        // Earning just more than the fifth row places the player fifth, in the list's first screen.
        run.State.TotleMoney.Value = Money.FromDouble(table[4].TotalEarnings) + 1;
        var view = (RankView)UIManager.Instance!.ShowView(WindowType.Rank)!;
        run.Host.StepFrames(2);
        Assert.Equal(4, RankView.Placement(table, run.State.TotleMoney.Value));
        Assert.False(view.self_item.SceneObject.ActiveSelf, "the pinned row doubles the player's row in view");

        // Dragging the list up by several screens takes the player's row out of view: the pinned row comes back.
        var list = view.scrollLoop.scrollRect!.Transform;
        var middle = HeadlessHost.ScreenPointOf(list);
        for (int i = 0; i < 3; i++)
            run.Host.Drag(middle - new Vector2(0, 250), middle + new Vector2(0, 250), steps: 8);
        run.Host.StepSeconds(1);
        Assert.True(view.scrollLoop.StartIndex > 5, "the drag did not scroll the list");
        Assert.True(view.self_item.SceneObject.ActiveSelf, "the player's row is out of view but not pinned");
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void The_first_place_starts_right_under_the_title_ribbon()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var view = (RankView)UIManager.Instance!.ShowView(WindowType.Rank)!;
        run.Host.StepFrames(2);
        var ribbon = view.SceneObject.Transform.Find("Panel/Ribbon")!.SceneObject.RectTransform!;
        var first = Shown(Row(view, 0)).SceneObject.RectTransform!;
        Span<Vector3> a = stackalloc Vector3[4], b = stackalloc Vector3[4];
        ribbon.GetWorldCorners(a);
        first.GetWorldCorners(b);
        // World corners run from the bottom-left; y grows upwards, and the panel is drawn at its layout size.
        float band = a[0].Y - b[1].Y;
        Assert.InRange(band, 0, 16);
        run.Host.AssertNoErrors();
    }
}
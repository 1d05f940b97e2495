using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The leaderboard's rows take the look of their place: first, second and third, the rest, and the player.</summary>
[Collection(ShopRun.Collection)]
public class RankRowsTests
{
    static RankItemView Shown(RankItemSwitcherView row) => Assert.Single(row.items, i => i.SceneObject.ActiveSelf);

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
        Assert.Same(view.rows[1].items[RankItemSwitcherView.PodiumLook], Shown(view.rows[1]));
        Assert.True(Shown(view.rows[2]).rankImage!.Enabled);
        var fourth = Shown(view.rows[3]);
        Assert.Same(view.rows[3].items[RankItemSwitcherView.PlainLook], fourth);
        Assert.Equal("4", fourth.rank!.Value);
        run.Host.AssertNoErrors();
    }
}
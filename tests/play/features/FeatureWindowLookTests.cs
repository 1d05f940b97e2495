/*
 * Checks how two windows look when part of their content is withheld: the level-up window with
 * some reward cells hidden, and the decoration shop with locked cards. Both open the window
 * directly through UIManager, step past its opening and read positions or active flags from the
 * live objects.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

[Collection(ShopRun.Collection)]
public class LevelUpWindowTests
{
    [Fact]
    public void A_level_without_some_rewards_shows_the_others_side_by_side_and_centred()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        var rows = ConfigManager.Instance.GetConfig<GameConfig.LevelValueCfg>()!.configs;
        // The row must give gold and a synthetic field but no shelf field and no prop, so two of
        // the four cells stay. First throws if the level table has no such row.
        var partial = rows.First(r => r.GoldRewards > 0 && r.SyntheticField > 0 && r.ShelfField == 0 && r.Prop == 0);
        run.State.Level.Value = partial.id;
        UIManager.Instance!.ShowView(WindowType.LevelUp);
        run.Host.StepSeconds(0.6);
        var view = (LevelUpView)UIManager.CurrentWindow!;

        // Where the four cells stand as built, before any level has hidden one.
        var fresh = LevelUpView.BuildTemplate();
        var home = fresh.GetComponent<LevelUpView>()!.items.Select(i => i.Transform.LocalPosition.X).ToArray();
        SceneObject.DestroyNow(fresh);

        var shown = view.items.Where(i => i.SceneObject.ActiveSelf).Select(i => i.Transform.LocalPosition.X).ToArray();
        Assert.Equal(2, shown.Length);
        Assert.Equal(home[1] - home[0], shown[1] - shown[0], 1);
        // With cells built at -150, -50, 50 and 150, the two shown must keep the gap of 100 and
        // average 0, so they would stand at -50 and 50.
        Assert.Equal((home[0] + home[^1]) / 2, shown.Average(), 1);
    }
}
[Collection(ShopRun.Collection)]
public class DecorateWindowTests
{
    [Fact]
    public void A_locked_look_shows_its_lock_and_never_the_worn_mark()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        UIManager.Instance!.ShowView(WindowType.DIY_Shop);
        run.Host.StepSeconds(0.6);
        var cards = new List<DIY_ShopItemView>();
        UIManager.CurrentWindow!.SceneObject.GetComponentsInChildren(cards);
        var locked = cards.Where(c => c.avatarData?.state.Value == AvatarData.State.Lock).ToList();
        Assert.NotEmpty(locked);
        Assert.All(locked, c => Assert.False(c.tag_image.SceneObject.ActiveSelf));
        // The worn mark stands on exactly one card of the shown kind.
        Assert.Single(cards, c => c.tag_image.SceneObject.ActiveInHierarchy);
    }
}

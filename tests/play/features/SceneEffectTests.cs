/*
 * Checks the shop's scene effects by causing their triggers, an earnings buff and a won link game,
 * and then looking at which objects are active under SceneEffectCtrl.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

[Collection(ShopRun.Collection)]
public class SceneEffectTests
{
    [Fact]
    public void The_shop_sparkles_while_earnings_are_multiplied_and_throws_confetti_when_a_link_game_is_won()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        var effects = SceneObject.FindObjectOfType<SceneEffectCtrl>()!;
        var sparkle = effects.earningBuffEffect!;
        Assert.False(sparkle.ActiveSelf);

        BuffController.Ins.AddBuff(1);
        run.Host.StepFrames(1);
        Assert.True(sparkle.ActiveSelf);
        // ToList takes a copy first, since removing buffs while walking the live collection could
        // break the loop.
        foreach (var buff in BuffController.Ins.GetBuffsByType(BuffType.EarningsMultiplied).ToList())
            BuffController.Ins.RemoveBuff(buff.id);
        run.Host.StepFrames(1);
        Assert.False(sparkle.ActiveSelf);

        EventManager.Instance.Dispatch(GameEvent.OnLinkGameWin);
        run.Host.StepSeconds(0.2);
        var systems = new List<ParticleSystem>();
        // Inactive children are left out of this search, so the two systems found are the ones in
        // play.
        effects.SceneObject.GetComponentsInChildren(systems);
        Assert.Equal(2, systems.Count);
        Assert.All(systems, s => Assert.True(s.ParticleCount > 0));
        // It goes back to its pool once played.
        run.Host.StepSeconds(2);
        // Cleared so that systems from the first search cannot be mistaken for ones still playing.
        systems.Clear();
        effects.SceneObject.GetComponentsInChildren(systems);
        Assert.Empty(systems);
    }
}

/*
 * Walks one route through the cannon store: from the launch platform into the store, across its
 * two tabs, on to the chooser, and out when a tutorial starts. The cannon level and props are
 * written straight into the board and the develop model, then an event makes the platform catch
 * up. Each later step relies on the window or tab the step before left open.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Props;

/// <summary>The cannon store opened from the launch platform and played with taps.</summary>
[Collection(ShopRun.Collection)]
public class TankStoreTests
{
    [Fact]
    public void The_platforms_cannon_opens_the_store_which_shows_the_cannon_and_its_props_and_leads_to_the_chooser()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        run.Board.MaxElementLevel = 4;
        run.Board.NowTankLevel = 3;
        var develop = PropDevelopmentTests.Develop;
        for (int key = 1; key <= PropView.PropCount; key++)
            develop.AddProps(key);
        // Prop 3 goes into install place 2. Keys and places count from 1 while the panel's lists
        // count from 0, so it's looked for at cellNames[1] and states[2], and cellNames[0] stays
        // empty.
        develop.EquiProps[3].state = Prop.PropState.Using;
        develop.EquiProps[3].Install = 2;
        // Sent by hand because the fields above were set directly; the platform must be up to date
        // before its current element is tapped.
        EventManager.Instance.Dispatch(GameEvent.OnLaunchPlatformUpdate);

        var platform = SceneObject.FindObjectOfType<LaunchPlatformItem>()!;
        run.Host.Tap(platform.curElement.Transform);
        run.Host.StepSeconds(0.6);
        Assert.Equal(WindowType.TankStore, UIManager.CurrentWindowType);
        var store = (TankStoreView)UIManager.CurrentWindow!;
        var cannon = store.GetPanel("Cannon")!.GetComponent<TankStoreCannonPanel>()!;
        Assert.True(cannon.SceneObject.ActiveInHierarchy);
        Assert.Equal("LV.3", cannon.level.Value);
        Assert.Equal("tankstore/empty_cell", cannon.cellNames[0].term);
        Assert.Equal(develop.EquiProps[3].Propvalue!.name_key, cannon.cellNames[1].term);
        var picture = cannon.SceneObject.GetComponentInChildren<SnackShop.Engine.UI.RawImage>()!;
        Assert.Same(TankPreviewScene.Ins!.Texture, picture.Texture);
        // The store's large picture is live: the cannon keeps being drawn a few times a second.
        int drawn = TankPreviewScene.Ins.DrawCount;
        run.Host.StepSeconds(1);
        // Only the draws within this second count, hence the difference from the number read
        // before it.
        Assert.InRange(TankPreviewScene.Ins.DrawCount - drawn, 6, 13);

        // The props tab lists every prop by its state: the shield installed, a locked one by its level.
        run.Host.Tap(store.toggles[1].Transform);
        run.Host.StepFrames(2);
        var props = store.GetPanel("Props")!.GetComponent<TankStorePropsPanel>()!;
        Assert.True(props.SceneObject.ActiveInHierarchy);
        Assert.Equal("develop/used", props.states[2].term);
        Assert.Equal("tankstore/state_locked", props.states[11].term);

        // Back to the cannon tab first, because the ChangeCannon button belongs to that panel.
        run.Host.Tap(store.toggles[0].Transform);
        run.Host.StepFrames(2);
        run.Host.Tap(cannon.SceneObject.Transform.Find("ChangeCannon")!);
        run.Host.StepSeconds(0.8);
        Assert.Equal(WindowType.Choose, UIManager.CurrentWindowType);

        // A tutorial step closes the store.
        UIManager.Instance!.CloseView(WindowType.Choose);
        run.Host.StepFrames(2);
        EventManager.Instance.Dispatch(GuideEvent.OnGuideStart);
        run.Host.StepFrames(2);
        // Passes when the view is gone or still exists but is inactive; only an active store gives
        // a non-null value here.
        Assert.Null(UIManager.Instance.GetView(WindowType.TankStore) is { } view && view.SceneObject.ActiveSelf ? view : null);
    }
}

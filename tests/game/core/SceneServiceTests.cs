/*
 * Tests the services that scene objects rely on: event listening by views, pooling, delayed
 * actions and lookup of objects by key. Each test starts with Host, which creates a headless host,
 * resets the singletons and adds a camera object. ItemView is the common probe: it counts the
 * events it hears and the times it is returned to a pool. Time moves only when a test steps the
 * host.
 */
using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class SceneServiceTests
{
    /// <summary>
    /// The host is returned live, so the caller owns it and must dispose it.
    /// </summary>
    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        SingletonManager.ResetAll();
        new SceneObject("Main Camera");
        return host;
    }

    sealed class ItemView : GameBehaviour
    {
        public int Heard;
        public int Despawned;
        public bool OnlyWhileActive;

        /// <summary>
        /// Reads the field on each call, so a test can set the choice after AddComponent has
        /// returned.
        /// </summary>
        public override bool ListenEventOnlyActive => OnlyWhileActive;

        [ListenEventType(GameEvent.OnAddElement)]
        void OnAdd() => Heard++;

        public override void OnDespawn()
        {
            Despawned++;
            base.OnDespawn();
        }
    }

    /// <summary>
    /// Both views are hidden for the first dispatch and only the plain one hears it. After the
    /// plain one is destroyed, a further dispatch still reaches the other.
    /// </summary>
    [Fact]
    public void Views_hear_events_while_hidden_unless_they_listen_only_while_active()
    {
        using var host = Host();
        var plain = new SceneObject("plain").AddComponent<ItemView>();
        var active = new SceneObject("active");
        active.SetActive(false);
        var onlyActive = active.AddComponent<ItemView>();
        onlyActive.OnlyWhileActive = true;
        plain.SceneObject.SetActive(false);

        EventManager.Instance.Dispatch(GameEvent.OnAddElement);
        Assert.Equal(1, plain.Heard);
        Assert.Equal(0, onlyActive.Heard);

        active.SetActive(true);
        EventManager.Instance.Dispatch(GameEvent.OnAddElement);
        Assert.Equal(1, onlyActive.Heard);

        SceneObject.DestroyNow(plain.SceneObject);
        EventManager.Instance.Dispatch(GameEvent.OnAddElement);
        Assert.Equal(2, onlyActive.Heard);
        // One listener may remain, the active view's; a second would be a binding left behind by
        // the destroyed view.
        Assert.Equal(0, EventManager.Instance.GetDispatcher<GameEvent>().CountListeners(GameEvent.OnAddElement) - 1);
    }

    [Fact]
    public void Pools_reuse_returned_views_which_hear_each_event_once_after_coming_back()
    {
        using var host = Host();
        // A template that has been live once: its copies must not share its event binding.
        var template = new SceneObject("Template");
        template.AddComponent<ItemView>();
        template.SetActive(false);
        var pools = PoolSpawnManager.Instance;

        var first = pools.Spawn(template, null)!;
        var second = pools.Spawn(template, null)!;
        Assert.NotSame(first, second);

        var view = first.GetComponent<ItemView>()!;
        pools.DeSpawn(first);
        Assert.Equal(1, view.Despawned);
        Assert.False(first.ActiveSelf);
        // A view resting in the pool must hear nothing, so the count is still 0 here and can only
        // rise after it is spawned again.
        EventManager.Instance.Dispatch(GameEvent.OnAddElement);
        Assert.Equal(0, view.Heard);

        Assert.False(view.evnetListener.IsRegister);
        Assert.Same(first, pools.Spawn(template, null));
        EventManager.Instance.Dispatch(GameEvent.OnAddElement);
        // Exactly 1: a binding not renewed on return would give 0, a doubled one 2.
        Assert.Equal(1, view.Heard);

        // An object the pool did not hand out is not stored for reuse; it is gone after the next
        // frame.
        var stranger = new SceneObject("stranger");
        pools.DeSpawn(stranger);
        host.StepFrame();
        Assert.False(stranger.IsAlive);
    }

    [Fact]
    public void Delayed_actions_wait_scaled_time_or_one_frame()
    {
        using var host = Host();
        var view = new SceneObject("v").AddComponent<ItemView>();
        int now = 0, later = 0;
        // A delay of 0 still waits for the next frame and does not run inside the call.
        view.DoAction(() => now++, 0);
        Assert.Equal(0, now);
        host.StepFrame();
        Assert.Equal(1, now);

        GameTime.TimeScale = 0.5f;
        view.DoAction(() => later++, 2);
        // At half speed, 2 seconds of game time take 4 real ones: 3.5 gives 1.75, too early, and
        // 0.7 more gives 2.1.
        host.StepSeconds(3.5);
        Assert.Equal(0, later);
        host.StepSeconds(0.7);
        Assert.Equal(1, later);
        // TimeScale is static and would otherwise slow later tests.
        GameTime.TimeScale = 1;
    }

    [Fact]
    public async Task A_waiter_gets_the_object_registered_under_its_key()
    {
        using var host = Host();
        var ids = IdentityManager.Instance;
        var early = ids.Get("WindowTypeStorecloseBtn");
        var a = new SceneObject("a");
        // The three parts are joined into the key that the waiter above asked for.
        ids.ReigsterIdentity(new Identity(nameof(WindowType), "Store", "closeBtn"), a);
        Assert.True(early.IsCompleted);
        Assert.Same(a, await early);

        var between = ids.Get("WindowTypeStorecloseBtn");
        var b = new SceneObject("b");
        ids.ReigsterIdentity("WindowTypeStorecloseBtn", b);
        // A lookup made before the second registration keeps a; one made afterwards gets b.
        Assert.Same(a, await between);
        Assert.Same(b, await ids.Get("WindowTypeStorecloseBtn"));

        var pending = ids.Get("CloseBtn");
        ids.DereigsterIdentity("CloseBtn");
        ids.ReigsterIdentity("CloseBtn", a);
        // Removing the key drops its waiter, so a later registration does not complete the old
        // task.
        Assert.False(pending.IsCompleted);
        Assert.Equal("closeBtn", new Identity("x", "y", "closeBtn", isGlobalID: true).ID);
    }
}

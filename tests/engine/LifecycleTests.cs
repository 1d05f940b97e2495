/*
 * Checks when the engine runs behaviour callbacks and when objects, components, routines and
 * scenes come alive or die. A test builds objects under a headless host, steps frames by hand, and
 * compares the journal that a Recorder fills with labels such as "r.update". Journals are cleared
 * between steps so that a comparison covers one stretch of frames. Time scale, scenes and hooks
 * are reached through static classes, so the host is disposed at the end of a test, which also
 * reports unexpected logged errors.
 */
using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class LifecycleTests
{
    // 50 frames per second with the default 0.02 s fixed step gives exactly one fixed step per frame.
    private static HeadlessHost Host() => new(new HeadlessOptions { FrameRate = 50 });

    [Fact]
    public void A_behaviour_on_an_active_object_is_created_and_enabled_inside_AddComponent_and_ticks_in_frame_order()
    {
        using HeadlessHost host = Host();
        // AddComponent runs create and enable before it returns, so both entries are in the
        // journal although no frame has been stepped.
        var b = new SceneObject("b").AddComponent<Recorder>();
        Assert.Equal(["r.create", "r.enable"], b.Journal);

        b.Journal.Clear();
        host.StepFrame();
        // The first-frame callback comes ahead of the fixed step, and the second frame below shows
        // that it does not come again.
        Assert.Equal(["r.first", "r.fixed", "r.update", "r.late", "r.end"], b.Journal);
        b.Journal.Clear();
        host.StepFrame();
        Assert.Equal(["r.fixed", "r.update", "r.late", "r.end"], b.Journal);
    }

    [Fact]
    public void Creation_waits_while_the_object_is_inactive_and_runs_when_it_first_becomes_active()
    {
        using HeadlessHost host = Host();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // The child's own flag is on, but its parent is off, so adding the component must not run
        // create or enable yet.
        Recorder r = child.AddComponent<Recorder>();
        host.StepFrame();
        Assert.Empty(r.Journal);
        // ActiveSelf is the object's own flag and ignores the parent; ActiveInHierarchy also needs
        // the ancestors to be active.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        // Switching the parent on runs the waiting callbacks inside SetActive, with no frame in
        // between.
        parent.SetActive(true);
        Assert.Equal(["r.create", "r.enable"], r.Journal);
    }

    /// <summary>
    /// Disabling only the component leaves its routine running, while deactivating or destroying
    /// the object ends it. The last argument carries that difference, and the journal proves that
    /// ticks stop in all three cases.
    /// </summary>
    [Theory]
    [InlineData("disable component", new[] { "r.disable" }, true)]
    [InlineData("deactivate object", new[] { "r.disable" }, false)]
    [InlineData("destroy now", new[] { "r.disable", "r.destroy" }, false)]
    public void Switching_off_a_behaviour_stops_its_ticks_at_once(string how, string[] expected, bool routineSurvives)
    {
        using HeadlessHost host = Host();
        var obj = new SceneObject("a");
        Recorder r = obj.AddComponent<Recorder>();
        host.StepFrame();
        int steps = 0;
        // StartRoutine runs the body up to its first yield at once, so steps is already 1 before
        // the next frame.
        Routine routine = r.StartRoutine(Count());
        r.Journal.Clear();

        switch (how)
        {
            case "disable component": r.Enabled = false; break;
            case "deactivate object": obj.SetActive(false); break;
            case "destroy now": SceneObject.DestroyNow(obj); break;
        }

        Assert.Equal(expected, r.Journal);
        host.StepFrames(3);
        Assert.Equal(expected, r.Journal);
        Assert.Equal(routineSurvives, routine.IsRunning);
        // A surviving routine counts 1 at its start and 1 in each of the three frames, which makes
        // 4; a stopped one stays at 1.
        Assert.Equal(routineSurvives ? 4 : 1, steps);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_then_the_object_compares_as_dead()
    {
        using HeadlessHost host = Host();
        var obj = new SceneObject("doomed");
        Recorder r = obj.AddComponent<Recorder>();
        // The list is held separately because r itself compares as null once the object is
        // destroyed.
        List<string> journal = r.Journal;
        var child = new SceneObject("child");
        child.Transform.SetParent(obj.Transform);
        Recorder cr = child.AddComponent<Recorder>();
        // Parent and child write to one list under different labels, so the order between the two
        // objects can be checked. The child's create and enable entries went to its own list
        // before this.
        cr.Label = "c";
        cr.Journal = r.Journal;
        host.StepFrame();
        r.Journal.Clear();

        SceneObject.Destroy(obj);
        // Destroy only schedules the end: until the frame finishes, the object is alive and still
        // ticks.
        Assert.True(obj.IsAlive);
        Assert.True(obj != null);
        host.StepFrame();

        Assert.False(obj.IsAlive);
        // The variables still hold their references, so these checks pass only because the ==
        // operator treats a dead object as null. Death also reaches the child and the component.
        Assert.True(obj == null);
        Assert.True(child == null);
        Assert.True(r == null);
        // Each phase visits the parent before the child, and both are disabled before either is
        // destroyed. Fixed steps are filtered out, so the list does not depend on them.
        Assert.Equal(["r.update", "c.update", "r.late", "c.late", "r.end", "c.end", "r.disable", "c.disable", "r.destroy", "c.destroy"], journal.Where(e => !e.EndsWith(".fixed", StringComparison.Ordinal)));
        Assert.Null(SceneObject.Find("doomed"));
    }

    [Fact]
    public void Destroy_with_a_delay_counts_scaled_time()
    {
        using HeadlessHost host = Host();
        var obj = new SceneObject("later");
        SceneObject.Destroy(obj, 1f);
        // At scale zero, two seconds of frames use up none of the one-second delay; the 1.1
        // seconds at normal scale then exceed it.
        GameTime.TimeScale = 0f;
        host.StepSeconds(2);
        Assert.True(obj.IsAlive);
        GameTime.TimeScale = 1f;
        host.StepSeconds(1.1);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void A_behaviour_enabled_during_an_update_gets_its_first_frame_before_its_first_tick()
    {
        using HeadlessHost host = Host();
        var journal = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.Journal = journal;
        host.StepFrame();
        // The spawner's first update has already added the Recorder, yet the journal is empty: a
        // behaviour born during an update gets no late or end tick in that same frame.
        Assert.Empty(journal);
        host.StepFrame();
        Assert.Equal(["late.first", "late.fixed", "late.update", "late.late", "late.end"], journal);
    }

    [Fact]
    public void Only_behaviours_that_override_a_tick_callback_are_ticked()
    {
        using HeadlessHost host = Host();
        for (int i = 0; i < 10; i++)
        {
            new SceneObject("q" + i).AddComponent<Quiet>();
        }

        host.StepFrame();
        // The update list holds only behaviours that need the call, so ten Quiet components add
        // nothing and one Recorder raises the count to 1.
        Assert.Equal(0, FrameLoop.Update.Count);
        new SceneObject("r").AddComponent<Recorder>();
        host.StepFrame();
        Assert.Equal(1, FrameLoop.Update.Count);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        using HeadlessHost host = Host();
        // Without this announcement the logged exception would make the host throw on Dispose, as
        // the next test shows.
        host.ExpectError("boom");
        new SceneObject("bad").AddComponent<Thrower>();
        Recorder r = new SceneObject("good").AddComponent<Recorder>();
        r.Journal.Clear();
        host.StepFrame();
        Assert.Contains("r.update", r.Journal);
        Assert.Contains("r.end", r.Journal);
    }

    [Fact]
    public void An_unexpected_logged_error_fails_the_run_when_the_host_is_disposed()
    {
        // No using here: Dispose is the call under test and is expected to throw.
        var host = Host();
        Log.Error("something broke");
        var e = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains("something broke", e.Message);
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_a_scene_load_and_others_do_not()
    {
        // Scenes must be registered before the host is built, because the host loads FirstScene by
        // name.
        SceneManager.Register("One", s => new SceneObject("in-one"));
        SceneManager.Register("Two", s => new SceneObject("in-two"));
        using HeadlessHost host = new(new HeadlessOptions { FirstScene = "One" });
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossScenes(kept);
        SceneObject inOne = SceneObject.Find("in-one")!;
        Assert.NotNull(inOne);

        // The hook runs in the middle of a frame, which lets the test ask for a load while objects
        // are still being ticked.
        Runtime.AddHook(FramePhase.AfterUpdate, LoadTwoOnce);
        host.StepFrame();
        Assert.False(inOne.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.NotNull(SceneObject.Find("in-two"));
        Assert.Equal("Two", SceneManager.ActiveScene.Name);

        void LoadTwoOnce()
        {
            // The hook removes itself first, so later frames would not request the scene again.
            Runtime.RemoveHook(FramePhase.AfterUpdate, LoadTwoOnce);
            SceneManager.LoadScene("Two");
            Assert.True(inOne.IsAlive); // inside a frame the load waits for the frame's end
        }
    }

    [Fact]
    public void An_async_scene_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        SceneManager.Register("Held", s => new SceneObject("held-root"));
        using HeadlessHost host = Host();
        SceneLoad load = SceneManager.LoadSceneAsync("Held");
        // Activation is blocked before any frame is stepped, so the load cannot finish early; it
        // then waits at 0.9 however many frames pass.
        load.AllowActivation = false;
        host.StepFrames(10);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Null(SceneObject.Find("held-root"));

        load.AllowActivation = true;
        // One frame after permission is enough to create the scene's objects and take progress
        // from 0.9 to 1.
        host.StepFrame();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(SceneObject.Find("held-root"));
    }

    [Fact]
    public void Finding_a_component_skips_disabled_ones_and_inactive_objects_but_looks_on_below_them()
    {
        using HeadlessHost host = Host();
        var root = new SceneObject("root");
        root.AddComponent<Quiet>().Enabled = false;
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<Quiet>();
        hidden.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        Quiet wanted = child.AddComponent<Quiet>();

        // The search passes over the root's disabled component and the inactive object but still
        // goes down into the root's children. With includeInactive, the root's own component is
        // the first match.
        Assert.Same(wanted, SceneObject.FindObjectOfType<Quiet>());
        Assert.Same(root.GetComponent<Quiet>(), SceneObject.FindObjectOfType<Quiet>(includeInactive: true));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Same(child, SceneObject.Find("child"));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// Limits the spawner to one object; otherwise the second frame would add another.
        /// </summary>
        private bool _done;

        protected override void OnUpdate()
        {
            if (_done)
            {
                return;
            }

            _done = true;
            var obj = new SceneObject("spawned");
            Recorder r = obj.AddComponent<Recorder>();
            // Create and enable have already run inside AddComponent and went to the Recorder's
            // own list, so the shared journal starts with "late.first".
            r.Label = "late";
            r.Journal = Journal;
        }
    }
}

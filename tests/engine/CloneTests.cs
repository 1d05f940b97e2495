/*
 * Checks what a copied scene object shares with its template and what it owns. References into the
 * copied tree must point at the copy's matching parts, references outside it stay as they are, and
 * collections are duplicated. The other tests cover the life cycle: inactive children stay silent
 * until activated, a live physics object gets a separate body, and a registered template sleeps
 * while its copies run. Callbacks are observed through the journal of a Recorder component, and
 * each test keeps a headless host alive while it works with objects.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class CloneTests
{
    /// <summary>
    /// Holds one field for each kind of value the copier has to treat differently: links inside and
    /// outside the tree, a link to itself, collections, a delegate and plain counters.
    /// </summary>
    private sealed class Turret : Behaviour
    {
        public Transform? Barrel;
        public Turret? Self;
        public SceneObject? Outside;
        public List<SceneObject> Parts = [];
        public int[] Levels = [1, 2, 3];
        public Action? Fired;
        /// <summary>
        /// The comparer matters as well as the entries: a copy made with the default comparer would
        /// miss keys that differ only in case.
        /// </summary>
        public Dictionary<string, SceneObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// A stack enumerates from the top down, so a copy that pushed the items in that order
        /// would come out reversed.
        /// </summary>
        public Stack<int> History = new([1, 2, 3]);
        public int CreatedCount;
        public int ShotsFired;

        protected override void OnCreate() => CreatedCount++;

        public void Fire() => ShotsFired++;
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_shares_outside_objects_and_owns_its_lists()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var template = new SceneObject("turret");
        var barrel = new SceneObject("barrel");
        barrel.Transform.SetParent(template.Transform, false);
        barrel.Transform.LocalPosition = new Vector3(0, 2, 0);
        Turret t = template.AddComponent<Turret>();
        t.Barrel = barrel.Transform;
        t.Self = t;
        t.Outside = outside;
        t.Parts.Add(barrel);
        t.Fired = t.Fire;
        t.ByName["Barrel"] = barrel;
        // Plain numbers are copied with the component, so the count is set to 0 to leave the copy
        // with only its own OnCreate call.
        t.CreatedCount = 0;

        var holder = new SceneObject("holder").Transform;
        holder.Position = new Vector3(5, 0, 0);
        SceneObject copy = SceneObject.Instantiate(template, holder);
        Turret c = copy.GetComponent<Turret>()!;

        Assert.NotSame(t, c);
        Assert.Same(copy.Transform.Find("barrel"), c.Barrel);
        Assert.Same(c, c.Self);
        Assert.Same(outside, c.Outside);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, c.Parts[0]);
        Assert.NotSame(t.Parts, c.Parts);
        Assert.NotSame(t.Levels, c.Levels);
        Assert.Equal([1, 2, 3], c.Levels);
        Assert.Equal(1, c.CreatedCount);
        Assert.NotSame(t.ByName, c.ByName);
        // Stored as "Barrel" and looked up as "barrel", so this passes only if the copy kept the
        // case-insensitive comparer.
        Assert.Same(c.Barrel!.SceneObject, c.ByName["barrel"]);
        Assert.NotSame(t.History, c.History);
        Assert.Equal(t.History, c.History);

        // The delegate was bound to the template's component. The copy's must be bound to the
        // copy, or the shot would be counted on the template.
        c.Fired!();
        Assert.Equal(1, c.ShotsFired);
        Assert.Equal(0, t.ShotsFired);
        // The copy keeps its local position under the holder: 5 along X from the holder plus the
        // barrel's local 2 along Y.
        Assert.Equal(new Vector3(5, 2, 0), c.Barrel!.Position);
        Assert.Same(holder, copy.Transform.Parent);
    }

    [Fact]
    public void A_copy_keeps_inactive_children_inactive_and_runs_no_callbacks_on_them()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("window");
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(template.Transform, false);
        // Deactivated before the recorder is added, so the template's recorder has never had a
        // callback and its journal starts empty.
        hidden.SetActive(false);
        Recorder r = hidden.AddComponent<Recorder>();

        SceneObject copy = SceneObject.Instantiate(template);
        SceneObject hiddenCopy = copy.Transform.Find("hidden")!.SceneObject;
        Assert.False(hiddenCopy.ActiveSelf);
        Assert.Empty(hiddenCopy.GetComponent<Recorder>()!.Journal);
        // The create callback was only put off: the first activation runs it, followed by enable.
        hiddenCopy.SetActive(true);
        Assert.Equal(["r.create", "r.enable"], hiddenCopy.GetComponent<Recorder>()!.Journal);
        Assert.Empty(r.Journal);
    }

    [Fact]
    public void A_copy_of_a_live_physics_object_gets_a_body_of_its_own()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        var ball = new SceneObject("ball");
        var body = ball.AddComponent<SnackShop.Engine.Physics.Rigidbody2D>();
        body.GravityScale = 0f;
        ball.AddComponent<SnackShop.Engine.Physics.CircleCollider2D>().Radius = 0.5f;
        // Steps once so that the ball is already simulated when it is copied.
        host.StepFrame();

        SceneObject twin = SceneObject.Instantiate(ball);
        twin.Transform.Position = new Vector3(10, 0, 0);
        var twinBody = twin.GetComponent<SnackShop.Engine.Physics.Rigidbody2D>()!;
        // Different velocities tell the bodies apart: if both objects drove one body, the second
        // assignment would replace the first. Without gravity, one second moves the ball 1 along X
        // and its twin 2 along Y, from starting points too far apart to touch.
        body.Velocity = new Vector2(1, 0);
        twinBody.Velocity = new Vector2(0, 2);
        host.StepSeconds(1);

        Assert.Equal(1f, ball.Transform.Position.X, 1);
        Assert.Equal(0f, ball.Transform.Position.Y, 1);
        Assert.Equal(10f, twin.Transform.Position.X, 1);
        Assert.Equal(2f, twin.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_registered_template_stays_inactive_and_its_copies_come_alive()
    {
        Resources.Register("Prefabs/Test/Crate", () =>
        {
            var crate = new SceneObject("Crate");
            crate.AddComponent<Recorder>();
            return crate;
        });
        using var host = new HeadlessHost();
        // Asking for a component type returns that component on the template itself, and loading
        // again returns the same instance. Changing it would therefore change what later copies
        // start from.
        Recorder template = Resources.Load<Recorder>("Prefabs/Test/Crate")!;
        Assert.NotNull(template);
        Assert.False(template.SceneObject.ActiveInHierarchy);
        Assert.Empty(template.Journal);
        Assert.Same(template, Resources.Load<Recorder>("Prefabs/Test/Crate"));

        Recorder copy = SceneObject.Instantiate(template);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        Assert.Equal(["r.create", "r.enable"], copy.Journal);
        Assert.NotSame(template.Journal, copy.Journal);
        host.StepFrame();
        Assert.Empty(template.Journal);
    }
}

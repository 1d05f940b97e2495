using System.Numerics;

using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SnackShop.Engine.Physics;

/// <summary>
/// The process's 2D physics world. Each fixed step it takes moved transforms into the bodies, steps the solver,
/// writes the bodies back into their transforms, sweeps every trigger along the path it moved since the last step
/// (so fast movers never pass through anything), and then delivers the contacts of the step.
/// </summary>
internal sealed class PhysicsWorld
{
    static PhysicsWorld? s_instance;

    readonly World _world;
    readonly List<PhysicsBody> _bodies = [];
    readonly List<Collider2D> _triggers = [];
    readonly HashSet<(Collider2D Trigger, Collider2D Other)> _overlaps = [];
    readonly HashSet<(Collider2D Trigger, Collider2D Other)> _overlapsNow = [];
    readonly List<(Collider2D Trigger, Collider2D Other)> _scratchPairs = [];
    readonly List<PendingContact> _pending = [];
    readonly List<PendingContact> _delivering = [];
    readonly List<IContactHandler2D> _handlers = [];
    readonly List<IContactHandler2D> _scratchHandlers = [];
    readonly List<Fixture> _queryResults = [];
    // Made once: a lambda over this world would be a new delegate at every query.
    readonly QueryReportFixtureDelegate _collectFixture;
    readonly Dictionary<(Collider2D, Collider2D), int> _touching = [];

    PhysicsWorld()
    {
        _world = new World(new AVector2(0, 0));
        _collectFixture = CollectFixture;
        CollisionHandler = OnCollision;
        SeparationHandler = OnSeparation;
        Runtime.AddHook(FramePhase.FixedStep, StepFixed);
        Runtime.OnReset(Reset);
    }

    public static PhysicsWorld Instance => s_instance ??= new PhysicsWorld();

    static void StepFixed() => s_instance?.Step(GameTime.FixedDeltaTime);

    public static bool Exists => s_instance != null;

    public World World => _world;

    /// <summary>The contact callbacks every body is given: one pair of delegates for the world, not a new pair for each body.</summary>
    internal OnCollisionEventHandler CollisionHandler { get; }

    internal OnSeparationEventHandler SeparationHandler { get; }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    public readonly bool[] IgnoredLayers = new bool[32 * 32];

    public static void Reset() => s_instance = null;

    // ---- registration ----

    public void AttachBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.Body == null)
        {
            var body = new PhysicsBody(this, rigidbody, rigidbody.SceneObject);
            rigidbody.Body = body;
            _bodies.Add(body);
        }
        rigidbody.Body.Enable();

        // Colliders below that were enabled first stood on bodies of their own; they move onto this one.
        var colliders = new List<Collider2D>();
        rigidbody.SceneObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled && collider.Shape?.Body != rigidbody.Body && FindRigidbody(collider) == rigidbody)
                AttachCollider(collider);
    }

    public void DetachBody(Rigidbody2D rigidbody)
    {
        var body = rigidbody.Body;
        if (body == null) return;
        body.Disable();
        if (rigidbody.IsDestroyed)
        {
            body.RemoveFromWorld();
            _bodies.Remove(body);
            rigidbody.Body = null;
        }
    }

    public void AttachCollider(Collider2D collider)
    {
        DetachCollider(collider);
        var rigidbody = FindRigidbody(collider);
        PhysicsBody body;
        if (rigidbody is { IsActiveAndEnabled: true, Body: not null })
        {
            body = rigidbody.Body;
        }
        else
        {
            body = new PhysicsBody(this, null, collider.SceneObject);
            body.Enable();
            _bodies.Add(body);
        }
        collider.Shape = new PhysicsShape(body, collider);
        collider.Shape.Rebuild();
        if (collider.IsTrigger) _triggers.Add(collider);
    }

    public void DetachCollider(Collider2D collider)
    {
        var shape = collider.Shape;
        if (shape == null) return;
        shape.Remove();
        collider.Shape = null;
        _triggers.Remove(collider);
        if (shape.Body.Rigidbody == null)
        {
            shape.Body.RemoveFromWorld();
            _bodies.Remove(shape.Body);
        }
        DropPairsOf(collider);
    }

    internal void TriggerFlagChanged(Collider2D collider)
    {
        _triggers.Remove(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
    }

    static Rigidbody2D? FindRigidbody(Collider2D collider) => collider.SceneObject.GetComponentInParent<Rigidbody2D>();

    void DropPairsOf(Collider2D collider)
    {
        _overlaps.RemoveWhere(p => p.Trigger == collider || p.Other == collider);
        _scratchPairs.Clear();
        foreach (var key in _touching.Keys)
            if (key.Item1 == collider || key.Item2 == collider) _scratchPairs.Add(key);
        foreach (var key in _scratchPairs) _touching.Remove(key);
        _scratchPairs.Clear();
    }

    // ---- the step ----

    public void Step(float dt)
    {
        if (_bodies.Count == 0) return;

        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PushTransform(dt, Gravity);
        Settings.ContinuousPhysics = NeedsContinuousCollision(dt);
        _world.Step(dt);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PullTransform();

        SweepTriggers();
        Deliver();
    }

    /// <summary>
    /// The solver's continuous test (time of impact) makes garbage for every touching pair on every step it runs, so it
    /// runs only on steps where some solid body moves fast enough for the plain overlap test to miss a collision. Triggers
    /// are swept by this world itself and never need it.
    /// </summary>
    bool NeedsContinuousCollision(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].NeedsContinuousCollision(dt, ContinuousFraction)) return true;
        return false;
    }

    /// <summary>A step that moves a body by more than this share of its smallest solid half-size turns the continuous test on.</summary>
    const float ContinuousFraction = 0.5f;

    internal bool LayersCollide(int a, int b) => !IgnoredLayers[a * 32 + b];

    internal void RefreshAllFilters()
    {
        foreach (var body in _bodies) body.RefreshFilters();
    }

    // ---- solid contacts ----

    internal bool OnCollision(Fixture own, Fixture other, Contact contact)
    {
        if (own.Tag is not Collider2D a || other.Tag is not Collider2D b) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        var key = Order(a, b);
        _touching.TryGetValue(key, out var count);
        _touching[key] = count + 1;
        if (count == 0)
        {
            contact.GetWorldManifold(out var normal, out var points);
            var relative = VelocityOf(b) - VelocityOf(a);
            var n = new Vector2(normal.X, normal.Y);
            var p = new Vector2(points[0].X, points[0].Y);
            _pending.Add(new PendingContact(ContactKind.CollisionEnter, a, b, relative, p, n));
        }
        return true;
    }

    internal void OnSeparation(Fixture own, Fixture other, Contact? contact)
    {
        if (own.Tag is not Collider2D a || other.Tag is not Collider2D b) return;
        if (a.IsTrigger || b.IsTrigger) return;
        var key = Order(a, b);
        if (!_touching.TryGetValue(key, out var count)) return;
        if (count > 1)
        {
            _touching[key] = count - 1;
            return;
        }
        _touching.Remove(key);
        _pending.Add(new PendingContact(ContactKind.CollisionExit, a, b, VelocityOf(b) - VelocityOf(a), default, default));
    }

    static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    static Vector2 VelocityOf(Collider2D collider) => collider.Shape?.Body.Velocity ?? Vector2.Zero;

    // ---- triggers ----

    void SweepTriggers()
    {
        _overlapsNow.Clear();
        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var shape = trigger.Shape;
            if (shape == null) continue;
            var to = trigger.WorldCenter;
            var from = shape.LastSweepCenter ?? to;
            shape.LastSweepCenter = to;
            var radius = trigger.BoundingRadius;

            var min = Vector2.Min(from, to) - new Vector2(radius);
            var max = Vector2.Max(from, to) + new Vector2(radius);
            Query(min, max);
            foreach (var fixture in _queryResults)
            {
                if (fixture.Tag is not Collider2D other || other == trigger || other.SceneObject == trigger.SceneObject) continue;
                if (!other.IsActiveAndEnabled || !LayersCollide(trigger.SceneObject.Layer, other.SceneObject.Layer)) continue;
                if (other.IsTrigger && trigger.AttachedRigidbody == null && other.AttachedRigidbody == null) continue;
                if (SweptOverlap(trigger, radius, from, to, other)) _overlapsNow.Add((trigger, other));
            }
        }

        foreach (var pair in _overlapsNow)
            if (_overlaps.Add(pair))
                _pending.Add(new PendingContact(ContactKind.TriggerEnter, pair.Trigger, pair.Other, default, default, default));

        _scratchPairs.Clear();
        foreach (var pair in _overlaps)
            if (!_overlapsNow.Contains(pair)) _scratchPairs.Add(pair);
        foreach (var pair in _scratchPairs)
        {
            _overlaps.Remove(pair);
            _pending.Add(new PendingContact(ContactKind.TriggerExit, pair.Trigger, pair.Other, default, default, default));
        }
        _scratchPairs.Clear();
    }

    /// <summary>Whether a circle of <paramref name="radius"/> moving from one centre to another touches the other shape on the way.</summary>
    static bool SweptOverlap(Collider2D trigger, float radius, Vector2 from, Vector2 to, Collider2D other)
    {
        var travel = to - from;
        var length = travel.Length();
        var otherReach = other.BoundingRadius;
        if (other is CircleCollider2D)
        {
            // Exact: the distance from the other centre to the swept segment.
            var c = other.WorldCenter;
            var t = length < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(c - from, travel) / (length * length), 0, 1);
            var nearest = from + travel * t;
            return Vector2.DistanceSquared(nearest, c) <= (radius + otherReach) * (radius + otherReach);
        }
        // Other shapes: test along the path in steps no longer than the smaller radius.
        var step = MathF.Max(MathF.Min(radius, otherReach) * 0.5f, 0.005f);
        var count = (int)MathF.Ceiling(length / step);
        for (var i = 0; i <= count; i++)
        {
            var p = count == 0 ? to : from + travel * (i / (float)count);
            if (other.OverlapCircle(p, radius)) return true;
        }
        return false;
    }

    // ---- delivery ----

    // One record serves every delivered contact, so contacts allocate nothing; handlers that keep one take a copy.
    readonly Collision2D _collision = new(null!, null!, Vector2.Zero, new ContactPoint2D[1]);

    void Deliver()
    {
        if (_pending.Count == 0) return;
        _delivering.AddRange(_pending);
        _pending.Clear();
        foreach (var contact in _delivering)
        {
            Send(contact, contact.A, contact.B, false);
            Send(contact, contact.B, contact.A, true);
        }
        _delivering.Clear();
    }

    /// <summary>Calls every contact handler on the collider's object (and on its body's object), skipping what is gone or switched off.</summary>
    void Send(in PendingContact contact, Collider2D own, Collider2D other, bool mirrored)
    {
        if (own.IsDestroyed || !own.SceneObject.ActiveInHierarchy) return;
        var start = _handlers.Count;
        own.SceneObject.GetComponents(_scratchHandlers);
        _handlers.AddRange(_scratchHandlers);
        _scratchHandlers.Clear();
        var rigidbody = own.AttachedRigidbody;
        if (rigidbody != null && rigidbody.SceneObject != own.SceneObject)
        {
            rigidbody.SceneObject.GetComponents(_scratchHandlers);
            _handlers.AddRange(_scratchHandlers);
            _scratchHandlers.Clear();
        }
        var end = _handlers.Count;
        Collision2D? collision = null;
        for (var i = start; i < end; i++)
        {
            var handler = _handlers[i];
            if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
            if (contact.Kind is ContactKind.CollisionEnter or ContactKind.CollisionExit)
            {
                if (collision == null)
                {
                    collision = _collision;
                    collision.Set(own, other, mirrored ? -contact.RelativeVelocity : contact.RelativeVelocity,
                        new ContactPoint2D(contact.Point, mirrored ? -contact.Normal : contact.Normal, own, other));
                }
            }
            try
            {
                switch (contact.Kind)
                {
                    case ContactKind.CollisionEnter:
                        handler.OnCollisionEnter2D(collision!);
                        break;
                    case ContactKind.CollisionExit:
                        handler.OnCollisionExit2D(collision!);
                        break;
                    case ContactKind.TriggerEnter:
                        handler.OnTriggerEnter2D(other);
                        break;
                    case ContactKind.TriggerExit:
                        handler.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        _handlers.RemoveRange(start, end - start);
    }

    // ---- queries ----

    internal List<Fixture> Query(Vector2 min, Vector2 max)
    {
        _queryResults.Clear();
        var box = new nkast.Aether.Physics2D.Collision.AABB(new AVector2(min.X, min.Y), new AVector2(max.X, max.Y));
        _world.QueryAABB(_collectFixture, ref box);
        return _queryResults;
    }

    bool CollectFixture(Fixture fixture)
    {
        _queryResults.Add(fixture);
        return true;
    }

    enum ContactKind
    {
        CollisionEnter,
        CollisionExit,
        TriggerEnter,
        TriggerExit,
    }

    readonly record struct PendingContact(ContactKind Kind, Collider2D A, Collider2D B, Vector2 RelativeVelocity, Vector2 Point, Vector2 Normal);
}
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
    readonly HashSet<(Collider2D Trigger, Collider2D Other)> _overlaps = new(PairComparer.Instance);
    readonly HashSet<(Collider2D Trigger, Collider2D Other)> _overlapsNow = new(PairComparer.Instance);
    readonly List<(Collider2D Trigger, Collider2D Other)> _scratchPairs = [];
    readonly List<PendingContact> _pending = [];
    readonly List<PendingContact> _delivering = [];
    readonly List<IContactHandler2D> _handlers = [];
    readonly List<IContactHandler2D> _scratchHandlers = [];
    readonly List<Fixture> _queryResults = [];
    // Made once: a lambda over this world would be a new delegate at every query.
    readonly QueryReportFixtureDelegate _collectFixture;
    readonly QueryReportFixtureDelegate _collectSweep;
    readonly Dictionary<(Collider2D, Collider2D), int> _touching = new(PairComparer.Instance);
    Category _sweepMask;
    // What bodiless triggers (bullets) sweep against: every shape but them, in a tree of its own, so that a sweep
    // never walks the leaves of a crowd of other bullets.
    readonly nkast.Aether.Physics2D.Collision.DynamicTree<PhysicsShape> _targetTree = new();
    readonly List<PhysicsShape> _targets = [];
    readonly nkast.Aether.Physics2D.Collision.BroadPhaseQueryCallback _collectTarget;
    readonly List<Collider2D> _targetResults = [];

    PhysicsWorld()
    {
        _world = new World(new AVector2(0, 0));
        _collectFixture = CollectFixture;
        _collectSweep = CollectSweep;
        _collectTarget = CollectTarget;
        // The solver tells the world of each contact that begins or ends touching once, through the world's own
        // callbacks: a callback on every body would have the solver list its handlers, a new array, at every touch.
        _world.ContactManager.BeginContact = OnBeginContact;
        _world.ContactManager.EndContact = OnEndContact;
        Runtime.AddHook(FramePhase.FixedStep, StepFixed);
        Runtime.OnReset(Reset);
    }

    public static PhysicsWorld Instance => s_instance ??= new PhysicsWorld();

    static void StepFixed() => s_instance?.Step(GameTime.FixedDeltaTime);

    public static bool Exists => s_instance != null;

    public World World => _world;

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
        var rigidbody = FindRigidbody(collider);
        if (collider.Shape is { IsSuspended: true } kept && kept.Body.Rigidbody == (rigidbody is { IsActiveAndEnabled: true, Body: not null } ? rigidbody : null))
        {
            // The object comes back (a pooled object spawned again): its body and fixture are the ones it left with.
            kept.Resume();
            if (kept.Body.Rigidbody == null) kept.Body.Enable();
            kept.Refresh();
            SetTrigger(collider, collider.IsTrigger);
            return;
        }
        DetachCollider(collider);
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
        SetTrigger(collider, collider.IsTrigger);
    }

    /// <summary>
    /// A collider switched off. When its body goes out of the simulation with it (a body of its own, or the rigid body of
    /// an object being switched off as a whole), the body and fixture are kept, disabled, for the object's return: a
    /// pooled object spawned again makes nothing new. A collider switched off alone on a live rigid body leaves it.
    /// </summary>
    public void SuspendCollider(Collider2D collider)
    {
        var shape = collider.Shape;
        if (shape == null || shape.IsSuspended) return;
        var rigidbody = shape.Body.Rigidbody;
        if (rigidbody != null && rigidbody.IsActiveAndEnabled && !rigidbody.IsDestroyed)
        {
            DetachCollider(collider);
            return;
        }
        SetTrigger(collider, false);
        DropPairsOf(collider);
        shape.Suspend();
        if (rigidbody == null) shape.Body.Disable();
    }

    public void DetachCollider(Collider2D collider)
    {
        var shape = collider.Shape;
        if (shape == null) return;
        shape.Remove();
        collider.Shape = null;
        SetTrigger(collider, false);
        if (shape.Body.Rigidbody == null)
        {
            shape.Body.RemoveFromWorld();
            _bodies.Remove(shape.Body);
        }
        DropPairsOf(collider);
    }

    /// <summary>Puts the collider on the swept list or takes it off, in constant time (its place is kept on its shape).</summary>
    void SetTrigger(Collider2D collider, bool on)
    {
        var shape = collider.Shape;
        if (shape == null) return;
        if (on && shape.TriggerSlot < 0)
        {
            shape.TriggerSlot = _triggers.Count;
            _triggers.Add(collider);
        }
        else if (!on && shape.TriggerSlot >= 0)
        {
            var last = _triggers[^1];
            _triggers[shape.TriggerSlot] = last;
            last.Shape!.TriggerSlot = shape.TriggerSlot;
            _triggers.RemoveAt(_triggers.Count - 1);
            shape.TriggerSlot = -1;
        }
    }

    internal void TriggerFlagChanged(Collider2D collider) => SetTrigger(collider, collider.IsTrigger && collider.Shape is { IsSuspended: false });

    static Rigidbody2D? FindRigidbody(Collider2D collider) => collider.SceneObject.GetComponentInParent<Rigidbody2D>();

    void DropPairsOf(Collider2D collider)
    {
        _scratchPairs.Clear();
        foreach (var pair in _overlaps)
            if (ReferenceEquals(pair.Trigger, collider) || ReferenceEquals(pair.Other, collider)) _scratchPairs.Add(pair);
        foreach (var pair in _scratchPairs) _overlaps.Remove(pair);
        _scratchPairs.Clear();
        foreach (var key in _touching.Keys)
            if (ReferenceEquals(key.Item1, collider) || ReferenceEquals(key.Item2, collider)) _scratchPairs.Add(key);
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

        UpdateTargets();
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

    bool OnBeginContact(Contact contact) => OnCollision(contact.FixtureA, contact.FixtureB, contact);

    void OnEndContact(Contact contact) => OnSeparation(contact.FixtureA, contact.FixtureB, contact);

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
            if (shape == null || !shape.Body.IsActive) continue;
            var to = trigger.WorldCenter;
            var from = shape.LastSweepCenter ?? to;
            shape.LastSweepCenter = to;
            var radius = trigger.BoundingRadius;

            var min = Vector2.Min(from, to) - new Vector2(radius);
            var max = Vector2.Max(from, to) + new Vector2(radius);
            // Only what the trigger's layer meets is collected.
            _sweepMask = shape.LayerMask;
            _targetResults.Clear();
            var box = new nkast.Aether.Physics2D.Collision.AABB(new AVector2(min.X, min.Y), new AVector2(max.X, max.Y));
            var triggerBody = trigger.AttachedRigidbody;
            if (triggerBody == null)
            {
                _targetTree.Query(_collectTarget, ref box);
            }
            else
            {
                _queryResults.Clear();
                _world.QueryAABB(_collectSweep, ref box);
                for (var k = 0; k < _queryResults.Count; k++)
                    if (_queryResults[k].Tag is Collider2D found) _targetResults.Add(found);
            }
            var triggerObject = trigger.SceneObject;
            for (var k = 0; k < _targetResults.Count; k++)
            {
                var other = _targetResults[k];
                if (ReferenceEquals(other, trigger) || ReferenceEquals(other.SceneObject, triggerObject)) continue;
                if (!other.IsActiveAndEnabled) continue;
                if (other.IsTrigger && triggerBody == null && other.AttachedRigidbody == null) continue;
                if (SweptOverlap(trigger, radius, from, to, other)) _overlapsNow.Add((trigger, other));
            }
        }
        _queryResults.Clear();
        _targetResults.Clear();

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

    bool CollectTarget(int proxy)
    {
        var shape = _targetTree.GetUserData(proxy);
        if ((shape.Category & _sweepMask) != 0 && shape.Body.IsActive && !shape.IsSuspended) _targetResults.Add(shape.Collider);
        return true;
    }

    // ---- sweep targets ----

    /// <summary>A shape was built again: it joins or leaves the sweep targets by what it is now.</summary>
    internal void TargetChanged(PhysicsShape shape)
    {
        if (!shape.IsSweepTarget)
        {
            DropTarget(shape);
            return;
        }
        if (shape.TargetSlot < 0)
        {
            shape.TargetSlot = _targets.Count;
            _targets.Add(shape);
        }
    }

    internal void DropTarget(PhysicsShape shape)
    {
        if (shape.TargetProxy >= 0)
        {
            _targetTree.RemoveProxy(shape.TargetProxy);
            shape.TargetProxy = -1;
        }
        if (shape.TargetSlot < 0) return;
        var last = _targets[^1];
        _targets[shape.TargetSlot] = last;
        last.TargetSlot = shape.TargetSlot;
        _targets.RemoveAt(_targets.Count - 1);
        shape.TargetSlot = -1;
    }

    /// <summary>Moves each target's leaf to where its shape is now; one out of the simulation leaves the tree until it is back.</summary>
    void UpdateTargets()
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            var shape = _targets[i];
            var collider = shape.Collider;
            if (shape.IsSuspended || !shape.Body.IsActive || collider.IsDestroyed)
            {
                if (shape.TargetProxy >= 0)
                {
                    _targetTree.RemoveProxy(shape.TargetProxy);
                    shape.TargetProxy = -1;
                }
                continue;
            }
            var c = collider.WorldCenter;
            var r = collider.BoundingRadius;
            var box = new nkast.Aether.Physics2D.Collision.AABB(new AVector2(c.X - r, c.Y - r), new AVector2(c.X + r, c.Y + r));
            if (shape.TargetProxy < 0)
            {
                shape.TargetProxy = _targetTree.AddProxy(ref box);
                _targetTree.SetUserData(shape.TargetProxy, shape);
            }
            else
            {
                _targetTree.MoveProxy(shape.TargetProxy, ref box, AVector2.Zero);
            }
        }
    }

    bool CollectSweep(Fixture fixture)
    {
        if ((fixture.CollisionCategories & _sweepMask) != 0) _queryResults.Add(fixture);
        return true;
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

    /// <summary>Pairs of colliders compared by reference: the pair sets are probed for every trigger on every step.</summary>
    sealed class PairComparer : IEqualityComparer<(Collider2D, Collider2D)>
    {
        public static readonly PairComparer Instance = new();

        public bool Equals((Collider2D, Collider2D) a, (Collider2D, Collider2D) b) => ReferenceEquals(a.Item1, b.Item1) && ReferenceEquals(a.Item2, b.Item2);

        public int GetHashCode((Collider2D, Collider2D) pair) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(pair.Item1), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(pair.Item2));
    }

    readonly record struct PendingContact(ContactKind Kind, Collider2D A, Collider2D B, Vector2 RelativeVelocity, Vector2 Point, Vector2 Normal);
}
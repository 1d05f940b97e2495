/*
 * Runs once per fixed step as a hook that Install registers, and works on the colliders that Add
 * and Remove keep listed as they are enabled and disabled. Step tests each pair of a snapshot of
 * that list, stamps the overlapping ones in Touching with the step number, and then treats pairs
 * with an older stamp as parted. Send passes each change to both sides, and Tell calls the
 * handlers found on one side's object. The lists are static and reused between steps, so each is
 * emptied after use, and Clear resets them all.
 */
namespace SnackShop.Engine.Physics;

/// <summary>
/// Finds the touching pairs of the enabled 3D colliders at each fixed step and tells both sides: enter on the first
/// step, stay on each step after, exit on the first step apart. A collider switched off or destroyed while touching
/// leaves without an exit, as in the 2D world.
/// </summary>
internal static class ContactWorld3D
{
    private static readonly List<Collider> Colliders = [];
    private static readonly Dictionary<(Collider, Collider), Pair> Touching = [];
    private static readonly List<(Collider, Collider)> Ended = [];
    private static readonly List<(Collider, Collider)> Leaving = [];
    private static readonly List<Collider> Stepping = [];
    private static readonly List<IContactHandler> Handlers = [];
    private static readonly List<IContactHandler> Scratch = [];
    private static int s_step;

    private sealed class Pair(Collider a, Collider b)
    {
        /// <summary>
        /// Built once per contact, so a side gets the same Collision object from enter to exit.
        /// </summary>
        public Collision ToA { get; } = new(a, b);

        public Collision ToB { get; } = new(b, a);

        public int Step { get; set; }
    }

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    [RunBeforeFirstScene(Order = -80)]
    internal static void Install()
    {
        Runtime.OnReset(Clear);
        Runtime.AddHook(FramePhase.FixedStep, Step);
    }

    internal static void Add(Collider collider)
    {
        // A collider listed twice would meet the same partner twice in one step, getting an enter
        // and at once a stay.
        if (!Colliders.Contains(collider))
        {
            Colliders.Add(collider);
        }
    }

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        // Dropping the pairs here is what keeps a later step from sending an exit for this
        // collider.
        foreach ((Collider, Collider) key in Touching.Keys)
        {
            if (ReferenceEquals(key.Item1, collider) || ReferenceEquals(key.Item2, collider))
            {
                Leaving.Add(key);
            }
        }

        foreach ((Collider, Collider) key in Leaving)
        {
            Touching.Remove(key);
        }

        Leaving.Clear();
    }

    internal static void Step()
    {
        if (Colliders.Count == 0 && Touching.Count == 0)
        {
            return;
        }

        s_step++;
        // Handlers may switch colliders on or off: the step walks the colliders it started with.
        Stepping.AddRange(Colliders);
        for (int i = 0; i < Stepping.Count; i++)
        {
            for (int j = i + 1; j < Stepping.Count; j++)
            {
                Collider a = Stepping[i];
                Collider b = Stepping[j];
                // Enabled state is tested again for each pair, since a handler earlier in this
                // step may have switched off a collider still in the snapshot.
                if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled || a.SceneObject == b.SceneObject || !a.Overlaps(b))
                {
                    continue;
                }

                // The order follows the list, and (a, b) and (b, a) are different keys. Remove
                // leaves the order of the others unchanged, so their keys still match at the next
                // step.
                var key = (a, b);
                if (Touching.TryGetValue(key, out Pair? pair))
                {
                    pair.Step = s_step;
                    Send(pair, a, b, Kind.Stay);
                    continue;
                }

                pair = new Pair(a, b) { Step = s_step };
                // Stored before the handlers run, so that one disabling a collider on enter lets
                // Remove find the pair and drop it.
                Touching.Add(key, pair);
                Send(pair, a, b, Kind.Enter);
            }
        }

        Stepping.Clear();
        foreach (KeyValuePair<(Collider, Collider), Pair> entry in Touching)
        {
            // A pair last stamped at step 7 that does not overlap at step 8 still holds 7, so it
            // ends now.
            if (entry.Value.Step != s_step)
            {
                Ended.Add(entry.Key);
            }
        }

        foreach ((Collider a, Collider b) in Ended)
        {
            // An earlier exit handler may have disabled a collider and so removed this pair; then
            // no exit is sent.
            if (Touching.Remove((a, b), out Pair? pair))
            {
                Send(pair, a, b, Kind.Exit);
            }
        }

        Ended.Clear();
    }

    /// <summary>Tells both sides; a handler may switch colliders off or destroy them, so each side is checked as it comes.</summary>
    private static void Send(Pair pair, Collider a, Collider b, Kind kind)
    {
        // Read at each send, so changing IsTrigger during a contact changes which callbacks
        // follow.
        bool trigger = a.IsTrigger || b.IsTrigger;
        Tell(a, b, pair.ToA, trigger, kind);
        Tell(b, a, pair.ToB, trigger, kind);
    }

    private static void Tell(Collider own, Collider other, Collision collision, bool trigger, Kind kind)
    {
        if (!own.IsAlive || !own.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Each call uses only its own range at the end of the shared list, so a nested call would
        // append after it and remove just what it added.
        int start = Handlers.Count;
        own.SceneObject.GetComponents(Scratch);
        Handlers.AddRange(Scratch);
        Scratch.Clear();
        int end = Handlers.Count;
        for (int i = start; i < end; i++)
        {
            IContactHandler handler = Handlers[i];
            // Checked right before the call, because a previous handler in the range may have
            // disabled this one.
            if (handler is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                switch (kind, trigger)
                {
                    case (Kind.Enter, true): handler.OnTriggerEnter(other); break;
                    case (Kind.Stay, true): handler.OnTriggerStay(other); break;
                    case (Kind.Exit, true): handler.OnTriggerExit(other); break;
                    case (Kind.Enter, false): handler.OnCollisionEnter(collision); break;
                    case (Kind.Stay, false): handler.OnCollisionStay(collision); break;
                    case (Kind.Exit, false): handler.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e)
            {
                // Logged and passed over, so one failing handler does not keep the rest from being
                // told.
                Log.Exception(e);
            }
        }

        Handlers.RemoveRange(start, end - start);
    }

    private static void Clear()
    {
        Colliders.Clear();
        Touching.Clear();
        Ended.Clear();
        Leaving.Clear();
        Stepping.Clear();
        Handlers.Clear();
        Scratch.Clear();
        s_step = 0;
    }
}

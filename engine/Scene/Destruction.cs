/*
 * Destroys objects and components, either at once through DestroyNow or later through Schedule and
 * Flush. Schedule only records a target with its due time, and Flush hands the due ones to
 * DestroyNow, which picks the steps by type. An object's whole tree is disabled before any of it
 * is destroyed, and it leaves its parent or the scene's roots last. The two static lists let
 * callbacks schedule more work while Flush is iterating.
 */
namespace SnackShop.Engine;

/// <summary>Deferred and immediate destruction of objects and components.</summary>
internal static class Destruction
{
    private readonly record struct Pending(EngineObject Target, double Due);

    private static readonly List<Pending> s_pending = new(64);
    private static readonly List<Pending> s_running = new(64);

    public static void Schedule(EngineObject obj, float delay)
    {
        // Without a positive delay the entry is due at the next Flush whatever the clock says.
        // With a delay of 2 at time 10 it is due at the first Flush at or after 12.
        double due = delay > 0f ? GameTime.TimeAsDouble + delay : double.NegativeInfinity;
        s_pending.Add(new Pending(obj, due));
    }

    /// <summary>Destroys everything whose time has come; called at the end of each frame.</summary>
    public static void Flush()
    {
        if (s_pending.Count == 0)
        {
            return;
        }

        double now = GameTime.TimeAsDouble;
        // Entries move to a second list, so anything scheduled by a callback lands in s_pending
        // and waits for the next Flush instead of changing the list being iterated.
        s_running.AddRange(s_pending);
        s_pending.Clear();
        foreach (Pending p in s_running)
        {
            if (p.Due <= now)
            {
                DestroyNow(p.Target);
            }
            else if (!p.Target.IsDestroyed)
            {
                s_pending.Add(p);
            }
        }

        s_running.Clear();
    }

    /// <summary>
    /// Does nothing for null or an already destroyed target, so scheduling the same object twice is
    /// harmless.
    /// </summary>
    public static void DestroyNow(EngineObject? obj)
    {
        switch (obj)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case SceneObject so:
                DestroyObject(so);
                break;
            // Must come before the Component case, which would match a transform too.
            case Transform t:
                Log.Error($"a transform cannot be destroyed on its own; destroy '{t.Name}' instead");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            // Runs while the component is still in its object's list and not yet marked destroyed.
            b.DestroyBehaviour();
        }

        c.IsDestroyed = true;
        c.SceneObject.ComponentList.Remove(c);
        c.SceneObject.Transform.MarkLayoutChanged();
    }

    private static void DestroyObject(SceneObject so)
    {
        so.IsDestroying = true;
        Transform t = so.Transform;
        // Read before the teardown, as it decides which list the object is removed from at the
        // end.
        Transform? parent = t.Parent;
        DisableTree(so);
        DestroyTree(so);
        if (parent is not null)
        {
            parent.RemoveChild(t);
        }
        else
        {
            so.Scene.Roots.Remove(so);
        }
    }

    private static void DisableTree(SceneObject so)
    {
        List<Component> list = so.ComponentList;
        // Indexed, with Count read again each time, because a callback may change the list and a
        // foreach would then throw.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b)
            {
                b.DeactivateFromObject();
            }
        }

        Transform t = so.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            DisableTree(t.GetChild(i).SceneObject);
        }
    }

    private static void DestroyTree(SceneObject so)
    {
        so.IsDestroying = true;
        List<Component> list = so.ComponentList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // A callback may remove several components at once: if a list of 5 shrinks to 2 during
            // i = 4, then i = 3 and i = 2 are skipped.
            if (i < list.Count && list[i] is Behaviour b)
            {
                b.DestroyBehaviour();
            }
        }

        Transform t = so.Transform;
        while (t.ChildCount > 0)
        {
            Transform child = t.GetChild(t.ChildCount - 1);
            DestroyTree(child.SceneObject);
            t.RemoveChild(child);
        }

        // Marked only after the children are gone, so callbacks further down still find these
        // components alive.
        foreach (Component c in list)
        {
            c.IsDestroyed = true;
        }

        so.IsDestroyed = true;
    }

    /// <summary>
    /// Forgets scheduled destructions without carrying them out.
    /// </summary>
    public static void Reset()
    {
        s_pending.Clear();
        s_running.Clear();
    }
}

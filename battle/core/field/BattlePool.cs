using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// The battle's pool: instances are built from the template builder registered under their resource
/// path, kept inactive when returned and handed out again in last-in order.
/// </summary>
public sealed class BattlePool
{
    readonly Dictionary<string, Stack<SceneObject>> idle = [];
    readonly Dictionary<SceneObject, string> owner = [];
    readonly List<SceneObject> live = [];
    readonly Transform? root;
    readonly Func<string, SceneObject> build;

    /// <summary>A pool under the root whose new instances come from the builder, the battle's templates by default.</summary>
    public BattlePool(Transform? root, Func<string, SceneObject>? build = null)
    {
        this.root = root;
        this.build = build ?? BattleTemplates.Build;
    }

    /// <summary>The root the pool keeps its instances under.</summary>
    public Transform? Root => root;

    /// <summary>Whether a spawn of the template would reuse a kept instance rather than make one.</summary>
    public bool HasIdle(string path)
    {
        if (!idle.TryGetValue(path, out var stack))
            return false;
        foreach (var obj in stack)
            if (obj.IsAlive)
                return true;
        return false;
    }

    /// <summary>Objects handed out and not yet returned.</summary>
    public IReadOnlyList<SceneObject> Live => live;

    /// <summary>How many instances of each template the pool holds, handed out or not.</summary>
    public string Census()
    {
        var parts = new List<string>();
        foreach (var (path, stack) in idle)
        {
            int n = stack.Count;
            foreach (var obj in live)
                if (owner.TryGetValue(obj, out var p) && p == path)
                    n++;
            parts.Add(path + "=" + n);
        }
        parts.Sort(StringComparer.Ordinal);
        return string.Join(" ", parts);
    }

    public int IdleCount
    {
        get
        {
            int n = 0;
            foreach (var s in idle.Values)
                n += s.Count;
            return n;
        }
    }

    public SceneObject Spawn(string path, Transform? parent)
    {
        if (!idle.TryGetValue(path, out var stack))
            idle[path] = stack = new Stack<SceneObject>();
        SceneObject obj;
        while (stack.Count > 0)
        {
            obj = stack.Pop();
            if (!obj.IsAlive)
                continue;
            obj.Transform.SetParent(parent ?? root, false);
            live.Add(obj);
            obj.SetActive(true);
            return obj;
        }
        obj = build(path);
        obj.Transform.SetParent(parent ?? root, false);
        owner[obj] = path;
        live.Add(obj);
        obj.SetActive(true);
        return obj;
    }

    public T Spawn<T>(string path, Transform? parent) where T : Component =>
        Spawn(path, parent).GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);

    /// <summary>Returns an object; returning one twice, or one this pool never made, does nothing.</summary>
    public bool Despawn(SceneObject? obj)
    {
        if (obj == null || !owner.TryGetValue(obj, out var path))
            return false;
        int at = live.LastIndexOf(obj);
        if (at < 0)
            return false;
        live[at] = live[^1];
        live.RemoveAt(live.Count - 1);
        if (obj.IsAlive)
        {
            obj.SetActive(false);
            idle[path].Push(obj);
        }
        return true;
    }

    public void DespawnAll()
    {
        for (int i = live.Count - 1; i >= 0; i--)
            Despawn(live[i]);
    }

    public void PreLoad(string path, int count)
    {
        var made = new List<SceneObject>(count);
        for (int i = 0; i < count; i++)
            made.Add(Spawn(path, null));
        foreach (var obj in made)
            Despawn(obj);
    }
}
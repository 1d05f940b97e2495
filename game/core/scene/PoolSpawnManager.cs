/*
 * Hands out copies of templates and takes them back for reuse. PoolSpawnManager finds or builds
 * the PoolPrefab of a template, lets it supply an instance, and notes in spawnedPrefabs which pool
 * the instance came from; DeSpawn uses that note to return it. PoolPrefab keeps the free instances
 * and makes another when none is left. Init must run before a pool spawns, since it sets the
 * template that copies are made from.
 */
using System.Numerics;

using SnackShop.Engine;

/// <summary>
/// The game's object pools, one per template, under the persistent object "PoolRoot". Objects
/// that no pool spawned are destroyed when despawned.
/// </summary>
public sealed class PoolSpawnManager : Singleton<PoolSpawnManager>
{
    readonly Dictionary<SceneObject, PoolPrefab> poolPrefabs = [];
    readonly Dictionary<SceneObject, PoolPrefab> spawnedPrefabs = [];
    SceneObject? root;

    SceneObject Root
    {
        get
        {
            // A destroyed object can still be referenced here, so the null test alone is not
            // enough; a dead root is replaced by a new one.
            if (root == null || !root.IsAlive)
            {
                root = new SceneObject("PoolRoot");
                SceneObject.KeepAcrossScenes(root);
                root.Transform.LocalScale = Vector3.One;
            }
            return root;
        }
    }

    public SceneObject? Spawn(SceneObject? template, Transform? parent)
    {
        if (template == null)
            return null;
        // A pool can be destroyed while its entry stays. A dead one is replaced through the
        // indexer below, where Add would throw on the existing key.
        if (!poolPrefabs.TryGetValue(template, out var pool) || !pool.IsAlive)
        {
            var holder = new SceneObject(template.Name);
            holder.Transform.SetParent(Root.Transform, false);
            holder.Transform.LocalScale = Vector3.One;
            holder.Transform.LocalPosition = Vector3.Zero;
            pool = holder.AddComponent<PoolPrefab>();
            pool.Init(template);
            poolPrefabs[template] = pool;
        }
        var instance = pool.Spawn(parent);
        spawnedPrefabs[instance] = pool;
        return instance;
    }

    public void DeSpawn(SceneObject? obj)
    {
        if (obj == null)
            return;
        // Remove takes the note away as it reads it. An object without a note, or whose pool is
        // gone, has nowhere to return to.
        if (!spawnedPrefabs.Remove(obj, out var pool) || !pool.IsAlive)
        {
            SceneObject.Destroy(obj);
            return;
        }
        pool.DeSpawn(obj);
    }

    /// <summary>True while an instance is out of its pool.</summary>
    public bool IsSpawned(SceneObject obj) => spawnedPrefabs.ContainsKey(obj);
}

/// <summary>The pool of one template: its free instances, inactive under the pool object.</summary>
public sealed class PoolPrefab : GameBehaviour
{
    readonly List<SceneObject> prefabs = [];
    readonly List<IDespawnHandler> handlers = [];

    public SceneObject? Prefab { get; private set; }

    public int FreeCount => prefabs.Count;

    public void Init(SceneObject template)
    {
        Prefab = template;
        // Makes one instance ahead of need, which the first Spawn then takes. Prefab must already
        // be set.
        CreatPrefab();
    }

    /// <summary>
    /// The copy is put on the free list as well as returned, so code that hands it out must take it
    /// off the list, as Spawn does.
    /// </summary>
    public SceneObject CreatPrefab()
    {
        var instance = SceneObject.Instantiate(Prefab!, Transform, false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.SetActive(false);
        prefabs.Add(instance);
        return instance;
    }

    public SceneObject Spawn(Transform? parent)
    {
        SceneObject? instance = null;
        // Takes from the front and drops destroyed instances on the way: with a dead A and a live
        // B, A is removed, B is used and the list ends up empty.
        while (prefabs.Count > 0 && instance == null)
        {
            var candidate = prefabs[0];
            prefabs.RemoveAt(0);
            if (candidate.IsAlive)
                instance = candidate;
        }
        if (instance == null)
        {
            CreatPrefab();
            instance = prefabs[^1];
            prefabs.RemoveAt(prefabs.Count - 1);
        }
        if (parent != null)
        {
            SetLayer(instance.Transform, parent.SceneObject.Layer);
            instance.Transform.SetParent(parent, true);
            instance.Transform.LocalScale = Vector3.One;
        }
        instance.SetActive(true);
        return instance;
    }

    static void SetLayer(Transform transform, int layer)
    {
        if (!transform.SceneObject.ActiveSelf)
            return;
        transform.SceneObject.Layer = layer;
        for (int i = 0; i < transform.ChildCount; i++)
            SetLayer(transform.GetChild(i), layer);
    }

    /// <summary>
    /// Hides the inherited DeSpawn, which goes through the manager. The free-list check keeps an
    /// instance from being listed twice and so handed to two callers.
    /// </summary>
    public new void DeSpawn(SceneObject obj)
    {
        if (!obj.IsAlive || prefabs.Contains(obj))
            return;
        handlers.Clear();
        CollectHandlers(obj.Transform, handlers, true);
        foreach (var handler in handlers)
            handler.OnDespawn();
        handlers.Clear();
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        prefabs.Add(obj);
    }

    static readonly List<IDespawnHandler> scratch = [];

    static void CollectHandlers(Transform transform, List<IDespawnHandler> into, bool isRoot)
    {
        // The root counts even when switched off, but a switched-off child is skipped with
        // everything below it.
        if (!isRoot && !transform.SceneObject.ActiveSelf)
            return;
        scratch.Clear();
        transform.SceneObject.GetComponents(scratch);
        // Copied out before the children are visited, because each recursive call clears the
        // shared scratch list.
        into.AddRange(scratch);
        for (int i = 0; i < transform.ChildCount; i++)
            CollectHandlers(transform.GetChild(i), into, false);
    }
}

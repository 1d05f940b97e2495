/*
 * Hands out copies of templates and takes them back for reuse, keeping a separate PoolList for
 * each template. Spawn finds or creates the template's list and lets it reuse or copy an object;
 * Despawn searches the lists for the one that has the object in use. The owner has to call Update
 * regularly, as that is where the cap and the timed destruction take effect. PreLoad and
 * PreLoadAsync fill the idle lists ahead of need by spawning and then despawning.
 */
using System.Collections;

using SnackShop.Engine;

namespace Orvo.Pool;

/// <summary>A named pool: one <see cref="PoolList"/> per template, with an optional cap per template and timed destruction.</summary>
public sealed class Pool
{
    /// <summary>
    /// The same lists as PoolListDic, in creation order. CreatePoolList adds to both, and they must
    /// stay in step because Spawn looks in the dictionary and Despawn in this list.
    /// </summary>
    private readonly List<PoolList> lists_in_order = [];
    private int _maxPrefabs = -1;
    private float _autoDestoryIntervial = 5f;
    private float _autoDestoryTimer;

    public Pool()
    {
    }

    public Pool(Transform? parent, int maxPrefabs = -1, bool autoDestory = false, float autoDestoryIntervial = 5f)
    {
        Parent = parent;
        Set(maxPrefabs, autoDestory, autoDestoryIntervial);
    }

    public Dictionary<SceneObject, PoolList> PoolListDic { get; } = [];

    public Transform? Parent { get; set; }

    public int MaxPrefabs
    {
        get => _maxPrefabs;
        // Kept within -1 to 99999; Update enforces only values above 0, so -1 and 0 both mean no
        // cap.
        set => _maxPrefabs = Math.Clamp(value, -1, 99999);
    }

    public bool AutoDestory { get; set; }

    public float AutoDestoryIntervial
    {
        get => _autoDestoryIntervial;
        set => _autoDestoryIntervial = Math.Clamp(value, 0.1f, 99999f);
    }

    public PoolList this[SceneObject template] =>
        PoolListDic.TryGetValue(template, out var list) ? list : CreatePoolList(template);

    public void Set(int maxPrefabs, bool autoDestory, float autoDestoryIntervial)
    {
        MaxPrefabs = maxPrefabs;
        AutoDestory = autoDestory;
        AutoDestoryIntervial = autoDestoryIntervial;
    }

    public PoolList CreatePoolList(SceneObject? template)
    {
        if (template is null)
        {
            throw new Exception("Prefab is null.");
        }

        if (PoolListDic.ContainsKey(template))
        {
            throw new Exception("Pool " + template.Name + " has been created.");
        }

        // The list takes the Parent of this moment; setting Pool.Parent later does not reach lists
        // already made.
        var list = new PoolList(Parent);
        PoolListDic.Add(template, list);
        lists_in_order.Add(list);
        return list;
    }

    public SceneObject Spawn(SceneObject? template, Transform? parent = null, Action<SceneObject>? onInstantiate = null)
    {
        if (template is null)
        {
            throw new Exception("Prefab is null.");
        }

        return this[template].Spawn(template, parent, onInstantiate);
    }

    public T? Spawn<T>(SceneObject? template, Transform? parent = null, Action<SceneObject>? onInstantiate = null)
        where T : Component => Spawn(template, parent, onInstantiate).GetComponent<T>();

    /// <summary>
    /// An object that no list has in use, such as one already idle, is ignored here, while
    /// PoolList.Despawn would throw.
    /// </summary>
    public void Despawn(SceneObject? instance, bool destory = false)
    {
        if (instance is null)
        {
            return;
        }

        foreach (var list in lists_in_order)
        {
            if (list.Values.Contains(instance))
            {
                list.Despawn(instance, destory);
                return;
            }
        }
    }

    public void DespawnAll(bool destory = false)
    {
        foreach (var list in lists_in_order)
        {
            list.DespawnAll(destory);
        }
    }

    public bool Contains(SceneObject? instance)
    {
        foreach (var list in lists_in_order)
        {
            if (list.Contains(instance))
            {
                return true;
            }
        }

        return false;
    }

    public void PreLoad(SceneObject? template, int count, Transform? parent = null, Action<SceneObject>? onInstantiate = null)
    {
        if (template is null || count <= 0)
        {
            return;
        }

        // All objects are held before any goes back. Returning each at once would let the next
        // Spawn reuse it, and a count of 3 on an empty pool would leave one idle object instead of
        // three.
        var spawned = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            spawned.Add(Spawn(template, parent, onInstantiate));
        }

        foreach (var instance in spawned)
        {
            Despawn(instance);
        }
    }

    public IEnumerator PreLoadAsync(SceneObject? template, int count, Transform? parent = null, int yiledIntervial = 1, Action<SceneObject>? onInstantiate = null)
    {
        if (template is null)
        {
            yield break;
        }

        // At least 1, which keeps the modulo below from dividing by zero. Index 0 pauses too:
        // count 5 with step 2 pauses after 0, 2 and 4, in each of the two loops.
        var step = Math.Max(1, yiledIntervial);
        var spawned = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            spawned.Add(Spawn(template, parent, onInstantiate));
            if (i % step == 0)
            {
                yield return null;
            }
        }

        for (var i = 0; i < spawned.Count; i++)
        {
            Despawn(spawned[i]);
            if (i % step == 0)
            {
                yield return null;
            }
        }
    }

    public void Update()
    {
        if (MaxPrefabs <= 0 && !AutoDestory)
        {
            return;
        }

        if (AutoDestory)
        {
            _autoDestoryTimer += GameTime.DeltaTime;
        }

        foreach (var list in lists_in_order)
        {
            // The cap removes one object per list and call: with a cap of 3, 5 objects and
            // AutoDestory off, two calls bring the list down to 3.
            if (MaxPrefabs > 0 && list.AllPrefabsCount > MaxPrefabs)
            {
                list.AutoDestory();
            }

            if (AutoDestory && list.AllPrefabsCount >= 1 && _autoDestoryTimer > AutoDestoryIntervial)
            {
                _autoDestoryTimer = 0;
                list.AutoDestory();
            }
        }
    }

    /// <summary>
    /// The emptied lists stay registered, so a template can be spawned again without a new list.
    /// </summary>
    public void Clear(bool destory)
    {
        foreach (var list in lists_in_order)
        {
            list.Clear(destory);
        }
    }
}

/*
 * Creates named pools and ticks them from OnUpdate. The indexer looks a pool up by name and falls
 * to CreatePool on a miss. CreatePool records the new pool in PoolDic for lookup and in PoolList
 * for the update walk, and keeps its holder's transform in TransDic so that Clear can destroy the
 * holder.
 */
using SnackShop.Engine;

namespace Orvo.Pool;

/// <summary>The pools of the run by name, each under a holder object below this kept-across-scenes singleton.</summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    public Dictionary<string, Pool> PoolDic { get; } = [];

    public List<Pool> PoolList { get; } = [];

    public Dictionary<string, Transform> TransDic { get; } = [];

    /// <summary>
    /// A miss creates the pool with these defaults, so a pool that needs other settings must go
    /// through CreatePool before its name is first read here.
    /// </summary>
    public Pool this[string poolName] => PoolDic.TryGetValue(poolName, out var pool) ? pool : CreatePool(poolName, -1, false, 5);

    public Pool CreatePool(string poolName, int maxPrefabs, bool autoDestory, float autoDestoryIntervial)
    {
        if (PoolDic.ContainsKey(poolName))
        {
            throw new Exception("Pool " + poolName + " exist!");
        }

        var holder = new SceneObject(poolName);
        holder.Transform.SetParent(Transform, false);
        TransDic[poolName] = holder.Transform;
        var pool = new Pool(holder.Transform, maxPrefabs, autoDestory, autoDestoryIntervial);
        PoolDic.Add(poolName, pool);
        PoolList.Add(pool);
        return pool;
    }

    public void Clear(bool destory)
    {
        foreach (var pool in PoolDic.Values)
        {
            pool.Clear(destory);
        }

        PoolDic.Clear();
        if (destory)
        {
            foreach (var holder in TransDic.Values)
            {
                SceneObject.Destroy(holder.SceneObject);
            }
        }

        TransDic.Clear();
    }

    protected override void OnFirstFrame() => SceneObject.KeepAcrossScenes(SceneObject);

    protected override void OnUpdate()
    {
        // Adding to the list during this walk makes foreach throw, so a pool's Update must not
        // lead to CreatePool.
        foreach (var pool in PoolList)
        {
            pool.Update();
        }
    }
}

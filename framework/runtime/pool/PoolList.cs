/*
 * Moves a template's copies between an in-use list and an idle list. Spawn takes the idle object
 * that waited longest or makes a copy, Despawn puts an object back or destroys it, and AutoDestory
 * removes one object for Pool's cap and timer. Additions go to the end, so index 0 is the oldest
 * in either list.
 */
using SnackShop.Engine;

namespace Orvo.Pool;

/// <summary>The objects of one template in a pool: those in use, oldest first, and the idle ones kept for reuse.</summary>
public sealed class PoolList
{
    private readonly List<SceneObject> _spawnList = [];
    private readonly List<SceneObject> _despawnList = [];

    public PoolList()
    {
    }

    public PoolList(Transform? parent) => Parent = parent;

    public Transform? Parent { get; set; }

    /// <summary>
    /// The live list, not a copy; an object destroyed elsewhere stays in it, and in the counts,
    /// until DespawnAll, AutoDestory or Clear drops it.
    /// </summary>
    public List<SceneObject> Values => _spawnList;

    public int SpawnPrefabsCount => _spawnList.Count;

    public int DespawnPrefabsCount => _despawnList.Count;

    public int AllPrefabsCount => _spawnList.Count + _despawnList.Count;

    public SceneObject Spawn(SceneObject template, Transform? parent, Action<SceneObject>? onInstantiate)
    {
        // Only the oldest idle object is tried; one destroyed elsewhere is dropped and a new copy made in its place.
        if (_despawnList.Count > 0)
        {
            var reused = _despawnList[0];
            _despawnList.RemoveAt(0);
            if (EngineObject.Alive(reused))
            {
                _spawnList.Add(reused);
                // Without a parent argument a reused object keeps its present parent; the list's
                // own Parent is applied only to new copies.
                if (parent is not null && !ReferenceEquals(reused.Transform.Parent, parent))
                {
                    reused.Transform.SetParent(parent, false);
                }

                reused.SetActive(true);
                return reused;
            }
        }

        var copy = SceneObject.Instantiate(template, parent, false);
        // Numbered from the in-use count: with two in use, a copy of "Cup" is named "Cup 3". A
        // number can come up again after despawns.
        copy.Name = template.Name + " " + (_spawnList.Count + 1);
        if (parent is null && Parent is not null)
        {
            copy.Transform.SetParent(Parent, false);
        }

        _spawnList.Add(copy);
        onInstantiate?.Invoke(copy);
        return copy;
    }

    public void Despawn(SceneObject? instance, bool destory)
    {
        if (!EngineObject.Alive(instance))
        {
            throw new Exception("Instance target is null");
        }

        // Remove doubles as the membership test, so an object already idle throws here rather than
        // entering the idle list twice.
        if (!_spawnList.Remove(instance!))
        {
            throw new Exception("Instance not in this pool.");
        }

        if (destory)
        {
            SceneObject.Destroy(instance);
            return;
        }

        _despawnList.Add(instance!);
        instance!.SetActive(false);
    }

    /// <summary>Returns every object in use, last first; objects destroyed elsewhere are dropped from the list.</summary>
    public void DespawnAll(bool destory)
    {
        for (var i = _spawnList.Count - 1; i >= 0; i--)
        {
            // Covers a list that lost more than one entry during a Despawn: if it falls from 5 to
            // 2 while i is 4, indexes 3 and 2 are skipped and the walk goes on at 1.
            if (i >= _spawnList.Count)
            {
                continue;
            }

            var instance = _spawnList[i];
            if (!EngineObject.Alive(instance))
            {
                _spawnList.RemoveAt(i);
                continue;
            }

            Despawn(instance, destory);
        }
    }

    public bool Contains(SceneObject? instance) =>
        instance is not null && (_spawnList.Contains(instance) || _despawnList.Contains(instance));

    /// <summary>
    /// Takes an idle object first and, with none idle, the oldest one in use; an object already
    /// destroyed elsewhere is only dropped, which still uses up the call.
    /// </summary>
    public void AutoDestory()
    {
        SceneObject taken;
        if (_despawnList.Count > 0)
        {
            taken = _despawnList[0];
            _despawnList.RemoveAt(0);
        }
        else if (_spawnList.Count > 0)
        {
            taken = _spawnList[0];
            _spawnList.RemoveAt(0);
        }
        else
        {
            return;
        }

        if (EngineObject.Alive(taken))
        {
            SceneObject.Destroy(taken);
        }
    }

    /// <summary>
    /// Without destory the objects are left as they are and only forgotten; handing one to Despawn
    /// later throws.
    /// </summary>
    public void Clear(bool destory)
    {
        if (destory)
        {
            foreach (var instance in _spawnList)
            {
                SceneObject.Destroy(instance);
            }

            foreach (var instance in _despawnList)
            {
                SceneObject.Destroy(instance);
            }
        }

        _spawnList.Clear();
        _despawnList.Clear();
    }
}

using Orvo.Pool;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// The battle's named pools of the framework's pool manager and the templates they copy: "Dunevolt" holds what
/// the battle field spawns (balls, bosses, minions, bullets, cannons, mines, coins), "Fx" the battle effects and
/// "Preview" the cannon of the element views. Templates are the registered builders' objects, found by resource path.
/// </summary>
public static class BattlePools
{
    public const string Dunevolt = "Dunevolt";
    public const string Fx = "Fx";
    public const string Preview = "Preview";

    /// <summary>The pool of that name, or null while no pool manager can be had (the run is ending).</summary>
    public static Pool? Get(string name) => PoolManager.Ins?[name];

    /// <summary>The template registered under the resource path.</summary>
    public static SceneObject Template(string path) =>
        Resources.Load<SceneObject>(path) ?? throw new ArgumentException("No battle template at " + path);

    /// <summary>An object of the template at the path, active, under the parent.</summary>
    public static SceneObject Spawn(this Pool pool, string path, Transform? parent)
    {
        var obj = pool.Spawn(Template(path), parent);
        if (!obj.ActiveSelf)
            obj.SetActive(true);
        return obj;
    }

    public static T Spawn<T>(this Pool pool, string path, Transform? parent) where T : Component =>
        pool.Spawn(path, parent).GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);

    /// <summary>Whether a spawn of the template would reuse an idle object rather than make one.</summary>
    public static bool HasIdle(this Pool pool, string path) =>
        pool.PoolListDic.TryGetValue(Template(path), out var list) && list.DespawnPrefabsCount > 0;

    /// <summary>Warms the pool: afterwards at least that many idle objects of the template exist.</summary>
    public static void PreLoad(this Pool pool, string path, int count) => pool.PreLoad(Template(path), count);

    /// <summary>Returns the object when it is in use in the pool; false when it is not (already returned, or another pool's).</summary>
    public static bool TryDespawn(this Pool pool, SceneObject? obj)
    {
        if (obj == null || !obj.IsAlive)
            return false;
        foreach (var list in pool.PoolListDic.Values)
        {
            if (!list.Values.Contains(obj))
                continue;
            list.Despawn(obj, false);
            return true;
        }
        return false;
    }

    /// <summary>Fills the list with the pool's objects now in use.</summary>
    public static void GetLive(this Pool pool, List<SceneObject> into)
    {
        into.Clear();
        foreach (var list in pool.PoolListDic.Values)
            into.AddRange(list.Values);
    }

    /// <summary>A new list of the pool's objects now in use; for checks and tools, not for every frame.</summary>
    public static List<SceneObject> Live(this Pool pool)
    {
        var into = new List<SceneObject>();
        pool.GetLive(into);
        return into;
    }

    /// <summary>How many objects of the pool are in use.</summary>
    public static int LiveCount(this Pool pool)
    {
        int n = 0;
        foreach (var list in pool.PoolListDic.Values)
            n += list.SpawnPrefabsCount;
        return n;
    }

    /// <summary>How many idle objects the pool keeps.</summary>
    public static int IdleCount(this Pool pool)
    {
        int n = 0;
        foreach (var list in pool.PoolListDic.Values)
            n += list.DespawnPrefabsCount;
        return n;
    }

    /// <summary>How many objects of each template the pool holds, in use or idle.</summary>
    public static string Census(this Pool pool)
    {
        var parts = new List<string>();
        foreach (var (template, list) in pool.PoolListDic)
            parts.Add(template.Name + "=" + list.AllPrefabsCount);
        parts.Sort(StringComparer.Ordinal);
        return string.Join(" ", parts);
    }
}
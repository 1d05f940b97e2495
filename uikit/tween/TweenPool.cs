/*
 * Hands out tween components by type and takes them back for reuse. Spawn prefers the tween that
 * has waited longest in the queue and adds a component to the pool's own object only when none
 * waits. Despawn moves a tween from the spawned list to the queue, so a tween sits in one of the
 * two at a time.
 */
using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Keeps tween components per concrete type for reuse, on the driver's own object.</summary>
public class TweenPool : Behaviour
{
    /// <summary>The tweens of one type handed out and returned.</summary>
    public sealed class TweenPoolList
    {
        public List<TweenBase> SpawnList { get; } = [];
        public Queue<TweenBase> DespawnList { get; } = new();
    }

    public Dictionary<Type, TweenPoolList> TweenDic { get; } = [];

    public TTween Spawn<TTween>()
        where TTween : TweenBase, new()
    {
        var list = ListFor(typeof(TTween));
        TTween? tween;
        if (list.DespawnList.Count > 0)
        {
            // A reused tween comes back with the settings its last user left; nothing here resets
            // it.
            tween = list.DespawnList.Dequeue() as TTween;
        }
        else
        {
            tween = SceneObject.AddComponent<TTween>();
        }
        if (tween is not null)
        {
            list.SpawnList.Add(tween);
        }
        return tween!;
    }

    public void Despawn<TTween>(TTween tween)
        where TTween : TweenBase
    {
        // The key is the compile-time type, so a tween must be returned under the type it was
        // spawned with.
        var list = ListFor(typeof(TTween));
        var index = list.SpawnList.LastIndexOf(tween);
        // A tween that is not handed out, for example one returned twice, is ignored and cannot
        // enter the queue again.
        if (index < 0)
        {
            return;
        }
        list.SpawnList.RemoveAt(index);
        list.DespawnList.Enqueue(tween);
    }

    private TweenPoolList ListFor(Type type)
    {
        if (!TweenDic.TryGetValue(type, out var list))
        {
            list = new TweenPoolList();
            TweenDic[type] = list;
        }
        return list;
    }
}

/*
 * Covers the object pools reached through PoolManager.Ins by name. A pool keeps one list per
 * template, which tracks the copies in use and the idle ones; Spawn takes an idle copy or makes a
 * new one, and Despawn deactivates a copy and keeps it for reuse. The tests follow objects through
 * that cycle, including copies destroyed behind the pool's back, a cap on the total and filling in
 * advance. A HeadlessHost must exist first, and trimming to the cap needs frames to be stepped.
 */
using Orvo.Pool;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Runtime;

public sealed class PoolTests
{
    private sealed class Marker : Behaviour
    {
    }

    /// <summary>
    /// The template is inactive, so an active copy shows that Spawn switched it on.
    /// </summary>
    private static SceneObject Template(string name = "Ball")
    {
        var template = new SceneObject(name);
        template.SetActive(false);
        return template;
    }

    [Fact]
    public void A_returned_object_is_reused_active_without_the_creation_callback()
    {
        using var host = new HeadlessHost();
        var pool = PoolManager.Ins!["Test"];
        var template = Template();
        var created = 0;
        var first = pool.Spawn(template, null, _ => created++);
        Assert.Equal("Ball 1", first.Name);
        Assert.Same(PoolManager.Ins.TransDic["Test"], first.Transform.Parent);
        pool.Despawn(first);
        Assert.False(first.ActiveSelf);

        var again = pool.Spawn(template, null, _ => created++);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(1, created);
        // The only copy is in use again, so both spawns have to create new ones.
        Assert.Equal("Ball 2", pool.Spawn(template).Name);
        Assert.Equal("Ball 3", pool.Spawn(template).Name);
        pool.Despawn(first);
        Assert.Same(first, pool.Spawn(template));
    }

    [Fact]
    public void Pools_and_lists_refuse_what_they_do_not_hold()
    {
        using var host = new HeadlessHost();
        var manager = PoolManager.Ins!;
        // Reading an unknown name creates the pool and later reads return the same one, which is
        // why creating "Fx" explicitly then fails.
        Assert.Same(manager["Fx"], manager["Fx"]);
        Assert.Equal("Pool Fx exist!", Assert.Throws<Exception>(() => manager.CreatePool("Fx", -1, false, 5)).Message);
        var pool = manager["Fx"];
        Assert.Equal("Prefab is null.", Assert.Throws<Exception>(() => pool.Spawn(null)).Message);
        var template = Template();
        var stranger = new SceneObject("stranger");
        // The pool ignores an object it did not spawn, whereas the list of a single template
        // throws for it.
        pool.Despawn(stranger);
        Assert.Equal("Instance not in this pool.", Assert.Throws<Exception>(() => pool[template].Despawn(stranger, false)).Message);
        Assert.Equal("Pool Ball has been created.", Assert.Throws<Exception>(() => pool.CreatePoolList(template)).Message);
        // The template has no Marker, so the typed spawn returns null, yet the copy was made and
        // counts as in use.
        Assert.Null(pool.Spawn<Marker>(template));
        Assert.Equal(1, pool[template].SpawnPrefabsCount);
    }

    [Fact]
    public void Objects_destroyed_elsewhere_are_skipped_when_returning_all_and_replaced_when_spawning()
    {
        using var host = new HeadlessHost();
        var pool = PoolManager.Ins!["Dunevolt"];
        var template = Template();
        var objects = Enumerable.Range(0, 4).Select(_ => pool.Spawn(template)).ToList();
        SceneObject.DestroyNow(objects[1]);

        pool.DespawnAll();
        Assert.Equal(0, pool[template].SpawnPrefabsCount);
        Assert.Equal(3, pool[template].DespawnPrefabsCount);
        Assert.All(new[] { objects[0], objects[2], objects[3] }, o => Assert.False(o.ActiveSelf));
        pool.DespawnAll();

        // Idle now, oldest first: 3, 2, 0. The oldest is destroyed, so the next spawn makes a new copy.
        SceneObject.DestroyNow(objects[3]);
        var fresh = pool.Spawn(template);
        Assert.DoesNotContain(fresh, objects);
        // Names can repeat: this is the fifth copy made, but with none in use its number starts at
        // 1 again.
        Assert.Equal("Ball 1", fresh.Name);
        // The destroyed entry was dropped on the way, leaving objects 2 and 0 idle.
        Assert.Equal(2, pool[template].DespawnPrefabsCount);
        Assert.Same(objects[2], pool.Spawn(template));
    }

    [Fact]
    public void Settings_clamp_and_a_cap_trims_idle_objects_oldest_first_one_per_frame()
    {
        using var host = new HeadlessHost();
        var pool = PoolManager.Ins!["Capped"];
        // Values are clamped, not refused: -5 becomes -1, 200000 becomes 99999 and an interval of
        // 0 becomes 0.1.
        pool.MaxPrefabs = -5;
        Assert.Equal(-1, pool.MaxPrefabs);
        pool.MaxPrefabs = 200000;
        Assert.Equal(99999, pool.MaxPrefabs);
        pool.AutoDestoryIntervial = 0;
        Assert.Equal(0.1f, pool.AutoDestoryIntervial);

        var template = Template();
        var objects = Enumerable.Range(0, 5).Select(_ => pool.Spawn(template)).ToList();
        pool.Despawn(objects[3]);
        pool.Despawn(objects[4]);
        // Five copies exist, three in use and two idle, so a cap of 3 removes both idle ones:
        // object 3, returned first, in the first frame and object 4 later. Copies in use are left
        // alone.
        pool.MaxPrefabs = 3;
        host.StepFrame();
        Assert.False(objects[3].IsAlive);
        Assert.True(objects[4].IsAlive);
        host.StepFrames(3);
        Assert.False(objects[4].IsAlive);
        Assert.Equal(3, pool[template].AllPrefabsCount);
        Assert.All(objects.Take(3), o => Assert.True(o.IsAlive));
    }

    [Fact]
    public void Warm_up_tops_the_idle_objects_up_to_the_count()
    {
        using var host = new HeadlessHost();
        var pool = PoolManager.Ins!["Warm"];
        var template = Template();
        // The count is a target, not an amount to add: 3 makes three, 5 adds two, 0 adds nothing,
        // and a null template is ignored.
        pool.PreLoad(template, 3);
        pool.PreLoad(template, 5);
        pool.PreLoad(template, 0);
        pool.PreLoad(null, 4);
        Assert.Equal(5, pool[template].DespawnPrefabsCount);
        Assert.Equal(0, pool[template].SpawnPrefabsCount);
    }
}

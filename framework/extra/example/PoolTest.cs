using System.Numerics;

using Orvo.Pool;

using Orvo.Util;

using Timer = Orvo.Timers.Timer;

using SnackShop.Engine;

namespace Orvo.Example;

/// <summary>Exercises the pool "Test": spawns balls and cubes at random places on timers and every two seconds returns a random run of them.</summary>
public sealed class PoolTest : Behaviour
{
    public const string PoolName = "Test";
    const float BallInterval = 0.16f;
    const float CubeInterval = 0.33f;
    const float ReturnInterval = 2f;

    readonly List<SceneObject> _list = [];
    readonly List<int> _timers = [];
    Pool.Pool? _pool;

    public SceneObject? Ball { get; set; }

    public SceneObject? Cube { get; set; }

    /// <summary>The objects spawned and not yet returned.</summary>
    public IReadOnlyList<SceneObject> Spawned => _list;

    protected override void OnFirstFrame()
    {
        _pool = PoolManager.Ins?[PoolName];
        // There is no timer service while the run is ending.
        if (_pool is null || Timer.Ins is not { } timer) return;
        _timers.Add(timer.Interval(() => Spawn(Ball, 10), BallInterval, true));
        _timers.Add(timer.Interval(() => Spawn(Cube, 30), CubeInterval, true));
        _timers.Add(timer.Interval(ReturnSome, ReturnInterval, true));
    }

    // The timers outlive the component otherwise, and would spawn for a pool test that is gone.
    protected override void OnDestroy() => Timer.Ins?.Stop(_timers);

    void Spawn(SceneObject? template, float depth)
    {
        if (_pool is null || template is null) return;
        var obj = _pool.Spawn(template);
        obj.Transform.Position = new Vector3(RandUtil.RandFloat(-30, 30), RandUtil.RandFloat(10, 50), RandUtil.RandFloat(-depth, depth));
        _list.Add(obj);
    }

    void ReturnSome()
    {
        if (_pool is null || _list.Count == 0) return;
        for (int i = RandUtil.RandInt(0, _list.Count / 2); i >= 0; i--)
        {
            _pool.Despawn(_list[i]);
            _list.RemoveAt(i);
        }
    }
}
using System.Numerics;

using Orvo.Pool;
using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// Spawns the battle's effects from their templates out of the effects pool "Fx", places and turns
/// them, and takes them back when they have played.
/// </summary>
public sealed class FxBoard : Behaviour
{
    /// <summary>The sorting offset new instances take.</summary>
    const int NewSortingOffset = 10;

    public static FxBoard? Ins { get; private set; }

    /// <summary>The pool "Fx"; the board is the parent of what it holds.</summary>
    public Pool FxPool { get; private set; } = null!;

    readonly List<SceneObject> live = [];

    /// <summary>Effects out of the pool now.</summary>
    public static int LiveCount => Ins?.FxPool.LiveCount() ?? 0;

    protected override void OnCreate()
    {
        Ins = this;
        FxPool = PoolManager.Ins![BattlePools.Fx];
    }

    protected override void OnDestroy()
    {
        if (Ins == this)
            Ins = null;
    }

    /// <summary>The field closes: every effect goes back, those that followed a character back under the board.</summary>
    protected override void OnDisable()
    {
        FxPool.GetLive(live);
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var fx = live[i];
            if (fx.Transform.Parent != Transform)
                Return(fx);
            else
                FxPool.TryDespawn(fx);
        }
        live.Clear();
    }

    /// <summary>Warms the pool: that many instances made and kept.</summary>
    public void PreLoad(string template, int count)
    {
        if (template.Length > 0)
            FxPool.PreLoad(BattlePools.Template(template), count, Transform);
    }

    static bool Off(string? template) => Ins == null || !Ins.IsAlive || !TestSetting.Ins.EnableFx || string.IsNullOrEmpty(template);

    public static SceneObject? SpawnFx(string? template, Vector3 position, float rotation, int sortingOffset) =>
        SpawnFx(template, Ins?.Transform, position, rotation, sortingOffset);

    /// <summary>The effect at the world position under the parent, returned to the pool once it has played.</summary>
    public static SceneObject? SpawnFx(string? template, Transform? parent, Vector3 position, float rotation, int sortingOffset)
    {
        if (Off(template))
            return null;
        var fx = Take(template!, parent, position, rotation, sortingOffset);
        ReturnLater(fx, fx.Time < 0 ? 0 : fx.Time + ReturnMargin);
        return fx.SceneObject;
    }

    public static void SpawnFx(string? template, Vector3 position, float rotation, float delayTime, int sortingOffset) =>
        SpawnFx(template, Ins?.Transform, position, rotation, delayTime, sortingOffset);

    /// <summary>As the undelayed form, put off by that many seconds of game time.</summary>
    public static void SpawnFx(string? template, Transform? parent, Vector3 position, float rotation, float delayTime, int sortingOffset)
    {
        // The delayed call is made in a method of its own: a lambda here would make its closure at every call.
        if (IsDelay(delayTime))
            SpawnFxLater(template, parent, position, rotation, delayTime, sortingOffset);
        else
            SpawnFx(template, parent, position, rotation, sortingOffset);
    }

    static void SpawnFxLater(string? template, Transform? parent, Vector3 position, float rotation, float delayTime, int sortingOffset) =>
        Later(delayTime, () => SpawnFx(template, parent, position, rotation, sortingOffset));

    /// <summary>The effect at the parent's position, left there until its owner returns it.</summary>
    public static SceneObject? SpawnLoopFx(string? template, Transform parent, float rotation, int sortingOffset)
    {
        if (Off(template))
            return null;
        var fx = Take(template!, parent, parent.Position, rotation, sortingOffset);
        fx.Cue?.Play(fx.ReturnIn);
        return fx.SceneObject;
    }

    /// <summary>As the undelayed form, at the parent's position when the delay is over.</summary>
    public static void SpawnLoopFx(string? template, Transform parent, float rotation, float delayTime, int sortingOffset)
    {
        if (IsDelay(delayTime))
            SpawnLoopFxLater(template, parent, rotation, delayTime, sortingOffset);
        else
            SpawnLoopFx(template, parent, rotation, sortingOffset);
    }

    static void SpawnLoopFxLater(string? template, Transform parent, float rotation, float delayTime, int sortingOffset) =>
        Later(delayTime, () =>
        {
            if (parent.IsAlive)
                SpawnLoopFx(template, parent, rotation, sortingOffset);
        });

    /// <summary>A looping effect on the parent for the duration, then back to the pool.</summary>
    public static void SpawnDuringFX(string? template, Transform parent, float duration, float rotation, int sortingOffset)
    {
        if (Off(template))
            return;
        var fx = Take(template!, parent, parent.Position, rotation, sortingOffset);
        ReturnLater(fx, duration + ReturnMargin);
    }

    /// <summary>The effect flying from one point to another over the duration, shaped by the curve.</summary>
    public static void SpawnMoveFx(string? template, Vector3 from, Vector3 to, float duration, AnimationCurve? curve, float delayTime, int sortingOffset)
    {
        if (IsDelay(delayTime))
        {
            SpawnMoveFxLater(template, from, to, duration, curve, delayTime, sortingOffset);
            return;
        }
        if (Off(template))
            return;
        var fx = Take(template!, Ins!.Transform, from, 0, sortingOffset);
        fx.Move(new Vector2(to.X, to.Y), duration, curve);
        ReturnLater(fx, duration + ReturnMargin);
    }

    /// <summary>Game seconds an effect stays after its play time before it goes back.</summary>
    const float ReturnMargin = 0.1f;

    /// <summary>
    /// Plays the instance's cue for that long and has the board take it back that many seconds of game time later,
    /// or in the next frame when the time is zero.
    /// </summary>
    static void ReturnLater(BlastParticle fx, float seconds)
    {
        var board = Ins!;
        // The field is closing: its board already sent its effects back, and this one can't play either.
        if (!board.SceneObject.ActiveInHierarchy)
        {
            Return(fx.SceneObject);
            return;
        }
        fx.ReturnIn = seconds;
        fx.Cue?.Play(seconds);
        fx.ReturnTask = seconds > 0 ? board.ExecuteDelay(fx.ReturnToPool, seconds) : board.ExecuteNextFrame(fx.ReturnToPool);
    }

    /// <summary>Stops the pending return of an instance that goes back another way, so that it can't take back a later spawn.</summary>
    public static void CancelReturn(BlastParticle fx)
    {
        if (fx.ReturnTask == null)
            return;
        if (Ins != null && Ins.IsAlive)
            Ins.StopRoutine(fx.ReturnTask);
        fx.ReturnTask = null;
    }

    /// <summary>Takes an effect back into the pool.</summary>
    public static void Return(SceneObject? fx)
    {
        if (fx == null || Ins == null)
            return;
        if (Ins.FxPool.TryDespawn(fx))
            fx.Transform.SetParent(Ins.Transform, false);
    }

    static BlastParticle Take(string template, Transform? parent, Vector3 position, float rotation, int sortingOffset)
    {
        var board = Ins!;
        bool made = !board.FxPool.HasIdle(template);
        var obj = board.FxPool.Spawn(template, parent ?? board.Transform);
        var fx = obj.GetOrAddComponent<BlastParticle>();
        if (made)
            fx.Init(null, sortingOffset);
        obj.Transform.Position = position;
        obj.Transform.SetLocalEulerAnglesZ(rotation);
        fx.SortParticle();
        return fx;
    }

    /// <summary>Puts the action off by the delay through the running battle; false when it should run now.</summary>
    static void SpawnMoveFxLater(string? template, Vector3 from, Vector3 to, float duration, AnimationCurve? curve, float delayTime, int sortingOffset) =>
        Later(delayTime, () => SpawnMoveFx(template, from, to, duration, curve, 0, sortingOffset));

    static bool IsDelay(float delayTime) => delayTime > 0.000001f;

    static bool Later(float delayTime, Action action)
    {
        if (!IsDelay(delayTime))
            return false;
        if (GameModeBase.Ins is { } mode)
            mode.Delay(action, delayTime);
        else if (Ins != null)
            Ins.ExecuteDelay(action, delayTime);
        return true;
    }
}
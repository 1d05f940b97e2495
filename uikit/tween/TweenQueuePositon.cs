using System.Numerics;

using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Moves a scene object through a list of points on straight segments.</summary>
public class TweenQueuePositon : TweenQueueVector3Base<Transform>
{
    public bool WorldSpace { get; set; }

    public override void SetValue(Vector3 value)
    {
        if (WorldSpace)
        {
            Target.Transform.Position = value;
        }
        else
        {
            Target.Transform.LocalPosition = value;
        }
    }

    /// <summary>Appends the tween's own world position to the waypoints.</summary>
    public virtual void InsertPos()
    {
        Params ??= [];
        Params.Add(Transform.Position);
    }

    /// <summary>Sets the given tween up with a copy of the points and plays it; a running tween keeps its run time.</summary>
    public static TweenQueuePositon Begin(TweenQueuePositon tween, SceneObject go, IReadOnlyList<Vector3> posQueue, float duration, AnimationCurve? curve = null, bool isWorldSpace = true)
    {
        ArgumentNullException.ThrowIfNull(posQueue);
        tween.Reset();
        tween.Target = go;
        tween.From = isWorldSpace ? go.Transform.Position : go.Transform.LocalPosition;
        tween.To = posQueue.Count > 0 ? posQueue[^1] : Vector3.Zero;
        tween.Params ??= [];
        tween.Params.Clear();
        tween.Params.AddRange(posQueue);
        tween.Duration = duration;
        tween.WorldSpace = isWorldSpace;
        if (curve is not null)
        {
            tween.Curve = curve;
        }
        tween.Play();
        return tween;
    }

    /// <summary>A new waypoint tween on the object, removed after its duration.</summary>
    public static TweenQueuePositon Begin(SceneObject go, IReadOnlyList<Vector3> posQueue, float duration, AnimationCurve? curve = null, bool isWorldSpace = true)
    {
        var tween = Begin(go.AddComponent<TweenQueuePositon>(), go, posQueue, duration, curve, isWorldSpace);
        TweenRemoval.Schedule(tween, duration);
        return tween;
    }
}
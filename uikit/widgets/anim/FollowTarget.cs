/*
 * MoveToTarget stores the target and start time, and OnUpdate moves the object each frame until
 * the curve value reaches Arrived.
 */
using System.Numerics;

using SnackShop.Engine;

/// <summary>Flies its object to a target transform along a curve and reports arrival.</summary>
public class FollowTarget : Behaviour
{
    private const float Arrived = 0.95f;

    private Transform? _target;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Action? onFinish;
    private float startTime;
    private float time;

    public void MoveToTarget(Transform target, float time)
    {
        _target = target;
        startTime = GameTime.Time;
        this.time = time;
    }

    protected override void OnUpdate()
    {
        if (_target is null || !_target.IsAlive)
        {
            return;
        }
        // A time of zero or less counts as full progress, which avoids dividing by zero.
        var a = curve.Evaluate(time <= 0f ? 1f : (GameTime.Time - startTime) / time);
        // The blend starts from the current position, so steps compound: two frames at 0.5 cover
        // 75% of the way to a still target.
        Transform.Position = Vector3.Lerp(Transform.Position, _target.Position, Math.Clamp(a, 0f, 1f));
        if (a >= Arrived)
        {
            onFinish?.Invoke();
            _target = null;
        }
    }
}

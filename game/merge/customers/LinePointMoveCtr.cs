/*
 * Walks its object through world-space points, one target at a time. A Move call stores the route
 * and arms the walk; each frame's update then feeds the frame time to Step, which shifts the
 * object and hands over to NextPoint on arrival. cur_index, the point being aimed at, is the state
 * they share.
 */
using System.Numerics;

using SnackShop.Engine;

/// <summary>Moves its object along a list of points at a constant speed, with callbacks at each point and at the end.</summary>
public class LinePointMoveCtr : Behaviour
{
    public float Speed = 1;
    public float ignoreDistance = 0.1f;
    public int cur_index;
    /// <summary>
    /// Extra passes after the first: 0 walks the route once, 2 walks it three times, -1 repeats
    /// without end.
    /// </summary>
    public int loop;
    public Func<Vector3, Vector3>? OnMove;
    public Action<int>? OnNextPoint;
    public Action? OnFinished;
    List<Vector3>? _points;
    List<Transform>? _trans;
    bool isMove;
    int pointCount;
    int loopCount;

    public void Move(List<Vector3> points, int index)
    {
        _points = points;
        _trans = null;
        Start(index, points.Count);
    }

    public void Move(List<Transform> trans, int index)
    {
        _trans = trans;
        _points = null;
        Start(index, trans.Count);
    }

    void Start(int index, int count)
    {
        cur_index = index;
        // The count is fixed here while the list itself is kept, so points added later are not
        // visited.
        pointCount = count;
        loopCount = 0;
        isMove = true;
    }

    public bool IsFinish() => cur_index >= pointCount;

    public Vector3 GetPos(int index) => _points != null ? _points[index] : _trans![index].Position;

    public void SetPos(Vector3 step)
    {
        // OnMove may replace the offset, yet on arrival the index advances whatever it returns.
        if (OnMove != null)
            step = OnMove(step);
        Transform.Position += step;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Step(GameTime.DeltaTime);
    }

    /// <summary>One step of the walk over <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (!isMove || (_points == null && _trans == null) || cur_index >= pointCount)
            return;
        var d = GetPos(cur_index) - Transform.Position;
        // Normalizing a zero vector would give NaN, hence the check.
        var step = d.LengthSquared() > 0 ? Vector3.Normalize(d) * Speed * deltaTime : Vector3.Zero;
        // At speed 10 and 0.02 s a step is 0.2, so a point 0.15 away is snapped to rather than
        // overshot.
        if (d.Length() <= ignoreDistance || d.Length() < step.Length())
        {
            SetPos(d);
            NextPoint();
            return;
        }
        SetPos(step);
    }

    public void NextPoint()
    {
        cur_index++;
        if (cur_index < pointCount)
        {
            OnNextPoint?.Invoke(cur_index);
            return;
        }
        isMove = false;
        // Runs at the end of each pass, before a repeat sets the index back to 0.
        OnFinished?.Invoke();
        if ((loop > 0 && loopCount < loop) || loop == -1)
        {
            if (loop > 0)
                loopCount++;
            cur_index = 0;
            isMove = true;
        }
    }

    /// <summary>Aims at the route point nearest to the object; a later point at the same distance wins.</summary>
    public void SetNearestIndex()
    {
        float best = float.MaxValue;
        for (int i = 0; i < pointCount; i++)
        {
            float d = Vector3.Distance(GetPos(i), Transform.Position);
            if (d <= best)
            {
                best = d;
                cur_index = i;
            }
        }
    }
}

using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Animation;

/// <summary>Which value of which object an animation drives.</summary>
internal enum TweenChannel : byte
{
    None,
    Custom,
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
    AnchoredPosition,
    SizeDelta,
    GraphicColor,
    CanvasGroupAlpha,
    SpriteColor,
}

/// <summary>How the driven value moves with the eased progress.</summary>
internal enum TweenShape : byte
{
    /// <summary>From the start value to the end value.</summary>
    To,

    /// <summary>Out along the goal and back, swinging as it settles.</summary>
    Punch,

    /// <summary>Random jolts within the goal, fading out, then back home.</summary>
    Shake,

    /// <summary>Through waypoints at an even speed.</summary>
    Path,
}

/// <summary>How the end value is made from the goal when the animation starts.</summary>
internal enum TweenEnd : byte
{
    Absolute,
    Offset,

    /// <summary>Angles in degrees, reached the short way round on each axis.</summary>
    ShortAngle,
}

/// <summary>
/// The driven value of a <see cref="ValueTween"/>, kept inline so that the common animations (transforms, colours,
/// fades) need no closures: taking a pooled animation and starting one of these allocates nothing.
/// </summary>
internal struct TweenDriver
{
    private static readonly Vector4 All = Vector4.One;

    public TweenChannel Channel;
    public TweenShape Shape;
    public TweenEnd End;
    public object? Subject;

    /// <summary>1 for each component the animation changes; the others keep their live values.</summary>
    public Vector4 Mask;

    /// <summary>The end, the offset, the punch or the shake strength.</summary>
    public Vector4 Goal;
    public int Vibrato;
    public float Elasticity;
    public Func<Action<float>>? Prepare;
    public Action<int>? OnWaypoint;

    private Vector4 _from;
    private Vector4 _to;
    private Action<float>? _apply;
    private int _lastStep;
    private Vector4 _offset;
    private int _reached;
    private List<Vector3>? _points;
    private List<float>? _lengths;

    public readonly bool HasValue => Channel != TweenChannel.None;

    /// <summary>The waypoints of a path, in a list kept with the pooled animation.</summary>
    public List<Vector3> Points => _points ??= new List<Vector3>(8);

    public void Clear()
    {
        Channel = TweenChannel.None;
        Shape = TweenShape.To;
        End = TweenEnd.Absolute;
        Subject = null;
        Mask = All;
        Goal = Vector4.Zero;
        Vibrato = 0;
        Elasticity = 0f;
        Prepare = null;
        OnWaypoint = null;
        _apply = null;
        _lastStep = -1;
        _offset = Vector4.Zero;
        _reached = 0;
        _points?.Clear();
        _lengths?.Clear();
    }

    /// <summary>Reads the start value; called once, when the animation starts.</summary>
    public void Begin()
    {
        if (Channel == TweenChannel.Custom)
        {
            _apply = Prepare?.Invoke();
            return;
        }

        _from = Read();
        _to = End switch
        {
            TweenEnd.Offset => _from + Goal,
            TweenEnd.ShortAngle => _from + new Vector4(Mathx.DeltaAngle(_from.X, Goal.X), Mathx.DeltaAngle(_from.Y, Goal.Y), Mathx.DeltaAngle(_from.Z, Goal.Z), 0f),
            _ => Goal,
        };
        _lastStep = -1;
        _reached = 0;
        if (Shape == TweenShape.Path)
        {
            MeasurePath();
        }
    }

    /// <summary>Sets the value for eased progress <paramref name="k"/>.</summary>
    public void Apply(float k)
    {
        switch (Shape)
        {
            case TweenShape.To when Channel == TweenChannel.Custom:
                _apply?.Invoke(k);
                break;
            case TweenShape.To:
                Write(_from + ((_to - _from) * k));
                break;
            case TweenShape.Punch:
                Write(k >= 1f ? _from : _from + (Goal * (MathF.Sin(k * MathF.PI * 2f * PunchTurns) * (1f - k))));
                break;
            case TweenShape.Shake:
                Write(k >= 1f ? _from : _from + ShakeOffset(k));
                break;
            case TweenShape.Path:
                ApplyPath(k);
                break;
        }
    }

    private readonly float PunchTurns => MathF.Max(1, Vibrato) * (0.5f + (0.5f * Mathx.Clamp01(Elasticity)));

    private Vector4 ShakeOffset(float k)
    {
        int step = (int)(k * Math.Max(1, Vibrato) * 2);
        if (step != _lastStep)
        {
            _lastStep = step;
            Vector2 r = EngineRandom.InsideUnitCircle;
            _offset = new Vector4(r.X * Goal.X, r.Y * Goal.Y, 0f, 0f);
        }

        return _offset * (1f - k);
    }

    private void MeasurePath()
    {
        List<Vector3> points = Points;
        List<float> lengths = _lengths ??= new List<float>(points.Count + 1);
        lengths.Clear();
        lengths.Add(0f);
        var previous = new Vector3(_from.X, _from.Y, _from.Z);
        foreach (Vector3 point in points)
        {
            lengths.Add(lengths[^1] + Vector3.Distance(previous, point));
            previous = point;
        }
    }

    private void ApplyPath(float k)
    {
        List<Vector3> points = Points;
        if (points.Count == 0 || _lengths is not { } lengths)
        {
            return;
        }

        float at = Mathx.Clamp01(k) * lengths[^1];
        int segment = 1;
        while (segment < points.Count && lengths[segment] < at)
        {
            segment++;
        }

        Vector3 a = segment == 1 ? new Vector3(_from.X, _from.Y, _from.Z) : points[segment - 2];
        Vector3 b = points[segment - 1];
        float span = lengths[segment] - lengths[segment - 1];
        float f = span <= 0f ? 1f : (at - lengths[segment - 1]) / span;
        Vector3 p = Vector3.Lerp(a, b, f);
        Write(new Vector4(p, 0f));
        while (OnWaypoint is not null && _reached < points.Count && lengths[_reached + 1] <= at + 1E-05f)
        {
            OnWaypoint(_reached);
            _reached++;
        }
    }

    private readonly Vector4 Read() => Channel switch
    {
        TweenChannel.Position => new Vector4(((Transform)Subject!).Position, 0f),
        TweenChannel.LocalPosition => new Vector4(((Transform)Subject!).LocalPosition, 0f),
        TweenChannel.LocalScale => new Vector4(((Transform)Subject!).LocalScale, 0f),
        TweenChannel.EulerAngles => new Vector4(((Transform)Subject!).EulerAngles, 0f),
        TweenChannel.LocalEulerAngles => new Vector4(((Transform)Subject!).LocalEulerAngles, 0f),
        TweenChannel.AnchoredPosition => new Vector4(((RectTransform)Subject!).AnchoredPosition, 0f, 0f),
        TweenChannel.SizeDelta => new Vector4(((RectTransform)Subject!).SizeDelta, 0f, 0f),
        TweenChannel.GraphicColor => FromColor(((Graphic)Subject!).Color),
        TweenChannel.CanvasGroupAlpha => new Vector4(0f, 0f, 0f, ((CanvasGroup)Subject!).Alpha),
        TweenChannel.SpriteColor => FromColor(((SpriteRenderer)Subject!).Color),
        _ => Vector4.Zero,
    };

    private readonly void Write(Vector4 value)
    {
        if (Mask != All)
        {
            Vector4 live = Read();
            value = live + ((value - live) * Mask);
        }

        switch (Channel)
        {
            case TweenChannel.Position:
                ((Transform)Subject!).Position = Xyz(value);
                break;
            case TweenChannel.LocalPosition:
                ((Transform)Subject!).LocalPosition = Xyz(value);
                break;
            case TweenChannel.LocalScale:
                ((Transform)Subject!).LocalScale = Xyz(value);
                break;
            case TweenChannel.EulerAngles:
                ((Transform)Subject!).EulerAngles = Xyz(value);
                break;
            case TweenChannel.LocalEulerAngles:
                ((Transform)Subject!).LocalEulerAngles = Xyz(value);
                break;
            case TweenChannel.AnchoredPosition:
                ((RectTransform)Subject!).AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenChannel.SizeDelta:
                ((RectTransform)Subject!).SizeDelta = new Vector2(value.X, value.Y);
                break;
            case TweenChannel.GraphicColor:
                ((Graphic)Subject!).Color = ToColor(value);
                break;
            case TweenChannel.CanvasGroupAlpha:
                ((CanvasGroup)Subject!).Alpha = value.W;
                break;
            case TweenChannel.SpriteColor:
                ((SpriteRenderer)Subject!).Color = ToColor(value);
                break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
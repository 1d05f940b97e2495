/*
 * Keeps a time-stamped history of the object's positions in a ring buffer and draws it as a ribbon
 * through StripBuilder. OnLateUpdate expires points from the oldest end and, while emitting,
 * pushes the current position once it is far enough from the last one. Draw walks the ring from
 * newest to oldest, with the live position as an extra head that is not stored.
 */
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Leaves a fading ribbon behind its moving object: points are dropped where it has been and expire after <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Renderer
{
    private const int MaxPoints = 512;

    /// <summary>
    /// Parallel rings with _stamps: the _count live entries begin at _start, oldest first, and wrap
    /// at the array length. Both arrays must keep the same length.
    /// </summary>
    private Vector3[] _points = new Vector3[32];
    private float[] _stamps = new float[32];
    private int _start;
    private int _count;
    /// <summary>
    /// Scratch for Draw; the three arrays are resized together, so checking the length of this one
    /// is enough.
    /// </summary>
    private Vector2[] _screen = [];
    private float[] _widths = [];
    private Color32[] _colors = [];

    /// <summary>Seconds (scaled) a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public Gradient? ColorGradient { get; set; }

    /// <summary>A new point is dropped once the object has moved this far (world units).</summary>
    public float PointSpacing { get; set; } = 0.05f;

    /// <summary>When false, no new points are dropped and the trail runs out.</summary>
    public bool Emitting { get; set; } = true;

    public Texture? Texture { get; set; }

    public int PositionCount => _count;

    /// <summary>Removes every point.</summary>
    public void Clear()
    {
        _start = 0;
        _count = 0;
    }

    protected override void OnLateUpdate()
    {
        float now = GameTime.Time;
        // Points are pushed in time order, so the loop can stop at the first one still alive.
        while (_count > 0 && now - _stamps[_start] > Time)
        {
            _start = (_start + 1) % _points.Length;
            _count--;
        }

        if (!Emitting)
        {
            return;
        }

        Vector3 p = Transform.Position;
        // The count test must come first: on a cleared ring Last would compute index -1.
        if (_count > 0 && Vector3.DistanceSquared(Last, p) < PointSpacing * PointSpacing)
        {
            return;
        }

        Push(p, now);
    }

    public override void Draw(DrawList list, in RenderView view)
    {
        // The live head counts as a point, so one stored point is enough to draw while emitting.
        int n = _count + (Emitting ? 1 : 0);
        if (n < 2)
        {
            return;
        }

        if (_screen.Length < n)
        {
            int size = Math.Max(n, _points.Length + 1);
            _screen = new Vector2[size];
            _widths = new float[size];
            _colors = new Color32[size];
        }

        // Newest first, from the object's current position back to the oldest point.
        float now = GameTime.Time;
        for (int i = 0; i < n; i++)
        {
            Vector3 world;
            float age;
            if (Emitting && i == 0)
            {
                world = Transform.Position;
                age = 0f;
            }
            else
            {
                // Steps back from the newest entry, shifted by one when slot 0 is the live head.
                // With _start 30, _count 5, length 32 and emitting, i = 1 gives 34 % 32 = 2
                // (newest) and i = 5 gives 30 (oldest).
                int k = (_start + _count - 1 - (i - (Emitting ? 1 : 0))) % _points.Length;
                world = _points[k];
                age = now - _stamps[k];
            }

            // 0 at the head, 1 at expiry. A lifetime of zero or less would break the division, so
            // it counts as fully aged.
            float t = Time <= 0f ? 1f : Mathx.Clamp01(age / Time);
            _screen[i] = view.ToScreen(world);
            _widths[i] = Mathx.LerpUnclamped(StartWidth, EndWidth, t) * view.PixelsPerUnit;
            _colors[i] = ColorGradient?.Evaluate(t) ?? Color.LerpUnclamped(StartColor, EndColor, t);
        }

        StripBuilder.Add(list, _screen.AsSpan(0, n), _widths.AsSpan(0, n), _colors.AsSpan(0, n), Texture, MaterialState());
    }

    /// <summary>
    /// Gives the clone arrays of its own and an empty trail, so it never writes into the source's
    /// ring.
    /// </summary>
    protected internal override void OnCloned(Component source, CloneContext context)
    {
        _points = new Vector3[32];
        _stamps = new float[32];
        _start = 0;
        _count = 0;
        _screen = [];
        _widths = [];
        _colors = [];
    }

    private Vector3 Last => _points[(_start + _count - 1) % _points.Length];

    private void Push(Vector3 p, float stamp)
    {
        if (_count == _points.Length)
        {
            // Capacity doubles from 32 up to 512; after that each push gives up the oldest point.
            if (_points.Length >= MaxPoints)
            {
                _start = (_start + 1) % _points.Length;
                _count--;
            }
            else
            {
                Grow();
            }
        }

        int k = (_start + _count) % _points.Length;
        _points[k] = p;
        _stamps[k] = stamp;
        _count++;
    }

    /// <summary>
    /// Unrolls the ring so the oldest point lands at index 0. A plain copy would break the order of
    /// wrapped entries, since indices wrap at the new length.
    /// </summary>
    private void Grow()
    {
        var points = new Vector3[_points.Length * 2];
        var stamps = new float[_points.Length * 2];
        for (int i = 0; i < _count; i++)
        {
            int k = (_start + i) % _points.Length;
            points[i] = _points[k];
            stamps[i] = _stamps[k];
        }

        _points = points;
        _stamps = stamps;
        _start = 0;
    }
}

/*
 * Turns a list of points into a coloured strip in the frame's draw list. Callers fill the points
 * through PositionCount and SetPosition, or all at once through SetPositions. Draw then works out
 * a screen position, pixel width and colour for each point and hands the three arrays to
 * StripBuilder. Only the points are lasting state; the other arrays are scratch space that Draw
 * refills.
 */
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Draws a polyline through its points, with a width and colour that run from the start to the end.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = [];
    private Vector2[] _screen = [];
    private float[] _widths = [];
    private Color32[] _colors = [];

    /// <summary>Points in world space, or in the object's space when false.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Scales the width along the line (0..1), when set.</summary>
    public AnimationCurve? WidthCurve { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colours along the line, when set (in place of the start and end colours).</summary>
    public Gradient? ColorGradient { get; set; }

    public Texture? Texture { get; set; }

    public int PositionCount
    {
        get => _points.Length;
        // Growing keeps the present points and adds new ones at zero; shrinking drops the tail,
        // and a negative count becomes 0.
        set => Array.Resize(ref _points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_points.Length != positions.Length)
        {
            _points = new Vector3[positions.Length];
        }

        positions.CopyTo(_points);
    }

    /// <summary>
    /// Copies as many points as fit and returns that number: a span of 3 on a line of 5 gets the
    /// first 3.
    /// </summary>
    public int GetPositions(Span<Vector3> into)
    {
        int n = Math.Min(into.Length, _points.Length);
        _points.AsSpan(0, n).CopyTo(into);
        return n;
    }

    public override Bounds Bounds
    {
        get
        {
            if (_points.Length == 0)
            {
                return base.Bounds;
            }

            // Seeded with the first point, because a default box would pull the world origin in.
            // Covers the points alone, not the line's width.
            var b = new Bounds(World(0), Vector3.Zero);
            for (int i = 1; i < _points.Length; i++)
            {
                b.Include(World(i));
            }

            return b;
        }
    }

    public override void Draw(DrawList list, in RenderView view)
    {
        int n = _points.Length;
        if (n < 2)
        {
            return;
        }

        // The three arrays are sized together, so one length speaks for all. They only grow, hence
        // the slices to n below.
        if (_screen.Length < n)
        {
            _screen = new Vector2[n];
            _widths = new float[n];
            _colors = new Color32[n];
        }

        for (int i = 0; i < n; i++)
        {
            // Runs by index, not distance: 5 points give 0, 0.25, 0.5, 0.75 and 1 however they are
            // spaced.
            float t = i / (float)(n - 1);
            _screen[i] = view.ToScreen(World(i));
            float width = Mathx.LerpUnclamped(StartWidth, EndWidth, t) * (WidthCurve?.Evaluate(t) ?? 1f);
            _widths[i] = width * view.PixelsPerUnit;
            _colors[i] = ColorGradient?.Evaluate(t) ?? Color.LerpUnclamped(StartColor, EndColor, t);
        }

        StripBuilder.Add(list, _screen.AsSpan(0, n), _widths.AsSpan(0, n), _colors.AsSpan(0, n), Texture, MaterialState());
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        // Gives the clone its own points and scratch arrays, so that moving a point on one line
        // cannot move it on the other.
        _points = [.. _points];
        _screen = [];
        _widths = [];
        _colors = [];
    }

    private Vector3 World(int i) => UseWorldSpace ? _points[i] : Transform.TransformPoint(_points[i]);
}

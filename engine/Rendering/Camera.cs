using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// An orthographic camera looking down -z at the world: it shows <see cref="OrthographicSize"/> world units from
/// its centre to the top of the screen. Screen points are pixels with the origin at the bottom-left corner.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> s_enabled = [];
    private static readonly List<Camera> Sorted = [];
    private static bool s_sortDirty;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromHex("#31314D");

    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            s_sortDirty = true;
        }
    }

    private float _depth;

    /// <summary>Which object layers it draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (Camera c in s_enabled)
            {
                if (c.HasTag(MainCameraTag))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * MathF.Max(1E-05f, OrthographicSize));

    /// <summary>The view's width over its height.</summary>
    public static float Aspect => Screen.Width / (float)Math.Max(1, Screen.Height);

    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            float ppu = PixelsPerUnit;
            Matrix4x4 view = Transform.WorldToLocal;
            return view * Matrix4x4.CreateScale(ppu, ppu, 1f) * Matrix4x4.CreateTranslation(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 p = Vector3.Transform(world, WorldToScreenMatrix);
        return new Vector3(p.X, p.Y, world.Z - Transform.Position.Z);
    }

    /// <summary>A screen point (pixels; z is the distance in front of the camera) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix4x4.Invert(WorldToScreenMatrix, out Matrix4x4 inverse);
        Vector3 w = Vector3.Transform(new Vector3(screen.X, screen.Y, 0f), inverse);
        return new Vector3(w.X, w.Y, Transform.Position.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        Vector3 w = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Does the camera's view overlap a world box (seen from the front, ignoring depth)?</summary>
    public bool Sees(Bounds bounds)
    {
        Rect view = WorldView;
        Vector3 min = bounds.Min, max = bounds.Max;
        return max.X >= view.XMin && min.X <= view.XMax && max.Y >= view.YMin && min.Y <= view.YMax;
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect WorldView
    {
        get
        {
            Vector3 c = Transform.Position;
            float h = OrthographicSize;
            float w = h * Aspect;
            return new Rect(c.X - w, c.Y - h, 2f * w, 2f * h);
        }
    }

    /// <summary>Draws what this camera sees (and, when asked, the screen-space UI) into <paramref name="target"/> through the host.</summary>
    public void Render(RenderTexture target, bool includeScreenSpace = true) => Render(target, new DrawList(), includeScreenSpace);

    /// <summary>Draws what this camera sees into <paramref name="target"/>, building the frame in a list the caller keeps, so that a camera rendered again and again allocates nothing.</summary>
    public void Render(RenderTexture target, DrawList list, bool includeScreenSpace)
    {
        list.Clear();
        RenderQueue.BuildFor(this, list, includeScreenSpace);
        Runtime.Host?.Draw.Render(list, target);
    }

    internal RenderView CreateView() => new(this, WorldToScreenMatrix, PixelsPerUnit);

    protected override void OnEnable()
    {
        s_enabled.Add(this);
        s_sortDirty = true;
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        s_sortDirty = true;
    }

    internal static List<Camera> AllSorted()
    {
        if (s_sortDirty)
        {
            Sorted.Clear();
            Sorted.AddRange(s_enabled);
            Sorted.Sort(static (a, b) => a._depth.CompareTo(b._depth));
            s_sortDirty = false;
        }

        return Sorted;
    }

    internal static void ResetAll()
    {
        s_enabled.Clear();
        Sorted.Clear();
        s_sortDirty = false;
    }
}
using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>How a canvas is placed: over the screen at the design resolution, or in the world like a sprite.</summary>
public enum CanvasRenderMode { ScreenSpaceOverlay, WorldSpace }

/// <summary>Extra vertex channels a canvas passes to its materials.</summary>
[Flags]
public enum AdditionalCanvasShaderChannels { None = 0, TexCoord1 = 1, TexCoord2 = 2, TexCoord3 = 4, Normal = 8, Tangent = 16 }

/// <summary>
/// The root of a piece of UI. A root canvas in screen space is sized to the design resolution and scaled to fit the
/// screen, centred (letterboxed). A nested canvas with <see cref="OverrideSorting"/> draws as a group of its own, sorted with
/// sprites and particles by sorting layer and order; without it, it draws as part of its parent canvas.
/// </summary>
public sealed class Canvas : Behaviour, IDrawable
{
    /// <summary>The size the UI is designed at.</summary>
    public static readonly Vector2 DesignResolution = new(720, 1280);

    internal static readonly List<Canvas> Active = [];

    private int _sortingOrder;
    private string _sortingLayerName = "Default";

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Resolution the root canvas is laid out at; the screen shows it scaled to fit.</summary>
    public Vector2 ReferenceResolution { get; set; } = DesignResolution;

    public bool OverrideSorting { get; set; }

    public int SortingOrder
    {
        get => IsRootCanvas || OverrideSorting ? _sortingOrder : Parent?.SortingOrder ?? _sortingOrder;
        set => _sortingOrder = value;
    }

    public string SortingLayerName
    {
        get => IsRootCanvas || OverrideSorting ? _sortingLayerName : Parent?.SortingLayerName ?? _sortingLayerName;
        set => _sortingLayerName = string.IsNullOrEmpty(value) ? "Default" : value;
    }

    /// <summary>The sorting layer's place in the layer order (higher draws later).</summary>
    public int SortingLayerValue => SortingLayers.ValueOf(SortingLayerName);

    public AdditionalCanvasShaderChannels AdditionalShaderChannels { get; set; }

    /// <summary>Design units to screen pixels for a root screen-space canvas; that of the root for nested ones.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    /// <summary>The layout pass that last walked this canvas as a root.</summary>
    [field: NotCloned]
    internal int LayoutPass { get; set; }

    /// <summary>The nearest enabled canvas above this one, if any.</summary>
    public Canvas? Parent
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.TryGetComponent(out Canvas c) && c.IsActiveAndEnabled) return c;
            }
            return null;
        }
    }

    public bool IsRootCanvas => Parent is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.Parent is { } p) c = p;
            return c;
        }
    }

    /// <summary>Draws as a group of its own (a root, or an override of sorting).</summary>
    public bool IsSortingGroup => IsRootCanvas || OverrideSorting;

    public RectTransform RectTransform => SceneObject.RectTransform!;

    protected override void OnCreate()
    {
        if (SceneObject.RectTransform is null) SceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        RenderQueue.Add(this);
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        RenderQueue.Remove(this);
    }

    // Screen canvases draw in the cameras' sorted pass (so that sprites and particles can sort between windows),
    // in screen pixels whatever the camera; with no camera at all they draw in the screen pass.
    bool IDrawable.IsScreenSpace => RenderMode == CanvasRenderMode.ScreenSpaceOverlay && Camera.Main is null;

    int IDrawable.Layer => SceneObject.Layer;

    // Screen UI is nearest of all: at an equal layer and order it draws over the world.
    float IDrawable.Depth => RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? Transform.Position.Z : float.NegativeInfinity;

    void IDrawable.Draw(DrawList list, in RenderView view)
    {
        if (!IsSortingGroup) return;
        bool world = RootCanvas.RenderMode == CanvasRenderMode.WorldSpace;
        // A screen canvas draws once, with the main camera (or in the screen pass).
        if (!world && view.Camera is not null && view.Camera != Camera.Main) return;
        CanvasRenderer.DrawGroup(this, list, view, world);
    }

    /// <summary>Places a root screen-space canvas: design size, scaled to fit the screen and centred.</summary>
    internal void FitToScreen(Vector2 screenSize)
    {
        if (RenderMode != CanvasRenderMode.ScreenSpaceOverlay || !IsRootCanvas) return;
        var reference = ReferenceResolution.X > 0 && ReferenceResolution.Y > 0 ? ReferenceResolution : DesignResolution;
        float scale = MathF.Min(screenSize.X / reference.X, screenSize.Y / reference.Y);
        if (!(scale > 0)) scale = 1;
        ScaleFactor = scale;
        var rt = RectTransform;
        if (rt.Parent is not null) return;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = reference;
        // Written only when they differ, so that a screen that keeps its size leaves the layout over it alone.
        var localScale = new Vector3(scale, scale, 1);
        if (rt.LocalScale != localScale) rt.LocalScale = localScale;
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
        var localPosition = new Vector3(screenSize.X / 2, screenSize.Y / 2, 0);
        if (rt.LocalPosition != localPosition) rt.LocalPosition = localPosition;
    }
}
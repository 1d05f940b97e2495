using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic builds a mesh in its rect (rebuilt only when something changed),
/// lets the mesh modifiers on its object edit it, and can be hit by the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private Material? _material;
    private bool _verticesDirty = true;
    private Rect _builtRect;
    private UIMesh _mesh = new();

    // Tint applied on top of Color by cross fades (button transitions); animated in unscaled time.
    private Color _tint = Color.White;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _tintDuration;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            // A colour is drawn, never measured: the mesh is rebuilt, the layout left alone.
            _verticesDirty = true;
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Material to draw with; empty for the default UI material.</summary>
    public Material? Material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>Texture the mesh samples; empty draws flat colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The sprite the mesh samples, when it comes from one (atlas-packed by the host).</summary>
    public virtual Sprite? MainSprite => null;

    public RectTransform RectTransform => SceneObject.RectTransform!;

    /// <summary>The canvas this graphic is drawn by: the nearest enabled one above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The tint of running colour fades, multiplied with <see cref="Color"/> when drawn.</summary>
    public Color Tint => _tint;

    internal UIMesh Mesh => _mesh;

    protected override void OnCreate()
    {
        if (SceneObject.RectTransform is null) SceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => SetVerticesDirty();

    /// <summary>
    /// Asks for the mesh to be built again before the next draw; whatever changed may change this graphic's preferred
    /// size too, so the layout over it runs again.
    /// </summary>
    public void SetVerticesDirty()
    {
        _verticesDirty = true;
        LayoutSettingChanged();
    }

    /// <summary>Asks for the layout around this graphic to be recomputed at the next pass, and the mesh rebuilt.</summary>
    public void SetLayoutDirty() => SetVerticesDirty();

    public void SetAllDirty() => SetVerticesDirty();

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds (at once when 0).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true, bool useAlpha = true)
    {
        if (!useAlpha) target.A = _tint.A;
        if (duration <= 0)
        {
            _tint = _tintFrom = _tintTo = target;
            _tintDuration = 0;
            return;
        }
        _tintFrom = _tint;
        _tintTo = target;
        _tintElapsed = 0;
        _tintDuration = duration;
        UISystem.AddFading(this);
    }

    /// <summary>Fades the tint's alpha only.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale = true) =>
        CrossFadeColor(_tint.WithAlpha(alpha), duration, ignoreTimeScale);

    /// <summary>Listed with the UI system's running fades.</summary>
    internal bool FadeListed { get; set; }

    /// <summary>Whether a colour fade is under way.</summary>
    internal bool Fading => _tintDuration > 0;

    internal void AdvanceTint(float unscaledDelta)
    {
        if (_tintDuration <= 0) return;
        _tintElapsed += unscaledDelta;
        float t = Mathx.Clamp01(_tintElapsed / _tintDuration);
        _tint = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1) _tintDuration = 0;
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        _mesh = new UIMesh();
        _verticesDirty = true;
        FadeListed = false;
        if (Fading) UISystem.AddFading(this);
    }

    /// <summary>Fills <paramref name="mesh"/> with this graphic's geometry in its rect space. The default is a flat quad over the rect.</summary>
    protected virtual void OnPopulateMesh(UIMesh mesh) => ImageGeometry.Simple(mesh, RectTransform.Rect, Color);

    /// <summary>Builds the mesh again if something changed, then lets the modifiers edit it.</summary>
    internal UIMesh Rebuild()
    {
        var rect = RectTransform.Rect;
        if (!_verticesDirty && rect == _builtRect) return _mesh;
        _verticesDirty = false;
        _builtRect = rect;
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        var modifiers = ModifierScratch;
        modifiers.Clear();
        SceneObject.GetComponents(modifiers);
        foreach (var m in modifiers)
        {
            if (m is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                m.ModifyMesh(_mesh);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        modifiers.Clear();
        return _mesh;
    }

    /// <summary>
    /// Whether the pointer at <paramref name="screenPoint"/> hits this graphic, once the point is known to lie in its rect:
    /// hit filters on this object and its parents up to the canvas may let it through.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        var filters = FilterScratch;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            filters.Clear();
            t.SceneObject.GetComponents(filters);
            foreach (var f in filters)
            {
                if (f is Behaviour { IsActiveAndEnabled: false }) continue;
                if (!f.IsRaycastLocationValid(screenPoint, eventCamera))
                {
                    filters.Clear();
                    return false;
                }
            }
            if (t.SceneObject.TryGetComponent(out Canvas c) && c.IsActiveAndEnabled && c.IsSortingGroup) break;
        }
        filters.Clear();
        return true;
    }

    /// <summary>Sets the rect to the natural size of what the graphic shows (sprite or texture size).</summary>
    public virtual void SetNativeSize()
    {
    }

    [ThreadStatic] private static List<IMeshModifier>? s_modifiers;
    [ThreadStatic] private static List<ICanvasHitFilter>? s_filters;

    private static List<IMeshModifier> ModifierScratch => s_modifiers ??= [];

    private static List<ICanvasHitFilter> FilterScratch => s_filters ??= [];
}
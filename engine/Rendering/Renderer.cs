/*
 * Connects a scene behaviour to the render queue: enabling adds it, disabling removes it, and in
 * between the queue reads its sorting keys and calls Draw. Subclasses supply Draw, usually
 * starting from MaterialState, and may override Bounds, which is otherwise a point at the object's
 * position.
 */
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Base of the world drawables: a behaviour that joins the render queue while enabled.</summary>
public abstract class Renderer : Behaviour, IDrawable
{
    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingLayerValue;
    /// <summary>
    /// The SortingLayers version the cached rank belongs to; -1 matches none, as versions start at
    /// 0 and rise, so it forces a lookup.
    /// </summary>
    private int _sortingLayerVersion = -1;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? SortingLayers.Default;
            _sortingLayerVersion = -1;
        }
    }

    public int SortingLayerValue
    {
        get
        {
            if (_sortingLayerVersion != SortingLayers.Version)
            {
                _sortingLayerValue = SortingLayers.ValueOf(_sortingLayerName);
                _sortingLayerVersion = SortingLayers.Version;
            }

            return _sortingLayerValue;
        }
    }

    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    public virtual bool IsScreenSpace => false;

    public int Layer => SceneObject.Layer;

    public float Depth => Transform.Position.Z;

    /// <summary>The world-space box of what it draws.</summary>
    public virtual Bounds Bounds => new(Transform.Position, Vector3.Zero);

    public abstract void Draw(DrawList list, in RenderView view);

    /// <summary>
    /// An override must call this base method, or the renderer is not queued.
    /// </summary>
    protected override void OnEnable() => RenderQueue.Add(this);

    protected override void OnDisable() => RenderQueue.Remove(this);

    /// <summary>The draw state from this renderer's material.</summary>
    protected DrawState MaterialState()
    {
        DrawState state = default;
        // Without a material the state stays at its default.
        if (Material is { } m)
        {
            state.Material = m;
            if (m.IsGrey)
            {
                state.Flags |= DrawFlags.Grey;
            }
        }

        return state;
    }
}

using System.Numerics;

using Orvo.UI.Tween;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// The part every effect instance carries: its particle systems and renderers, how long it plays,
/// its picture on the battle window, which follows the instance's world position, and the move along
/// a curve that some effects make.
/// </summary>
public sealed class BlastParticle : Behaviour
{
    public int OrderInUIBehaviour;
    public Canvas? Canvas;
    public ParticleSystem[] Particles = [];
    public Renderer[] Renderers = [];

    /// <summary>The play time: the longest duration among the particle systems, −1 without any.</summary>
    public float Time = -1;

    public TweenPosition? TweenMove;

    /// <summary>The picture on the battle window that holds the particle systems; set by the template.</summary>
    public RectTransform? View;

    /// <summary>Game seconds after its spawn at which the effects board takes the instance back; negative while its owner keeps it.</summary>
    public float ReturnIn = -1;

    /// <summary>The board's delayed task that takes this instance back, stopped when the instance goes back another way.</summary>
    public Routine? ReturnTask;

    Action? returnToPool;

    /// <summary>The board's return of this instance, made once so that a spawn makes no new delegate.</summary>
    public Action ReturnToPool => returnToPool ??= () =>
    {
        ReturnTask = null;
        FxBoard.Return(SceneObject);
    };

    /// <summary>The part of the template that plays by itself, started by the board on each spawn.</summary>
    public FxCue? Cue;

    public void Init(Canvas? canvas, int sortingOrder)
    {
        var systems = new List<ParticleSystem>();
        var renderers = new List<Renderer>();
        SceneObject.GetComponentsInChildren(systems, true);
        SceneObject.GetComponentsInChildren(renderers, true);
        if (View != null)
        {
            var more = new List<ParticleSystem>();
            View.SceneObject.GetComponentsInChildren(more, true);
            systems.AddRange(more);
            var moreRenderers = new List<Renderer>();
            View.SceneObject.GetComponentsInChildren(moreRenderers, true);
            renderers.AddRange(moreRenderers);
        }
        Cue = GetComponent<FxCue>();
        Particles = [.. systems];
        Renderers = [.. renderers];
        OrderInUIBehaviour = sortingOrder;
        Canvas = canvas;
        Time = -1;
        foreach (var system in Particles)
            Time = Math.Max(Time, system.Duration);
        SortParticle();
    }

    /// <summary>Sorts the renderers against the canvas; without a canvas they keep the template's sorting.</summary>
    public void SortParticle()
    {
        if (Renderers.Length == 0 || Canvas == null)
            return;
        foreach (var renderer in Renderers)
        {
            renderer.SortingLayerName = Canvas.SortingLayerName;
            renderer.SortingOrder = Canvas.SortingOrder + OrderInUIBehaviour;
        }
    }

    /// <summary>
    /// The battle field is drawn on the battle window, so the particle systems, which sort among canvases,
    /// draw just above the window's own order; the sorting offset still lifts one effect over another.
    /// </summary>
    void SortOnField()
    {
        if (Canvas != null || View == null || View.SceneObject.GetComponentInParent<Canvas>() is not { } field)
            return;
        foreach (var renderer in Renderers)
        {
            renderer.SortingLayerName = field.SortingLayerName;
            renderer.SortingOrder = field.SortingOrder + 1 + OrderInUIBehaviour;
        }
    }

    /// <summary>Moves the instance in world space from where it is to the point over the duration, shaped by the curve.</summary>
    public void Move(Vector2 to, float duration, AnimationCurve? curve)
    {
        TweenMove ??= SceneObject.GetOrAddComponent<TweenPosition>();
        Tween.Position(TweenMove, Transform, new Vector3(to, 0), duration, true, curve);
    }

    protected override void OnEnable()
    {
        if (View == null)
            return;
        Follow();
        View.SetAsLastSibling();
        FieldView.Show(View, true);
        SortOnField();
        foreach (var system in Particles)
            system.Play(false);
    }

    protected override void OnDisable()
    {
        ReturnIn = -1;
        FxBoard.CancelReturn(this);
        foreach (var system in Particles)
            system.Stop(false, true);
        FieldView.Show(View, false);
    }

    protected override void OnDestroy()
    {
        if (View != null && View.SceneObject.IsAlive)
            SceneObject.Destroy(View.SceneObject);
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (View == null)
            return;
        if (View.Parent != FieldView.Root && FieldView.Root != null)
            View.SetParent(FieldView.Root, false);
        View.AnchoredPosition = FieldView.ToUi(Transform.Position);
        View.LocalEulerAngles = new Vector3(0, 0, Transform.EulerAngles.Z);
    }
}
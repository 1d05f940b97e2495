using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// Sits on the root of a pooled effect: puts its renderers in the right sorting layer and order
/// (inside a canvas, above it), plays its particles and returns the effect to the game's pool after its duration.
/// </summary>
public class EffectController : Behaviour
{
    /// <summary>Life of one play; 0 or less keeps the effect out until someone returns it.</summary>
    public float Duration = 1f;
    public string sortingLayer = SortingLayers.Default;
    public int sortingOrder = 1;
    public bool isAutoPlay;
    public Action? OnFinish;
    private Routine? _despawn;

    public void Play()
    {
        if (_despawn is not null)
        {
            StopRoutine(_despawn);
            _despawn = null;
        }
        if (Duration > 0f && SceneObject.ActiveInHierarchy)
        {
            _despawn = StartRoutine(DespawnLater());
        }
        var systems = new List<ParticleSystem>();
        SceneObject.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            system.Play(withChildren: false);
        }
    }

    private System.Collections.IEnumerator DespawnLater()
    {
        yield return new WaitSeconds(Duration);
        _despawn = null;
        DeSpawn();
    }

    public void SortOrder()
    {
        var parent = Transform.Parent;
        var canvas = parent is RectTransform ? SceneObject.GetComponentInParent<Canvas>() : null;
        if (canvas is not null)
        {
            SceneObject.SetLyaerRecursion(canvas.SceneObject.Layer);
            SetLayer(canvas.SortingLayerName, sortingOrder + canvas.SortingOrder);
            return;
        }
        SetLayer(sortingLayer, sortingOrder);
    }

    public void SetLayer(string layer, int order)
    {
        var renderers = new List<Renderer>();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = order;
        }
    }

    /// <summary>Calls the finish callback once and hands the effect back to the game's pool.</summary>
    public void DeSpawn()
    {
        var finish = OnFinish;
        OnFinish = null;
        finish?.Invoke();
        PoolSpawnManager.Instance.DeSpawn(SceneObject);
    }

    protected override void OnEnable()
    {
        SortOrder();
        if (isAutoPlay)
        {
            Play();
        }
    }
}
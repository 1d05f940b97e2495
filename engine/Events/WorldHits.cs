using System.Numerics;

namespace SnackShop.Engine.Events;

/// <summary>
/// An area of a world object that the pointer can hit (a collider, or a sprite's bounds). Registered areas take part in the
/// event system's hit test behind all screen UI, nearest first by sorting layer, order and depth.
/// </summary>
public interface IWorldHitTarget
{
    SceneObject SceneObject { get; }

    /// <summary>Whether the point, in world units, lies in the area.</summary>
    bool ContainsWorldPoint(Vector2 worldPoint);

    int SortingLayerValue { get; }

    int SortingOrder { get; }
}

/// <summary>The registry of world hit areas and the raycaster that tests them through the main camera.</summary>
public static class WorldHits
{
    private static readonly List<IWorldHitTarget> s_targets = [];
    private static readonly Raycaster s_raycaster = new();

    public static void Register(IWorldHitTarget target)
    {
        if (!s_targets.Contains(target)) s_targets.Add(target);
    }

    public static void Unregister(IWorldHitTarget target) => s_targets.Remove(target);

    internal static IRaycaster RaycasterInstance => s_raycaster;

    internal static void Reset() => s_targets.Clear();

    private sealed class Raycaster : IRaycaster
    {
        public void Raycast(Vector2 screenPosition, List<RaycastHit> hits)
        {
            if (s_targets.Count == 0 || Camera.Main is not { } cam) return;
            var world = cam.ScreenToWorldPoint(screenPosition);
            int mask = cam.CullingMask;
            for (int i = 0; i < s_targets.Count; i++)
            {
                var t = s_targets[i];
                var obj = t.SceneObject;
                if (!obj.IsAlive || !obj.ActiveInHierarchy || (mask & (1 << obj.Layer)) == 0) continue;
                if (t is Behaviour { IsActiveAndEnabled: false } || !t.ContainsWorldPoint(world)) continue;
                var position = obj.Transform.Position;
                hits.Add(new RaycastHit
                {
                    Object = obj,
                    Source = t as Component,
                    EventCamera = cam,
                    IsWorld = true,
                    SortingLayer = t.SortingLayerValue,
                    SortingOrder = t.SortingOrder,
                    Distance = position.Z,
                    ScreenPosition = screenPosition,
                    WorldPosition = new Vector3(world, position.Z),
                });
            }
        }
    }
}

/// <summary>Makes the sprite drawn by the object's sprite renderer a hit area for the pointer.</summary>
public sealed class SpriteHitArea : Behaviour, IWorldHitTarget
{
    private SpriteRenderer? _renderer;

    private SpriteRenderer? Renderer => _renderer is { IsAlive: true } r ? r : _renderer = GetComponent<SpriteRenderer>();

    public int SortingLayerValue => Renderer?.SortingLayerValue ?? 0;

    public int SortingOrder => Renderer?.SortingOrder ?? 0;

    protected override void OnEnable() => WorldHits.Register(this);

    protected override void OnDisable() => WorldHits.Unregister(this);

    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        if (Renderer is not { } r || r.Sprite is null) return false;
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        var b = r.LocalBounds;
        return local.X >= b.XMin && local.X <= b.XMax && local.Y >= b.YMin && local.Y <= b.YMax;
    }
}
/// <summary>Hits the 2D colliders under the pointer, through the main camera; sorted by the sprite drawn on the same object, if any.</summary>
internal sealed class ColliderRaycaster : IRaycaster
{
    private const float PointRadius = 0.001f;
    private readonly List<Physics.Collider2D> _found = new(8);

    public void Raycast(Vector2 screenPosition, List<RaycastHit> hits)
    {
        if (Camera.Main is not { } cam) return;
        var world = cam.ScreenToWorldPoint(screenPosition);
        _found.Clear();
        Physics.Physics2D.OverlapCircle(world, PointRadius, cam.CullingMask, _found);
        foreach (var c in _found)
        {
            var obj = c.SceneObject;
            if (!obj.ActiveInHierarchy) continue;
            var renderer = obj.GetComponent<Renderer>();
            var position = obj.Transform.Position;
            hits.Add(new RaycastHit
            {
                Object = obj,
                Source = c,
                EventCamera = cam,
                IsWorld = true,
                SortingLayer = renderer?.SortingLayerValue ?? 0,
                SortingOrder = renderer?.SortingOrder ?? 0,
                Distance = position.Z,
                ScreenPosition = screenPosition,
                WorldPosition = new Vector3(world, position.Z),
            });
        }
        _found.Clear();
    }
}
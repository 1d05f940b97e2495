/*
 * Appends world objects under the pointer to the list that EventSystem.RaycastAll has already
 * started with UI hits and sorts afterwards, so order does not matter here and existing entries
 * must stay. Without a main camera it adds nothing.
 */
using System.Numerics;

namespace SnackShop.Engine.Events;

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
            // An object without a renderer sorts as layer 0, order 0; its Z serves as the distance
            // and completes the 2D world point.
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
        // Emptied so the reused list does not keep colliders referenced between raycasts.
        _found.Clear();
    }
}

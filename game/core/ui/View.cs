using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Base of the game's UI components, with the canvas helpers of nested drawing orders.</summary>
public abstract class UIBehaviour : GameBehaviour
{
    /// <summary>A canvas on obj drawn <paramref name="layer"/> above the nearest canvas at or above it; null without one.</summary>
    public Canvas? AddCanvas(SceneObject obj, int layer)
    {
        var reference = obj.GetComponentInParent<Canvas>();
        if (reference == null)
            return null;
        int order = reference.SortingOrder + layer;
        string sortingLayer = reference.SortingLayerName;
        var shaderChannels = reference.AdditionalShaderChannels;
        var canvas = obj.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.AdditionalShaderChannels = shaderChannels;
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A canvas on this component's parent drawn 20 above the canvas on obj; null when obj has none.</summary>
    public Canvas? AddCanvas(SceneObject obj, bool isUI)
    {
        var reference = obj.GetComponent<Canvas>();
        var parent = Transform.Parent;
        if (reference == null || parent == null)
            return null;
        var target = parent.SceneObject;
        var canvas = target.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.AdditionalShaderChannels = reference.AdditionalShaderChannels;
        canvas.SortingLayerName = reference.SortingLayerName;
        canvas.SortingOrder = reference.SortingOrder + 20;
        return canvas;
    }

    public void RemoveCanvas(SceneObject obj) => obj.DestroyComponent<Canvas>();
}

/// <summary>Base of windows and list items, with the pooled list filler.</summary>
public abstract class View : UIBehaviour
{
    /// <summary>Fills a grid from its first child used as the template.</summary>
    public void UpdateGird(Transform grid, int count, Action<int, SceneObject> setter)
    {
        if (grid.ChildCount == 0)
            return;
        UpdateGird(grid, null, count, setter);
    }

    /// <summary>
    /// Fills the first count items of a grid (the setter runs before an item is shown), spawns
    /// missing items through the pool and hides the rest; a count of 0 or less changes nothing.
    /// </summary>
    public void UpdateGird(Transform grid, SceneObject? template, int count, Action<int, SceneObject> setter)
    {
        if (count <= 0)
            return;
        template ??= grid.ChildCount > 0 ? grid.GetChild(0).SceneObject : null;
        int existing = grid.ChildCount;
        for (int i = 0; i < Math.Min(existing, count); i++)
        {
            var child = grid.GetChild(i).SceneObject;
            setter(i, child);
            child.SetActive(true);
        }
        for (int i = existing; i < count && template != null; i++)
        {
            var item = Spawn(template, grid);
            if (item == null)
                break;
            setter(i, item);
            item.SetActive(true);
        }
        for (int i = count; i < existing; i++)
            grid.GetChild(i).SceneObject.SetActive(false);
    }
}
/*
 * Finds the window above an object and copies that window's sorting layer and order, plus a local
 * offset, to the object's canvas and all renderers below it. The static Sort methods add the
 * component when it is missing, then go through AutoSort, which looks up the window and calls the
 * instance Sort. Enabling the component applies the order again.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI;

/// <summary>Makes a part of a framework window (a nested canvas, sprites, particles) draw at the window's order plus an offset.</summary>
public class UISorting : Behaviour
{
    public int OrderInUIBehaviour;
    public UIBehaviour? UIBehaviour;

    public static void Sort(SceneObject obj) => (obj.GetComponent<UISorting>() ?? obj.AddComponent<UISorting>()).AutoSort(true);

    public static void Sort(SceneObject obj, int offset)
    {
        var sorting = obj.GetComponent<UISorting>() ?? obj.AddComponent<UISorting>();
        sorting.OrderInUIBehaviour = offset;
        sorting.AutoSort(true);
    }

    public void AutoSort(bool force)
    {
        // The window found earlier is kept, so an object moved under another window needs force to
        // look it up again.
        if (UIBehaviour is null || force)
        {
            UIBehaviour = SceneObject.GetComponentInParent<UIBehaviour>();
        }
        if (UIBehaviour is not null)
        {
            Sort(UIBehaviour);
        }
    }

    public void Sort(UIBehaviour uiBehaviour)
    {
        UIBehaviour = uiBehaviour;
        var windowCanvas = uiBehaviour.Canvas;
        if (windowCanvas is null)
        {
            return;
        }
        // A window at order 40 with an offset of 3 gives 43 for the canvas and the renderers
        // alike.
        var order = windowCanvas.SortingOrder + OrderInUIBehaviour;
        var canvas = SceneObject.GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = windowCanvas.SortingLayerName;
        canvas.SortingOrder = order;
        var renderers = new List<Renderer>();
        // Inactive renderers are included so that they already have the right order when they are
        // switched on.
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.SortingLayerName = windowCanvas.SortingLayerName;
            renderer.SortingOrder = order;
        }
    }

    protected override void OnEnable()
    {
        if (UIBehaviour is null)
        {
            AutoSort(true);
        }
        else
        {
            Sort(UIBehaviour);
        }
    }
}

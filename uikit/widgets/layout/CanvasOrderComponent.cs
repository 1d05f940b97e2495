using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Puts its canvas at the order its window gives plus a local offset.</summary>
public class CanvasOrderComponent : Behaviour
{
    public int localOrder = 1;

    public void SetOrder(int order)
    {
        var canvas = SceneObject.GetOrAddComponent<Canvas>();
        canvas.SortingOrder = order + localOrder;
    }
}
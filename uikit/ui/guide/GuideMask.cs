using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Guide;

/// <summary>
/// An invisible full-screen graphic that blocks every touch except inside its registered holes,
/// so a tutorial step lets the player press only what it points at.
/// </summary>
public class GuideMask : Graphic, ICanvasHitFilter
{
    private readonly HashSet<RectTransform> _masks = [];

    /// <summary>The mask made last.</summary>
    public static GuideMask? Ins { get; private set; }

    public int HoleCount => _masks.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        Ins = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Ins == this)
        {
            Ins = null;
        }
    }

    public void AddMask(RectTransform rect) => _masks.Add(rect);

    public void RemoveMask(RectTransform rect) => _masks.Remove(rect);

    public void ClearMask() => _masks.Clear();

    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();

    /// <summary>False (the touch passes) inside any hole; true (blocked) elsewhere.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        foreach (var hole in _masks)
        {
            if (hole.IsAlive && hole.SceneObject.ActiveInHierarchy && UISpace.RectangleContainsScreenPoint(hole, screenPoint, eventCamera))
            {
                return false;
            }
        }
        return true;
    }
}
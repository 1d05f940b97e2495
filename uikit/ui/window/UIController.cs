/*
 * Routes window requests to the pool of the matching layer and acts as the meeting point for
 * window events. Preload picks a pool by the layer found on the template, while Back and BackTo
 * try dialogs before menus. The pools call the Raise methods as their windows change, so
 * subscribers hear about all three layers from one place.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Orvo.UI;

/// <summary>Owns the framework's three window stacks and announces every window shown, hidden or preloaded.</summary>
public class UIController : MonoSingleton<UIController>
{
    public Camera? UICamera;
    public UIPool? Menu;
    public UIPool? Dialog;
    public UIPool? Tip;
    public Vector2 DesignSize = new(720, 1280);
    public event Action<UIBehaviour>? OnPreload;
    public event Action<UIBehaviour>? OnShow;
    public event Action<UIBehaviour>? OnHide;

    public float DesignWidth => DesignSize.X;
    public float DesignHeight => DesignSize.Y;

    public UIBehaviour? Current =>
        Dialog is { ShowCount: > 0 } ? Dialog.Current
        : Menu is { ShowCount: > 0 } ? Menu.Current
        : Tip?.Current;

    public UIPool? PoolFor(UIBehaviour.UILayer layer) => layer switch
    {
        UIBehaviour.UILayer.Menu => Menu,
        UIBehaviour.UILayer.Dialog => Dialog,
        UIBehaviour.UILayer.Tip => Tip,
        _ => null,
    };

    public void Preload(string path)
    {
        if (Resources.Load<SceneObject>(path) is { } template)
        {
            Preload(template);
        }
    }

    public void Preload(SceneObject template)
    {
        // The layer is read from the template before any instance exists, so a template without a
        // UIBehaviour is ignored here, whereas UIPool.Preload would add one.
        var layer = template.GetComponent<UIBehaviour>()?.Layer;
        if (layer is { } l)
        {
            PoolFor(l)?.Preload(template);
        }
    }

    /// <summary>Backs the dialog stack when it shows anything, else the menu stack; tips are never backed here.</summary>
    public void Back()
    {
        if (Dialog is { ShowCount: > 0 })
        {
            Dialog.Back();
        }
        else if (Menu is { ShowCount: > 0 })
        {
            Menu.Back();
        }
    }

    /// <summary>
    /// UIPool.BackTo searches by closing windows, so reaching one on the menu stack closes the
    /// dialogs first.
    /// </summary>
    public bool BackTo(UIBehaviour ui) => Dialog?.BackTo(ui) == true || Menu?.BackTo(ui) == true;

    internal void RaisePreload(UIBehaviour ui) => OnPreload?.Invoke(ui);

    internal void RaiseShow(UIBehaviour ui) => OnShow?.Invoke(ui);

    internal void RaiseHide(UIBehaviour ui) => OnHide?.Invoke(ui);
}
